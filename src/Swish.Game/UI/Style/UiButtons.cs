using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Localization;

namespace Swish.Game.UI.Style;

/// <summary>
/// The game's buttons: chunky pills with a label and an optional icon, round icon buttons, and the large
/// two-line entries of the main menu. The label sits a little high because the pill's darker lip is at its bottom.
/// </summary>
public static class UiButtons
{
    /// <summary>Canvas units the pill's lip takes at the bottom; labels are centred on the face above it.</summary>
    private const float LipShift = 4f;

    public static Button Button(RectTransform parent, string name, string label, ButtonStyle style, Vector2 size, IconKind? icon = null)
    {
        var image = UiKit.Image(parent, name, PillSprite(style), Color.White, size, blocksPointer: true);
        var button = image.GameObject.AddComponent(new Button());
        var face = UiKit.Stretch(image.RectTransform, "Face");
        face.AnchoredPosition = new Vector2(0f, LipShift);
        var text = UiKit.Label(face, "Label", label, TextStyle.Heading, Vector2.Zero);
        text.FontSize = size.Y >= 96f ? 36f : size.Y >= 72f ? 30f : 25f;
        text.Wrap = false;
        var rt = text.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        if (icon is { } kind)
        {
            var iconSize = MathF.Min(size.Y * 0.5f, 48f);
            var iconImage = UiKit.Icon(face, "Icon", kind, iconSize, IconTint(kind, style)).At(UiKit.Left, 0f, 0f);
            image.GameObject.AddComponent(new IconLabelLayout { label = text, icon = iconImage.RectTransform, size = size }).Apply();
        }
        else
        {
            // The rounded ends are half the height: a low pill's word can come closer to them.
            var inset = MathF.Min(18f, size.Y * 0.25f);
            rt.OffsetMin = new Vector2(inset, 0f);
            rt.OffsetMax = new Vector2(-inset, 0f);
        }

        StyleLabel(text, style);
        return button;
    }

    /// <summary>A pill whose label is a catalogue phrase, said again when the language changes.</summary>
    public static Button Button(RectTransform parent, string name, Phrase label, ButtonStyle style, Vector2 size, IconKind? icon = null)
    {
        var button = Button(parent, name, "", style, size, icon);
        GameTexts.Of(button.Engine);
        LabelOf(button).Say(label);
        button.GetComponent<IconLabelLayout>()?.Apply();
        return button;
    }

    /// <summary>A main-menu entry whose title and explanation are catalogue phrases.</summary>
    public static Button MenuEntry(RectTransform parent, string name, Phrase title, Phrase subtitle, IconKind icon, ButtonStyle style, Vector2 size)
    {
        var button = MenuEntry(parent, name, "", "", icon, style, size);
        GameTexts.Of(button.Engine);
        var face = button.Transform.Find("Face");
        face?.Find("Label")?.GameObject.GetComponent<Text>()?.Say(title);
        face?.Find("Subtitle")?.GameObject.GetComponent<Text>()?.Say(subtitle);
        return button;
    }

    /// <summary>The label of a pill made by <see cref="Button(RectTransform, string, string, ButtonStyle, Vector2, IconKind?)"/>.</summary>
    public static Text LabelOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find("Face")?.Find("Label")?.GameObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"'{button.GameObject.Name}' is not a labelled pill.");
    }

    /// <summary>A round button showing only an icon (settings, close, home).</summary>
    public static Button IconButton(RectTransform parent, string name, IconKind icon, ButtonStyle style, float diameter)
    {
        var (sprite, tint) = RoundSprite(style);
        var image = UiKit.Image(parent, name, sprite, tint, new Vector2(diameter), blocksPointer: true);
        var button = image.GameObject.AddComponent(new Button());
        // Both numbers scale with the button: at a diameter of 100 the icon is 52 across and sits
        // 3 above the middle.
        UiKit.Icon(image.RectTransform, "Icon", icon, diameter * 0.52f, IconTint(icon, style)).At(UiKit.Center, 0f, diameter * 0.03f);
        return button;
    }

    /// <summary>A large main-menu entry: icon disc, title, one line of explanation and an arrow.</summary>
    public static Button MenuEntry(RectTransform parent, string name, string title, string subtitle, IconKind icon, ButtonStyle style, Vector2 size)
    {
        var image = UiKit.Image(parent, name, PillSprite(style), Color.White, size, blocksPointer: true);
        var button = image.GameObject.AddComponent(new Button());
        var face = UiKit.Stretch(image.RectTransform, "Face");
        face.AnchoredPosition = new Vector2(0f, LipShift);

        // The horizontal layout follows from the height. For a 560×120 entry the disc is 86 wide
        // with its centre at 63, the text starts at 126 and is 370 wide, and it ends 64 from the
        // right edge, clear of the arrow, which reaches 53 in from there.
        var disc = size.Y - 34f;
        UiKit.Image(face, "Disc", UiSkin.RoundButton, UiSkin.BackgroundDeep.WithAlpha(0.35f), new Vector2(disc)).At(UiKit.Left, 20f + disc * 0.5f, 0f);
        UiKit.Icon(face, "Icon", icon, disc * 0.66f, IconTint(icon, style)).At(UiKit.Left, 20f + disc * 0.5f, 0f);
        var textLeft = 40f + disc;
        var textWidth = size.X - textLeft - 64f;

        var heading = UiKit.Label(face, "Label", title, TextStyle.Heading, new Vector2(textWidth, 40f), TextAlignment.MiddleLeft);
        heading.FontSize = 34f;
        heading.Wrap = false;
        StyleLabel(heading, style);
        // At places a rectangle by its centre, so half the width is added to put the left edge at
        // textLeft.
        heading.At(UiKit.Left, textLeft + textWidth * 0.5f, 15f);

        var caption = UiKit.Label(face, "Subtitle", subtitle, TextStyle.Caption, new Vector2(textWidth, 28f), TextAlignment.MiddleLeft,
            Color.White.WithAlpha(0.88f));
        caption.Wrap = false;
        caption.At(UiKit.Left, textLeft + textWidth * 0.5f, -22f);

        UiKit.Icon(face, "Arrow", IconKind.Next, 34f, Color.White.WithAlpha(0.9f)).At(UiKit.Right, -36f, 0f);
        return button;
    }

    /// <summary>
    /// Light, like any other value not named here, gets the neutral pill. The colour comes from the
    /// sprite, so the factories draw it with a white tint.
    /// </summary>
    public static Sprite PillSprite(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiSkin.ButtonOrange,
        ButtonStyle.Secondary => UiSkin.ButtonBlue,
        ButtonStyle.Confirm => UiSkin.ButtonGreen,
        ButtonStyle.Danger => UiSkin.ButtonRed,
        _ => UiSkin.Button,
    };

    /// <summary>The colour a button's text and outline take on its face.</summary>
    public static Color DarkShade(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiSkin.AccentDark,
        ButtonStyle.Secondary => UiSkin.InfoDark,
        ButtonStyle.Confirm => UiSkin.OkDark,
        ButtonStyle.Danger => UiSkin.CancelDark,
        _ => UiSkin.Panel,
    };

    /// <summary>
    /// Secondary and Danger share the neutral round sprite and differ only by tint, so the two
    /// results have to be used together.
    /// </summary>
    private static (Sprite Sprite, Color Tint) RoundSprite(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (UiSkin.RoundButtonOrange, Color.White),
        ButtonStyle.Confirm => (UiSkin.RoundButtonGreen, Color.White),
        ButtonStyle.Secondary => (UiSkin.RoundButton, UiSkin.Info),
        ButtonStyle.Danger => (UiSkin.RoundButton, UiSkin.Cancel),
        _ => (UiSkin.RoundButton, Color.White),
    };

    /// <summary>
    /// Coloured icons get white so that no tint alters them; the plain ones take the panel colour
    /// on Light buttons and white on the rest.
    /// </summary>
    private static Color IconTint(IconKind icon, ButtonStyle style) =>
        IconArt.IsColored(icon) ? Color.White : style == ButtonStyle.Light ? UiSkin.Panel : Color.White;

    /// <summary>
    /// Runs after UiKit.Label and overrides the colour chosen there. Light returns early with
    /// panel-coloured text and no outline; other styles get white text edged with their DarkShade.
    /// </summary>
    private static void StyleLabel(Text text, ButtonStyle style)
    {
        text.Bold = true;
        if (style == ButtonStyle.Light)
        {
            text.Color = UiSkin.Panel;
            return;
        }

        text.Color = Color.White;
        text.Outline = true;
        text.OutlineColor = DarkShade(style);
        text.OutlineWidth = 2f;
    }
}
