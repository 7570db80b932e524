/*
 * Checks when an audio clip may let go of its sample array. A clip built from a recipe can drop
 * the array and run the recipe again on the next read; a clip built from a ready-made array
 * refuses and keeps it. Tone's values depend on the index alone, so arrays from separate runs can
 * be compared.
 */
using Swish.Engine.Audio;

namespace Swish.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_synthesised_clip_gives_up_its_samples_and_makes_the_same_ones_again()
    {
        var runs = 0;
        var clip = AudioClip.Synthesised("tone", 8000, () =>
        {
            runs++;
            return Tone(800);
        });
        var first = clip.Samples.ToArray();

        Assert.True(clip.CanReleaseSamples);
        Assert.True(clip.ReleaseSamples());
        Assert.False(clip.HoldsSamples);
        Assert.False(clip.ReleaseSamples());
        Assert.Equal(800, clip.SampleCount);
        // 800 samples at 8000 per second last 0.1 s. Count and length stay readable after the
        // release, without running the recipe again.
        Assert.Equal(0.1f, clip.Length);
        Assert.Equal(1, runs);

        Assert.Equal(first, clip.Samples);
        Assert.True(clip.HoldsSamples);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_clip_made_from_samples_keeps_them()
    {
        var samples = Tone(100);
        var clip = new AudioClip("hand-made", 8000, samples);

        Assert.False(clip.CanReleaseSamples);
        Assert.False(clip.ReleaseSamples());
        Assert.True(clip.HoldsSamples);
        Assert.Same(samples, clip.Samples);
    }

    [Fact]
    public void A_recipe_that_changes_length_fails_with_the_clips_name()
    {
        var length = 100;
        // The post-increment makes the first run 100 samples long and the second 101, the number
        // the message must carry.
        var clip = AudioClip.Synthesised("drifting", 8000, () => Tone(length++));
        clip.ReleaseSamples();

        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("'drifting'", error.Message, StringComparison.Ordinal);
        Assert.Contains("101", error.Message, StringComparison.Ordinal);
    }

    private static float[] Tone(int count)
    {
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            samples[i] = MathF.Sin(i * 0.3f) * 0.5f;
        }

        return samples;
    }
}
