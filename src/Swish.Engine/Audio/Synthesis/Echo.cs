namespace Swish.Engine.Audio.Synthesis;

/// <summary>A single feedback delay: slap-back and short echoes that give a hall feel.</summary>
public static class Echo
{
    /// <summary>
    /// Mixes repeats of the sound in place. With <paramref name="loop"/> the buffer is treated as endless:
    /// its end is fed in first, so repeats from the end fall onto the start (used for music loops).
    /// </summary>
    public static void Apply(float[] samples, int sampleRate, float delay, float feedback, float mix, bool loop = false)
    {
        var delaySamples = Math.Max(1, (int)(delay * sampleRate));
        var line = new float[delaySamples];
        var fb = Math.Clamp(feedback, 0f, 0.95f);
        var position = 0;
        if (loop)
        {
            // Repeats fade below -80 dB after this many trips round the delay.
            var trips = fb > 0 ? (int)Math.Ceiling(Math.Log(1e-4) / Math.Log(fb)) + 1 : 1;
            var warm = (int)Math.Min(samples.Length, (long)trips * delaySamples);
            for (var i = samples.Length - warm; i < samples.Length; i++)
            {
                line[position] = samples[i] + line[position] * fb;
                if (++position == delaySamples)
                {
                    position = 0;
                }
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[position];
            line[position] = samples[i] + delayed * fb;
            if (++position == delaySamples)
            {
                position = 0;
            }

            samples[i] += delayed * mix;
        }
    }
}
