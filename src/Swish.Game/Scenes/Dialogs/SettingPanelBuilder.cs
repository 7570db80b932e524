using System.Numerics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>
/// The settings dialog: music and sound-effect switches, buttons to the social dialogs where the scene has them,
/// Reset stats (behind a question), and the list of keys; opened and closed as a sub-panel of a panel manager.
/// </summary>
public static class SettingPanelBuilder
{
    public const string Name = "SettingPanel";
    public const string ResetStatsLabel = "Reset stats";

    /// <summary>The version line in the dialog's corner.</summary>
    public static string VersionText => $"Version {GameVersion.Number}";

    /// <summary>What each key does, as the settings list it.</summary>
    public static readonly (string Key, string Action)[] Keys =
    [
        ("Drag up", "throw the ball"),
        ("Escape", "back"),
        ("P", "pause the match"),
        ("Arrow keys", "move between buttons"),
        ("Enter / Space", "press the chosen button"),
        ("Mouse wheel", "scroll, sliders, switches"),
        ("F11 / Alt+Enter", "full screen"),
    ];

    /// <summary>The name of the key list's i-th key label (key texts hold slashes, which paths cannot).</summary>
    public static string KeyRowName(int i) => $"Key {i}";

    /// <summary>Extra height the social row takes.</summary>
    public const float SocialRowHeight = 86f;

    public static SettingPanel Build(RectTransform parent, PanelManager manager, Action? facebook = null, Action? google = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var social = facebook != null || google != null;
        var shift = social ? SocialRowHeight : 0f;
        var box = UiKit.Dialog(parent, Name, new Vector2(560f, 800f + shift), "Settings", out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new SettingPanel
        {
            confirmTemplate = parent.Engine.Templates.Load(DialogTemplates.ConfirmDialogPath),
            messageTemplate = parent.Engine.Templates.Load(DialogTemplates.MessageDialogPath),
        });

        var music = UiRows.SwitchRow(box, "Music", "Music", IconKind.MusicOn, 480f, out var musicRow);
        musicRow.At(UiKit.Top, 0f, -140f);
        var sound = UiRows.SwitchRow(box, "Sound", "Sound effects", IconKind.SoundOn, 480f, out var soundRow);
        soundRow.At(UiKit.Top, 0f, -224f);
        panel.musicBar = music;
        panel.audioBar = sound;
        music.OnValueChanged.AddListener(panel.MusicSetting);
        sound.OnValueChanged.AddListener(panel.AudioSetting);

        var socialButtons = social ? SocialRow(box, manager, facebook, google) : [];

        var reset = UiButtons.Button(box, "Reset Stats", ResetStatsLabel, ButtonStyle.Danger, new Vector2(300f, 72f), IconKind.Retry);
        reset.At(UiKit.Top, 0f, -318f - shift);
        reset.OnClick.AddListener(manager.ButtonClick);
        reset.OnClick.AddListener(panel.ResetStatsCallback);

        UiKit.Label(box, "Keys Title", "Keys", TextStyle.Heading, new Vector2(480f, 40f), TextAlignment.MiddleLeft).At(UiKit.Top, 0f, -396f - shift);
        var list = UiKit.Image(box, "Keys", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.45f), new Vector2(500f, Keys.Length * 34f + 16f));
        list.At(UiKit.Top, 0f, -420f - shift - (Keys.Length * 34f + 16f) * 0.5f);
        for (var i = 0; i < Keys.Length; i++)
        {
            var y = -8f - 17f - i * 34f;
            var key = UiKit.Label(list.RectTransform, KeyRowName(i), Keys[i].Key, TextStyle.Caption, new Vector2(190f, 32f), TextAlignment.MiddleLeft, UiSkin.Gold);
            key.Bold = true;
            key.Wrap = false;
            key.At(UiKit.TopLeft, 18f + 95f, y);
            var action = UiKit.Label(list.RectTransform, "Action", Keys[i].Action, TextStyle.Caption, new Vector2(280f, 32f), TextAlignment.MiddleLeft);
            action.Wrap = false;
            action.At(UiKit.TopLeft, 210f + 140f, y);
        }

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(manager.ButtonClick);
        close.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));
        var done = UiButtons.Button(box, "Done", "DONE", ButtonStyle.Confirm, new Vector2(240f, 84f), IconKind.Check);
        done.At(UiKit.Bottom, 0f, 64f);
        done.OnClick.AddListener(manager.ButtonClick);
        done.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));

        // Which build this is, for a player reporting a problem; in the corner beside the main button.
        var version = UiKit.Label(box, "Version", VersionText, TextStyle.Caption, new Vector2(110f, 32f), TextAlignment.MiddleRight, UiSkin.TextMuted);
        version.Wrap = false;
        version.At(new Vector2(1f, 0f), -70f, 34f);

        var keys = animator.GameObject.AddComponent(new KeyboardNavigator { Default = done });
        keys.Add(music).Add(sound);
        foreach (var button in socialButtons)
        {
            keys.Add(button);
        }

        keys.Add(reset).Add(done).Add(close);
        return panel;
    }

    private static List<Button> SocialRow(RectTransform box, PanelManager manager, Action? facebook, Action? google)
    {
        var buttons = new List<Button>(2);
        var size = new Vector2(220f, 72f);
        if (facebook != null)
        {
            var button = UiButtons.Button(box, "Facebook", "Facebook", ButtonStyle.Secondary, size, IconKind.Star);
            button.At(UiKit.Top, -118f, -310f);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(facebook);
            buttons.Add(button);
        }

        if (google != null)
        {
            var button = UiButtons.Button(box, "Google", "Google", ButtonStyle.Secondary, size, IconKind.Trophy);
            button.At(UiKit.Top, 118f, -310f);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(google);
            buttons.Add(button);
        }

        return buttons;
    }
}
