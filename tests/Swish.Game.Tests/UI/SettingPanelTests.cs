/*
 * Checks that the settings panel on the title screen shows the saved music and effects flags, and
 * that moving a switch saves the flag and acts on the sound. Each test opens the panel through the
 * title's button, then taps the sliders or calls the panel's handlers directly. CountingStore
 * records the writes and Backend the sound calls, and both are cleared after opening so that only
 * the tested action is seen.
 */
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.UI;

public sealed class SettingPanelTests : GameSceneTest
{
    private readonly CountingStore _store = new();

    /// <summary>
    /// The store must be in place before OpenSettings starts the scene, which reads the flags from
    /// it.
    /// </summary>
    public SettingPanelTests() => Engine.Preferences = _store;

    private StartSceneHandles Title => Handles<StartSceneHandles>();

    private SettingPanel Panel => Title.SettingPanel.Panel;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Showing_the_panel_sets_the_switches_from_the_saved_flags(int music, int effects)
    {
        _store.SetInt(PrefKeys.Music, music);
        _store.SetInt(PrefKeys.Audio, effects);
        OpenSettings();
        Assert.Equal((music, effects), ((int)Panel.musicBar!.Value, (int)Panel.audioBar!.Value));
    }

    [Fact]
    public void Moving_the_music_switch_saves_the_flag_and_pauses_or_resumes_the_music_but_its_stored_value_changes_nothing()
    {
        OpenSettings();
        _store.Writes.Clear();
        Backend.Calls.Clear();

        // The saved flag is 1 here, so 1 changes nothing, and 1.7 counts as the same state.
        Panel.MusicSetting(1f);
        Panel.MusicSetting(1.7f);
        Assert.Empty(_store.Writes);
        Assert.Empty(Backend.Calls);

        TapSwitch(Title.SettingPanel.Music, right: false);
        Assert.Equal(0f, Panel.musicBar!.Value);
        Assert.Equal(["Music=0"], _store.Writes);
        // Keeps only pauses and resumes, as other sound calls may be recorded too.
        Assert.Equal(["Pause"], Backend.Calls.FindAll(c => c is "Pause" or "Resume"));

        TapSwitch(Title.SettingPanel.Music, right: true);
        Assert.Equal(["Music=0", "Music=1"], _store.Writes);
        Assert.Equal(["Pause", "Resume"], Backend.Calls.FindAll(c => c is "Pause" or "Resume"));
        Assert.True(GlobalData.share!.IsBMGOn());
    }

    [Fact]
    public void The_effects_switch_silences_and_restores_the_sound_effects()
    {
        OpenSettings();
        _store.Writes.Clear();
        // The switch works through this source's volume, 0 or 1, rather than by pausing it as the
        // music switch does.
        var effects = GameSoundController.share!.thisAudio!;
        Assert.Equal(1f, effects.Volume);

        Panel.AudioSetting(1f);
        Assert.Empty(_store.Writes);

        TapSwitch(Title.SettingPanel.Sound, right: false);
        Assert.Equal(["Audio=0"], _store.Writes);
        Assert.Equal(0f, effects.Volume);
        Assert.False(GlobalData.share!.IsAudioOn());

        TapSwitch(Title.SettingPanel.Sound, right: true);
        Assert.Equal(["Audio=0", "Audio=1"], _store.Writes);
        Assert.Equal(1f, effects.Volume);
    }

    [Fact]
    public void Reopened_after_a_change_made_elsewhere_the_panel_shows_the_saved_state()
    {
        OpenSettings();
        Tap(Title.SettingPanel.Close);
        Step(20);
        Assert.False(Panel.GameObject.ActiveSelf);

        // Changes the flag while the panel is hidden, so its slider still holds the old 1 until it
        // is shown again.
        GlobalData.share!.SaveBMGPrefs(0);
        _store.Writes.Clear();
        Tap(Title.Settings);
        Step(20);
        Assert.Equal(0f, Panel.musicBar!.Value);
        // Setting the slider on opening must not be taken for a player's move and saved again.
        Assert.Empty(_store.Writes);
    }

    private void OpenSettings()
    {
        StartAt("StartScene");
        Tap(Title.Settings);
        // Twenty frames let the panel finish opening before anything in it is tapped.
        Step(20);
        Assert.True(Panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Taps 8 pixels inside one end of the track. The raycast comes first so that a switch hidden
    /// under another element fails with the name of what covers it, instead of as a missing write.
    /// </summary>
    private void TapSwitch(Slider slider, bool right)
    {
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;
        var x = right ? track.XMax - 8f : track.X + 8f;
        var y = track.Center.Y;
        var hit = UiSystem.Of(Engine).Raycast(new(x, y));
        Assert.True(hit != null && hit.Transform.IsChildOf(slider.Transform), $"the {slider.Transform.Parent!.GameObject.Name} switch is covered by '{hit?.Name}'");
        Click(x, y);
    }
}
