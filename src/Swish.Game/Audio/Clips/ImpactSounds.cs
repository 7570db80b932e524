using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>The ball's contact sounds: floor, backboard, rim and net.</summary>
internal static class ImpactSounds
{
    // Bending modes of a thin ring relative to its lowest one: what makes a hoop rim sound like metal.
    private static readonly float[] RingRatios = [1f, 2.83f, 5.42f, 8.77f, 12.9f];

    /// <summary>
    /// Basketball on a wooden floor: a low thump, the slap of the leather, and the "pang" of the air inside the ball
    /// ringing near 1 kHz, over a short knock of the boards. The slap and the pang carry it on small speakers that
    /// cannot play the thump.
    /// </summary>
    public static float[] Floor(SynthRandom random, int sampleRate)
    {
        var samples = new float[Mix.Samples(0.4f, sampleRate)];
        var pitch = random.Range(140f, 170f);
        var thumpDecay = random.Range(0.045f, 0.06f);
        var slapFilter = BiquadFilter.BandPass(random.Range(1800f, 2400f), 0.8f, sampleRate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // The pitch drops as the ball's compression springs back.
            var frequency = pitch * (0.7f + 0.3f * MathF.Exp(-t / 0.025f));
            phase += frequency / sampleRate;
            var thump = MathF.Sin(2f * MathF.PI * (float)phase) * Envelope.AttackDecay(t, 0.0015f, thumpDecay) * 0.6f;
            var slap = slapFilter.Process(random.NextSigned()) * Envelope.AttackDecay(t, 0.0004f, 0.006f) * 2.2f;
            samples[i] = thump + slap;
        }

        // The ball's hollow: its lowest air mode and two above it, in the same proportions for every ball.
        var pang = random.Range(880f, 1000f);
        var knock = random.Range(420f, 520f);
        ReadOnlySpan<Partial> ball =
        [
            new(pang, 0.4f, 0.055f, random.Range(0f, 6.28f)),
            new(pang * 1.59f, 0.17f, 0.035f, random.Range(0f, 6.28f)),
            new(pang * 2.14f, 0.1f, 0.022f, random.Range(0f, 6.28f)),
            new(knock, 0.3f, 0.025f),
            new(knock * 1.87f, 0.16f, 0.012f),
            new(knock * 3.1f, 0.07f, 0.006f),
        ];
        Modal.Add(samples, 0, sampleRate, ball);
        return samples;
    }

    /// <summary>Ball on the backboard: a hollow plate "bonk" and a short rattle of the rim it hangs from.</summary>
    public static float[] Board(SynthRandom random, int sampleRate)
    {
        var samples = new float[Mix.Samples(0.6f, sampleRate)];
        var ballPitch = random.Range(130f, 160f);
        var attack = BiquadFilter.BandPass(2400f, 0.8f, sampleRate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            phase += ballPitch * (0.7f + 0.3f * MathF.Exp(-t / 0.02f)) / sampleRate;
            var ball = MathF.Sin(2f * MathF.PI * (float)phase) * Envelope.AttackDecay(t, 0.001f, 0.035f) * 0.55f;
            var tap = attack.Process(random.NextSigned()) * Envelope.ExpDecay(t, 0.005f) * 0.6f;
            samples[i] = ball + tap;
        }

        // Plate modes of the board: inharmonic, strongest in the low mids, so it sounds hollow.
        var plate = random.Range(185f, 225f);
        ReadOnlySpan<Partial> board =
        [
            new(plate, 0.55f, 0.10f),
            new(plate * 1.63f, 0.5f, 0.085f),
            new(plate * 2.41f, 0.42f, 0.06f),
            new(plate * 3.37f, 0.22f, 0.045f),
            new(plate * 4.55f, 0.12f, 0.03f),
        ];
        Modal.Add(samples, 0, sampleRate, board);

        // The rim shakes in its bracket: a few quick, fading metallic ticks.
        var rim = random.Range(820f, 980f);
        var ticks = 3 + random.Next(3);
        var time = random.Range(0.012f, 0.025f);
        Span<Partial> tick = stackalloc Partial[3];
        for (var k = 0; k < ticks; k++)
        {
            var level = 0.14f * MathF.Pow(0.62f, k) * random.Range(0.7f, 1f);
            for (var m = 0; m < tick.Length; m++)
            {
                tick[m] = new Partial(rim * RingRatios[m + 1] * random.Range(0.99f, 1.01f), level / (m + 1), 0.035f / (m + 1), random.Range(0f, 6.28f));
            }

            Modal.Add(samples, Mix.Samples(time, sampleRate), sampleRate, tick);
            time += random.Range(0.018f, 0.035f);
        }

        ReadOnlySpan<Partial> rimTail = [new(rim, 0.03f, 0.25f), new(rim * RingRatios[1], 0.02f, 0.18f)];
        Modal.Add(samples, 0, sampleRate, rimTail);
        return samples;
    }

    /// <summary>
    /// Ball on the rim: a metallic clang, inharmonic ring modes in detuned pairs that beat as they ring out. The hit
    /// itself is only a short tick: the ring carries the sound, so it is heard at the low volume the rim plays at.
    /// </summary>
    public static float[] Ring(SynthRandom random, int sampleRate)
    {
        var samples = new float[Mix.Samples(1.2f, sampleRate)];
        var hit = BiquadFilter.HighPass(1500f, 0.7f, sampleRate);
        for (var i = 0; i < Mix.Samples(0.02f, sampleRate); i++)
        {
            var t = i / (float)sampleRate;
            samples[i] = hit.Process(random.NextSigned()) * Envelope.ExpDecay(t, 0.002f) * 0.25f
                + MathF.Sin(2f * MathF.PI * 150f * t) * Envelope.AttackDecay(t, 0.001f, 0.015f) * 0.15f;
        }

        var fundamental = random.Range(440f, 540f);
        Span<Partial> modes = stackalloc Partial[RingRatios.Length * 2 + 1];
        float[] levels = [0.45f, 0.8f, 0.7f, 0.45f, 0.25f];
        float[] decays = [0.7f, 0.6f, 0.4f, 0.2f, 0.1f];
        for (var m = 0; m < RingRatios.Length; m++)
        {
            var f = fundamental * RingRatios[m] * random.Range(0.985f, 1.015f);
            modes[2 * m] = new Partial(f, levels[m], decays[m], random.Range(0f, 6.28f));
            // Split partner: the rim is not a perfect circle, so each mode comes as a close pair.
            modes[2 * m + 1] = new Partial(f * random.Range(1.004f, 1.012f), levels[m] * 0.6f, decays[m] * 0.8f, random.Range(0f, 6.28f));
        }

        // A mode of the bracket, unrelated to the ring: more clank, less bell.
        modes[^1] = new Partial(fundamental * random.Range(3.55f, 3.7f), 0.3f, 0.12f);
        Modal.Add(samples, 0, sampleRate, modes);
        Mix.FadeOut(samples, Mix.Samples(0.3f, sampleRate));
        return samples;
    }

    /// <summary>Ball through the net: a short, bright, rustling swish that swells and falls, with a smaller snap back.</summary>
    public static float[] Net(SynthRandom random, int sampleRate)
    {
        var samples = new float[Mix.Samples(0.5f, sampleRate)];
        var highPass = BiquadFilter.HighPass(2300f, 0.7f, sampleRate);
        var airCut = BiquadFilter.LowPass(9000f, 0.7f, sampleRate);
        var band = default(BiquadFilter);
        var grain = new OnePoleLowPass(70f, sampleRate);
        var peak = random.Range(0.05f, 0.075f);
        var snap = random.Range(0.16f, 0.21f);
        var from = random.Range(5200f, 6500f);
        var to = random.Range(2800f, 3400f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                band.SetBandPass(Sweep.Exponential(from, to, t / 0.3f), 1.2f, sampleRate);
            }

            var white = random.NextSigned();
            // Strings rubbing: the noise flutters in level.
            var rustle = 0.55f + 0.45f * Math.Clamp(grain.Process(random.NextSigned()) * 6f, -1f, 1f);
            var swell = Envelope.Swell(t, peak, 0.075f) + 0.35f * Envelope.Swell(t - snap + 0.03f, 0.03f, 0.05f);
            samples[i] = (airCut.Process(highPass.Process(white)) * 0.6f + band.Process(white) * 1.2f) * swell * rustle;
        }

        return samples;
    }
}
