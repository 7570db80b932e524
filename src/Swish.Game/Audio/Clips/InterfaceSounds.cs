using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Menu sounds: button click, start button, page flips, slide and coins.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// A crisp click, as a good switch makes: a bright snap of noise and one hard plastic mode ringing high where the
    /// ear is keen, over a small knock. Gone within 60 ms, and bright enough to be heard over the menu music.
    /// </summary>
    public static float[] Button(int sampleRate)
    {
        var samples = new float[Mix.Samples(0.06f, sampleRate)];
        var snap = BiquadFilter.BandPass(5000f, 0.9f, sampleRate);
        // The same snap every time: a button should sound like the same button.
        var noise = new SynthRandom(0x5eed);
        for (var i = 0; i < Mix.Samples(0.006f, sampleRate); i++)
        {
            var t = i / (float)sampleRate;
            samples[i] = snap.Process(noise.NextSigned()) * Envelope.AttackDecay(t, 0.0002f, 0.0012f) * 1.2f;
        }

        ReadOnlySpan<Partial> click =
        [
            new(2650f, 1f, 0.013f),
            new(4100f, 0.3f, 0.005f),
            new(1300f, 0.25f, 0.006f),
        ];
        Modal.Add(samples, 0, sampleRate, click, attack: 0.0003f);
        Mix.FadeOut(samples, Mix.Samples(0.015f, sampleRate));
        return samples;
    }

    /// <summary>
    /// The start button: a bright major chord stab that lands the moment the button is pressed, with a sparkle on
    /// top and a rush of air rising out of it.
    /// </summary>
    public static float[] BtnStart(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.7f, sampleRate)];
        float[] chord = [64f, 68f, 71f, 76f];
        foreach (var note in chord)
        {
            Mix.Add(samples, Voices.Pluck(sampleRate, Pitch.MidiToHz(note), 0.12f, 5500f), 0, 0.3f);
        }

        ReadOnlySpan<Partial> shine = [new(Pitch.MidiToHz(88f), 0.25f, 0.18f), new(Pitch.MidiToHz(88f) * 2f, 0.08f, 0.1f)];
        Modal.Add(samples, 0, sampleRate, shine, attack: 0.001f);

        // The same snap as a button under the chord, so the press itself is felt at once.
        Mix.Add(samples, Button(sampleRate), 0, 0.35f);

        var band = default(BiquadFilter);
        for (var i = 0; i < Mix.Samples(0.3f, sampleRate); i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                band.SetBandPass(Sweep.Exponential(1200f, 6000f, t / 0.3f), 1.5f, sampleRate);
            }

            samples[i] += band.Process(random.NextSigned()) * Envelope.SmoothStep(t, 0, 0.08f) * (1f - Envelope.SmoothStep(t, 0.12f, 0.3f)) * 0.3f;
        }

        Mix.FadeOut(samples, Mix.Samples(0.08f, sampleRate));
        return samples;
    }

    /// <summary>
    /// A page turning: a papery swoosh rising in pitch as it opens, or falling as it closes;
    /// an opening page ends in a light flap, a closing one in a soft low pat as it lands.
    /// </summary>
    public static float[] Page(int sampleRate, SynthRandom random, bool opening)
    {
        var samples = new float[Mix.Samples(0.32f, sampleRate)];
        var noise = new PinkNoise(random);
        var band = default(BiquadFilter);
        var grain = new OnePoleLowPass(120f, sampleRate);
        var from = opening ? 600f : 3600f;
        var to = opening ? 3600f : 550f;
        var peak = opening ? 0.12f : 0.06f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                band.SetBandPass(Sweep.Exponential(from, to, t / 0.2f), 2f, sampleRate);
            }

            var paper = 0.7f + 0.3f * Math.Clamp(grain.Process(random.NextSigned()) * 8f, -1f, 1f);
            samples[i] = band.Process(noise.Next()) * Envelope.Swell(t, peak, 0.06f) * paper * 3f;
        }

        var landing = Mix.Samples(opening ? 0.17f : 0.13f, sampleRate);
        var soft = BiquadFilter.LowPass(opening ? 2500f : 700f, 0.7f, sampleRate);
        for (var i = landing; i < samples.Length; i++)
        {
            var t = (i - landing) / (float)sampleRate;
            samples[i] += soft.Process(random.NextSigned()) * Envelope.AttackDecay(t, 0.002f, opening ? 0.008f : 0.02f) * (opening ? 0.5f : 0.8f);
        }

        ReadOnlySpan<Partial> settle = [new(opening ? 380f : 170f, opening ? 0.12f : 0.3f, opening ? 0.015f : 0.03f)];
        Modal.Add(samples, landing, sampleRate, settle, attack: 0.002f);
        Mix.FadeOut(samples, Mix.Samples(0.03f, sampleRate));
        return samples;
    }

    /// <summary>Something sliding across a surface: a gliding band of noise with a scraping grain.</summary>
    public static float[] Slide(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.4f, sampleRate)];
        var band = default(BiquadFilter);
        var grain = new OnePoleLowPass(250f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                band.SetBandPass(Sweep.Exponential(1600f, 900f, t / 0.35f), 2f, sampleRate);
            }

            var scrape = 0.6f + 0.4f * Math.Clamp(grain.Process(random.NextSigned()) * 10f, -1f, 1f);
            samples[i] = band.Process(random.NextSigned()) * scrape * Envelope.SmoothStep(t, 0, 0.05f) * (1f - Envelope.SmoothStep(t, 0.2f, 0.4f));
        }

        return samples;
    }

    /// <summary>Coins dropping into a pile: a handful of small metallic tinkles, first two close together.</summary>
    public static float[] GetCoin(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.85f, sampleRate)];
        Span<Partial> coin = stackalloc Partial[5];
        float[] ratios = [1f, 1.52f, 2.33f, 2.98f, 3.89f];
        var count = 6 + random.Next(3);
        var time = 0f;
        for (var k = 0; k < count; k++)
        {
            var f = random.Range(2100f, 3300f);
            var level = k < 2 ? 1f : random.Range(0.35f, 0.75f);
            for (var m = 0; m < coin.Length; m++)
            {
                coin[m] = new Partial(f * ratios[m] * random.Range(0.99f, 1.01f), level / (1f + m * 0.6f), random.Range(0.1f, 0.25f) / (1f + m * 0.5f), random.Range(0f, 6.28f));
            }

            Modal.Add(samples, Mix.Samples(time, sampleRate), sampleRate, coin);
            time += k == 0 ? 0.07f : random.Range(0.035f, 0.09f);
        }

        Mix.FadeOut(samples, Mix.Samples(0.1f, sampleRate));
        return samples;
    }
}
