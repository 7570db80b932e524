using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Opponent search: a sonar-like start ping, the "found" ding, and the tick of the rolling list.</summary>
internal static class SearchSounds
{
    /// <summary>Search begins: a sonar ping with its echoes.</summary>
    public static float[] Start(int sampleRate)
    {
        var samples = new float[Mix.Samples(1.1f, sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < Mix.Samples(0.5f, sampleRate); i++)
        {
            var t = i / (float)sampleRate;
            phase += Pitch.MidiToHz(84f) * (1f - 0.04f * Envelope.SmoothStep(t, 0, 0.3f)) / sampleRate;
            var p = 2f * MathF.PI * (float)phase;
            samples[i] = (MathF.Sin(p) + 0.15f * MathF.Sin(2f * p)) * Envelope.AttackDecay(t, 0.004f, 0.09f);
        }

        Echo.Apply(samples, sampleRate, 0.2f, 0.45f, 0.55f);
        Mix.FadeOut(samples, Mix.Samples(0.1f, sampleRate));
        return samples;
    }

    /// <summary>Opponent found: a bright two-note bell "ding-ding", up a fourth.</summary>
    public static float[] Found(int sampleRate)
    {
        var samples = new float[Mix.Samples(1.2f, sampleRate)];
        Span<Partial> bell = stackalloc Partial[5];
        float[] notes = [88f, 93f];
        for (var n = 0; n < notes.Length; n++)
        {
            var f = Pitch.MidiToHz(notes[n]);
            bell[0] = new Partial(f, 1f, 0.45f);
            bell[1] = new Partial(f * 2f, 0.4f, 0.25f);
            bell[2] = new Partial(f * 2.76f, 0.25f, 0.12f);
            bell[3] = new Partial(f * 3.01f, 0.15f, 0.1f);
            bell[4] = new Partial(f * 5.4f, 0.08f, 0.04f);
            Modal.Add(samples, Mix.Samples(n * 0.11f, sampleRate), sampleRate, bell, n == 0 ? 0.7f : 1f, attack: 0.0015f);
        }

        Mix.FadeOut(samples, Mix.Samples(0.15f, sampleRate));
        return samples;
    }

    /// <summary>The rolling list of faces: one short mechanical tick, repeated by the caller.</summary>
    public static float[] RollTick(int sampleRate)
    {
        var samples = new float[Mix.Samples(0.09f, sampleRate)];
        Percussion.AddWoodTick(samples, 0, sampleRate, 2600f, 0.8f);
        ReadOnlySpan<Partial> body = [new(600f, 0.3f, 0.008f)];
        Modal.Add(samples, 0, sampleRate, body);
        Mix.FadeOut(samples, Mix.Samples(0.02f, sampleRate));
        return samples;
    }
}
