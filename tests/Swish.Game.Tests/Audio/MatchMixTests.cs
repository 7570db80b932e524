using Swish.Engine.Audio;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Audio;

/// <summary>What the device would be handed while a real match scene plays, rendered from what the scene started.</summary>
public class MatchMixTests : SingleMatchTest
{
    [Fact]
    public void The_count_down_under_the_match_music_stays_under_full_scale()
    {
        StartMatch(SingleType.ARCADE);
        // The loading screen puts the music under the match; a match started directly does it here.
        GameBMGController.share!.PlayInGame();
        var from = Backend.Clock;
        RunCountDown();
        Seconds(1f);

        var heard = Backend.Timeline.Where(s => s.At >= from || s.Loop).ToList();
        var sound = GameSoundController.share!;
        Assert.Contains(heard, s => s.Clip == sound.fightBegin);
        Assert.Equal(3, heard.Count(s => s.Clip == sound.countDown));
        Assert.Contains(heard, s => s.Loop && s.Clip == GameBMGController.share.bmgClips[0]);

        var mix = new MixDown(AudioSetup.SharedClips.Button.SampleRate, (float)(Backend.Clock - from) + 1f);
        foreach (var s in heard)
        {
            mix.Add(s.Clip, s.Volume, (float)Math.Max(0, s.At - from), s.Loop);
        }

        var (peak, cut) = mix.Limited();
        Assert.True(peak <= MasterLimiter.DefaultCeiling, $"{peak:F3} leaves the mix.");
        Assert.True(cut <= 3f, $"the limiter cuts {cut:F1} dB at the start of a match (summed {mix.RawPeak:F3}).");
    }
}
