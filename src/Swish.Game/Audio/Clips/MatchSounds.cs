/*
 * Synthesises the match's one-shot clips as new float buffers, with no recorded material and no
 * static state. The usual path is to size the buffer in seconds, then loop over samples, turning
 * the index into a time t and shaping tones or noise with an envelope. Filters, oscillators and
 * phases carry state from one sample to the next, so the loops must run in order. Struck layers
 * such as ticks, bells and crackles are mixed on top afterwards, and echo and fade-out come last.
 * Methods that take a SynthRandom advance the caller's generator, so their result depends on what
 * was drawn before.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Sounds of the match itself: count-down, whistle, clock, horn, throw, fire and hoop bonus.</summary>
internal static class MatchSounds
{
    /// <summary>Scoreboard count-down beep: a clean A5 with a little square edge.</summary>
    public static float[] CountDown(int sampleRate)
    {
        var samples = new float[Mix.Samples(0.24f, sampleRate)];
        // The gate passed to Level is 0.15 s and the release 0.06 s, so the beep is over at 0.21
        // s, inside the 0.24 s buffer. Lengthening either means lengthening the buffer, or the end
        // is cut off with a click.
        var adsr = new Adsr(0.004f, 0.05f, 0.8f, 0.06f);
        var square = new Oscillator(Waveform.Square);
        var soften = BiquadFilter.LowPass(3000f, 0.7f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // The pitch is constant, so the sine can be taken straight from t. The square wave
            // goes through the 3 kHz low-pass before it is scaled to a quarter, which rounds its
            // edges.
            var tone = MathF.Sin(2f * MathF.PI * 880f * t) + soften.Process(square.Next(880f, sampleRate)) * 0.25f;
            samples[i] = tone * adsr.Level(t, 0.15f);
        }

        return samples;
    }

    /// <summary>Referee's pea whistle: a high tone trilled by the rattling pea, with breath noise.</summary>
    public static float[] FightBegin(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.65f, sampleRate)];
        var adsr = new Adsr(0.025f, 0.05f, 0.85f, 0.08f);
        var breath = BiquadFilter.BandPass(2900f, 5f, sampleRate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var trill = MathF.Sin(2f * MathF.PI * 31f * t);
            // The trill swings the pitch 31 times a second between 2730 and 3010 Hz, and the
            // decaying 60 Hz term starts the note slightly sharp.
            var frequency = 2870f + 140f * trill + 60f * Envelope.ExpDecay(t, 0.05f);
            // Phase is summed in cycles because the frequency changes from sample to sample;
            // multiplying the current frequency by t would bend the pitch far more than intended
            // as t grows.
            phase += frequency / sampleRate;
            var p = 2f * MathF.PI * (float)phase;
            var tone = MathF.Sin(p) + 0.12f * MathF.Sin(2f * p);
            // The same trill drives loudness, from 0.44 at its lowest to 1.0 at its highest, so
            // the whistle is loudest where it is highest. The breath noise stays outside that
            // swing but under the shared envelope.
            var value = (tone * (0.72f + 0.28f * trill) + breath.Process(random.NextSigned()) * 0.9f) * adsr.Level(t, 0.52f);
            samples[i] = value;
        }

        return samples;
    }

    /// <summary>Clock alert near the end of time: a wooden tick under a short high beep.</summary>
    public static float[] TimeAlert(int sampleRate)
    {
        var samples = new float[Mix.Samples(0.16f, sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // The second sine is exactly an octave above the first (2 x 1568 = 3136 Hz), so it
            // brightens the beep without adding another note.
            var tone = MathF.Sin(2f * MathF.PI * 1568f * t) + 0.3f * MathF.Sin(2f * MathF.PI * 3136f * t);
            samples[i] = tone * Envelope.AttackDecay(t, 0.002f, 0.035f) * 0.7f;
        }

        // Added after the loop because the loop assigns samples and would wipe out a tick placed
        // earlier. Both layers start at sample 0 and are heard as one hit.
        Percussion.AddWoodTick(samples, 0, sampleRate, 1900f, 0.8f);
        return samples;
    }

    /// <summary>End-of-period horn: two harsh, slightly clashing buzzes through the horn's resonances.</summary>
    public static float[] TimeOut(int sampleRate)
    {
        var samples = new float[Mix.Samples(1.35f, sampleRate)];
        var adsr = new Adsr(0.015f, 0.05f, 0.9f, 0.09f);
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Square);
        var bell = BiquadFilter.BandPass(850f, 1.2f, sampleRate);
        var presence = BiquadFilter.BandPass(2100f, 1.6f, sampleRate);
        var top = BiquadFilter.LowPass(4500f, 0.7f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // 196 and 233 Hz are about a minor third apart, and the different wave shapes keep the
            // two buzzes distinct.
            var raw = a.Next(196f, sampleRate) + b.Next(233f, sampleRate) * 0.7f;
            // The two band-passes run side by side on the raw buzz and are summed with some of it
            // unfiltered; the low-pass then trims the whole sum.
            var shaped = top.Process(raw * 0.35f + bell.Process(raw) * 1.1f + presence.Process(raw) * 0.6f);
            // Tanh squeezes the driven signal into -1 to 1 and adds harmonics. The envelope comes
            // after it, so the fade changes loudness and not the amount of distortion.
            samples[i] = MathF.Tanh(shaped * 2.2f) * adsr.Level(t, 1.2f);
        }

        return samples;
    }

    /// <summary>The throw: air rushing past the hand as it pushes the ball off.</summary>
    public static float[] ShootBall(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(0.36f, sampleRate)];
        // Starts without coefficients. The retuning test below is true at i = 0, so the band is
        // set before its first Process call.
        var band = default(BiquadFilter);
        var puff = BiquadFilter.LowPass(320f, 0.7f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            // Retunes once in 16 samples, about a third of a millisecond at 48 kHz: fine enough
            // for a smooth sweep without recomputing coefficients per sample.
            if ((i & 15) == 0)
            {
                band.SetBandPass(Sweep.Exponential(550f, 2100f, t / 0.2f), 1.4f, sampleRate);
            }

            var white = random.NextSigned();
            // One noise value feeds both filters, so the low puff and the sweeping band come from
            // the same burst of air. The puff peaks within milliseconds, the band swells later.
            samples[i] = band.Process(white) * Envelope.Swell(t, 0.09f, 0.07f)
                + puff.Process(white) * Envelope.AttackDecay(t, 0.004f, 0.03f) * 1.5f;
        }

        return samples;
    }

    /// <summary>The ball catching fire: a spark, a rising "fwoomp" of flame, low rumble and crackles.</summary>
    public static float[] ComboFire(int sampleRate, SynthRandom random)
    {
        var length = 1.3f;
        var samples = new float[Mix.Samples(length, sampleRate)];
        // Built on the same generator that is also drawn from directly below, so adding or moving
        // a draw changes the noise that follows.
        var noise = new PinkNoise(random);
        var flame = default(BiquadFilter);
        var rumble = BiquadFilter.LowPass(140f, 0.9f, sampleRate);
        var subCut = BiquadFilter.HighPass(45f, 0.7f, sampleRate);
        var spark = BiquadFilter.HighPass(3000f, 0.7f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 15) == 0)
            {
                // The cutoff climbs from 220 to 5200 Hz in 0.28 s, then falls to 1100 Hz at the
                // end of the clip. Both branches give 5200 Hz at 0.28 s; keep those values equal
                // or the flame jumps audibly.
                var cutoff = t < 0.28f ? Sweep.Exponential(220f, 5200f, t / 0.28f) : Sweep.Exponential(5200f, 1100f, (t - 0.28f) / (length - 0.28f));
                flame.SetLowPass(cutoff, 1.1f, sampleRate);
            }

            var n = noise.Next();
            var white = random.NextSigned();
            var body = flame.Process(n) * Envelope.Swell(t, 0.16f, 0.38f) * 2.2f;
            var low = (rumble.Process(white) * 3f + MathF.Sin(2f * MathF.PI * 62f * t) * 0.15f) * Envelope.Swell(t, 0.2f, 0.45f);
            // Two sparks, the second 35 ms later and weaker. Its time is negative until then, so
            // this relies on ExpDecay being silent before zero.
            var strike = spark.Process(white) * (Envelope.ExpDecay(t, 0.004f) + 0.7f * Envelope.ExpDecay(t - 0.035f, 0.003f));
            // Pink noise and rumble carry energy below hearing; cut it so it cannot eat the headroom.
            samples[i] = subCut.Process(body + low) + strike;
        }

        // Crackles: sparse pops, thicker just after the flame catches.
        var pops = 26 + random.Next(10);
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns. The single slot is refilled for each pop.
        Span<Partial> pop = stackalloc Partial[1];
        for (var k = 0; k < pops; k++)
        {
            // Multiplying two random fractions favours small values, which crowds the pops towards
            // 0.12 s. For example, 0.5 x 0.5 gives 0.12 + 0.25 = 0.37 s. The latest pop starts
            // before 1.12 s, leaving it room to die away.
            var at = 0.12f + random.NextFloat() * random.NextFloat() * (length - 0.3f);
            pop[0] = new Partial(random.Range(2200f, 4800f), random.Range(0.08f, 0.25f), random.Range(0.0015f, 0.004f), random.Range(0f, 6.28f));
            Modal.Add(samples, Mix.Samples(at, sampleRate), sampleRate, pop);
        }

        Mix.FadeOut(samples, Mix.Samples(0.2f, sampleRate));
        return samples;
    }

    /// <summary>Hoop bonus: a bright rising arpeggio of bell tones with a sparkle and an echo.</summary>
    public static float[] HoopBonus(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(1.1f, sampleRate)];
        float[] notes = [72f, 76f, 79f, 84f, 88f];
        Span<Partial> bell = stackalloc Partial[3];
        for (var n = 0; n < notes.Length; n++)
        {
            var f = Pitch.MidiToHz(notes[n]);
            var last = n == notes.Length - 1;
            // The last note rings about twice as long as the others, so the run ends on a held
            // tone.
            bell[0] = new Partial(f, 1f, last ? 0.35f : 0.16f);
            bell[1] = new Partial(f * 2f, 0.35f, last ? 0.2f : 0.1f);
            bell[2] = new Partial(f * 3.01f, 0.12f, 0.06f);
            Modal.Add(samples, Mix.Samples(n * 0.065f, sampleRate), sampleRate, bell, 0.5f);
            var square = new Oscillator(Waveform.Square);
            var start = Mix.Samples(n * 0.065f, sampleRate);
            for (var i = 0; i < Mix.Samples(0.07f, sampleRate); i++)
            {
                // Written without a bounds check: the last note starts at 0.26 s and this blip
                // lasts 0.07 s, ending at 0.33 s of a 1.1 s buffer. More notes or wider spacing
                // must keep that true.
                samples[start + i] += square.Next(f, sampleRate) * Envelope.AttackDecay(i / (float)sampleRate, 0.002f, 0.025f) * 0.12f;
            }
        }

        Span<Partial> glint = stackalloc Partial[1];
        for (var k = 0; k < 10; k++)
        {
            glint[0] = new Partial(random.Range(4000f, 7500f), random.Range(0.05f, 0.12f), random.Range(0.02f, 0.05f), random.Range(0f, 6.28f));
            // Glints start between 0.28 and 0.7 s, just after the last note's start at 0.26 s.
            Modal.Add(samples, Mix.Samples(random.Range(0.28f, 0.7f), sampleRate), sampleRate, glint);
        }

        // Runs once the notes and glints are in, so both are echoed. The fade follows it because
        // the repeats may still be sounding at the buffer's end.
        Echo.Apply(samples, sampleRate, 0.11f, 0.3f, 0.35f);
        Mix.FadeOut(samples, Mix.Samples(0.1f, sampleRate));
        return samples;
    }
}
