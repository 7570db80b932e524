/*
 * Synthesises a crowd cheer as mono samples, with a level index choosing its length and how many
 * voices, claps and whistles it holds. Cheer allocates one buffer, and each layer is added onto
 * what is already there; reverb and a closing fade then run over the finished mix. All layers draw
 * from the same random stream in a fixed order, so adding, removing or moving a draw changes
 * everything generated after it. The static tables are only read, which lets GameClips run several
 * levels at once on worker threads, each with its own stream.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Arena crowd cheers, bigger for each step: more voices, a louder murmur, then claps and whistles.</summary>
internal static class CrowdSounds
{
    // Formant frequencies (F1, F2, F3) of the vowels people shout: "ye-", "ah", "oh", "oo", "eh".
    private static readonly float[][] Vowels =
    [
        [390f, 2000f, 2600f],
        [760f, 1250f, 2500f],
        [520f, 900f, 2400f],
        [320f, 850f, 2250f],
        [600f, 1750f, 2550f],
    ];

    /// <summary>
    /// These tables run in parallel, one entry per level, so a new level needs an entry in each.
    /// </summary>
    private static readonly float[] Lengths = [1.4f, 1.9f, 2.5f, 3.2f];
    private static readonly int[] VoiceCounts = [9, 18, 32, 50];
    private static readonly int[] ClapCounts = [0, 6, 28, 60];
    private static readonly int[] WhistleCounts = [0, 0, 1, 2];
    private static readonly float[] MurmurLevels = [0.12f, 0.18f, 0.26f, 0.32f];

    /// <summary>
    /// Must equal the length of the tables above; GameClips starts one task per level and keeps its
    /// own list of loudness offsets of the same length.
    /// </summary>
    public const int Levels = 4;

    /// <summary>
    /// Level must be 0 to Levels - 1, as it indexes the tables unchecked.
    /// </summary>
    public static float[] Cheer(int level, SynthRandom random, int sampleRate)
    {
        var length = Lengths[level];
        var samples = new float[Mix.Samples(length, sampleRate)];
        AddMurmur(samples, random, sampleRate, length, MurmurLevels[level]);
        for (var v = 0; v < VoiceCounts[level]; v++)
        {
            AddShout(samples, random, sampleRate, length);
        }

        // A handful of distinct claps, each reused at its own times and levels, is enough to sound like many hands.
        var claps = new float[Math.Min(ClapCounts[level], 8)][];
        for (var c = 0; c < claps.Length; c++)
        {
            claps[c] = Percussion.Clap(sampleRate, random);
        }

        // Claps are dealt out in turn: at level 2, 28 claps share 8 recordings, so each is heard
        // three or four times. At level 0 the bank is empty, but the loop never runs, so the
        // modulo never divides by zero.
        for (var c = 0; c < ClapCounts[level]; c++)
        {
            var at = random.Range(0.08f, length * 0.75f);
            Mix.Add(samples, claps[c % claps.Length], Mix.Samples(at, sampleRate), random.Range(0.08f, 0.2f));
        }

        for (var w = 0; w < WhistleCounts[level]; w++)
        {
            AddWhistle(samples, random, sampleRate, random.Range(0.15f, length * 0.45f));
        }

        Reverb.Apply(samples, sampleRate, 0.75f, 0.45f, 0.5f);
        // The buffer cannot grow to hold the reverb's tail, so the fade must come after it to
        // avoid an abrupt cut.
        Mix.FadeOut(samples, Mix.Samples(0.25f, sampleRate));
        return samples;
    }

    /// <summary>The mass of far voices: pink noise through vowel-like bands, wobbling in level.</summary>
    private static void AddMurmur(float[] samples, SynthRandom random, int sampleRate, float length, float gain)
    {
        var noise = new PinkNoise(random);
        var low = BiquadFilter.BandPass(random.Range(550f, 750f), 1.4f, sampleRate);
        var mid = BiquadFilter.BandPass(random.Range(1500f, 1900f), 1.8f, sampleRate);
        var high = BiquadFilter.BandPass(2600f, 2.5f, sampleRate);
        var wobble = new OnePoleLowPass(5f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var n = noise.Next();
            var voice = low.Process(n) + mid.Process(n) * 0.9f + high.Process(n) * 0.45f;
            // The clamp keeps the wobble between 0.5 and 1, so the murmur never drops out.
            var level = 0.75f + Math.Clamp(wobble.Process(random.NextSigned()) * 30f, -0.25f, 0.25f);
            // Swells in over 0.18 s, then sinks from 45% of the length to 0.45 of its level at the
            // end.
            var shape = Envelope.SmoothStep(t, 0, 0.18f) * (1f - 0.55f * Envelope.SmoothStep(t, length * 0.45f, length));
            samples[i] += voice * level * shape * gain * 6f;
        }
    }

    /// <summary>One person's "yeah!": a buzzing voice gliding between two vowels, pitch rising then falling.</summary>
    private static void AddShout(float[] samples, SynthRandom random, int sampleRate, float length)
    {
        var high = random.NextFloat() < 0.45f;
        var pitch = high ? random.Range(210f, 340f) : random.Range(110f, 185f);
        // Multiplying two random numbers crowds the onsets towards the start, so most voices erupt
        // together and a few straggle in, none later than 45% of the length.
        var onset = random.NextFloat() * random.NextFloat() * length * 0.45f;
        // The upper limit stays above 0.35 even for the shortest cheer: with 1.4 s and the latest
        // onset of 0.63 s, 0.72 s remain.
        var duration = random.Range(0.35f, Math.Min(1.3f, length - onset - 0.05f));
        var from = Vowels[random.Next(Vowels.Length)];
        var to = Vowels[random.Next(Vowels.Length)];
        var formantScale = high ? 1.12f : 1f;
        var gain = random.Range(0.25f, 0.55f);
        var vibratoRate = random.Range(4.5f, 6.5f);
        var rise = random.Range(0.12f, 0.4f);
        var jitter = new OnePoleLowPass(12f, sampleRate);

        var source = new Oscillator(Waveform.Saw, random.NextFloat());
        var f1 = default(BiquadFilter);
        var f2 = default(BiquadFilter);
        var f3 = default(BiquadFilter);
        var breath = BiquadFilter.BandPass(1800f, 0.8f, sampleRate);
        var start = Mix.Samples(onset, sampleRate);
        var count = Math.Min(Mix.Samples(duration, sampleRate), samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var progress = t / duration;
            // Retuning every 32 samples saves work while the glide is slow. It also happens at i =
            // 0, which sets up the default filters before their first use.
            if ((i & 31) == 0)
            {
                var glide = Envelope.SmoothStep(progress, 0.05f, 0.5f);
                f1.SetBandPass(Sweep.Linear(from[0], to[0], glide) * formantScale, 2.5f, sampleRate);
                f2.SetBandPass(Sweep.Linear(from[1], to[1], glide) * formantScale, 4f, sampleRate);
                f3.SetBandPass(Sweep.Linear(from[2], to[2], glide) * formantScale, 5f, sampleRate);
            }

            // The sine peaks at progress 0.36 and is back to zero at 0.71, while the last term
            // pulls the pitch down to 0.88. With a rise of 0.4, a 200 Hz voice climbs to about 280
            // Hz and ends near 176 Hz.
            var contour = 1f + rise * MathF.Sin(MathF.PI * Math.Min(progress * 1.4f, 1f)) - 0.12f * Envelope.SmoothStep(progress, 0.6f, 1f);
            // Shouting voices are rough: vibrato plus a random wander of pitch.
            var vibrato = 1f + 0.02f * MathF.Sin(2f * MathF.PI * vibratoRate * t) + jitter.Process(random.NextSigned()) * 0.6f;
            // Breath noise joins the buzz before the formant filters, so it takes on the vowel
            // too.
            var buzz = source.Next(pitch * contour * vibrato, sampleRate) + breath.Process(random.NextSigned()) * 0.8f;
            var voice = f1.Process(buzz) + f2.Process(buzz) * 1.3f + f3.Process(buzz) * 0.9f;
            var level = Envelope.SmoothStep(t, 0, 0.07f) * (1f - Envelope.SmoothStep(progress, 0.65f, 1f));
            samples[start + i] += voice * level * gain;
        }
    }

    /// <summary>A two-finger whistle: a pure high tone sliding up, then down.</summary>
    private static void AddWhistle(float[] samples, SynthRandom random, int sampleRate, float onset)
    {
        var duration = random.Range(0.6f, 0.9f);
        var low = random.Range(1700f, 2000f);
        var top = random.Range(2700f, 3200f);
        var breath = BiquadFilter.BandPass(top, 4f, sampleRate);
        var start = Mix.Samples(onset, sampleRate);
        var count = Math.Min(Mix.Samples(duration, sampleRate), samples.Length - start);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var progress = t / duration;
            // Both sweeps meet at the top pitch, so there is no jump: 1800 Hz rises to 3000 Hz at
            // 35% of the time, then falls to 2400 Hz.
            var frequency = progress < 0.35f ? Sweep.Exponential(low, top, progress / 0.35f) : Sweep.Exponential(top, top * 0.8f, (progress - 0.35f) / 0.65f);
            // Phase is accumulated because the frequency keeps changing; computing it as frequency
            // times t would bend the pitch wrongly.
            phase += frequency / sampleRate;
            var level = Envelope.SmoothStep(t, 0, 0.04f) * (1f - Envelope.SmoothStep(progress, 0.75f, 1f));
            samples[start + i] += (MathF.Sin(2f * MathF.PI * (float)phase) + breath.Process(random.NextSigned()) * 0.5f) * level * 0.09f;
        }
    }
}
