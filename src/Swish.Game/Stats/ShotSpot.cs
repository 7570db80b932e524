namespace Swish.Game.Stats;

/// <summary>
/// A shooting spot of the diagram: throws are grouped by the angle rounded to <see cref="AngleStep"/> degrees and
/// the distance rounded to <see cref="DistanceStep"/> metres, so nearby throws share one spot.
/// </summary>
public readonly record struct ShotSpot(float Angle, float Distance, int Shots, int Goals)
{
    public const float AngleStep = 15f;
    public const float DistanceStep = 1f;

    /// <summary>Fewer throws than this from a spot say too little: the spot is grey.</summary>
    public const int MinShots = 5;

    public float HitRate => Shots == 0 ? 0f : Goals / (float)Shots;

    public HeatBucket Bucket => Shots < MinShots ? HeatBucket.TooFew
        : HitRate < 0.2f ? HeatBucket.Cold
        : HitRate < 0.4f ? HeatBucket.Cool
        : HitRate < 0.6f ? HeatBucket.Mild
        : HitRate < 0.8f ? HeatBucket.Warm
        : HeatBucket.Hot;
}
