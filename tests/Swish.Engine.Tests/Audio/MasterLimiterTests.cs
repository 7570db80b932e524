/*
 * Checks the limiter on the final mix: quiet sound passes untouched apart from a fixed delay, loud
 * sums are held under the ceiling by a gain that moves smoothly, and broken samples do no lasting
 * harm. Process changes the samples in place, so tests copy whatever they need for comparison
 * first. Stereo samples are interleaved, two to a frame.
 */
using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class MasterLimiterTests
{
    private const int Rate = 48000;

    [Fact]
    public void A_single_clip_under_the_ceiling_passes_unchanged_only_delayed()
    {
        var limiter = new MasterLimiter(channels: 2, sampleRate: Rate);
        var input = Stereo(Rate / 2, i => 0.93f * MathF.Sin(i * 0.05f) * MathF.Sin(i * 0.0007f));
        var output = (float[])input.Clone();

        // Device buffers come in all sizes; the limiter's state carries across them.
        Process(limiter, output, [1, 7, 480, 1024, 33]);

        // The latency is in frames, so it is doubled to count stereo samples.
        var delay = limiter.LatencyFrames * 2;
        for (var i = delay; i < input.Length; i++)
        {
            // The comparison is exact: below the ceiling the gain must be precisely 1, since even
            // a tiny scaling would change the values.
            Assert.Equal(input[i - delay], output[i]);
        }

        Assert.Equal(1f, limiter.Gain);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(32)]
    public void Any_number_of_loud_sounds_together_stay_under_full_scale(int sounds)
    {
        var limiter = new MasterLimiter(channels: 2, sampleRate: Rate);
        // Seeding with the number of sounds gives each case the same mix on every run.
        var random = new SynthRandom(sounds);
        var mix = new float[Rate * 2];
        for (var s = 0; s < sounds; s++)
        {
            // Full-scale hits starting at random times, some in step with each other.
            var start = random.Next(Rate / 2) * 2;
            var frequency = random.Range(60f, 3000f);
            for (var i = start; i < Math.Min(mix.Length, start + Rate); i += 2)
            {
                // The index counts samples, two per frame, hence the division by 2 before dividing
                // by the rate.
                var t = (i - start) / 2f / Rate;
                var v = 0.9f * MathF.Sin(2f * MathF.PI * frequency * t) * MathF.Exp(-t / 0.3f);
                mix[i] += v;
                mix[i + 1] += v * 0.8f;
            }
        }

        // Guards the test itself: a mix that never got loud would pass without any limiting.
        Assert.True(Mix.Peak(mix) > 1.2f, "the sum should go well past full scale before the limiter");
        var gains = new List<float>();
        for (var f = 0; f < mix.Length; f += 2)
        {
            // One frame at a time, so that the gain can be read after each.
            limiter.Process(mix.AsSpan(f, 2));
            gains.Add(limiter.Gain);
        }

        // The lower bound catches a limiter that keeps the peak down by muting everything.
        Assert.InRange(Mix.Peak(mix), 0.5f, limiter.Ceiling);
        // The gain glides: no step a click could be heard in.
        for (var i = 1; i < gains.Count; i++)
        {
            // The gain may fall by at most one look-ahead's share per frame, so a full drop is
            // spread over the whole look-ahead, and it may rise by at most 0.01.
            Assert.InRange(gains[i] - gains[i - 1], -1f / MasterLimiter.DefaultLookAheadFrames - 1e-4f, 0.01f);
        }
    }

    [Fact]
    public void After_a_loud_moment_quiet_sounds_come_back_to_their_own_level()
    {
        var limiter = new MasterLimiter(channels: 1, sampleRate: Rate);
        var samples = new float[Rate * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (i < Rate / 10 ? 3f : 0.3f) * MathF.Sin(i * 0.06f);
        }

        // A range of an array is a copy, so this keeps the input as it was before Process
        // overwrites it.
        var quiet = samples[^1000..];
        var expected = (float[])quiet.Clone();
        limiter.Process(samples);

        Assert.Equal(1f, limiter.Gain, 4);
        // Peaks are compared, not samples, because the output is delayed. A wave lasts about 105
        // samples, so both stretches hold several whole ones.
        Assert.Equal(Mix.Peak(expected), Mix.Peak(samples.AsSpan(samples.Length - 900)), 3);
    }

    [Fact]
    public void A_broken_sample_is_silenced_and_does_not_stop_the_sound()
    {
        var limiter = new MasterLimiter(channels: 1, sampleRate: Rate);
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 0.06f);
        }

        samples[100] = float.NaN;
        samples[200] = float.PositiveInfinity;
        limiter.Process(samples);

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // By the second half the level must be back to normal, so the infinite sample may not
        // leave the gain held down.
        Assert.Equal(0.5f, Mix.Peak(samples.AsSpan(Rate / 2)), 2);
    }

    private static float[] Stereo(int frames, Func<int, float> wave)
    {
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = wave(i);
            // The right channel is the left inverted at half level, so swapped or blended channels
            // would show up.
            samples[2 * i + 1] = -0.5f * wave(i);
        }

        return samples;
    }

    private static void Process(MasterLimiter limiter, float[] samples, int[] bufferFrames)
    {
        var at = 0;
        var next = 0;
        while (at < samples.Length)
        {
            // Sizes are in frames and repeat in a cycle, with the last buffer cut to what remains:
            // 24000 frames take fifteen rounds of 1545, then 1, 7, 480 and a final 337.
            var length = Math.Min(bufferFrames[next++ % bufferFrames.Length] * 2, samples.Length - at);
            limiter.Process(samples.AsSpan(at, length));
            at += length;
        }
    }
}
