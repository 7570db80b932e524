/*
 * Builds the result jingles by placing notes at fixed times in one buffer per clip. Brass notes
 * are rendered separately by Voices and mixed in, while the chime is struck straight into the
 * buffer as partials. Reverb runs after the notes are placed, so they share one room, and the fade
 * runs last because the reverb's tail may reach the buffer's end. Note times, gates and buffer
 * lengths are tied together: a later or longer note needs a longer buffer.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>Match results: the victory fanfare, the "sad trombone" defeat, and the soft rest chime.</summary>
internal static class ResultSounds
{
    /// <summary>Short brass fanfare: a triplet pickup up the C major chord, then a held chord with a crash.</summary>
    public static float[] Victory(int sampleRate, SynthRandom random)
    {
        var samples = new float[Mix.Samples(2.4f, sampleRate)];
        // Seconds per triplet step. The line starts at 0, 0.12, 0.24, 0.36, 0.60 and 0.72 s; the
        // fourth note spans two steps, so step 4 has no entry.
        const float Triplet = 0.12f;
        (float Time, float Note, float Gate)[] line =
        [
            (0f, 67f, 0.1f),
            (Triplet, 72f, 0.1f),
            (Triplet * 2, 76f, 0.1f),
            (Triplet * 3, 79f, 0.22f),
            (Triplet * 5, 76f, 0.1f),
            (Triplet * 6, 79f, 1.15f),
        ];
        foreach (var (time, note, gate) in line)
        {
            Mix.Add(samples, Voices.Brass(sampleRate, Pitch.MidiToHz(note), gate, 0.008f, 0f), Mix.Samples(time, sampleRate), 0.5f);
        }

        // The same moment as the line's last note, 0.72 s, so melody, chord, crash and kick land
        // together. The chord shares that note's 1.15 s gate and both let go at 1.87 s, leaving
        // about half a second for the tail.
        var chordStart = Mix.Samples(Triplet * 6, sampleRate);
        float[] chord = [60f, 64f, 67f, 48f];
        foreach (var note in chord)
        {
            Mix.Add(samples, Voices.Brass(sampleRate, Pitch.MidiToHz(note), 1.15f, 0.005f, 0f), chordStart, 0.3f);
        }

        var crash = Percussion.Cymbal(sampleRate, random, 0.5f, 1.5f);
        Mix.Add(samples, crash, chordStart, 0.18f);
        var kick = Percussion.Kick(sampleRate);
        Mix.Add(samples, kick, chordStart, 0.6f);
        // Reuses the rendered kick, softer, under the first long note of the line at 0.36 s.
        Mix.Add(samples, kick, Mix.Samples(Triplet * 3, sampleRate), 0.4f);
        Reverb.Apply(samples, sampleRate, 0.5f, 0.5f, 0.25f);
        Mix.FadeOut(samples, Mix.Samples(0.15f, sampleRate));
        return samples;
    }

    /// <summary>"Wah, wah, wah, waaah": four muted-trombone notes falling by semitones, the last one wobbling.</summary>
    public static float[] Defeat(int sampleRate)
    {
        var samples = new float[Mix.Samples(3.0f, sampleRate)];
        // Only the three short notes. They start 0.5 s apart with a 0.38 s gate, which leaves a
        // gap between the wahs.
        float[] notes = [58f, 57f, 56f];
        for (var n = 0; n < notes.Length; n++)
        {
            Mix.Add(samples, Voices.Brass(sampleRate, Pitch.MidiToHz(notes[n]), 0.38f, 0.004f, 1.6f), Mix.Samples(n * 0.5f, sampleRate), 0.6f);
        }

        // The fourth note continues both patterns, a semitone lower at 1.5 s, but is held for 1.25
        // s. It lets go at 2.75 s, just before the 3 s buffer and its fade end.
        Mix.Add(samples, Voices.Brass(sampleRate, Pitch.MidiToHz(55f), 1.25f, 0.025f, 4.5f), Mix.Samples(1.5f, sampleRate), 0.6f);
        Reverb.Apply(samples, sampleRate, 0.4f, 0.5f, 0.15f);
        Mix.FadeOut(samples, Mix.Samples(0.15f, sampleRate));
        return samples;
    }

    /// <summary>A gentle chime falling a minor third: neither triumph nor failure.</summary>
    public static float[] Rest(int sampleRate)
    {
        var samples = new float[Mix.Samples(1.7f, sampleRate)];
        // One set of partials, refilled per note; it must be complete before Modal.Add reads it.
        Span<Partial> chime = stackalloc Partial[4];
        float[] notes = [79f, 76f];
        for (var n = 0; n < notes.Length; n++)
        {
            var f = Pitch.MidiToHz(notes[n]);
            chime[0] = new Partial(f, 1f, 0.55f);
            chime[1] = new Partial(f * 2.001f, 0.2f, 0.3f);
            chime[2] = new Partial(f * 3f, 0.06f, 0.15f);
            chime[3] = new Partial(f * 4.2f, 0.03f, 0.08f);
            // The second note enters at 0.28 s while the first, with a 0.55 s main decay, is still
            // ringing, so the two blend. Upper partials decay faster, so the chime mellows as it
            // fades.
            Modal.Add(samples, Mix.Samples(n * 0.28f, sampleRate), sampleRate, chime, attack: 0.004f);
        }

        Reverb.Apply(samples, sampleRate, 0.6f, 0.6f, 0.3f);
        Mix.FadeOut(samples, Mix.Samples(0.2f, sampleRate));
        return samples;
    }
}
