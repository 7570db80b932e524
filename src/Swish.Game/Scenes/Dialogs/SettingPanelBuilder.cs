/*
 * Builds the settings dialog from the top of its box to the bottom and returns its parts as a
 * SettingPanelHandles. Build makes the switches, buttons and key list, and calls LanguageRow,
 * SocialRow and PadKeyList for the rest. Buttons report to the PanelManager for the click and for
 * closing, while the SettingPanel component handles music, sound and the stats reset. Rows have
 * fixed offsets from the top, so what stands below the social row moves down together when that
 * row is present. The keyboard order is set up last, once the buttons exist.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>
/// The settings dialog: music and sound-effect switches, the language switch, buttons to the social dialogs where the scene has them,
/// Reset stats (behind a question), and the list of keys; opened and closed as a sub-panel of a panel manager.
/// </summary>
public static class SettingPanelBuilder
{
    public const string Name = "SettingPanel";
    public const string ResetStatsLabel = "Settings.ResetStats";

    /// <summary>The version line in the dialog's corner.</summary>
    public static Phrase VersionText => new("Settings.Version", TextArg.Plain(GameVersion.Number));

    /// <summary>What each key does, as the settings list it (catalogue keys of the key and its action).</summary>
    public static readonly (string Key, string Action)[] Keys =
    [
        ("Settings.Key.Throw", "Settings.Key.ThrowAction"),
        ("Settings.Key.Back", "Settings.Key.BackAction"),
        ("Settings.Key.Pause", "Settings.Key.PauseAction"),
        ("Settings.Key.Move", "Settings.Key.MoveAction"),
        ("Settings.Key.Press", "Settings.Key.PressAction"),
        ("Settings.Key.Wheel", "Settings.Key.WheelAction"),
        ("Settings.Key.FullScreen", "Settings.Key.FullScreenAction"),
    ];

    /// <summary>What each gamepad button does, as the settings list it after the pad was used (catalogue keys of the actions).</summary>
    public static readonly (PromptPart[] Buttons, string Action)[] PadKeys =
    [
        ([PromptPart.Stick, PromptTexts.StickUpLetGo], "Settings.Key.ThrowAction"),
        ([GamepadButton.B], "Settings.Key.BackAction"),
        ([GamepadButton.Start], "Settings.Pad.PauseAction"),
        ([GamepadButton.DpadUp, PromptTexts.OrLeftStick], "Settings.Key.MoveAction"),
        ([GamepadButton.A], "Settings.Key.PressAction"),
        ([GamepadButton.LeftShoulder, GamepadButton.RightShoulder], "Settings.Pad.PagesAction"),
        ([PromptPart.Stick], "Settings.Pad.ScrollAction"),
    ];

    /// <summary>The name of the key list's i-th key label (key texts hold slashes, which paths cannot).</summary>
    public static string KeyRowName(int i) => $"Key {i}";

    /// <summary>Extra height the social row takes.</summary>
    public const float SocialRowHeight = 86f;

    /// <summary>
    /// Both lists use this row height and add 12, which is 6 of padding above and below: seven rows
    /// give 7 * 28 + 12 = 208.
    /// </summary>
    private const float KeyRowHeight = 28f;

    /// <summary>
    /// A null facebook or google action leaves out that button, and with both null the row and its
    /// extra height go too. The confirm and message templates are loaded here through the parent's
    /// engine, so they have to be registered under the DialogTemplates paths before this runs.
    /// </summary>
    public static SettingPanelHandles Build(RectTransform parent, PanelManager manager, Action? facebook = null, Action? google = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var social = facebook != null || google != null;
        // With a social button the box grows from 830 to 916 and everything from Reset Stats to
        // the key lists moves down by 86: the reset button goes from -408 to -494, and the social
        // row takes -408.
        var shift = social ? SocialRowHeight : 0f;
        var box = UiKit.Dialog(parent, Name, new Vector2(560f, 830f + shift), new Phrase("Settings.Title"), out var animator).RectTransform;
        // The heading is found by its child name, so a dialog frame that names it anything but
        // "Title" breaks the build here.
        var heading = box.Transform.Find("Title")!.GameObject.GetComponent<Text>()!;
        var panel = animator.GameObject.AddComponent(new SettingPanel
        {
            confirmTemplate = parent.Engine.Templates.Load(DialogTemplates.ConfirmDialogPath),
            messageTemplate = parent.Engine.Templates.Load(DialogTemplates.MessageDialogPath),
        });

        var music = UiRows.SwitchRow(box, "Music", new Phrase("Settings.Music"), IconKind.MusicOn, 480f, out var musicRow);
        musicRow.At(UiKit.Top, 0f, -132f);
        var sound = UiRows.SwitchRow(box, "Sound", new Phrase("Settings.Sound"), IconKind.SoundOn, 480f, out var soundRow);
        soundRow.At(UiKit.Top, 0f, -208f);
        panel.musicBar = music;
        panel.audioBar = sound;
        music.OnValueChanged.AddListener(panel.MusicSetting);
        sound.OnValueChanged.AddListener(panel.AudioSetting);

        var languages = LanguageRow(box, manager, -262f);

        var (facebookButton, googleButton) = social ? SocialRow(box, manager, facebook, google, -408f) : (null, null);

        var reset = UiButtons.Button(box, "Reset Stats", new Phrase(ResetStatsLabel), ButtonStyle.Danger, new Vector2(340f, 72f), IconKind.Retry);
        reset.At(UiKit.Top, 0f, -408f - shift);
        reset.OnClick.AddListener(manager.ButtonClick);
        reset.OnClick.AddListener(panel.ResetStatsCallback);

        var title = UiKit.Label(box, "Keys Title", new Phrase("Settings.Keys"), TextStyle.Heading, new Vector2(480f, 40f), TextAlignment.MiddleLeft).At(UiKit.Top, 0f, -478f - shift);
        var listHeight = Keys.Length * KeyRowHeight + 12f;
        var list = UiKit.Image(box, "Keys", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.45f), new Vector2(500f, listHeight));
        // The y of an element is its centre, so half the height is taken off: the 208-high list
        // sits at -604 to put its upper edge at -500, or at -690 and -586 with the social row.
        list.At(UiKit.Top, 0f, -500f - shift - listHeight * 0.5f);
        var padList = PadKeyList(box, -500f - shift, out var padRows);
        // The two lists share one place and this component shows the one for the current input
        // device, with the title following through Changed. It sits on the box and not on a list,
        // so hiding a list does not switch it off as well.
        box.GameObject.AddComponent(new DevicePrompt
        {
            MouseAndKeys = list.GameObject,
            Gamepad = padList.GameObject,
            Changed = device => title.Say(device == InputDevice.Gamepad ? PromptTexts.GamepadTitle : "Settings.Keys"),
        });
        var keyRows = new Text[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
        {
            // Rows count down from the list's top edge: 6 of padding and half a row put the first
            // centre at -20, the next at -48 and the seventh at -188, which leaves 6 free below
            // it.
            var y = -6f - KeyRowHeight * 0.5f - i * KeyRowHeight;
            var key = keyRows[i] = UiKit.Label(list.RectTransform, KeyRowName(i), new Phrase(Keys[i].Key), TextStyle.Caption, new Vector2(200f, 26f), TextAlignment.MiddleLeft, UiSkin.Gold);
            key.FontSize = 24f;
            key.Bold = true;
            key.Wrap = false;
            // Left edge plus half the width: the key text spans 14 to 214 and the action text 218
            // to 490, inside the list's 500.
            key.At(UiKit.TopLeft, 14f + 100f, y);
            var action = UiKit.Label(list.RectTransform, "Action", new Phrase(Keys[i].Action), TextStyle.Caption, new Vector2(272f, 26f), TextAlignment.MiddleLeft);
            action.FontSize = 24f;
            action.Wrap = false;
            action.At(UiKit.TopLeft, 218f + 136f, y);
        }

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(manager.ButtonClick);
        close.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));
        var done = UiButtons.Button(box, "Done", new Phrase("Settings.Done"), ButtonStyle.Confirm, new Vector2(240f, 84f), IconKind.Check);
        done.At(UiKit.Bottom, 0f, 64f);
        done.OnClick.AddListener(manager.ButtonClick);
        done.OnClick.AddListener(() => manager.CloseSubPanel(animator.GameObject));

        // Which build this is, for a player reporting a problem; in the corner beside the main button.
        var version = UiKit.Label(box, "Version", VersionText, TextStyle.Caption, new Vector2(110f, 32f), TextAlignment.MiddleRight, UiSkin.TextMuted);
        version.Wrap = false;
        version.At(new Vector2(1f, 0f), -70f, 34f);

        // Controls are added from top to bottom, except that Close comes last although it stands
        // in the top corner. The social buttons are added only where they were made, and Done is
        // the default.
        var keys = animator.GameObject.AddComponent(new KeyboardNavigator { Default = done });
        keys.Add(music).Add(sound);
        foreach (var button in languages)
        {
            keys.Add(button);
        }

        if (facebookButton != null)
        {
            keys.Add(facebookButton);
        }

        if (googleButton != null)
        {
            keys.Add(googleButton);
        }

        keys.Add(reset).Add(done).Add(close);
        // Neighbouring arguments such as music and sound, or close and done, have the same type,
        // so a swapped pair would still compile.
        return new SettingPanelHandles(panel, box, heading, music, sound, languages, facebookButton, googleButton, reset, title, list.RectTransform, keyRows,
            padList, padRows, close, done);
    }

    // The gamepad's list, in the same place and size as the keys'.
    private static RectTransform PadKeyList(RectTransform box, float top, out RectTransform[] rows)
    {
        // The height follows this table's own length, so the two lists match in size only while
        // PadKeys and Keys have equally many entries, seven each.
        var listHeight = PadKeys.Length * KeyRowHeight + 12f;
        var list = UiKit.Image(box, "Pad Keys", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.45f), new Vector2(500f, listHeight));
        list.At(UiKit.Top, 0f, top - listHeight * 0.5f);
        rows = new RectTransform[PadKeys.Length];
        for (var i = 0; i < PadKeys.Length; i++)
        {
            var y = -6f - KeyRowHeight * 0.5f - i * KeyRowHeight;
            rows[i] = PadGlyphs.Row(list.RectTransform, KeyRowName(i), 188f, TextStyle.Caption, UiSkin.Gold, centred: false, PadKeys[i].Buttons)
                .At(UiKit.TopLeft, 14f + 94f, y);
            var action = UiKit.Label(list.RectTransform, "Action", new Phrase(PadKeys[i].Action), TextStyle.Caption, new Vector2(272f, 26f), TextAlignment.MiddleLeft);
            action.FontSize = 24f;
            action.Wrap = false;
            action.At(UiKit.TopLeft, 218f + 136f, y);
        }

        list.GameObject.SetActive(false);
        return list.RectTransform;
    }

    /// <summary>The language switch: a heading and one button per offered language, the one spoken lit.</summary>
    private static Button[] LanguageRow(RectTransform box, PanelManager manager, float top)
    {
        UiKit.Label(box, "Language Title", new Phrase("Settings.Language"), TextStyle.Heading, new Vector2(480f, 40f), TextAlignment.MiddleLeft)
            .At(UiKit.Top, 0f, top);
        var row = UiKit.Rect(box, "Language", new Vector2(480f, 64f));
        row.At(UiKit.Top, 0f, top - 58f);
        var buttons = new Button[GameLanguages.Offered.Count];
        const float gap = 16f;
        var count = GameLanguages.Offered.Count;
        // The buttons share what the gaps leave of 480: two languages give (480 - 16) / 2 = 232
        // each.
        var width = (480f - gap * (count - 1)) / count;
        for (var i = 0; i < GameLanguages.Offered.Count; i++)
        {
            var code = GameLanguages.Offered[i];
            var button = UiButtons.Button(row, LanguageSwitch.ButtonName(code), new Phrase("Language." + code), ButtonStyle.Secondary, new Vector2(width, 64f));
            // Centre of the i-th button from the row's left edge: with two languages 116 and 364,
            // so the second ends exactly at 480.
            button.At(UiKit.Left, i * (width + gap) + width * 0.5f, 0f);
            button.OnClick.AddListener(manager.ButtonClick);
            // Kept at the language's index in Offered, because SettingPanelHandles.Language finds
            // a button by that same index.
            buttons[i] = button;
        }

        row.GameObject.AddComponent(new LanguageSwitch { buttons = [.. buttons] });
        return buttons;
    }

    /// <summary>
    /// Each button keeps its own side, Facebook from -228 to -8 and Google from 8 to 228, so one
    /// alone is not centred. A null action gives a null button, which Build then leaves out of the
    /// keyboard order.
    /// </summary>
    private static (Button? Facebook, Button? Google) SocialRow(RectTransform box, PanelManager manager, Action? facebook, Action? google, float y)
    {
        Button? facebookButton = null;
        Button? googleButton = null;
        var size = new Vector2(220f, 72f);
        if (facebook != null)
        {
            var button = UiButtons.Button(box, "Facebook", new Phrase("Settings.Facebook"), ButtonStyle.Secondary, size, IconKind.Star);
            button.At(UiKit.Top, -118f, y);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(facebook);
            facebookButton = button;
        }

        if (google != null)
        {
            var button = UiButtons.Button(box, "Google", new Phrase("Settings.Google"), ButtonStyle.Secondary, size, IconKind.Trophy);
            button.At(UiKit.Top, 118f, y);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(google);
            googleButton = button;
        }

        return (facebookButton, googleButton);
    }
}
