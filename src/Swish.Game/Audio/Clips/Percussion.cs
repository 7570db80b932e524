/*
 * Synthesises drum hits as new buffers that start at sample 0, ready to be mixed at any position
 * and gain; the wooden tick instead adds itself to a buffer the caller owns. The drums share one
 * recipe: tones or filtered noise under a fast envelope, then a short fade so the buffer ends at
 * silence. Tones are computed from time or from a running phase, while the noise comes from the
 * caller's SynthRandom, so two calls with the same generator give different hits. The only shared
 * state is a read-only frequency table.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Drum and hand-percussion one-shots shared by the music and the crowd.</summary>
internal static class Percussion
{
    // Inharmonic square-wave cluster of the classic drum machine cymbal.
    private static readonly float[] MetalFrequencies = [205.3f, 304.4f, 369.6f, 522.7f, 540.0f, 800.0f];

    /// <summary>
    /// Kick drum: a falling sine for the body, and the beater's knock and click on top, which is what a small
    /// speaker plays of it.
    /// </summary>
    public static float[] Kick(int sampleRate, float punch = 1f)
    {
        var samples = new float[Mix.Samples(0.45f, sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // Falls from 160 Hz towards 50 Hz; after 0.035 s it is at 50 + 110/e, about 90 Hz. The
            // moving pitch is why phase is accumulated in cycles.
            var frequency = 50f + 110f * MathF.Exp(-t / 0.035f);
            phase += frequency / sampleRate;
            var body = MathF.Sin(2f * MathF.PI * (float)phase) * Envelope.AttackDecay(t, 0.001f, 0.09f);
            // The click has a fixed pitch, so t is enough for its phase. Punch scales the click
            // and the knock below but not the body, changing the attack without changing the low
            // end.
            var click = MathF.Sin(2f * MathF.PI * 1800f * t) * Envelope.ExpDecay(t, 0.003f) * 0.45f * punch;
            samples[i] = body + click;
        }

        ReadOnlySpan<Partial> knock = [new(380f, 0.45f, 0.022f), new(640f, 0.25f, 0.012f)];
        Modal.Add(samples, 0, sampleRate, knock, punch);
        // An integer division giving 20 ms worth of samples.
        Mix.FadeOut(samples, sampleRate / 50);
        return samples;
    }

    /// <summary>
    /// Snare drum: filtered noise for the wires over two sines, 185 and 331 Hz, for the skin. The
    /// tone decays faster than the noise (0.045 against 0.075 s), so the hit ends as a hiss.
    /// </summary>
    public static float[] Snare(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.32f, sampleRate)];
        var noiseFilter = BiquadFilter.HighPass(1200f, 0.7f, sampleRate);
        var bright = BiquadFilter.BandPass(4200f, 0.9f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var white = random.NextSigned();
            // Both filters hear the same noise value, so one draw is used per sample and their
            // outputs overlap as one sound.
            var noise = (noiseFilter.Process(white) * 0.7f + bright.Process(white) * 0.8f) * Envelope.AttackDecay(t, 0.001f, 0.075f);
            var tone = (MathF.Sin(2f * MathF.PI * 185f * t) + 0.5f * MathF.Sin(2f * MathF.PI * 331f * t)) * Envelope.ExpDecay(t, 0.045f);
            samples[i] = noise + tone * 0.55f;
        }

        Mix.FadeOut(samples, sampleRate / 50);
        return samples;
    }

    /// <summary>A hand clap: a few quick smacks a few milliseconds apart, then a short room tail.</summary>
    public static float[] Clap(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.22f, sampleRate)];
        // The band centre and, below, the gap between smacks are drawn once per call, so repeated
        // calls give differing claps.
        var band = BiquadFilter.BandPass(random.Range(1000f, 1700f), 1.3f, sampleRate);
        var high = BiquadFilter.HighPass(700f, 0.7f, sampleRate);
        var burstGap = random.Range(0.006f, 0.011f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var level = 0f;
            for (var b = 0; b < 3; b++)
            {
                // Smacks start at 0, 1 and 2 gaps with weights 0.7, 0.85 and 1.0, and the longer
                // tail at 3 gaps. With a 10 ms gap that is 0, 10, 20 and 30 ms. Times before a
                // smack are negative, so the envelope has to be silent there.
                level += Envelope.AttackDecay(t - b * burstGap, 0.0005f, 0.004f) * (0.7f + 0.15f * b);
            }

            level += Envelope.AttackDecay(t - 3 * burstGap, 0.0008f, 0.03f);
            var white = random.NextSigned();
            samples[i] = (band.Process(white) * 1.6f + high.Process(white) * 0.35f) * level;
        }

        Mix.FadeOut(samples, sampleRate / 100);
        return samples;
    }

    /// <summary>Cymbal noise: high-passed noise over a metallic square cluster; decay sets closed hat to crash.</summary>
    public static float[] Cymbal(int sampleRate, SynthRandom random, float decay, float length)
    {
        var samples = new float[Mix.Samples(length, sampleRate)];
        var highPass = BiquadFilter.HighPass(7000f, 0.8f, sampleRate);
        var metalPass = BiquadFilter.HighPass(6000f, 0.9f, sampleRate);
        // One running phase per square wave, kept in double because it counts whole cycles and is
        // not wrapped back.
        Span<double> phases = stackalloc double[MetalFrequencies.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var metal = 0f;
            for (var k = 0; k < MetalFrequencies.Length; k++)
            {
                // The table is raised by 2.7, so 205.3 Hz becomes about 554 Hz and 800 Hz becomes
                // 2160 Hz. The high-pass at 6 kHz then leaves mainly the squares' upper harmonics.
                phases[k] += MetalFrequencies[k] * 2.7 / sampleRate;
                // The fractional part of the phase picks the half of the cycle: below 0.5 is +1,
                // otherwise -1.
                metal += phases[k] - Math.Floor(phases[k]) < 0.5 ? 1f : -1f;
            }

            var body = highPass.Process(random.NextSigned()) + metalPass.Process(metal * 0.15f);
            samples[i] = body * Envelope.AttackDecay(t, 0.0005f, decay);
        }

        Mix.FadeOut(samples, sampleRate / 100);
        return samples;
    }

    /// <summary>Hollow wooden tick (woodblock or clock), pitched near <paramref name="frequency"/>.</summary>
    public static void AddWoodTick(float[] target, int start, int sampleRate, float frequency, float gain)
    {
        // The ratios 2.41 and 3.9 are not whole numbers, which makes the tick sound like wood and
        // not a note. Higher partials die sooner, in 6 and 3 ms against 12.
        ReadOnlySpan<Partial> partials =
        [
            new(frequency, 1f, 0.012f),
            new(frequency * 2.41f, 0.45f, 0.006f),
            new(frequency * 3.9f, 0.2f, 0.003f),
        ];
        Modal.Add(target, start, sampleRate, partials, gain);
    }
}
