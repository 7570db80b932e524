/*
 * Checks the sample-buffer helpers in Mix, and Echo and Reverb, on small hand-computed arrays and
 * on sine waves from SignalProbe. Mix.Scale, SoftClip, Normalize, the fades and SubtractMean
 * change the array they are given, so the levels test passes one buffer through several of them
 * and each check depends on the calls before it. Exact values are compared where the arithmetic is
 * simple, ranges where a curve is involved.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class MixTests
{
    [Fact]
    public void Add_drops_what_overhangs_and_AddWrapped_carries_it_to_the_start()
    {
        float[] note = [1f, 2f, 3f, 4f];
        var plain = new float[6];
        var loop = new float[6];

        // The note starts at index 4 of 6, so 1 and 2 land at half gain and 3 and 4 are dropped.
        Mix.Add(plain, note, 4, 0.5f);
        // Here 3 and 4 wrap to indexes 0 and 1 as 1.5 and 2.
        Mix.AddWrapped(loop, note, 4, 0.5f);
        // A negative offset wraps too: the note's first sample goes to index 5 and the rest to 0,
        // 1 and 2, at full gain.
        Mix.AddWrapped(loop, note, -1);

        Assert.Equal([0f, 0f, 0f, 0f, 0.5f, 1f], plain);
        Assert.Equal([1.5f + 2f, 2f + 3f, 4f, 0f, 0.5f, 1f + 1f], loop);
    }

    [Fact]
    public void Levels_and_fades_do_what_they_say()
    {
        var samples = SignalProbe.Sine(100f, 0.1f);
        Mix.Scale(samples, 3f);
        Mix.SoftClip(samples, 2f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, Mix.Peak(samples), 2);

        Mix.Normalize(samples, 0.5f);
        Assert.Equal(0.5f, Mix.Peak(samples), 4);

        Mix.FadeOut(samples, 100);
        Assert.Equal(0f, samples[^1]);
        Mix.FadeIn(samples, 100);
        Assert.Equal(0f, samples[0]);

        var offset = SignalProbe.Sine(100f, 0.1f);
        for (var i = 0; i < offset.Length; i++)
        {
            offset[i] += 0.3f;
        }

        Mix.SubtractMean(offset);
        Assert.InRange(offset.Average(), -1e-4, 1e-4);

        // Silence has a peak of zero, so Normalize must not divide by it; the samples have to stay
        // 0 and not turn into NaN.
        var silence = new float[10];
        Mix.Normalize(silence);
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Soft_clip_keeps_order_and_saturates_smoothly()
    {
        // Starts below the lowest allowed output, so the first comparison passes.
        var previous = -2f;
        for (var x = -6f; x <= 6f; x += 0.01f)
        {
            var y = Mix.Saturate(x);
            Assert.True(y >= previous, $"Saturate must not fall: {x} gave {y} after {previous}.");
            Assert.InRange(y, -1f, 1f);
            Assert.InRange(y - MathF.Tanh(x), -0.025f, 0.025f);
            previous = y;
        }
    }

    [Fact]
    public void Soft_limit_leaves_quiet_samples_and_keeps_loud_ones_under_the_ceiling()
    {
        // The second value lies exactly on the 0.6 threshold and must still pass unchanged.
        float[] samples = [0.3f, -0.6f, 0.9f, -2f, 50f];

        Mix.SoftLimit(samples, 0.95f, 0.6f);

        Assert.Equal(0.3f, samples[0]);
        Assert.Equal(-0.6f, samples[1]);
        Assert.InRange(samples[2], 0.75f, 0.9f);
        Assert.InRange(samples[3], -0.95f, -0.9f);
        Assert.InRange(samples[4], 0.94f, 0.95f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Echo_and_reverb_in_loop_mode_carry_the_tail_round_to_the_start(bool loop)
    {
        var echo = new float[SignalProbe.Rate];
        // Index 44090 plus a delay of 4410 is 48500, which wraps to 4400 in a loop of 44100
        // samples.
        echo[^10] = 1f;
        Echo.Apply(echo, SignalProbe.Rate, 0.1f, 0.5f, 0.5f, loop);

        var reverb = new float[SignalProbe.Rate];
        reverb[^10] = 1f;
        Reverb.Apply(reverb, SignalProbe.Rate, 0.5f, 0.4f, 1f, loop);

        // The first repeat of an impulse 10 samples before the end lands 10 samples short of the delay.
        var firstRepeat = (int)(0.1f * SignalProbe.Rate) - 10;
        Assert.Equal(loop ? 0.5f : 0f, echo[firstRepeat], 4);
        var startEnergy = SignalProbe.Rms(reverb.AsSpan(0, SignalProbe.Rate / 4));
        if (loop)
        {
            Assert.True(startEnergy > 1e-3f, $"The reverb tail should reach the start of a loop, RMS {startEnergy}.");
        }
        else
        {
            Assert.Equal(0f, startEnergy);
        }
    }
}
