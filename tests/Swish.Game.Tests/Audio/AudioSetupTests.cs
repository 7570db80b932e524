/*
 * Checks how the sound controllers are set up: separate sources over one shared set of clips,
 * clips loaded ahead of play, and samples released only where the backend keeps a copy. Boot adds
 * the controllers, runs a frame and then clears the backend's Calls but not its Loads, so loading
 * can still be inspected afterwards.
 */
using Swish.Game.Audio;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Audio;

public sealed class AudioSetupTests(ClipSetFixture fixture) : AudioTest, IClassFixture<ClipSetFixture>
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
        // Gives the music frames to reach its full level before its volume is read.
        Step(60);
        Sound.Resume();
        Sound.PlayButton();
        Assert.Equal(1f, MusicSource.Volume);
        Assert.Equal("OneShot button vol=1", Backend.Calls[^1]);
    }

    [Fact]
    public void Every_clip_is_handed_over_at_set_up_and_only_the_music_as_loops()
    {
        Boot();
        var clips = AudioSetup.SharedClips;

        // A loop streams from its own copy: loaded as a whole sound too, the theme alone would hold 10 MiB more.
        Assert.Equal(clips.All().Select(c => (c, clips.BmgClips.Contains(c))), Backend.Loads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clips_give_up_their_samples_only_to_a_backend_with_its_own_copy_and_make_the_same_ones_again(bool copies)
    {
        var clips = fixture.Clips;
        // ToArray takes copies to compare with later. Reading Samples also brings back what an
        // earlier case released, since both cases share the fixture's clips.
        var made = clips.All().ToDictionary(c => c, c => c.Samples.ToArray());
        // Has to be set before Boot, which is when the clips are handed over.
        Backend.CopiesLoadedClips = copies;

        Boot(clips: clips);

        // Comes before the next check because reading Samples makes released ones again.
        Assert.All(clips.All(), c => Assert.Equal(!copies, c.HoldsSamples));
        Assert.All(clips.All(), c => Assert.Equal(made[c], c.Samples));
        Assert.All(clips.All(), c => Assert.Equal(made[c].Length / (float)c.SampleRate, c.Length));
    }
}
