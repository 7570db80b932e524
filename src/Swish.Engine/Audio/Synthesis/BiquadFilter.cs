/*
 * Runs a second-order recursive filter one sample at a time. Each Set method takes the cosine and
 * alpha from Prepare, builds its response's six coefficients in double, and has Store divide them
 * by a0 into five floats. Process combines these with two state values carried from sample to
 * sample, so samples must arrive in order and each channel needs its own filter. As this is a
 * mutable struct, a copy carries on with separate state.
 */
namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Two-pole filter with the usual cookbook responses. The Set methods keep the filter's state,
/// so a recipe can sweep the frequency while sound passes through (wah, whoosh, formant glides).
/// </summary>
public struct BiquadFilter
{
    private float _b0;
    private float _b1;
    private float _b2;
    private float _a1;
    private float _a2;
    private float _z1;
    private float _z2;

    public static BiquadFilter LowPass(float frequency, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetLowPass(frequency, q, sampleRate);
        return filter;
    }

    public static BiquadFilter HighPass(float frequency, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetHighPass(frequency, q, sampleRate);
        return filter;
    }

    /// <summary>Band-pass with 0 dB at the centre; a high q gives a ringing resonance.</summary>
    public static BiquadFilter BandPass(float frequency, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetBandPass(frequency, q, sampleRate);
        return filter;
    }

    public void SetLowPass(float frequency, float q, int sampleRate)
    {
        Prepare(frequency, q, sampleRate, out var cos, out var alpha);
        var b1 = 1 - cos;
        // The gain at 0 Hz is 1: the numerator sums to 2 - 2cos, and so does the denominator,
        // where alpha cancels.
        Store(b1 / 2, b1, b1 / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float frequency, float q, int sampleRate)
    {
        Prepare(frequency, q, sampleRate, out var cos, out var alpha);
        var b1 = 1 + cos;
        Store(b1 / 2, -b1, b1 / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(float frequency, float q, int sampleRate)
    {
        Prepare(frequency, q, sampleRate, out var cos, out var alpha);
        Store(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float input)
    {
        var output = _b0 * input + _z1;
        // Reads the previous _z2, so it must run before the next line replaces it.
        _z1 = _b1 * input - _a1 * output + _z2;
        _z2 = _b2 * input - _a2 * output;
        return output;
    }

    private static void Prepare(float frequency, float q, int sampleRate, out double cos, out double alpha)
    {
        // Stays below half the sample rate, where the sine in alpha would reach zero: at 48000 Hz
        // the top is 21600.
        var f = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        var w = 2 * Math.PI * f / sampleRate;
        cos = Math.Cos(w);
        alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05f));
    }

    private void Store(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0);
        _a2 = (float)(a2 / a0);
    }
}
