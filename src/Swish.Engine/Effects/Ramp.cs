namespace Swish.Engine.Effects;

/// <summary>A value that goes linearly from Start at a particle's birth to End at its death (size over life).</summary>
public readonly record struct Ramp(float Start, float End)
{
    public static readonly Ramp One = new(1f, 1f);

    public float At(float t) => Start + (End - Start) * t;
}
