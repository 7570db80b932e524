/*
 * Paints the four banners of a court style into one transparent texture, left to right. Create
 * clips each to its own 128-pixel column and layers cloth, trim, star, bars and fold shading in
 * that order, since later shapes cover earlier ones. Star supplies the star's outline and Scale
 * the darker end of the cloth gradient.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>Four hanging championship banners side by side (each a quarter of the width), with swallow-tail ends cut out.</summary>
public static class BannerTexture
{
    public const int Width = 512;
    public const int Height = 256;
    public const int Count = 4;

    public static Texture Create(CourtStyle style)
    {
        var texture = new Texture("banners-" + style.Name, Width, Height);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        const int w = Width / Count;
        var navy = Color.FromHex("#0E1A3A");
        // Paired with trims by banner index, so both arrays need at least Count entries; the navy
        // cloth, for example, gets the accent trim.
        var fields = new[] { style.Key, navy, style.Accent, style.Apron };
        var trims = new[] { style.Accent, style.Accent, navy, Color.White };
        for (var i = 0; i < Count; i++)
        {
            // Six pixels stay free on either side, so banner 0 runs from 6 to 122 with its middle
            // at 64.
            var x0 = i * w + 6f;
            var x1 = (i + 1) * w - 6f;
            var mid = (x0 + x1) * 0.5f;
            p.SetClip(i * w, 0, w, Height);
            // The middle point sits 30 pixels above the two tips (row 220 against 250), which cuts
            // the swallow-tail notch.
            Vector2[] outline = [new(x0, 4), new(x1, 4), new(x1, Height - 6), new(mid, Height - 36), new(x0, Height - 6)];
            var field = fields[i];
            var trim = trims[i];
            p.FillPolygon(outline, Paint.Linear(new Vector2(x0, 0), new Vector2(x1, 0), field, Scale(field, 0.78f)));
            // Trim stripes along the top and the tails.
            p.FillRect(x0, 4, x1 - x0, 10, trim);
            p.Polyline([new(x0 + 7, Height - 26), new(mid, Height - 52), new(x1 - 7, Height - 26)], 6, trim);
            var star = new Vector2(mid, 70);
            p.FillPolygon(Star(star, 30, 12.5f), Color.White);
            // Lines of "lettering".
            p.FillRoundedRect(x0 + 16, 118, x1 - x0 - 32, 14, 4, Color.White);
            p.FillRoundedRect(x0 + 26, 142, x1 - x0 - 52, 9, 4, Color.White.WithAlpha(0.85f));
            p.FillRoundedRect(x0 + 36, 162, x1 - x0 - 72, 9, 4, trim);
            // Cloth folds.
            p.Fill(Paint.Linear(new Vector2(x0, 0), new Vector2(mid, 0), Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0f)));
        }

        p.ResetClip();
        p.BleedIntoTransparent();
        return texture;
    }

    /// <summary>A five-pointed star's outline, point up.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Rows grow downwards, so starting at minus a quarter turn puts the first point
            // straight above the centre; steps of 36 degrees then alternate outer and inner
            // radius.
            var a = -MathF.PI / 2f + k * MathF.PI / 5f;
            var r = k % 2 == 0 ? outer : inner;
            points[k] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        return points;
    }

    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
