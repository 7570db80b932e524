namespace Swish.Engine.Audio.Synthesis;

/// <summary>Buffer operations for assembling clips: summing, levels, fades and clipping.</summary>
public static class Mix
{
    /// <summary>Number of samples for a duration, rounded up.</summary>
    public static int Samples(float seconds, int sampleRate) => (int)MathF.Ceiling(seconds * sampleRate);

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> at <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var from = Math.Max(0, -offset);
        var to = Math.Min(source.Length, target.Length - offset);
        for (var i = from; i < to; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>
    /// Adds into a loop: whatever runs past the end continues at the start, so a note or tail
    /// crossing the loop point is heard whole and the loop joins without a click.
    /// </summary>
    public static void AddWrapped(float[] loop, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var length = loop.Length;
        if (length == 0)
        {
            return;
        }

        var index = ((offset % length) + length) % length;
        for (var i = 0; i < source.Length; i++)
        {
            loop[index] += source[i] * gain;
            if (++index == length)
            {
                index = 0;
            }
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak = 0.9f)
    {
        var current = Peak(samples);
        if (current > 1e-9f)
        {
            Scale(samples, peak / current);
        }
    }

    /// <summary>
    /// Saturates smoothly (tanh-like) so loud peaks round off instead of clipping hard. Scaled so a
    /// full-scale input maps to full scale; the result always stays within [-1, 1].
    /// </summary>
    public static void SoftClip(Span<float> samples, float drive = 1f)
    {
        var d = Math.Max(drive, 0.01f);
        var norm = 1f / Saturate(d);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(Saturate(samples[i] * d) * norm, -1f, 1f);
        }
    }

    /// <summary>
    /// Leaves samples below <paramref name="knee"/> alone and bends louder ones smoothly toward
    /// <paramref name="ceiling"/>, which they never pass: loudness without hard clipping.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float ceiling = 0.98f, float knee = 0.7f)
    {
        var room = Math.Max(ceiling - knee, 1e-3f);
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = MathF.Abs(samples[i]);
            if (magnitude > knee)
            {
                samples[i] = MathF.CopySign(knee + room * MathF.Tanh((magnitude - knee) / room), samples[i]);
            }
        }
    }

    /// <summary>Rational approximation of tanh (within 2% up to |x| = 3, exactly ±1 beyond); much cheaper than tanh.</summary>
    public static float Saturate(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Removes a constant offset (safe for loops: it changes every sample alike).</summary>
    public static void SubtractMean(Span<float> samples)
    {
        if (samples.IsEmpty)
        {
            return;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    public static void FadeIn(Span<float> samples, int length)
    {
        var n = Math.Min(length, samples.Length);
        for (var i = 0; i < n; i++)
        {
            samples[i] *= i / (float)n;
        }
    }

    /// <summary>Linear fade to exactly zero on the last sample, so a one-shot never ends on a click.</summary>
    public static void FadeOut(Span<float> samples, int length)
    {
        var n = Math.Min(length, samples.Length);
        var start = samples.Length - n;
        for (var i = 0; i < n; i++)
        {
            samples[start + i] *= (n - 1 - i) / (float)Math.Max(1, n - 1);
        }
    }
}
