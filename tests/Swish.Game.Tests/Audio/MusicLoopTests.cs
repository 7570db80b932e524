using Swish.Engine.Audio.Synthesis;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Audio;

public class MusicLoopTests
{
    public enum Theme
    {
        Main,
        Searching,
    }

    // Played twice through, the second pass hears every note, echo and reverb tail that crosses
    // from the first: that is what looping the clip must sound like at its start, sample for sample.
    [Theory]
    [InlineData(Theme.Main)]
    [InlineData(Theme.Searching)]
    public void Loop_start_is_exactly_what_follows_its_end(Theme theme)
    {
        var once = Render(theme, 1);
        var twice = Render(theme, 2);

        Assert.Equal(2 * once.Length, twice.Length);
        var worst = 0f;
        var at = 0;
        for (var i = 0; i < once.Length; i++)
        {
            var difference = Math.Abs(twice[once.Length + i] - once[i]);
            if (difference > worst)
            {
                worst = difference;
                at = i;
            }
        }

        Assert.True(worst < 1e-3f, $"{theme} differs from its own continuation by {worst:F4} at {at / (float)GameClips.SampleRate:F3} s.");
    }

    private static float[] Render(Theme theme, int passes) => theme == Theme.Main
        ? ThemeMusic.Render(GameClips.SampleRate, new SynthRandom(5), passes)
        : SearchingMusic.Render(GameClips.SampleRate, new SynthRandom(5), passes);
}
