/*
 * Checks the music controller through the commands that reach the recording backend and through
 * the source's volume. Boot clears the recorded calls, so each list holds only what the test
 * caused. Volume changes are fades that move 1/60 a frame, or 1 a second, and each runs as its own
 * routine until it reaches its target.
 */
using Swish.Game.Audio;

namespace Swish.Game.Tests.Audio;

public sealed class GameBMGControllerTests : AudioTest
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void StartsQuietAndTheMenuThemeLoopsFadingUp()
    {
        Boot();
        Assert.Same(Music, GameBMGController.share);
        Assert.Equal(0.2f, MusicSource.Volume);

        Music.PlayOutGame();

        // Nothing played yet, so there is nothing to stop first.
        Assert.Equal(["Play bmgTheme vol=0.2 loop=True"], Backend.Calls);
        // 24 frames add 24/60 = 0.4 to the starting 0.2. The full rise of 0.8 takes 48 frames, so
        // the 50 run in total end at exactly 1.
        Step(24);
        Assert.Equal(0.6f, MusicSource.Volume, Tolerance);
        Step(26);
        Assert.Equal(1f, MusicSource.Volume);
    }

    // A paused match stops game time, not the music's fades.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void PlayInGameWhileTheThemePlaysOnlyLowersTheVolumeOverAboutEightTenths(float timeScale)
    {
        Boot();
        Music.PlayOutGame();
        Step(60);
        Backend.Calls.Clear();
        Engine.Time.TimeScale = timeScale;

        Music.PlayInGame();
        Step(24);
        Assert.Equal(0.6f, MusicSource.Volume, Tolerance);
        // After 46 frames the volume is 1 - 46/60, about 0.233 and still above the target. The
        // next four frames pass the 48 needed, and it must stop at exactly 0.2.
        Step(22);
        Assert.True(MusicSource.Volume > 0.2f, $"volume {MusicSource.Volume} reached 0.2 before 0.8 s");
        Step(4);

        Assert.Equal(0.2f, MusicSource.Volume);
        // No backend call means that the theme was neither stopped nor restarted.
        Assert.Empty(Backend.Calls);
        Assert.True(MusicSource.IsPlaying);
        Assert.Equal("bmgTheme", MusicSource.Clip!.Name);
    }

    [Fact]
    public void TheSearchThemeReplacesTheMenuTheme()
    {
        Boot();
        Music.PlayOutGame();
        Backend.Calls.Clear();

        Music.PlaySearching();
        // The repeated request must add no call, because that theme is already playing.
        Music.PlaySearching();

        Assert.Equal(["Stop", "Play bmgSearching vol=0.2 loop=True"], Backend.Calls);
    }

    [Fact]
    public void WithMusicOffANewThemeStartsPausedAndResumesWhenMusicIsTurnedOn()
    {
        Boot(musicOn: false);

        Music.PlayOutGame();

        Assert.Equal(["Play bmgTheme vol=0.2 loop=True", "Pause"], Backend.Calls);
        Assert.False(MusicSource.IsPlaying);
        // The fade goes on while the music is paused, which is why the volume is already 1 on
        // resuming.
        Step(60);

        Data.SaveBMGPrefs(1);
        Music.Resume();

        Assert.Equal(["Play bmgTheme vol=0.2 loop=True", "Pause", "Resume"], Backend.Calls);
        Assert.True(MusicSource.IsPlaying);
        Assert.Equal(1f, MusicSource.Volume);
    }

    // Switching only leaves a theme alone while it sounds: a stopped one starts over.
    [Theory]
    [InlineData("Resume", new[] { "Play bmgTheme vol=0.2 loop=True" })]
    [InlineData("PlayInGame", new[] { "Stop", "Play bmgTheme vol=0.2 loop=True" })]
    public void AStoppedThemeStartsAgain(string operation, string[] expected)
    {
        Boot();
        Music.PlayOutGame();
        Music.Stop();
        Backend.Calls.Clear();

        // Looking the method up by name lets one test body cover both; the names in the test data
        // must match public methods without parameters.
        var method = typeof(GameBMGController).GetMethod(operation)!;
        method.Invoke(Music, []);
        // The second call finds the theme sounding and must leave it alone, so the expected list
        // has a single Play.
        method.Invoke(Music, []);

        Assert.Equal(expected, Backend.Calls);
        Assert.True(MusicSource.IsPlaying);
    }

    [Fact]
    public void FadesAreNotCancelledEachStepsUntilItsOwnTarget()
    {
        Boot();
        Music.SmoothVolume(1f);
        Step(12);
        Assert.Equal(0.4f, MusicSource.Volume, Tolerance);

        // Up and down both step each frame: the volume holds.
        Music.SmoothVolume(0.2f);
        Step(30);
        Assert.Equal(0.4f, MusicSource.Volume, Tolerance);
        // Both fades are still alive: they cancel out each frame, so neither gets to its target.
        Assert.Equal(2, Engine.Routines.Count);

        // A second fade up outweighs the one down: up to 1, where both fades up end, then down alone to 0.2.
        Music.SmoothVolume(1f);
        // The peak is tracked inside the condition, which sees the volume as the frames go by. Two
        // fades up against one down gain 1/60 a frame, so 0.4 to 1 takes about 36 frames and the
        // fall to 0.2 about 48 more, well within the limit of 200.
        var loudest = 0f;
        Assert.True(RunUntil(() =>
        {
            loudest = MathF.Max(loudest, MusicSource.Volume);
            return Engine.Routines.Count == 0;
        }, 200));

        Assert.Equal(1f, loudest);
        Assert.Equal(0.2f, MusicSource.Volume);
    }
}
