/*
 * Renders the main theme by the bar: drums, bass, stabs and either pad or arpeggio are laid onto a
 * wrapping grid, then the lead hook is added in a loop of its own. One-shots and notes are
 * rendered once and copied, and tails past the end return at the start. Drums and chords go to one
 * buffer, arpeggio and lead to another that alone gets the echo; they are then summed, given
 * reverb and levelled, in loop mode throughout. Bars are counted from 0 in the code, and
 * bar-dependent choices use the bar within the 16, so extra passes repeat the same music.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>
/// The main theme for menus and matches: 16 bars at 128 BPM in C major, a pumping pop-rock groove.
/// Bars 1-8 groove on chord stabs (with an arpeggio in 5-8), bars 9-16 add a pad and a lead hook;
/// bar 16 ends on a snare fill that runs back into bar 1.
/// </summary>
internal static class ThemeMusic
{
    private const float BeatsPerMinute = 128f;
    private const int Bars = 16;

    // Chord voicings (three notes around middle C) and bass roots, one chord per bar.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67],
        [60, 64, 69], [60, 65, 69], [60, 64, 67], [59, 62, 67],
        [60, 64, 69], [60, 65, 69], [59, 62, 67], [59, 62, 67],
    ];

    /// <summary>
    /// Bass note for the bar at the same index in Chords; change the two together. 36 is C, 41 F,
    /// 43 G and 45 A.
    /// </summary>
    private static readonly int[] Roots = [36, 43, 45, 41, 36, 43, 41, 43, 45, 41, 36, 43, 45, 41, 43, 43];

    // Root, octave bounces on the eighths.
    private static readonly int[] BassPattern = [0, 0, 12, 0, 0, 12, 0, 12];

    /// <summary>
    /// Bars count from 0, so the hook fills the back half, 8 to 15. Notes follow one another
    /// without overlapping, and the last bar stops after step 8, where the long snare fill starts.
    /// </summary>
    private static readonly StepNote[] Hook =
    [
        new(8, 0, 2, 76), new(8, 2, 2, 81), new(8, 4, 2, 79), new(8, 6, 4, 76), new(8, 10, 2, 74), new(8, 12, 4, 76),
        new(9, 0, 4, 72), new(9, 4, 2, 69), new(9, 6, 2, 72), new(9, 8, 6, 74),
        new(10, 0, 2, 76), new(10, 2, 2, 79), new(10, 4, 4, 84), new(10, 8, 2, 83), new(10, 10, 2, 79), new(10, 12, 4, 76),
        new(11, 0, 6, 74), new(11, 6, 2, 71), new(11, 8, 4, 74), new(11, 12, 4, 79),
        new(12, 0, 2, 76), new(12, 2, 2, 81), new(12, 4, 2, 79), new(12, 6, 4, 76), new(12, 10, 2, 74), new(12, 12, 4, 76),
        new(13, 0, 4, 84), new(13, 4, 2, 81), new(13, 6, 2, 77), new(13, 8, 4, 81), new(13, 12, 4, 84),
        new(14, 0, 4, 83), new(14, 4, 4, 86), new(14, 8, 2, 83), new(14, 10, 2, 79), new(14, 12, 4, 74),
        new(15, 0, 8, 79),
    ];

    /// <param name="passes">
    /// Times through the 16 bars. One makes the loop; more are for checking that the loop's start
    /// is exactly what follows its end.
    /// </param>
    public static float[] Render(int sampleRate, SynthRandom random, int passes = 1)
    {
        // At 128 BPM a step lasts about 0.117 s and 16 bars take 30 s. At 48 kHz a step is exactly
        // 5625 samples, so grid positions need no rounding.
        var grid = new LoopGrid(sampleRate, BeatsPerMinute, Bars * passes);
        var mix = new float[grid.Length];
        var echoed = new float[grid.Length];
        var kick = Percussion.Kick(sampleRate);
        // From here the random draws follow a fixed order: snare, clap, the three cymbals, then
        // the hat levels. Reordering them changes the sounds a given generator state produces.
        var snare = Percussion.Snare(sampleRate, random);
        var clap = Percussion.Clap(sampleRate, random);
        var closedHat = Percussion.Cymbal(sampleRate, random, 0.03f, 0.15f);
        var openHat = Percussion.Cymbal(sampleRate, random, 0.16f, 0.5f);
        var crash = Percussion.Cymbal(sampleRate, random, 0.6f, 2f);
        // One level per step of the 16 bars, drawn once so that further passes play the same hats.
        var hatLevels = new float[Bars * LoopGrid.StepsPerBar];
        for (var i = 0; i < hatLevels.Length; i++)
        {
            hatLevels[i] = random.Range(0.85f, 1.1f);
        }

        var step = grid.StepSeconds;
        // Each part has its own cache because the key is only the pitch, and the same pitch sounds
        // different in each part. The bass lasts 1.5 steps of its 2-step slot, leaving it
        // detached.
        var bass = new NoteCache(n => Voices.Bass(sampleRate, Pitch.MidiToHz(n), step * 1.5f));
        var stab = new NoteCache(n => Voices.Pluck(sampleRate, Pitch.MidiToHz(n), 0.08f, 3800f));
        var arp = new NoteCache(n => Voices.Pluck(sampleRate, Pitch.MidiToHz(n), 0.06f, 5000f));
        var pad = new NoteCache(n => Voices.Pad(sampleRate, Pitch.MidiToHz(n), step * 15f));

        for (var bar = 0; bar < grid.Bars; bar++)
        {
            var section = bar % Bars;
            var chorus = section >= 8;
            // The bars that close each half: a short fill in section 7 and a long one in section
            // 15.
            var fill = section == 7 || section == 15;
            // The slice starts at this bar's levels, and AddDrums reads only within its first 16
            // entries.
            AddDrums(mix, grid, bar, chorus, fill, kick, snare, clap, closedHat, openHat, hatLevels.AsSpan(section * LoopGrid.StepsPerBar));
            if (section == 0 || section == 8)
            {
                Mix.AddWrapped(mix, crash, grid.At(bar, 0), 0.22f);
            }

            for (var e = 0; e < BassPattern.Length; e++)
            {
                var note = Roots[section] + BassPattern[e];
                // Eight pattern entries, two steps apart, fill the bar. Over C the notes are 36,
                // 36, 48, 36, 36, 48, 36, 48.
                Mix.AddWrapped(mix, bass.Get(note), grid.At(bar, e * 2), 0.32f);
            }

            var chord = Chords[section];
            // Steps 2, 6, 10 and 14: the stabs fall between the beats, against the kick.
            for (var s = 2; s < LoopGrid.StepsPerBar; s += 4)
            {
                foreach (var note in chord)
                {
                    Mix.AddWrapped(mix, stab.Get(note), grid.At(bar, s), chorus ? 0.16f : 0.2f);
                }
            }

            if (chorus)
            {
                foreach (var note in chord)
                {
                    // The pad plays the chord an octave below the stabs, and 15 of the bar's 16
                    // steps are requested, leaving a step for its release.
                    Mix.AddWrapped(mix, pad.Get(note - 12), grid.At(bar, 0), 0.09f);
                }
            }
            else if (section >= 4)
            {
                // Rolling arpeggio up and down the chord, two octaves.
                int[] order = [0, 1, 2, 3, 4, 5, 4, 3];
                for (var s = 0; s < LoopGrid.StepsPerBar; s++)
                {
                    // The index runs 0 to 5 and back over 8 steps, twice a bar. Above 2 it takes
                    // the same chord notes an octave up: over C, k = 5 gives 67 + 12 = 79.
                    var k = order[s % order.Length];
                    var note = chord[k % 3] + 12 * (k / 3);
                    Mix.AddWrapped(echoed, arp.Get(note), grid.At(bar, s), 0.09f);
                }
            }
        }

        // Keyed by pitch and length: the hook repeats itself.
        var lead = new NoteCache(key => Voices.Lead(sampleRate, Pitch.MidiToHz(key / 32), step * (key % 32 - 0.4f)));
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var note in Hook)
            {
                // Packs pitch and length into one key, which the lead cache unpacks: pitch 76 with
                // 2 steps is 76 x 32 + 2 = 2434, and 2434 / 32 = 76, remainder 2. Lengths must
                // stay below 32 or they spill into the pitch. The note is then held 0.4 step
                // short, which separates it from the next.
                Mix.AddWrapped(echoed, lead.Get(note.Note * 32 + note.Steps), grid.At(pass * Bars + note.Bar, note.Step), 0.22f);
            }
        }

        // A dotted-eighth echo on the melodic parts, carried around the loop.
        Echo.Apply(echoed, sampleRate, step * 3f, 0.3f, 0.3f, loop: true);
        // Joined only after the echo, so drums, bass, stabs and pad stay free of it, while the
        // reverb below covers both buffers.
        Mix.Add(mix, echoed, 0);
        Reverb.Apply(mix, sampleRate, 0.35f, 0.5f, 0.12f, loop: true);
        return MusicMaster.Apply(mix);
    }

    /// <summary>
    /// Lays one bar of drums into mix. The bar counts across passes and places the hits, whereas
    /// hatLevels begins at the bar's own first step.
    /// </summary>
    private static void AddDrums(float[] mix, LoopGrid grid, int bar, bool chorus, bool fill,
        float[] kick, float[] snare, float[] clap, float[] closedHat, float[] openHat, ReadOnlySpan<float> hatLevels)
    {
        if (chorus)
        {
            for (var s = 0; s < LoopGrid.StepsPerBar; s += 4)
            {
                Mix.AddWrapped(mix, kick, grid.At(bar, s), 0.5f);
            }
        }
        else
        {
            // Kicks on beats one and three, with a softer one an eighth after beat three.
            Mix.AddWrapped(mix, kick, grid.At(bar, 0), 0.5f);
            Mix.AddWrapped(mix, kick, grid.At(bar, 8), 0.5f);
            Mix.AddWrapped(mix, kick, grid.At(bar, 10), 0.38f);
        }

        Mix.AddWrapped(mix, snare, grid.At(bar, 4), 0.5f);
        Mix.AddWrapped(mix, snare, grid.At(bar, 12), 0.5f);
        if (chorus)
        {
            Mix.AddWrapped(mix, clap, grid.At(bar, 4), 0.3f);
            Mix.AddWrapped(mix, clap, grid.At(bar, 12), 0.3f);
        }

        if (fill)
        {
            // The last bar's fill takes the whole second half; the other covers just the last
            // three steps. The remainder is needed because bar keeps rising with further passes.
            var from = bar % Bars == Bars - 1 ? 8 : 13;
            for (var s = from; s < LoopGrid.StepsPerBar; s++)
            {
                // Step 12 already has the backbeat snare from above; a second copy there would
                // stack on it and stick out of the fill.
                if (s != 12)
                {
                    // A crescendo that starts at 0.2 and stays below 0.45: the long fill ends at
                    // 0.2 + 0.25 x 7/8, about 0.42. The float factor comes first, so the division
                    // does not truncate to zero.
                    Mix.AddWrapped(mix, snare, grid.At(bar, s), 0.2f + 0.25f * (s - from) / (LoopGrid.StepsPerBar - from));
                }
            }
        }

        for (var s = 0; s < LoopGrid.StepsPerBar; s += 2)
        {
            var offbeat = s % 4 == 2;
            if (chorus && offbeat)
            {
                // In the back half the open hat replaces the closed one between the beats, at a
                // fixed level.
                Mix.AddWrapped(mix, openHat, grid.At(bar, s), 0.12f);
            }
            else
            {
                // Hats play on eighths, so only the even entries of hatLevels are used. Off-beats
                // are louder than beats, 0.19 against 0.12.
                Mix.AddWrapped(mix, closedHat, grid.At(bar, s), (offbeat ? 0.19f : 0.12f) * hatLevels[s]);
            }
        }
    }
}
