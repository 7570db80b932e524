using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Pitched instruments; each call renders one note, start to silence, into a new buffer.</summary>
internal static class Voices
{
    /// <summary>
    /// Round synth bass: saw plus a sub sine, a closing low-pass for the pluck. The filter stays open enough for the
    /// saw's harmonics to carry the line on small speakers that cannot play its fundamental.
    /// </summary>
    public static float[] Bass(int sampleRate, float frequency, float gate)
    {
        var adsr = new Adsr(0.004f, 0.12f, 0.75f, 0.04f);
        var samples = new float[Mix.Samples(adsr.Length(gate), sampleRate)];
        var saw = new Oscillator(Waveform.Saw);
        var sub = new Oscillator(Waveform.Sine);
        var filter = default(BiquadFilter);
        // Thins the fundamental a little so the harmonics, not the sub, carry the line.
        var thin = new OnePoleHighPass(90f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 31) == 0)
            {
                filter.SetLowPass(520f + 1900f * Envelope.ExpDecay(t, 0.08f), 1.4f, sampleRate);
            }

            var value = filter.Process(saw.Next(frequency, sampleRate)) * 0.85f + sub.Next(frequency, sampleRate) * 0.15f;
            samples[i] = thin.Process(value) * adsr.Level(t, gate);
        }

        return samples;
    }

    /// <summary>Short bright chord stab or arpeggio note: two detuned saws through a snapping low-pass.</summary>
    public static float[] Pluck(int sampleRate, float frequency, float decay, float brightness)
    {
        var samples = new float[Mix.Samples(decay * 5.5f, sampleRate)];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, 0.37);
        var filter = default(BiquadFilter);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            if ((i & 31) == 0)
            {
                filter.SetLowPass(500f + brightness * Envelope.ExpDecay(t, decay * 0.6f), 0.9f, sampleRate);
            }

            var raw = a.Next(frequency * 1.004f, sampleRate) + b.Next(frequency * 0.996f, sampleRate);
            samples[i] = filter.Process(raw * 0.5f) * Envelope.AttackDecay(t, 0.002f, decay);
        }

        return samples;
    }

    /// <summary>Singing lead: square and saw with a vibrato that comes in after the attack.</summary>
    public static float[] Lead(int sampleRate, float frequency, float gate)
    {
        var adsr = new Adsr(0.01f, 0.15f, 0.7f, 0.08f);
        var samples = new float[Mix.Samples(adsr.Length(gate), sampleRate)];
        var square = new Oscillator(Waveform.Square);
        var saw = new Oscillator(Waveform.Saw);
        var filter = BiquadFilter.LowPass(3200f, 0.8f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var vibrato = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * Envelope.SmoothStep(t, 0.12f, 0.3f);
            var f = frequency * vibrato;
            var raw = square.Next(f, sampleRate) * 0.45f + saw.Next(f, sampleRate) * 0.35f;
            samples[i] = filter.Process(raw) * adsr.Level(t, gate);
        }

        return samples;
    }

    /// <summary>Soft held chord tone: three detuned saws under a dark filter, slow attack.</summary>
    public static float[] Pad(int sampleRate, float frequency, float gate)
    {
        var adsr = new Adsr(0.25f, 0.3f, 0.8f, 0.35f);
        var samples = new float[Mix.Samples(adsr.Length(gate), sampleRate)];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, 0.21);
        var c = new Oscillator(Waveform.Saw, 0.63);
        var filter = BiquadFilter.LowPass(1100f, 0.7f, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var raw = a.Next(frequency * 0.993f, sampleRate) + b.Next(frequency, sampleRate) + c.Next(frequency * 1.007f, sampleRate);
            samples[i] = filter.Process(raw * 0.33f) * adsr.Level(t, gate);
        }

        return samples;
    }

    /// <summary>
    /// Brass-like note: saws through a low-pass that opens with the loudness (bright blare, mellow tail).
    /// <paramref name="wah"/> adds a plunger-mute style filter wobble per second (0 for none).
    /// </summary>
    public static float[] Brass(int sampleRate, float frequency, float gate, float vibratoDepth, float wah)
    {
        var adsr = new Adsr(0.03f, 0.12f, 0.8f, 0.1f);
        var samples = new float[Mix.Samples(adsr.Length(gate), sampleRate)];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, 0.5);
        var filter = default(BiquadFilter);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var level = adsr.Level(t, gate);
            var vibrato = 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * 5.2f * t) * Envelope.SmoothStep(t, 0.15f, 0.45f);
            // A slight scoop up into pitch, as a player lipping onto the note.
            var scoop = 1f - 0.03f * Envelope.ExpDecay(t, 0.025f);
            var f = frequency * vibrato * scoop;
            if ((i & 15) == 0)
            {
                var open = wah > 0 ? 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * wah * t - MathF.PI / 2f) : 1f;
                filter.SetLowPass(300f + 3200f * level * open, 1.8f, sampleRate);
            }

            var raw = a.Next(f * 1.003f, sampleRate) + b.Next(f * 0.997f, sampleRate);
            samples[i] = filter.Process(raw * 0.5f) * level;
        }

        return samples;
    }
}
