/*
 * Checks how sound behaves when no audio device is there: calls are accepted, the log says so
 * once, and a clip still counts as playing for as long as it would have been heard. The tests add
 * no backend themselves; they play a half-second clip and step frames up to and past its end.
 */
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Testing;

namespace Swish.Engine.Tests.Audio;

public sealed class NullAudioBackendTests : SceneTest
{
    private readonly AudioClip _half = new("half-second", 1000, new float[500]);

    [Fact]
    public void Without_a_device_the_game_is_silent_and_says_so_in_one_line()
    {
        var a = new GameObject(Engine, "a").AddComponent<AudioSource>();
        var b = new GameObject(Engine, "b").AddComponent<AudioSource>();
        a.Clip = b.Clip = _half;
        a.Play();
        b.Play();
        a.PlayOneShot(_half);
        AudioSystem.Of(Engine).PlayOneShot(_half);
        Step(3);

        Assert.Equal("silent", AudioSystem.Of(Engine).Backend.Name);
        Assert.Single(Engine.Log.Lines, l => l.Contains("no audio device", StringComparison.Ordinal));
        Assert.Contains(NullAudioBackend.SilentLine, Engine.Log.Lines);
    }

    /// <summary>
    /// The clip lasts 500 / 1000 = 0.5 s, which is 30 frames at 60 a second, or 15 at pitch 2; the
    /// rows sit one frame either side of that end.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 29, true)]
    [InlineData(false, 1f, 31, false)]
    [InlineData(false, 2f, 14, true)]
    [InlineData(false, 2f, 16, false)]
    [InlineData(true, 1f, 200, true)]
    public void A_silent_clip_plays_for_its_length_in_real_time(bool loop, float pitch, int frames, bool playing)
    {
        var source = new GameObject(Engine, "s").AddComponent<AudioSource>();
        source.Clip = _half;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        Step(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_silent_clip_keeps_real_time_when_the_game_is_frozen_and_holds_still_while_paused()
    {
        var source = new GameObject(Engine, "s").AddComponent<AudioSource>();
        source.Clip = _half;
        Engine.Time.TimeScale = 0f;
        source.Play();
        Step(10);
        source.Pause();
        Step(60);
        source.UnPause();
        // 10 frames before the pause and 19 after make 29 of 30, so the clip still plays; two more
        // pass its end.
        Step(19);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }
}
