/*
 * Checks the synthesised clips as data: names and counts, length, level, loop joins, repeatability
 * and spectrum. The tests read one set built by the class fixture with seed 1, and only the seed
 * test builds more. The spectrum checks use broad ranges that describe a kind of sound, so a clip
 * can be retuned without breaking them as long as its character stays.
 */
using Swish.Engine.Audio.Synthesis;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Audio;

public class GameClipsTests(ClipSetFixture fixture) : IClassFixture<ClipSetFixture>
{
    /// <summary>
    /// The same clips serve every test in the class, so a test must only read the samples.
    /// </summary>
    private readonly GameClipSet _clips = fixture.Clips;

    [Fact]
    public void Every_bank_and_clip_is_there_with_its_name()
    {
        Assert.Equal(GameClips.FloorVariants, _clips.BallImpactFloor.Length);
        Assert.Equal(GameClips.NetVariants, _clips.BallImpactNet.Length);
        Assert.Equal(GameClips.RingVariants, _clips.BallImpactRing.Length);
        Assert.Equal(GameClips.HoopVariants, _clips.BallImpactHoop.Length);
        // At least two variants are needed for a bank to vary at all.
        Assert.All([_clips.BallImpactFloor, _clips.BallImpactNet, _clips.BallImpactRing, _clips.BallImpactHoop],
            bank => Assert.InRange(bank.Length, 2, 8));
        // Cheers are indexed by min(streak, 3); the search plays sounds 0, 1 and 2; pages 0 and 1.
        Assert.Equal(4, _clips.Cheers.Length);
        Assert.Equal(3, _clips.Finding.Length);
        Assert.Equal(2, _clips.Jump.Length);
        Assert.Equal(2, _clips.BmgClips.Length);
        Assert.Equal(["bmgTheme", "bmgSearching"], _clips.BmgClips.Select(c => c.Name));
        Assert.Equal("countDown", _clips.CountDown.Name);
        Assert.Equal("ballImpactFloor0", _clips.BallImpactFloor[0].Name);

        var all = _clips.All();
        // The total covers every bank and single clip, so adding or removing one means changing
        // this number as well.
        Assert.Equal(38, all.Count);
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
        Assert.All(all, c => Assert.Equal(GameClips.SampleRate, c.SampleRate));
    }

    // Name prefix, shortest and longest sensible length in seconds.
    [Theory]
    [InlineData("ballImpactFloor", 0.15f, 0.8f)]
    [InlineData("ballImpactNet", 0.2f, 0.8f)]
    [InlineData("ballImpactRing", 0.4f, 2f)]
    [InlineData("ballImpactHoop", 0.2f, 1f)]
    [InlineData("cheers", 1f, 4f)]
    [InlineData("finding0", 0.3f, 2f)]
    [InlineData("finding1", 0.3f, 2f)]
    [InlineData("finding2", 0.02f, 0.43f)] // repeated every 0.43 s while the list rolls
    [InlineData("jump", 0.1f, 0.6f)]
    [InlineData("button", 0.02f, 0.2f)]
    [InlineData("countDown", 0.1f, 0.6f)] // ticks a second apart
    [InlineData("timeAlert", 0.05f, 0.6f)]
    [InlineData("fightBegin", 0.2f, 1.5f)]
    [InlineData("timeOut", 0.6f, 2.5f)]
    [InlineData("victory", 1f, 4f)]
    [InlineData("defeat", 1f, 4f)]
    [InlineData("bmgTheme", 15f, 31f)]
    [InlineData("bmgSearching", 15f, 31f)]
    public void Clips_have_sensible_lengths(string prefix, float shortest, float longest)
    {
        // A prefix picks a whole bank, such as all four cheers, or a single clip when the full
        // name is given. The check for an empty result matters because Assert.All passes on an
        // empty list, which would hide a misspelt name.
        var matching = _clips.All().Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(matching);
        Assert.All(matching, c => Assert.InRange(c.Length, shortest, longest));
    }

    // How loud each clip is heard is checked by kind, by ear, in the mix's own tests.
    [Fact]
    public void Every_clip_is_finite_and_under_its_peak_ceiling()
    {
        Assert.All(_clips.All(), clip =>
        {
            // Peak and energy guard against different faults: a lone click can have a high peak
            // and still be almost silent on average, which only the root mean square below
            // reveals.
            var peak = 0f;
            double energy = 0;
            foreach (var s in clip.Samples)
            {
                Assert.True(float.IsFinite(s), $"{clip.Name} has a non-finite sample.");
                peak = Math.Max(peak, Math.Abs(s));
                energy += s * s;
            }

            Assert.InRange(peak, 0.05f, SoundLevels.PeakCeiling);
            Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, $"{clip.Name} is nearly silent.");
        });
    }

    [Fact]
    public void One_shots_end_in_silence_without_offset()
    {
        var loops = _clips.BmgClips;
        // The music is left out because it has to carry on through its end instead of falling
        // silent.
        Assert.All(_clips.All().Where(c => !loops.Contains(c)), clip =>
        {
            // Ending on exactly zero avoids a click when playback stops.
            Assert.Equal(0f, clip.Samples[^1]);
            // An average away from zero would mean a constant offset, which wastes headroom and
            // can click at the start and end.
            Assert.InRange(clip.Samples.Average(), -0.01, 0.01);
        });
    }

    [Fact]
    public void Music_loops_join_without_a_jump()
    {
        Assert.All(_clips.BmgClips, clip =>
        {
            var s = clip.Samples;
            // Typical step between neighbouring samples either side of the loop point.
            const int Around = 2000;
            double typical = 0;
            for (var i = 1; i < Around; i++)
            {
                // Adds one step from the start and one from the end: i = 1 takes s[1] - s[0] and
                // s[^1] - s[^2]. The loop runs 1999 times, so the sum is divided by 2 * 1999 =
                // 3998.
                typical += Math.Abs(s[i] - s[i - 1]) + Math.Abs(s[^i] - s[^(i + 1)]);
            }

            typical /= 2 * (Around - 1);
            // When the clip loops, the last sample is followed by the first, so this is the step
            // heard at the join.
            var seam = Math.Abs(s[0] - s[^1]);
            // Four times the usual step still passes as ordinary movement of the wave. The small
            // constant keeps very quiet passages from failing on tiny differences.
            Assert.True(seam <= 4 * typical + 1e-4, $"{clip.Name} jumps by {seam:F4} at the loop point; neighbouring steps average {typical:F4}.");
            // And the end is not a fade to silence: the loop keeps playing through the join.
            Assert.True(Rms(s.AsSpan(s.Length - Around)) > 0.02, $"{clip.Name} fades out before its loop point.");
        });
    }

    [Fact]
    public void Same_seed_gives_the_same_clips_and_another_seed_other_variants()
    {
        // Seed 1 is the fixture's seed, so this second build must match it sample for sample.
        var again = GameClips.Build(1).All();
        var other = GameClips.Build(2);
        var first = _clips.All();

        // Clips are paired by position, which relies on All listing them in the same order each
        // time.
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Samples, again[i].Samples);
        }

        // A floor impact and the biggest cheer stand in for the clips that should change with the
        // seed.
        Assert.NotEqual(_clips.BallImpactFloor[0].Samples, other.BallImpactFloor[0].Samples);
        Assert.NotEqual(_clips.Cheers[3].Samples, other.Cheers[3].Samples);
    }

    [Fact]
    public void Variants_of_a_random_bank_differ_from_each_other()
    {
        Assert.All([_clips.BallImpactFloor, _clips.BallImpactNet, _clips.BallImpactRing, _clips.BallImpactHoop], bank =>
        {
            // Each later variant is compared with the first one of its bank.
            for (var i = 1; i < bank.Length; i++)
            {
                Assert.NotEqual(bank[0].Samples, bank[i].Samples);
            }
        });
    }

    [Fact]
    public void Impacts_sit_where_their_materials_put_them_in_the_spectrum()
    {
        foreach (var floor in _clips.BallImpactFloor)
        {
            // A thump with a slap: much of it low, but not all, or small speakers would play none of it.
            var spectrum = new Spectrum(floor.Samples, floor.SampleRate);
            Assert.InRange(spectrum.ShareBelow(300), 0.3, 0.75);
            Assert.InRange(spectrum.Centroid(), 200, 1500);
        }

        foreach (var net in _clips.BallImpactNet)
        {
            var spectrum = new Spectrum(net.Samples, net.SampleRate);
            // Almost none of the swish may lie below 2000 Hz, which keeps it distinct from the
            // thump of the floor.
            Assert.True(spectrum.ShareBelow(2000) < 0.1, $"{net.Name}: a swish is bright.");
            Assert.InRange(spectrum.Centroid(), 3000, 9000);
        }

        foreach (var board in _clips.BallImpactHoop)
        {
            Assert.InRange(new Spectrum(board.Samples, board.SampleRate).Centroid(), 150, 1000);
        }

        var floorCentroid = new Spectrum(_clips.BallImpactFloor[0].Samples, GameClips.SampleRate).Centroid();
        var netCentroid = new Spectrum(_clips.BallImpactNet[0].Samples, GameClips.SampleRate).Centroid();
        // The ranges above would allow a ratio as low as 3000 / 1500 = 2. This asks for more than
        // 4, so the two sounds stay clearly apart.
        Assert.True(netCentroid > 4 * floorCentroid, $"Swish {netCentroid:F0} Hz should be far above thump {floorCentroid:F0} Hz.");
    }

    [Fact]
    public void Rim_clang_rings_with_inharmonic_partials()
    {
        foreach (var ring in _clips.BallImpactRing)
        {
            var peaks = new Spectrum(ring.Samples, ring.SampleRate).Peaks(4, 1e-3);
            Assert.True(peaks.Count >= 3, $"{ring.Name} should ring with several partials.");
            // The minimum is taken explicitly, so the order in which the peaks are returned does
            // not matter.
            var lowest = peaks.Min();
            Assert.InRange(lowest, 250, 1000);
            // A harmonic tone would put its partials at whole multiples of the lowest; metal does not.
            var offHarmonic = peaks.Where(p => p > lowest * 1.5).Count(p =>
            {
                // With a lowest partial of 400 Hz, one at 1100 has a ratio of 2.75, which is 0.25
                // from a whole number and counts as off harmonic. One at 1208 has 3.02 and does
                // not. Partials up to 600 Hz, the lowest among them, were filtered out beforehand.
                var ratio = p / lowest;
                return Math.Abs(ratio - Math.Round(ratio)) > 0.1;
            });
            Assert.True(offHarmonic >= 2, $"{ring.Name} partials {string.Join(", ", peaks.Select(p => p.ToString("F0")))} Hz are too harmonic for metal.");
        }
    }

    [Fact]
    public void Tones_sound_at_their_pitch_and_cheers_grow()
    {
        // The strongest peak must lie within 10 Hz of 880.
        Assert.InRange(new Spectrum(_clips.CountDown.Samples, GameClips.SampleRate).Peaks(1)[0], 870, 890);
        Assert.InRange(new Spectrum(_clips.FightBegin.Samples, GameClips.SampleRate).Centroid(), 2000, 4500);
        Assert.True(new Spectrum(_clips.TimeOut.Samples, GameClips.SampleRate).Peaks(1)[0] < 400, "The horn is a low buzz.");

        for (var i = 1; i < _clips.Cheers.Length; i++)
        {
            var smaller = _clips.Cheers[i - 1];
            var bigger = _clips.Cheers[i];
            // Neighbours are compared in order, so the cheers must grow at every step of the
            // streak, in loudness by at least 1 and also in length.
            Assert.True(Loudness.Loudest(bigger) >= Loudness.Loudest(smaller) + 1f, $"{bigger.Name} should be louder than {smaller.Name}.");
            Assert.True(bigger.Length > smaller.Length, $"{bigger.Name} should last longer than {smaller.Name}.");
        }
    }

    /// <summary>
    /// Root mean square, the average level of a stretch of samples: 0.3 and -0.4 give the square
    /// root of 0.25 / 2, about 0.35. An empty span gives NaN, which fails any comparison made with
    /// it.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }
}
