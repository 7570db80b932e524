using System.Numerics;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>
/// The settings dialog: music and sound-effect switches and, where the scene has them, buttons to the social
/// dialogs; opened and closed as a sub-panel of a panel manager.
/// </summary>
public static class SettingPanelBuilder
{
    public const string Name = "SettingPanel";

    /// <summary>Extra height the social row takes.</summary>
    public const float SocialRowHeight = 110f;

    public static SettingPanel Build(RectTransform parent, PanelManager manager, Action? facebook = null, Action? google = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var social = facebook != null || google != null;
        var height = 430f + (social ? SocialRowHeight : 0f);
        var box = UiKit.Dialog(parent, Name, new Vector2(540f, height), "Settings", out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new SettingPanel());

        var music = UiRows.SwitchRow(box, "Music", "Music", IconKind.MusicOn, 460f, out var musicRow);
        musicRow.At(UiKit.Top, 0f, -150f);
        var sound = UiRows.SwitchRow(box, "Sound", "Sound effects", IconKind.SoundOn, 460f, out var soundRow);
        soundRow.At(UiKit.Top, 0f, -240f);
        panel.musicBar = music;
        panel.audioBar = sound;
        music.OnValueChanged.AddListener(panel.MusicSetting);
        sound.OnValueChanged.AddListener(panel.AudioSetting);

        if (social)
        {
            SocialRow(box, manager, facebook, google);
        }

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(manager.ButtonClick);
        close.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));
        var done = UiButtons.Button(box, "Done", "DONE", ButtonStyle.Confirm, new Vector2(240f, 84f), IconKind.Check);
        done.At(UiKit.Bottom, 0f, 68f);
        done.OnClick.AddListener(manager.ButtonClick);
        done.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));
        return panel;
    }

    private static void SocialRow(RectTransform box, PanelManager manager, Action? facebook, Action? google)
    {
        var size = new Vector2(220f, 76f);
        if (facebook != null)
        {
            var button = UiButtons.Button(box, "Facebook", "Facebook", ButtonStyle.Secondary, size, IconKind.Star);
            button.At(UiKit.Top, -118f, -340f);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(facebook);
        }

        if (google != null)
        {
            var button = UiButtons.Button(box, "Google", "Google", ButtonStyle.Secondary, size, IconKind.Trophy);
            button.At(UiKit.Top, 118f, -340f);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(google);
        }
    }
}
