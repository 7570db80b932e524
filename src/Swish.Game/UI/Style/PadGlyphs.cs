using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.UI;

namespace Swish.Game.UI.Style;

/// <summary>
/// Gamepad buttons drawn from the UI skin: face buttons as discs in their usual colours with their letter, the
/// middle and shoulder buttons and the d-pad as small plates with their name, the right stick as a dark disc
/// marked RS. <see cref="Row"/> lays words and glyphs out on one centred line.
/// </summary>
public static class PadGlyphs
{
    private const float Gap = 6f;

    /// <summary>The catalogue key of the letters or name on a button's glyph.</summary>
    public static string NameKey(GamepadButton button) => button switch
    {
        GamepadButton.DpadUp or GamepadButton.DpadDown or GamepadButton.DpadLeft or GamepadButton.DpadRight => "Pad.Dpad",
        _ => $"Pad.{button}",
    };

    /// <summary>A glyph for one button, <paramref name="height"/> tall; discs are square, plates as wide as their name.</summary>
    public static RectTransform Glyph(RectTransform parent, GamepadButton button, float height)
    {
        var key = NameKey(button);
        var name = GameTexts.Text(parent.Engine, key);
        var disc = button is GamepadButton.A or GamepadButton.B or GamepadButton.X or GamepadButton.Y;
        var colour = button switch
        {
            GamepadButton.A => UiSkin.OkDark,
            GamepadButton.B => UiSkin.CancelDark,
            GamepadButton.X => UiSkin.InfoDark,
            GamepadButton.Y => Color.FromHex("#C99A1E"),
            _ => UiSkin.PanelLight,
        };
        var width = disc ? height : (name.Length * height * 0.42f) + (height * 0.6f);
        return Plate(parent, $"Glyph {button}", key, name.Length, disc ? UiSkin.RoundButton : UiSkin.Button, colour, new Vector2(width, height));
    }

    /// <summary>The right stick's glyph.</summary>
    public static RectTransform StickGlyph(RectTransform parent, float height) =>
        Plate(parent, "Glyph RS", "Pad.RightStick", 2, UiSkin.RoundButton, UiSkin.BackgroundDeep, new Vector2(height, height));

    /// <summary>
    /// Words and glyphs on one line, centred in a row <paramref name="width"/> wide (shrunk to fit when longer); the
    /// words take the style's size and colour, glyphs are as tall as the words' line.
    /// </summary>
    public static RectTransform Row(RectTransform parent, string name, float width, TextStyle style, Color colour, params PromptPart[] parts) =>
        Row(parent, name, width, style, colour, centred: true, parts);

    /// <summary>As <see cref="Row(RectTransform, string, float, TextStyle, Color, PromptPart[])"/>, from the row's left edge when not centred.</summary>
    public static RectTransform Row(RectTransform parent, string name, float width, TextStyle style, Color colour, bool centred, params PromptPart[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var size = UiKit.FontSize(style);
        var height = size * 1.35f;
        var row = UiKit.Rect(parent, name, new Vector2(width, height));
        var layout = new PadGlyphRowLayout { width = width, height = height, gap = Gap, centred = centred };
        foreach (var part in parts)
        {
            if (part.RightStick)
            {
                layout.pieces.Add((StickGlyph(row, height), null));
            }
            else if (part.Button is { } button)
            {
                layout.pieces.Add((Glyph(row, button, height), null));
            }
            else
            {
                var label = UiKit.Label(row, "Words", new Phrase(part.Text ?? ""), style, new Vector2(width, height), TextAlignment.MiddleCenter, colour);
                label.Wrap = false;
                layout.pieces.Add((label.RectTransform, label));
            }
        }

        row.GameObject.AddComponent(layout).Apply();
        return row;
    }

    /// <summary>
    /// Gives a caption of mouse-and-keys words a gamepad version in the same place: after the pad was used the
    /// words fade out and the line of glyphs and words shows over them, and the other way after the mouse or a key.
    /// </summary>
    public static DevicePrompt Alternative(Text words, params PromptPart[] parts)
    {
        ArgumentNullException.ThrowIfNull(words);
        var colour = words.Color;
        var row = Row(words.RectTransform, "Gamepad", words.RectTransform.SizeDelta.X, TextStyle.Caption, colour, parts);
        return words.GameObject.AddComponent(new DevicePrompt
        {
            Gamepad = row.GameObject,
            Changed = device => words.Color = colour.WithAlpha(device == InputDevice.Gamepad ? 0f : colour.A),
        });
    }

    private static RectTransform Plate(RectTransform parent, string name, string key, int letters, Sprite sprite, Color colour, Vector2 size)
    {
        var plate = UiKit.Image(parent, name, sprite, colour, size);
        var label = UiKit.Label(plate.RectTransform, "Letter", new Phrase(key), TextStyle.Caption, size, TextAlignment.MiddleCenter, UiSkin.Text);
        label.FontSize = size.Y * (letters > 2 ? 0.42f : 0.58f);
        label.Bold = true;
        label.Wrap = false;
        return plate.RectTransform;
    }
}
