/*
 * Supplies the shared sample rate, a sine generator and two measurements to the audio tests.
 */
namespace Swish.Engine.Tests.Audio;

/// <summary>Simple measurements of test signals.</summary>
internal static class SignalProbe
{
    public const int Rate = 44100;

    public static float[] Sine(float frequency, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * i / Rate);
        }

        return samples;
    }

    /// <summary>
    /// Counts steps from below zero to zero or above. A signal that starts at 0 gets no count for
    /// that first rise, so results can be one short.
    /// </summary>
    public static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Sums in double to limit rounding over long spans. The span must not be empty, as 0 / 0 gives
    /// NaN.
    /// </summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
