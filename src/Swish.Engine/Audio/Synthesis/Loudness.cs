namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// How loud a sound is to the ear, in LUFS (loudness units relative to full scale, BS.1770 style): the K-weighted
/// mean square over the loudest window. Clips shorter than the window count as followed by silence, so a short tick
/// measures quieter than a held tone of the same peak, as it sounds. Used to level clips by ear instead of by peak.
/// </summary>
public static class Loudness
{
    /// <summary>The window of the meters' "momentary" loudness.</summary>
    public const float WindowSeconds = 0.4f;

    /// <summary>What silence measures: the meters' absolute floor.</summary>
    public const float Silence = -70f;

    /// <summary>
    /// LUFS of the loudest window of the samples. A <paramref name="loop"/> is measured as it plays, over and over:
    /// windows run across its end into its start.
    /// </summary>
    public static float Loudest(ReadOnlySpan<float> samples, int sampleRate, float windowSeconds = WindowSeconds, bool loop = false) =>
        ToLufs(LoudestMeanSquare(samples, sampleRate, windowSeconds, loop));

    public static float Loudest(AudioClip clip, float windowSeconds = WindowSeconds)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Loudest(clip.Samples, clip.SampleRate, windowSeconds);
    }

    /// <summary>
    /// How many dB of its energy a sound loses on a speaker that plays nothing below <paramref name="frequency"/>
    /// (a 12 dB/octave high-pass there, like small laptop and phone speakers). Plain energy, not weighted: a
    /// sound that is all bass loses nearly everything however the ear would weigh what is left.
    /// </summary>
    public static float HighPassLoss(ReadOnlySpan<float> samples, int sampleRate, float frequency = 300f)
    {
        var highPass = BiquadFilter.HighPass(frequency, 0.7071f, sampleRate);
        double before = 0;
        double after = 0;
        foreach (var s in samples)
        {
            var h = highPass.Process(s);
            before += s * s;
            after += h * h;
        }

        return before <= 0 ? 0f : after <= 0 ? -Silence : (float)(10 * Math.Log10(before / after));
    }

    /// <summary>
    /// Scales the samples so their loudest window reads <paramref name="targetLufs"/>. Where that would push peaks
    /// past <paramref name="ceiling"/>, the peaks are rounded off (a gentle knee, never a hard clip) and the level
    /// tried again, a few times; the peaks never end above the ceiling. Returns the loudness reached.
    /// Every step works sample by sample, so a music loop still joins where it joined before.
    /// </summary>
    public static float Level(Span<float> samples, int sampleRate, float targetLufs, float ceiling = 0.89f, bool loop = false)
    {
        var current = Loudest(samples, sampleRate, WindowSeconds, loop);
        if (current <= Silence)
        {
            return current;
        }

        for (var attempt = 0; attempt < 8; attempt++)
        {
            Mix.Scale(samples, DbToGain(targetLufs - current));
            if (Mix.Peak(samples) <= ceiling)
            {
                return targetLufs;
            }

            Mix.SoftLimit(samples, ceiling, ceiling * 0.7f);
            current = Loudest(samples, sampleRate, WindowSeconds, loop);
            if (Math.Abs(current - targetLufs) < 0.05f)
            {
                return current;
            }
        }

        return current;
    }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain > 0f ? 20f * MathF.Log10(gain) : Silence;

    /// <summary>The K-weighted mean square of the loudest window.</summary>
    private static double LoudestMeanSquare(ReadOnlySpan<float> samples, int sampleRate, float windowSeconds, bool loop)
    {
        var window = Math.Max(1, (int)Math.Round(windowSeconds * sampleRate));
        var weighting = new KWeighting(sampleRate);
        if (samples.IsEmpty)
        {
            return 0;
        }

        if (samples.Length <= window && !loop)
        {
            double total = 0;
            foreach (var s in samples)
            {
                var k = weighting.Process(s);
                total += k * k;
            }

            return total / window;
        }

        // Running sum over a ring of the last window's squares. A loop is run through more than once: the first runs only
        // settle the filter and fill the ring, so the windows of the last run cross the join as playback does.
        var squares = new double[window];
        double sum = 0;
        double loudest = 0;
        var length = samples.Length;
        var passes = loop ? 1 + (window + length - 1) / length : 1;
        var firstCounted = loop ? (passes - 1) * length : window - 1;
        for (var i = 0; i < length * passes; i++)
        {
            var k = weighting.Process(samples[i % length]);
            var square = k * k;
            var slot = i % window;
            sum += square - squares[slot];
            squares[slot] = square;
            if (i >= firstCounted && sum > loudest)
            {
                loudest = sum;
            }
        }

        return loudest / window;
    }

    private static float ToLufs(double meanSquare) =>
        meanSquare > 0 ? Math.Max(Silence, (float)(-0.691 + 10 * Math.Log10(meanSquare))) : Silence;
}
