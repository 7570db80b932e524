/*
 * Paints four sprites of one size for a horizontal bar: Bar makes the two gradient fills and
 * Trough the two rimmed backs. Each is held by a Lazy, so nothing is painted until its property is
 * first read. Fill and trough share the same canvas, so they line up when laid over each other at
 * equal size.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Scenes.Match;

/// <summary>The fire bar's pictures: a cool fill and a burning one, each with its own trough. Painted once.</summary>
public static class FireBarArt
{
    public const int Width = 320;
    public const int Height = 36;

    /// <summary>
    /// A Lazy built from a factory like this also keeps an exception: if painting fails once, later
    /// reads throw it again instead of retrying.
    /// </summary>
    private static readonly Lazy<Sprite> CoolFill = new(() => Bar("firebar-fill", Color.FromHex("#7FE7FF"), Color.FromHex("#2F80ED")));
    private static readonly Lazy<Sprite> HotFill = new(() => Bar("firebar-fire", Color.FromHex("#FFE27A"), Color.FromHex("#FF3D12")));
    private static readonly Lazy<Sprite> CoolBack = new(() => Trough("firebar-back", Color.FromHex("#0B1430"), Color.FromHex("#3A5AA8")));
    private static readonly Lazy<Sprite> HotBack = new(() => Trough("firebar-back-fire", Color.FromHex("#2A0A05"), Color.FromHex("#FF8A1F")));

    public static Sprite Fill => CoolFill.Value;
    public static Sprite FireFill => HotFill.Value;
    public static Sprite Back => CoolBack.Value;
    public static Sprite FireBack => HotBack.Value;

    private static Sprite Bar(string name, Color top, Color bottom)
    {
        var texture = new Texture(name, Width, Height);
        var p = new TexturePainter(texture);
        p.Clear(bottom.WithAlpha(0f));
        const float inset = 5f;
        // The inset of 5 keeps the fill inside the trough's rim. It leaves a 310 by 26 shape with
        // radius 18 - 5 = 13, half its height, so the ends are fully round.
        p.FillRoundedRect(inset, inset, Width - (2f * inset), Height - (2f * inset), (Height * 0.5f) - inset,
            Paint.Linear(new Vector2(0f, inset), new Vector2(0f, Height - inset), top, bottom));
        // A gloss line near the top: 320 - 10 - 16 = 294 wide, starting at x 13.
        p.FillRoundedRect(inset + 8f, inset + 3f, Width - (2f * inset) - 16f, 5f, 2.5f, Color.White.WithAlpha(0.45f));
        p.BleedIntoTransparent();
        return new Sprite(name, p.Finish());
    }

    private static Sprite Trough(string name, Color fill, Color rim)
    {
        var texture = new Texture(name, Width, Height);
        var p = new TexturePainter(texture);
        p.Clear(fill.WithAlpha(0f));
        p.FillRoundedRect(1f, 1f, Width - 2f, Height - 2f, (Height * 0.5f) - 1f, fill.WithAlpha(0.85f));
        // Stroked after the fill so the rim lies on top of its edge.
        p.StrokeRoundedRect(2f, 2f, Width - 4f, Height - 4f, (Height * 0.5f) - 2f, 3f, rim);
        p.BleedIntoTransparent();
        return new Sprite(name, p.Finish());
    }
}
