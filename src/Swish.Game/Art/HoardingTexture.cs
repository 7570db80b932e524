/*
 * Paints a strip of four equal panels, side by side, in a court style's colours. Create clips to
 * one panel at a time, fills its background and draws its motif, then lifts the clip to lay dark
 * lines and a border over the whole strip. All coordinates, gradient ends included, are those of
 * the whole texture, so the later panels add their own offset.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>The glowing LED boards around the floor: four abstract panels in the court's colours, repeating.</summary>
public static class HoardingTexture
{
    public const int Width = 1024;
    public const int Height = 64;

    /// <summary>Board metres one copy covers along the floor's edge.</summary>
    public const float TileMetres = 16f;

    public static Texture Create(CourtStyle style)
    {
        var texture = new Texture("hoarding-" + style.Name, Width, Height) { Repeat = true };
        var p = new TexturePainter(texture);
        var navy = Color.FromHex("#0C1330");
        var white = Color.White;
        const int panel = Width / 4;

        // 1: accent sweep with white slashes.
        p.SetClip(0, 0, panel, Height);
        p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(panel, 0), style.Accent, Mix(style.Accent, navy, 0.45f)));
        for (var i = 0; i < 4; i++)
        {
            var x = 150 + i * 22;
            // Opacity falls by 0.18 a slash, from 0.85 to 0.31; a fifth would still be visible at
            // 0.13, a sixth would go below zero.
            p.FillPolygon([new(x, Height), new(x + 14, Height), new(x + 44, 0), new(x + 30, 0)], white.WithAlpha(0.85f - i * 0.18f));
        }

        p.FillRoundedRect(24, 22, 100, 8, 4, white);
        p.FillRoundedRect(24, 36, 70, 6, 3, white.WithAlpha(0.7f));

        // 2: navy with a ball and chevrons.
        p.SetClip(panel, 0, panel, Height);
        p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), Mix(navy, style.Key, 0.5f), navy));
        var ball = new Vector2(panel + 44, Height * 0.5f);
        p.FillCircle(ball, 22, style.Accent);
        p.Ring(ball, 20, 22.5f, white);
        p.Line(ball - new Vector2(22, 0), ball + new Vector2(22, 0), 2.2f, navy);
        p.Line(ball - new Vector2(0, 22), ball + new Vector2(0, 22), 2.2f, navy);
        // The side seams are arcs centred 26 pixels left and right of the ball. They bulge to
        // within 6 pixels of its middle and end about 20.7 from it, on the white ring.
        p.Arc(ball - new Vector2(26, 0), 20, 2.2f, -0.9f, 1.8f, navy);
        p.Arc(ball + new Vector2(26, 0), 20, 2.2f, MathF.PI - 0.9f, 1.8f, navy);
        for (var i = 0; i < 5; i++)
        {
            var x = panel + 100 + i * 28;
            p.Polyline([new(x, 14), new(x + 14, Height * 0.5f), new(x, Height - 14)], 6, style.Accent.WithAlpha(0.4f + i * 0.15f));
        }

        // 3: white with accent bars.
        p.SetClip(panel * 2, 0, panel, Height);
        p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), Color.FromHex("#D5DCE8"), Color.FromHex("#9FAAC0")));
        p.FillRoundedRect(panel * 2 + 20, 16, 120, 14, 7, style.Key);
        p.FillRoundedRect(panel * 2 + 20, 36, 80, 10, 5, style.Accent);
        p.FillCircle(new Vector2(panel * 2 + 200, Height * 0.5f), 18, style.Key);
        p.FillCircle(new Vector2(panel * 2 + 200, Height * 0.5f), 9, Color.White);

        // 4: team colour with a dot screen.
        p.SetClip(panel * 3, 0, panel, Height);
        p.Fill(Paint.Linear(new Vector2(panel * 3, 0), new Vector2(Width, 0), style.Key, Mix(style.Key, navy, 0.5f)));
        for (var y = 8; y < Height; y += 12)
        {
            for (var x = panel * 3 + 8; x < Width; x += 12)
            {
                var t = (x - panel * 3) / (float)panel;
                // Dots shrink from a radius of about 4.4 at the left to 1.1 at the right. At a
                // spacing of 12 even the largest don't touch.
                p.FillCircle(new Vector2(x, y), 1f + 3.5f * (1f - t), style.Accent.WithAlpha(0.9f));
            }
        }

        // Without this the lines and borders below would appear on the fourth panel alone.
        p.ResetClip();
        // LED pixels: a faint grid of dark lines reads as a screen up close.
        for (var y = 0; y < Height; y += 4)
        {
            p.FillRect(0, y, Width, 1, navy.WithAlpha(0.18f));
        }

        // Drawn last and opaque, so the border hides the dark line at y = 0.
        p.FillRect(0, 0, Width, 2, Color.FromHex("#05070F"));
        p.FillRect(0, Height - 2, Width, 2, Color.FromHex("#05070F"));
        return texture;
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
