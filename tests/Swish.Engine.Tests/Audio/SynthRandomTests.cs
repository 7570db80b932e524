/*
 * Checks that SynthRandom repeats its stream for a given seed and that its values keep to their
 * ranges. Seeds are fixed, so the statistical check gives the same result on each run.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class SynthRandomTests
{
    [Fact]
    public void Same_seed_gives_the_same_stream_and_other_seeds_differ()
    {
        var a = new SynthRandom(42);
        var b = new SynthRandom(42);
        var c = new SynthRandom(43);
        var differences = 0;
        for (var i = 0; i < 100; i++)
        {
            var x = a.NextULong();
            Assert.Equal(x, b.NextULong());
            differences += x != c.NextULong() ? 1 : 0;
        }

        Assert.Equal(100, differences);
        // Derive must depend on both arguments, so one is varied at a time.
        Assert.NotEqual(SynthRandom.Derive(1, 100), SynthRandom.Derive(1, 101));
        Assert.NotEqual(SynthRandom.Derive(1, 100), SynthRandom.Derive(2, 100));
    }

    [Fact]
    public void Values_stay_in_their_ranges_and_spread_evenly()
    {
        var random = new SynthRandom(7);
        var buckets = new int[10];
        for (var i = 0; i < 20000; i++)
        {
            var f = random.NextFloat();
            // The upper bound is the largest float below 1, which keeps the bucket index on the
            // next line at 9 or less.
            Assert.InRange(f, 0f, 0.99999994f);
            buckets[(int)(f * 10)]++;
            Assert.InRange(random.Next(5), 0, 4);
            Assert.InRange(random.Range(-3f, 2f), -3f, 2f);
        }

        // 20000 draws over 10 buckets average 2000, with 10 % allowed either way.
        Assert.All(buckets, count => Assert.InRange(count, 1800, 2200));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(0));
    }
}
