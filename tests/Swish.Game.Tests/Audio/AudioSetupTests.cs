/*
 * Checks that the effects and music controllers share one set of clips but play through separate
 * sources, so that pausing one or changing its volume leaves the other alone.
 */
using Swish.Game.Audio;

namespace Swish.Game.Tests.Audio;

public sealed class AudioSetupTests : AudioTest
{
    [Fact]
    public void EachControllerHasItsOwnSourceAndTheSharedClips()
    {
        Boot();
        var clips = AudioSetup.SharedClips;

        Assert.Same(clips, AudioSetup.SharedClips);
        Assert.NotSame(Sound.thisAudio, Music.audioSource);
        Assert.Equal(
            [clips.BallImpactFloor, clips.BallImpactNet, clips.BallImpactRing, clips.BallImpactHoop, clips.BmgClips],
            [Sound.ballImpactFloor, Sound.ballImpactNet, Sound.ballImpactRing, Sound.ballImpactHoop, Music.bmgClips]);

        // Effects off must not mute the music, nor the music's low level quieten the effects.
        Sound.Pause();
        Music.PlayOutGame();
        // Sixty frames let the music's fade reach 1 while the effects are paused.
        Step(60);
        Sound.Resume();
        Sound.PlayButton();
        Assert.Equal(1f, MusicSource.Volume);
        Assert.Equal("OneShot button vol=1", Backend.Calls[^1]);
    }
}
