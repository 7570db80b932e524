/*
 * Drives audio sources in a scene and compares, line by line, what reaches a recording backend.
 * The constructor plugs that backend into the engine through an AudioSystem; a test then sets
 * properties, plays, steps frames or switches objects on and off, and reads the backend's Calls.
 * The expected lines carry a voice number, 1 for the first source in a test and 2 for the second.
 * Whole lists are compared in several tests, so an extra call fails them as surely as a wrong
 * value.
 */
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Testing;

namespace Swish.Engine.Tests.Audio;

public sealed class AudioSourceTests : SceneTest
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioClip _music = new("music", 100, new float[200]);
    private readonly AudioClip _thud = new("thud", 100, new float[10]);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the call list starts empty. The
    /// system has to be in the engine before a source plays, or the call would not land in
    /// _backend.
    /// </summary>
    public AudioSourceTests() => Engine.AddSystem(new AudioSystem(Engine, _backend));

    [Fact]
    public void Play_volume_loop_pitch_and_stop_reach_the_backend_on_the_source_voice()
    {
        var source = NewSource("speaker");
        source.Clip = _music;
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();
        Assert.True(source.IsPlaying);
        // Settings made before Play travel inside the Play line; from here on the voice is live
        // and each change is sent as its own line.
        source.Volume = 0.25f;
        source.Pitch = 1.5f;
        source.Loop = false;
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(
            ["Play 1 music vol=0.5 pitch=1 loop=True", "Volume 1 0.25", "Pitch 1 1.5", "Loop 1 False", "Stop 1"],
            _backend.Calls);
    }

    [Fact]
    public void One_shots_layer_on_top_without_stopping_anything_and_each_source_has_its_own_voice()
    {
        var a = NewSource("a");
        var b = NewSource("b");
        a.Clip = _music;
        a.Volume = 0.8f;
        a.Play();
        // A one-shot's volume is the source's volume times the argument: 0.8 * 0.5 = 0.4, or 0.8
        // with no argument. For b, 1 * 2 is cut to 1.
        a.PlayOneShot(_thud, 0.5f);
        a.PlayOneShot(_thud);
        b.PlayOneShot(_thud, 2f);
        AudioSystem.Of(Engine).PlayOneShot(_thud, 0.3f);
        Assert.True(a.IsPlaying);
        Assert.Equal(
            [
                "Play 1 music vol=0.8 pitch=1 loop=False",
                "OneShot 1 thud vol=0.4",
                "OneShot 1 thud vol=0.8",
                "OneShot 2 thud vol=1",
                $"OneShot {AudioSystem.SharedVoice} thud vol=0.3",
            ],
            _backend.Calls);
    }

    [Fact]
    public void Pause_and_unpause_keep_the_voice_and_are_not_repeated()
    {
        var source = NewSource("s");
        source.Clip = _music;
        source.Play();
        source.Pause();
        // The source is already paused, so this second call must add no line; the same goes for
        // UnPause below.
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(["Play 1 music vol=1 pitch=1 loop=False", "Pause 1", "Resume 1"], _backend.Calls);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sounds_and_destroying_releases_the_voice()
    {
        var parent = new GameObject(Engine, "parent");
        var source = NewSource("child");
        source.Transform.SetParent(parent.Transform);
        source.Clip = _music;
        source.Loop = true;
        source.Play();
        parent.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal("Stop 1", _backend.Calls[^1]);

        parent.SetActive(true);
        source.Play();
        Step();
        Engine.Destroy(parent);
        // Destroying the parent reaches the child's source, and a playing voice is stopped before
        // it is released.
        Assert.Equal(["Stop 1", "Release 1"], _backend.Calls[^2..]);
    }

    [Fact]
    public void Disabling_the_component_stops_it_and_a_disabled_source_refuses_to_play_with_a_warning()
    {
        var source = NewSource("s");
        source.Clip = _music;
        source.Play();
        source.Enabled = false;
        Assert.Equal("Stop 1", _backend.Calls[^1]);
        // Counted after the Stop line, so the comparison below covers just the two refused calls.
        var before = _backend.Calls.Count;
        source.Play();
        source.PlayOneShot(_thud);
        Assert.Equal(before, _backend.Calls.Count);
        Assert.True(Engine.Log.Contains("AudioSource on 's': Play() ignored"));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_first_frame_whatever_order_the_properties_were_set_in()
    {
        var template = new Template("jukebox", built =>
        {
            var go = new GameObject(built, "jukebox");
            var s = go.AddComponent<AudioSource>();
            s.Clip = _music;
            s.PlayOnAwake = true;
            return go;
        });
        var built = Engine.Instantiate(template).GetComponent<AudioSource>()!;

        // Added in code outside a build: OnEnable has already run when the flag and clip arrive.
        var late = NewSource("late");
        late.PlayOnAwake = true;
        late.Clip = _thud;
        var silent = NewSource("silent");
        silent.Clip = _thud;

        // Nothing plays before the first frame, which is what lets the flag and the clip arrive in
        // either order.
        Assert.Empty(_backend.Calls);
        Step();
        Assert.True(built.IsPlaying);
        Assert.True(late.IsPlaying);
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_again_on_each_re_enable_and_not_on_a_later_frame()
    {
        var source = NewSource("s");
        source.Clip = _music;
        source.PlayOnAwake = true;
        Step();
        source.Stop();
        // The flag is still set, so these frames show that it does not restart a stopped source by
        // itself.
        Step(3);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        // One Play comes from the first frame and one from the reactivation, which takes effect
        // without a Step.
        Assert.Equal(2, _backend.Calls.FindAll(c => c.StartsWith("Play 1 ", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Play_without_a_clip_warns_once_and_sends_nothing()
    {
        var source = NewSource("empty");
        source.Play();
        source.Play();
        Assert.Empty(_backend.Calls);
        Assert.Single(Engine.Log.Lines, l => l.Contains("'empty': Play() has no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void Master_volume_is_clamped_and_forwarded()
    {
        var audio = AudioSystem.Of(Engine);
        audio.MasterVolume = 3f;
        audio.MasterVolume = 0.2f;
        Assert.Equal(["Master 1", "Master 0.2"], _backend.Calls);
    }

    private AudioSource NewSource(string name) => new GameObject(Engine, name).AddComponent<AudioSource>();
}
