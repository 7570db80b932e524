/*
 * Draws the hoop's textures in code from circles, lines and arcs, so no image files or font are
 * needed. The first read of All or EdgeTexture runs its lazy initialiser, and later hoops share
 * the same textures. Badge supplies the common disc and rim and calls back into Points,
 * BallPicture or ClockPicture for the middle, with Points building its text from Glyph strokes.
 * HoopBuilder copies the pictures by index into the hoop and puts the frame on a transparent quad.
 * Coordinates are pixels with y pointing down.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Scenes.Hoop;

/// <summary>
/// The five bonus pictures shown on the board (+2, +4, +6, an extra ball, extra time), each a bold badge that
/// reads from the far shooting positions, and the soft frame that lights up round the board. Painted once.
/// </summary>
public static class HoopBonusPictures
{
    /// <summary>
    /// Radii and stroke widths below are fixed pixel values, so changing this moves the centre but
    /// does not scale the drawings.
    /// </summary>
    public const int Size = 256;
    public const int EdgeWidth = 512;
    public const int EdgeHeight = 300;

    private static readonly Color Navy = Color.FromHex("#0E1A3A");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Ink = Color.FromHex("#081028");
    private static readonly Color Leather = Color.FromHex("#E0671F");
    private static readonly Lazy<Texture[]> Pictures = new(CreateAll);
    private static readonly Lazy<Texture> Edge = new(() => Texture.Painted(CreateEdge));

    /// <summary>Indexed like the hoop's bonus table: +2, +4, +6, ball, time.</summary>
    public static IReadOnlyList<Texture> All => Pictures.Value;

    /// <summary>A white glowing frame, tinted by the hoop's edge colour.</summary>
    public static Texture EdgeTexture => Edge.Value;

    /// <summary>
    /// The order is a contract: HoopBuilder assigns entry i to bonus kind i, so reordering shows
    /// the wrong picture and a missing entry breaks its loop.
    /// </summary>
    private static Texture[] CreateAll() =>
    [
        Texture.Painted(() => Points('2')),
        Texture.Painted(() => Points('4')),
        Texture.Painted(() => Points('6')),
        Texture.Painted(() => Badge("bonus-ball", BallPicture)),
        Texture.Painted(() => Badge("bonus-time", ClockPicture)),
    ];

    private static Texture Points(char digit) => Badge("bonus-plus" + digit, p =>
    {
        // "+n" centred: a plus 0.5 wide, a gap its outline cannot bridge, a digit 0.62 wide, one unit tall.
        const float unit = 98f;
        // 1.32 is the digit's offset of 0.7 plus its width of 0.62; at 98 pixels a unit the text
        // is about 129 wide and starts near x = 63.
        var left = (Size - (1.32f * unit)) * 0.5f;
        var top = (Size - unit) * 0.5f;
        // All the ink goes down before any colour, so the digit's outline cannot cover the plus.
        // The strokes are about 29 and 17 pixels thick, which leaves roughly 6 pixels of ink on
        // each side.
        for (var pass = 0; pass < 2; pass++)
        {
            var thickness = pass == 0 ? 0.3f * unit : 0.17f * unit;
            Paint paint = pass == 0 ? Ink : Color.White;
            Glyph(p, '+', new Vector2(left, top), unit, thickness, paint);
            Glyph(p, digit, new Vector2(left + (0.7f * unit), top), unit, thickness, pass == 0 ? Ink : Gold);
        }
    });

    /// <summary>A navy disc with a gold rim, the picture drawn on it.</summary>
    private static Texture Badge(string name, Action<TexturePainter> draw)
    {
        var texture = new Texture(name, Size, Size);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var c = new Vector2(Size * 0.5f);
        p.Softness = 6f;
        // The shadow sits 4 pixels low and reaches 128 + 4 + 118 = 250, so its soft edge still
        // fits in the 256 pixel texture.
        p.FillCircle(c + new Vector2(0f, 4f), 118f, new Color(0f, 0f, 0f, 0.45f));
        p.Softness = 1f;
        p.FillCircle(c, 114f, Paint.Radial(c - new Vector2(0f, 40f), 150f, Color.FromHex("#22397A"), Navy));
        p.Ring(c, 102f, 114f, Gold);
        // The picture is drawn over the rim, so it should stay within the rim's inner radius of
        // 102; it also inherits the softness of 1 set above.
        draw(p);
        p.BleedIntoTransparent();
        return p.Finish();
    }

    private static void BallPicture(TexturePainter p)
    {
        var c = new Vector2(Size * 0.5f);
        const float r = 78f;
        p.FillCircle(c, r + 5f, Ink);
        p.FillCircle(c, r, Paint.Radial(c - new Vector2(26f, 26f), 120f, Color.FromHex("#FF9A4A"), Leather));
        const float seam = 6f;
        p.Line(c - new Vector2(r, 0f), c + new Vector2(r, 0f), seam, Ink);
        p.Line(c - new Vector2(0f, r), c + new Vector2(0f, r), seam, Ink);
        // The last two angles are start and sweep, so this seam runs from -0.95 to 0.95 radians.
        // Its ends lie about 74 pixels from the ball's centre, just inside the radius of 78; the
        // next arc mirrors it.
        p.Arc(c - new Vector2(r * 1.15f, 0f), r * 0.85f, seam, -0.95f, 1.9f, Ink);
        p.Arc(c + new Vector2(r * 1.15f, 0f), r * 0.85f, seam, MathF.PI - 0.95f, 1.9f, Ink);
    }

    private static void ClockPicture(TexturePainter p)
    {
        var c = new Vector2(Size * 0.5f);
        const float r = 76f;
        p.FillCircle(c, r + 8f, Ink);
        p.FillCircle(c, r, Color.White);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Every third tick marks a quarter hour and is longer and thicker: it runs from 56 to
            // 71 pixels out, the others from 64 to 71.
            var inner = i % 3 == 0 ? r - 20f : r - 12f;
            p.Line(c + (dir * inner), c + (dir * (r - 5f)), i % 3 == 0 ? 7f : 4f, Ink);
        }

        // Negative y is up, so this hand points at twelve. The red hub comes last to cover the
        // point where the three hands meet.
        p.Line(c, c + new Vector2(0f, -52f), 10f, Ink);
        p.Line(c, c + new Vector2(38f, 14f), 10f, Ink);
        p.Line(c, c + new Vector2(-20f, 50f), 4f, Color.FromHex("#E74C3C"));
        p.FillCircle(c, 9f, Color.FromHex("#E74C3C"));
    }

    /// <summary>Stroke glyphs in a box one unit tall (y down), so the pictures need no font.</summary>
    private static void Glyph(TexturePainter p, char glyph, Vector2 origin, float unit, float thickness, Paint paint)
    {
        // Maps glyph units to pixels for positions only; arc radii must be multiplied by unit
        // separately.
        Vector2 At(float x, float y) => origin + (new Vector2(x, y) * unit);
        switch (glyph)
        {
            case '+':
                p.Line(At(0f, 0.5f), At(0.5f, 0.5f), thickness, paint);
                p.Line(At(0.25f, 0.25f), At(0.25f, 0.75f), thickness, paint);
                break;
            case '2':
                // Starts at the left, sweeps over the top and ends at 0.75 radians, near (0.49,
                // 0.46), where the diagonal begins. The 0.75 here and in the next line must change
                // together or the stroke breaks.
                p.Arc(At(0.3f, 0.28f), 0.26f * unit, thickness, MathF.PI, MathF.PI + 0.75f, paint);
                p.Line(At(0.3f + (0.26f * MathF.Cos(0.75f)), 0.28f + (0.26f * MathF.Sin(0.75f))), At(0.02f, 1f), thickness, paint);
                p.Line(At(0.02f, 1f), At(0.62f, 1f), thickness, paint);
                break;
            case '4':
                p.Line(At(0.46f, 1f), At(0.46f, 0f), thickness, paint);
                p.Line(At(0.46f, 0f), At(0f, 0.68f), thickness, paint);
                p.Line(At(0f, 0.68f), At(0.62f, 0.68f), thickness, paint);
                break;
            case '6':
                p.Arc(At(0.31f, 0.7f), 0.29f * unit, thickness, 0f, MathF.Tau, paint);
                // Begins at (0.02, 0.7), the leftmost point of the bowl, and curves up to about
                // (0.47, 0.10), so the tail joins the bowl smoothly.
                p.Arc(At(0.64f, 0.7f), 0.62f * unit, thickness, MathF.PI, 1.3f, paint);
                break;
            default:
                // A new digit passed to Points needs its own case above, otherwise painting its
                // badge throws.
                throw new ArgumentOutOfRangeException(nameof(glyph), $"No bonus glyph for '{glyph}'.");
        }
    }

    private static Texture CreateEdge()
    {
        var texture = new Texture("bonus-edge", EdgeWidth, EdgeHeight);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        p.Softness = 14f;
        // The wide, faint glow goes first and the crisp line is laid over it. The 10 pixel inset
        // on each side gives the glow room to fade before the texture ends, and pure white lets
        // the material's colour tint it.
        p.StrokeRoundedRect(10f, 10f, EdgeWidth - 20f, EdgeHeight - 20f, 16f, 10f, Color.White.WithAlpha(0.7f));
        p.Softness = 1.5f;
        p.StrokeRoundedRect(12f, 12f, EdgeWidth - 24f, EdgeHeight - 24f, 14f, 6f, Color.White);
        p.BleedIntoTransparent();
        return p.Finish();
    }
}
