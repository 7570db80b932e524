namespace Swish.Engine.Audio.Synthesis;

/// <summary>Glides between two values as progress goes from 0 to 1 (clamped).</summary>
public static class Sweep
{
    public static float Linear(float from, float to, float progress) => from + (to - from) * Math.Clamp(progress, 0f, 1f);

    /// <summary>Even steps in ratio (pitch and filter sweeps sound even this way); both ends must be positive.</summary>
    public static float Exponential(float from, float to, float progress) =>
        from * MathF.Pow(to / from, Math.Clamp(progress, 0f, 1f));
}
