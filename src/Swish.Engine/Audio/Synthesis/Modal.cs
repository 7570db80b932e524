namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Struck-body synthesis: a sum of decaying sines. Inharmonic frequency ratios make metal,
/// short decays make wood. Each partial runs as a rotating phasor, so there is no sine call per sample.
/// </summary>
public static class Modal
{
    /// <summary>
    /// Adds the partials into <paramref name="target"/> from sample <paramref name="start"/> on.
    /// A non-zero <paramref name="attack"/> (seconds) fades each partial in: a soft mallet instead of a hard strike.
    /// </summary>
    public static void Add(float[] target, int start, int sampleRate, ReadOnlySpan<Partial> partials, float gain = 1f, float attack = 0f)
    {
        var attackSamples = Math.Max(1, (int)(attack * sampleRate));
        foreach (var partial in partials)
        {
            if (partial.Frequency <= 0 || partial.Frequency >= sampleRate * 0.5f || partial.Decay <= 0)
            {
                continue;
            }

            var w = 2 * Math.PI * partial.Frequency / sampleRate;
            var stepCos = Math.Cos(w);
            var stepSin = Math.Sin(w);
            var fall = Math.Exp(-1.0 / (partial.Decay * sampleRate));
            var re = Math.Cos(partial.Phase) * partial.Amplitude * gain;
            var im = Math.Sin(partial.Phase) * partial.Amplitude * gain;

            // Stop once the partial is 80 dB down.
            var length = (int)Math.Min(target.Length - (long)start, (long)(partial.Decay * 9.2 * sampleRate) + 1);
            for (var i = 0; i < length; i++)
            {
                var index = start + i;
                if (index >= 0)
                {
                    target[index] += i < attackSamples ? (float)im * i / attackSamples : (float)im;
                }

                var nextRe = (re * stepCos - im * stepSin) * fall;
                im = (re * stepSin + im * stepCos) * fall;
                re = nextRe;
            }
        }
    }
}
