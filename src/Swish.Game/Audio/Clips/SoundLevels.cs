namespace Swish.Game.Audio.Clips;

/// <summary>
/// The game's mix, in LUFS heard over the loudest 0.4 s of each sound. Ball sounds and menu feedback sit together;
/// signals stand 4 LU over them and 6 over the crowd, so the whistle, the clock and the horn cut through a cheering
/// crowd; the music sits under the menu feedback, and in a match (played at 0.2) far under everything.
/// </summary>
public static class SoundLevels
{
    /// <summary>-1 dBFS: the loudest sample of any clip, under the master limiter's ceiling so one clip alone passes it untouched.</summary>
    public const float PeakCeiling = 0.89f;

    /// <summary>How far (LU) a clip may sit from its kind's level.</summary>
    public const float KindRange = 4f;

    public static float Target(SoundKind kind) => kind switch
    {
        SoundKind.Interface => -20f,
        SoundKind.Impact => -20f,
        SoundKind.Signal => -16f,
        SoundKind.Crowd => -22f,
        SoundKind.Music => -21f,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No level is set for this kind of sound."),
    };
}
