/*
 * Renders the search theme into a buffer exactly one loop long, or several for a check. Drum hits
 * are rendered once and pitched notes once per pitch, then copied to grid positions with wrapping,
 * so a tail that runs past the end continues at the start. Two buffers are filled: mix for drums,
 * bass and pad, and echoed for the arpeggio and ping. Echo is applied to the second alone, then
 * they are joined, given reverb and levelled. Echo, reverb and levelling run in loop mode, which
 * keeps the join seamless.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>
/// The opponent-search theme: 8 bars at 120 BPM in A minor (Am F Dm E). A driving eighth-note bass,
/// busy sixteenth hats and an echoing arpeggio keep it tense; the back half adds snare and a sonar ping.
/// </summary>
internal static class SearchingMusic
{
    private const float BeatsPerMinute = 120f;
    private const int Bars = 8;

    /// <summary>
    /// MIDI notes, one chord per bar, repeating after four bars. The voicings are inverted so that
    /// no voice moves more than two semitones from one chord to the next. Roots must stay in the
    /// same order.
    /// </summary>
    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [57, 62, 65], [56, 59, 64]];
    private static readonly int[] Roots = [45, 41, 38, 40];

    /// <param name="passes">Times through the 8 bars; more than one only to check the loop joins seamlessly.</param>
    public static float[] Render(int sampleRate, SynthRandom random, int passes = 1)
    {
        // At 120 BPM a sixteenth lasts 0.125 s, so 8 bars take 16 s.
        var grid = new LoopGrid(sampleRate, BeatsPerMinute, Bars * passes);
        var mix = new float[grid.Length];
        var echoed = new float[grid.Length];
        var kick = Percussion.Kick(sampleRate);
        var snare = Percussion.Snare(sampleRate, random);
        var hat = Percussion.Cymbal(sampleRate, random, 0.02f, 0.12f);
        // Random hat loudness for one set of 8 bars, drawn before the bar loop and looked up by
        // section, so later passes repeat the first exactly.
        var hatLevels = new float[Bars * LoopGrid.StepsPerBar];
        for (var i = 0; i < hatLevels.Length; i++)
        {
            hatLevels[i] = random.Range(0.85f, 1.1f);
        }

        var step = grid.StepSeconds;
        var bass = new NoteCache(n => Voices.Bass(sampleRate, Pitch.MidiToHz(n), step * 1.2f));
        var arp = new NoteCache(n => Voices.Pluck(sampleRate, Pitch.MidiToHz(n), 0.07f, 4200f));
        var pad = new NoteCache(n => Voices.Pad(sampleRate, Pitch.MidiToHz(n), step * 15f));
        Span<Partial> ping = stackalloc Partial[2];

        for (var bar = 0; bar < grid.Bars; bar++)
        {
            var section = bar % Bars;
            var second = section >= 4;
            var chord = Chords[bar % Chords.Length];
            // Kicks fall on steps 0 and 8 in the first four bars and on every beat in the last
            // four.
            for (var s = 0; s < LoopGrid.StepsPerBar; s += second ? 4 : 8)
            {
                Mix.AddWrapped(mix, kick, grid.At(bar, s), 0.42f);
            }

            if (second)
            {
                Mix.AddWrapped(mix, snare, grid.At(bar, 4), 0.3f);
                Mix.AddWrapped(mix, snare, grid.At(bar, 12), 0.3f);
            }

            for (var s = 0; s < LoopGrid.StepsPerBar; s++)
            {
                // Steps 2, 6, 10 and 14 are loudest, odd steps quietest, and steps on the beat lie
                // between.
                var accent = s % 4 == 2 ? 0.21f : s % 2 == 1 ? 0.085f : 0.13f;
                Mix.AddWrapped(mix, hat, grid.At(bar, s), accent * hatLevels[section * LoopGrid.StepsPerBar + s]);
            }

            for (var e = 0; e < 8; e++)
            {
                // Eighth notes on the root, with the last one an octave up to lead into the next
                // bar.
                Mix.AddWrapped(mix, bass.Get(Roots[bar % Roots.Length] + (e == 7 ? 12 : 0)), grid.At(bar, e * 2), 0.27f);
            }

            foreach (var note in chord)
            {
                Mix.AddWrapped(mix, pad.Get(note), grid.At(bar, 0), 0.08f);
            }

            // Up-and-down arpeggio, higher in the back half.
            int[] order = [0, 1, 2, 3, 4, 3, 2, 1];
            for (var s = 0; s < LoopGrid.StepsPerBar; s++)
            {
                var k = order[s % order.Length];
                // Indices past 2 wrap to the chord's first notes an octave higher. In A minor k =
                // 4 gives 60 + 12 = 72, or 84 in the back half.
                var note = chord[k % 3] + 12 * (k / 3) + (second ? 12 : 0);
                Mix.AddWrapped(echoed, arp.Get(note), grid.At(bar, s), 0.21f);
            }

            // The ping sounds on the even bars of both halves.
            if (bar % 2 == 0)
            {
                var f = Pitch.MidiToHz(88f);
                ping[0] = new Partial(f, 0.12f, 0.4f);
                ping[1] = new Partial(f * 2.76f, 0.03f, 0.1f);
                AddModalWrapped(echoed, grid.At(bar, 0), sampleRate, ping);
            }
        }

        // Three steps make a dotted eighth, 0.375 s. It runs before the join below, so drums, bass
        // and pad get no echo.
        Echo.Apply(echoed, sampleRate, step * 3f, 0.4f, 0.35f, loop: true);
        Mix.Add(mix, echoed, 0);
        Reverb.Apply(mix, sampleRate, 0.45f, 0.5f, 0.15f, loop: true);
        return MusicMaster.Apply(mix);
    }

    /// <summary>
    /// Renders the partials into a scratch buffer first, so that AddWrapped can carry a ring past
    /// the loop's end round to its start. The 2 s buffer also limits how long the ring lasts.
    /// </summary>
    private static void AddModalWrapped(float[] loop, int start, int sampleRate, ReadOnlySpan<Partial> partials)
    {
        var note = new float[Mix.Samples(2f, sampleRate)];
        Modal.Add(note, 0, sampleRate, partials);
        Mix.AddWrapped(loop, note, start);
    }
}
