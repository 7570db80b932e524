/*
 * Paints the UI icons into one shared atlas texture and hands out a sprite for each `IconKind`. An
 * icon's enum value fixes its cell, and `CreateAtlas` and the `Sprites` factory both derive the
 * cell's corner from it with the same arithmetic, so the two must change together. `CreateAtlas`
 * visits the kinds in turn, clips to the cell and calls `Draw`, which picks the drawing method.
 * Those methods work in cell pixels from the top left, with y growing downwards, and add the
 * cell's corner `o`. They share one painter and may leave it in erase mode, because the loop
 * resets it after each icon.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// The UI icons, drawn once into one atlas of <see cref="Size"/>-pixel cells (vector shapes, anti-aliased).
/// White icons are meant to be tinted; the coloured ones look right as they are.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// The drawing coordinates are written for a 128-pixel cell and don't scale with this constant:
    /// changing it alone moves and resizes the cells but leaves the shapes as they are.
    /// </summary>
    public const int Size = 128;
    public const int Columns = 8;

    private static readonly Color White = Color.White;
    /// <summary>
    /// The golds are shared by the coin, trophy and medal, so changing this one recolours all
    /// three.
    /// </summary>
    private static readonly Color GoldLight = Color.FromHex("#FFE27A");
    private static readonly Color Gold = Color.FromHex("#F6B52A");
    private static readonly Color GoldDark = Color.FromHex("#C97F0E");

    /// <summary>
    /// Lazy, so the atlas texture object is created once, on first use, and each sprite refers to
    /// the same one.
    /// </summary>
    private static readonly Lazy<Texture> SharedAtlas = new(() => Texture.Painted(CreateAtlas));
    /// <summary>
    /// The array is indexed by enum value, which works only while `IconKind` runs from 0 without
    /// gaps or repeats. `Star` is 13, so its cell is column 13 % 8 = 5, row 13 / 8 = 1, with its
    /// corner at (640, 128).
    /// </summary>
    private static readonly Lazy<Sprite[]> Sprites = new(() =>
    {
        var kinds = Enum.GetValues<IconKind>();
        var sprites = new Sprite[kinds.Length];
        foreach (var kind in kinds)
        {
            var i = (int)kind;
            sprites[i] = new Sprite("icon-" + kind, SharedAtlas.Value, i % Columns * Size, i / Columns * Size, Size, Size);
        }

        return sprites;
    });

    public static Texture Atlas => SharedAtlas.Value;

    /// <summary>
    /// A value outside the enum fails here with an index error, since there is one array slot per
    /// defined kind.
    /// </summary>
    public static Sprite Get(IconKind kind) => Sprites.Value[(int)kind];

    /// <summary>
    /// This list has to follow the drawing methods by hand: a kind belongs here when its method
    /// paints with its own colours instead of plain white.
    /// </summary>
    public static bool IsColored(IconKind kind) =>
        kind is IconKind.Coin or IconKind.Cash or IconKind.Energy or IconKind.Star or IconKind.Trophy or IconKind.Basketball
            or IconKind.Medal;

    private static Texture CreateAtlas()
    {
        var count = Enum.GetValues<IconKind>().Length;
        // Rounds up so a partly filled last row still gets space: 28 kinds give (28 + 7) / 8 = 4
        // rows, a texture of 1024 by 512.
        var rows = (count + Columns - 1) / Columns;
        var texture = new Texture("icons", Columns * Size, rows * Size);
        var p = new TexturePainter(texture);
        p.Clear(White.WithAlpha(0f));
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            var i = (int)kind;
            var o = new Vector2(i % Columns * Size, i / Columns * Size);
            // The clip protects neighbouring cells. The basketball's erasing ring, for one,
            // reaches 94 pixels from the cell's centre, 30 past its edge, and would otherwise wipe
            // parts of icons already painted.
            p.SetClip((int)o.X, (int)o.Y, Size, Size);
            Draw(p, kind, o);
            // Several icons end while still erasing (gear, home, lock, gift, shop, video). Without
            // this reset the next icon would cut holes instead of painting.
            p.Blend = PaintBlend.Normal;
            p.Softness = 1f;
        }

        // The clip still covers the last icon's cell here, so it is lifted before the step that
        // concerns the whole atlas.
        p.ResetClip();
        p.BleedIntoTransparent();
        return texture;
    }

    /// <summary>
    /// There is no default case: a kind added to the enum without a case here gets a sprite whose
    /// cell is blank.
    /// </summary>
    private static void Draw(TexturePainter p, IconKind kind, Vector2 o)
    {
        switch (kind)
        {
            case IconKind.Coin: Coin(p, o); break;
            case IconKind.Cash: Cash(p, o); break;
            case IconKind.Energy: Energy(p, o); break;
            case IconKind.Settings: Gear(p, o); break;
            case IconKind.Home: Home(p, o); break;
            case IconKind.Pause:
                p.FillRoundedRect(o.X + 34, o.Y + 24, 22, 80, 7, White);
                p.FillRoundedRect(o.X + 72, o.Y + 24, 22, 80, 7, White);
                break;
            case IconKind.Play: RoundedPolygon(p, Pts(o, 42, 24, 102, 64, 42, 104), 8, White); break;
            case IconKind.Retry: Retry(p, o); break;
            case IconKind.Back: Arrow(p, o, -1f); break;
            case IconKind.Next: Arrow(p, o, 1f); break;
            case IconKind.Close:
                p.Line(o + new Vector2(34, 34), o + new Vector2(94, 94), 17, White);
                p.Line(o + new Vector2(94, 34), o + new Vector2(34, 94), 17, White);
                break;
            case IconKind.Check: p.Polyline(Pts(o, 28, 66, 54, 92, 102, 38), 17, White); break;
            case IconKind.Plus:
                p.Line(o + new Vector2(64, 26), o + new Vector2(64, 102), 17, White);
                p.Line(o + new Vector2(26, 64), o + new Vector2(102, 64), 17, White);
                break;
            case IconKind.Star: Star(p, o); break;
            case IconKind.Lock: Lock(p, o); break;
            case IconKind.SoundOn:
                Speaker(p, o);
                // Both waves start at minus half their sweep, so they are centred on angle 0 and
                // open to the right of the speaker.
                p.Arc(o + new Vector2(62, 64), 20, 9, -0.75f, 1.5f, White);
                p.Arc(o + new Vector2(62, 64), 38, 9, -0.8f, 1.6f, White);
                break;
            case IconKind.SoundOff:
                Speaker(p, o);
                p.Line(o + new Vector2(82, 48), o + new Vector2(110, 80), 10, White);
                p.Line(o + new Vector2(110, 48), o + new Vector2(82, 80), 10, White);
                break;
            case IconKind.MusicOn: Note(p, o); break;
            case IconKind.MusicOff:
                Note(p, o);
                // Erasing a 26-wide band before drawing the 10-wide slash leaves a clear gap of
                // (26 - 10) / 2 = 8 pixels on each side, so the slash stays readable against the
                // white note.
                p.Blend = PaintBlend.Erase;
                p.Line(o + new Vector2(18, 18), o + new Vector2(110, 110), 26, White);
                p.Blend = PaintBlend.Normal;
                p.Line(o + new Vector2(20, 20), o + new Vector2(108, 108), 10, White);
                break;
            case IconKind.Trophy: Trophy(p, o); break;
            case IconKind.Person: Person(p, o); break;
            case IconKind.Medal: Medal(p, o); break;
            case IconKind.Basketball: Basketball(p, o); break;
            case IconKind.Timer: Timer(p, o); break;
            case IconKind.Video:
                p.FillRoundedRect(o.X + 12, o.Y + 34, 76, 60, 14, White);
                RoundedPolygon(p, Pts(o, 92, 58, 116, 42, 116, 86, 92, 70), 4, White);
                p.Blend = PaintBlend.Erase;
                RoundedPolygon(p, Pts(o, 40, 50, 64, 64, 40, 78), 3, White);
                break;
            case IconKind.Gift: Gift(p, o); break;
            case IconKind.Shop: Shop(p, o); break;
            case IconKind.Menu:
                for (var i = 0; i < 3; i++)
                {
                    p.Line(o + new Vector2(28, 36 + i * 28), o + new Vector2(100, 36 + i * 28), 15, White);
                }

                break;
            case IconKind.Chart:
                // Three rising bars on a base line.
                p.FillRoundedRect(o.X + 24, o.Y + 64, 20, 38, 5, White);
                // Each bar's top plus its height is 102 (64 + 38, 44 + 58, 24 + 78), so they stand
                // level, 2 pixels above the base line at 104.
                p.FillRoundedRect(o.X + 54, o.Y + 44, 20, 58, 5, White);
                p.FillRoundedRect(o.X + 84, o.Y + 24, 20, 78, 5, White);
                p.FillRoundedRect(o.X + 16, o.Y + 104, 96, 9, 4, White);
                break;
        }
    }

    private static void Coin(TexturePainter p, Vector2 o)
    {
        var c = o + new Vector2(64, 64);
        // Painted from the back forwards: a shadow 4 pixels lower, then discs of 56, 44 and 40.
        // Each covers the middle of the one before, leaving a rim 12 wide and a groove 4 wide. The
        // groove's gradient runs dark to light, against the rim's, which makes the face look
        // sunken.
        p.FillCircle(c + new Vector2(0, 4), 56, Color.FromHex("#9A5A06").WithAlpha(0.55f));
        p.FillCircle(c, 56, Paint.Linear(c - new Vector2(0, 56), c + new Vector2(0, 56), GoldLight, GoldDark));
        p.FillCircle(c, 44, Paint.Linear(c - new Vector2(0, 44), c + new Vector2(0, 44), GoldDark, Gold));
        p.FillCircle(c, 40, Paint.Linear(c - new Vector2(0, 40), c + new Vector2(0, 40), Color.FromHex("#FFD55A"), Color.FromHex("#F2A21C")));
        // The pale star sits 3 pixels below the dark one painted over it, so just its lower edges
        // show, like light on an engraving.
        p.FillPolygon(BannerTexture.Star(c + new Vector2(0, 3), 26, 11), Color.FromHex("#FFE9A0"));
        p.FillPolygon(BannerTexture.Star(c, 26, 11), GoldDark);
        // The glint is 5 wide at radius 50, inside the rim's 44 to 56, and runs from about 198 to
        // 238 degrees, the upper left.
        p.Arc(c, 50, 5, MathF.PI * 1.1f, 0.7f, White.WithAlpha(0.7f));
    }

    private static void Cash(TexturePainter p, Vector2 o)
    {
        // A cut gem: table, crown sides and pavilion facets in four greens.
        var light = Color.FromHex("#8CF5B8");
        var mid = Color.FromHex("#2FD27A");
        var dark = Color.FromHex("#18A257");
        var deep = Color.FromHex("#0C7A3D");
        // The whole outline goes down first in the darkest green, so any hairline between the
        // facets above shows green and not the transparent background.
        p.FillPolygon(Pts(o, 20, 48, 42, 22, 86, 22, 108, 48, 64, 114), deep);
        p.FillPolygon(Pts(o, 42, 22, 86, 22, 94, 48, 34, 48), light);
        p.FillPolygon(Pts(o, 20, 48, 42, 22, 34, 48), mid);
        p.FillPolygon(Pts(o, 108, 48, 86, 22, 94, 48), mid);
        p.FillPolygon(Pts(o, 20, 48, 34, 48, 64, 112), dark);
        p.FillPolygon(Pts(o, 34, 48, 64, 48, 64, 112), mid);
        p.FillPolygon(Pts(o, 64, 48, 94, 48, 64, 112), dark);
        p.FillPolygon(Pts(o, 94, 48, 108, 48, 64, 112), deep);
        p.Line(o + new Vector2(48, 30), o + new Vector2(62, 30), 4, White.WithAlpha(0.8f));
        Sparkle(p, o + new Vector2(100, 20), 12);
    }

    private static void Energy(TexturePainter p, Vector2 o)
    {
        var bolt = Pts(o, 76, 8, 30, 72, 60, 72, 46, 120, 98, 52, 68, 52, 90, 8);
        // The bolt's own points, each moved 4 pixels down; a change to the bolt has to be repeated
        // here.
        var shadow = Pts(o, 76, 12, 30, 76, 60, 76, 46, 124, 98, 56, 68, 56, 90, 12);
        p.FillPolygon(shadow, Color.FromHex("#B86E00").WithAlpha(0.6f));
        RoundedPolygon(p, bolt, 3, Paint.Linear(o + new Vector2(0, 8), o + new Vector2(0, 120), Color.FromHex("#FFF176"), Color.FromHex("#FFB300")));
        p.FillPolygon(Pts(o, 76, 14, 40, 66, 52, 66, 82, 14), White.WithAlpha(0.35f));
    }

    /// <summary>
    /// Each tooth adds four points in order of growing angle, which keeps the outline from crossing
    /// itself. A step is 45 degrees, so the first tooth has its base at ±13.5 degrees on radius 40
    /// and its tip at ±7.65 degrees on radius 56, leaving 18 degrees between tooth bases.
    /// </summary>
    private static void Gear(TexturePainter p, Vector2 o)
    {
        const int teeth = 8;
        var points = new Vector2[teeth * 4];
        var c = o + new Vector2(64, 64);
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            const float step = MathF.Tau / teeth;
            points[i * 4] = c + Polar(a - step * 0.30f, 40);
            points[i * 4 + 1] = c + Polar(a - step * 0.17f, 56);
            points[i * 4 + 2] = c + Polar(a + step * 0.17f, 56);
            points[i * 4 + 3] = c + Polar(a + step * 0.30f, 40);
        }

        RoundedPolygon(p, points, 2, White);
        p.Blend = PaintBlend.Erase;
        p.FillCircle(c, 18, White);
    }

    private static void Home(TexturePainter p, Vector2 o)
    {
        p.FillRoundedRect(o.X + 84, o.Y + 22, 14, 30, 2, White);
        RoundedPolygon(p, Pts(o, 64, 16, 116, 62, 102, 62, 102, 110, 26, 110, 26, 62, 12, 62), 4, White);
        // The door is cut down to y = 116, past the wall's foot at 110, so it is open at the
        // bottom.
        p.Blend = PaintBlend.Erase;
        p.FillRoundedRect(o.X + 52, o.Y + 76, 24, 40, 5, White);
    }

    private static void Retry(TexturePainter p, Vector2 o)
    {
        var c = o + new Vector2(64, 66);
        const float r = 38f;
        // The arc starts about 20 degrees right of the top and sweeps 279 degrees clockwise,
        // leaving a gap of 81 degrees for the arrow head.
        const float start = -MathF.PI * 0.5f + 0.35f;
        const float sweep = MathF.PI * 1.55f;
        p.Arc(c, r, 14, start, sweep, White);
        // Arrow head at the start of the arc, pointing back along it (anticlockwise, like "again").
        var e = start;
        var at = c + Polar(e, r);
        // Angles grow clockwise on screen, so this is the reversed direction of travel along the
        // arc: at the start, about -70 degrees, it points left and slightly up, into the gap.
        var tangent = new Vector2(MathF.Sin(e), -MathF.Cos(e));
        var radial = Polar(e, 1f);
        // The tip lies 22 ahead, and the base is 44 across and set 4 back so that it overlaps the
        // arc's end.
        RoundedPolygon(p, [at + tangent * 22, at + radial * 22 - tangent * 4, at - radial * 22 - tangent * 4], 3, White);
    }

    /// <summary>
    /// `direction` is 1 for right and -1 for left and mirrors the x offsets alone. To the right the
    /// tip is at x = 102 and the shaft runs from 24 to 96, stopping 6 short so that its thick end
    /// doesn't blunt the point.
    /// </summary>
    private static void Arrow(TexturePainter p, Vector2 o, float direction)
    {
        var c = o + new Vector2(64, 64);
        var tip = c + new Vector2(38 * direction, 0);
        p.Line(c - new Vector2(40 * direction, 0), tip - new Vector2(6 * direction, 0), 16, White);
        p.Polyline([tip + new Vector2(-32 * direction, -32), tip, tip + new Vector2(-32 * direction, 32)], 16, White);
    }

    private static void Star(TexturePainter p, Vector2 o)
    {
        var c = o + new Vector2(64, 68);
        p.FillPolygon(BannerTexture.Star(c + new Vector2(0, 4), 56, 24), Color.FromHex("#B86E00").WithAlpha(0.5f));
        // Softening grows this star by 2, to about 55, still within the shadow's 56.
        RoundedPolygon(p, BannerTexture.Star(c, 53, 23), 4, Paint.Linear(c - new Vector2(0, 56), c + new Vector2(0, 50), Color.FromHex("#FFEA7A"), Color.FromHex("#FFAE00")));
        p.FillPolygon(BannerTexture.Star(c - new Vector2(0, 2), 30, 13), White.WithAlpha(0.18f));
    }

    private static void Lock(TexturePainter p, Vector2 o)
    {
        p.Arc(o + new Vector2(64, 54), 24, 12, MathF.PI, MathF.PI, White);
        // The shackle's half circle ends at y = 54, but the body starts at 58; these legs carry it
        // down to 62, inside the body.
        p.Line(o + new Vector2(40, 54), o + new Vector2(40, 62), 12, White, LineCap.Butt);
        p.Line(o + new Vector2(88, 54), o + new Vector2(88, 62), 12, White, LineCap.Butt);
        p.FillRoundedRect(o.X + 24, o.Y + 58, 80, 58, 12, White);
        p.Blend = PaintBlend.Erase;
        p.FillCircle(o + new Vector2(64, 81), 9, White);
        p.FillRoundedRect(o.X + 60, o.Y + 82, 8, 18, 3, White);
    }

    /// <summary>
    /// Shared by the sound-on and sound-off icons; it ends near x = 64, leaving the right half for
    /// the waves or the cross.
    /// </summary>
    private static void Speaker(TexturePainter p, Vector2 o) =>
        RoundedPolygon(p, Pts(o, 16, 48, 36, 48, 62, 24, 62, 104, 36, 80, 16, 80), 4, White);

    private static void Note(TexturePainter p, Vector2 o)
    {
        p.FillEllipse(o + new Vector2(40, 94), new Vector2(17, 13), White);
        p.FillEllipse(o + new Vector2(90, 82), new Vector2(17, 13), White);
        p.Line(o + new Vector2(52, 94), o + new Vector2(52, 34), 9, White, LineCap.Butt);
        p.Line(o + new Vector2(102, 82), o + new Vector2(102, 22), 9, White, LineCap.Butt);
        // The beam spans x = 47 to 107, just wider than both stems, and hides their square-cut
        // tops.
        p.FillPolygon(Pts(o, 47, 22, 107, 10, 107, 30, 47, 42), White);
    }

    private static void Person(TexturePainter p, Vector2 o)
    {
        p.FillCircle(o + new Vector2(64, 44), 23, White);
        p.FillEllipse(o + new Vector2(64, 102), new Vector2(40, 22), White);
        // Starts at the ellipse's middle with the same width of 80, so the upper half remains as
        // shoulders while the lower corners are filled out.
        p.FillRect(o.X + 24, o.Y + 102, 80, 18, White);
    }

    private static void Medal(TexturePainter p, Vector2 o)
    {
        p.FillPolygon(Pts(o, 34, 6, 56, 6, 76, 62, 58, 70), Color.FromHex("#2F6FE0"));
        p.FillPolygon(Pts(o, 94, 6, 72, 6, 52, 62, 70, 70), Color.FromHex("#E23B4B"));
        var paint = Paint.Linear(o + new Vector2(34, 0), o + new Vector2(94, 0), GoldLight, GoldDark);
        // Painted after the ribbons, since the disc has to cover their lower ends; the red ribbon
        // lies over the blue where they cross.
        p.FillCircle(o + new Vector2(64, 86), 34, paint);
        p.Ring(o + new Vector2(64, 86), 26, 30, GoldDark);
        p.FillPolygon(BannerTexture.Star(o + new Vector2(64, 86), 17, 7.5f), White.WithAlpha(0.9f));
    }

    private static void Trophy(TexturePainter p, Vector2 o)
    {
        var paint = Paint.Linear(o + new Vector2(30, 0), o + new Vector2(98, 0), GoldLight, GoldDark);
        p.Arc(o + new Vector2(30, 40), 16, 8, MathF.PI * 0.5f, MathF.PI, Gold);
        p.Arc(o + new Vector2(98, 40), 16, 8, -MathF.PI * 0.5f, MathF.PI, GoldDark);
        var cup = new Vector2[18];
        cup[0] = o + new Vector2(28, 18);
        for (var i = 0; i < 16; i++)
        {
            // Dividing by 15 makes the 16 points include both ends, t = 0 at the right lip and t =
            // π at the left, with the bottom at y = 78.
            var t = i / 15f * MathF.PI;
            cup[i + 1] = o + new Vector2(64 + 36 * MathF.Cos(t), 18 + 60 * MathF.Sin(t));
        }

        cup[17] = o + new Vector2(100, 18);
        // The loop fills the curve from right to left, but `cup[0]` is the left lip and `cup[17]`
        // the right. Reversing the 16 points between them lets the outline run from left to right
        // along the bottom without doubling back across the opening.
        Array.Reverse(cup, 1, 16);
        p.FillPolygon(cup, paint);
        p.FillRoundedRect(o.X + 56, o.Y + 74, 16, 20, 2, GoldDark);
        p.FillRoundedRect(o.X + 40, o.Y + 90, 48, 10, 3, Gold);
        p.FillRoundedRect(o.X + 32, o.Y + 100, 64, 16, 4, paint);
        p.FillPolygon(BannerTexture.Star(o + new Vector2(64, 42), 15, 6.5f), White.WithAlpha(0.85f));
        p.Line(o + new Vector2(40, 26), o + new Vector2(44, 54), 5, White.WithAlpha(0.5f));
    }

    private static void Basketball(TexturePainter p, Vector2 o)
    {
        var c = o + new Vector2(64, 64);
        const float r = 54f;
        p.FillCircle(c, r, Paint.Radial(c - new Vector2(16, 18), 80, Color.FromHex("#FF9A45"), Color.FromHex("#C2501A")));
        var seam = Color.FromHex("#2B170C");
        p.Line(c - new Vector2(0, r), c + new Vector2(0, r), 5, seam);
        p.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), 5, seam);
        // The side seams belong to circles centred 62 pixels to either side, so they bulge inwards
        // to 12 pixels from the middle. Their ends lie about 64 from the centre, outside the
        // ball's radius of 54.
        p.Arc(c - new Vector2(62, 0), 50, 5, -1.2f, 2.4f, seam);
        p.Arc(c + new Vector2(62, 0), 50, 5, MathF.PI - 1.2f, 2.4f, seam);
        p.Blend = PaintBlend.Erase;
        // Trims the seam ends that stick out of the ball. The outer radius of 94 also covers the
        // cell's corners, which are about 90.5 from the centre.
        p.Ring(c, r, r + 40, White);
        p.Blend = PaintBlend.Normal;
        p.Arc(c, r - 9, 5, MathF.PI * 1.1f, 0.6f, White.WithAlpha(0.45f));
    }

    private static void Timer(TexturePainter p, Vector2 o)
    {
        var c = o + new Vector2(64, 72);
        p.FillRoundedRect(o.X + 52, o.Y + 6, 24, 12, 4, White);
        // Runs from y = 16 to 26, joining the button to the ring, whose top is at 72 - 48 = 24.
        p.FillRect(o.X + 59, o.Y + 16, 10, 10, White);
        p.Line(o + new Vector2(96, 30), o + new Vector2(106, 20), 10, White);
        p.Ring(c, 36, 48, White);
        p.Line(c, c - new Vector2(0, 26), 9, White);
        p.Line(c, c + new Vector2(16, 10), 9, White);
        p.FillCircle(c, 7, White);
    }

    private static void Gift(TexturePainter p, Vector2 o)
    {
        p.Fill(new StrokeShape<EllipseShape>(new EllipseShape(o + new Vector2(48, 30), new Vector2(15, 10)), 8), White);
        p.Fill(new StrokeShape<EllipseShape>(new EllipseShape(o + new Vector2(80, 30), new Vector2(15, 10)), 8), White);
        p.FillRoundedRect(o.X + 14, o.Y + 42, 100, 24, 6, White);
        p.FillRoundedRect(o.X + 22, o.Y + 70, 84, 46, 6, White);
        p.Blend = PaintBlend.Erase;
        // One cut from y = 42 to 116 passes through lid and box alike, so the ribbon shows as a
        // transparent stripe in line with the middle of the bow.
        p.FillRect(o.X + 58, o.Y + 42, 12, 74, White);
    }

    private static void Shop(TexturePainter p, Vector2 o)
    {
        p.Arc(o + new Vector2(64, 46), 20, 9, MathF.PI, MathF.PI, White);
        RoundedPolygon(p, Pts(o, 24, 44, 104, 44, 110, 114, 18, 114), 6, White);
        p.Blend = PaintBlend.Erase;
        // The holes sit at x = 44 and 84, directly below the handle's ends at 64 ± 20.
        p.FillCircle(o + new Vector2(44, 60), 5, White);
        p.FillCircle(o + new Vector2(84, 60), 5, White);
    }

    private static void Sparkle(TexturePainter p, Vector2 c, float r)
    {
        // Eight points alternate between the full radius and a quarter of it on each axis, giving
        // a four-pointed star with hollow sides: for r = 12 the inner corners lie 3 across and 3
        // down from the centre.
        p.FillPolygon([c + new Vector2(0, -r), c + new Vector2(r * 0.25f, -r * 0.25f), c + new Vector2(r, 0), c + new Vector2(r * 0.25f, r * 0.25f), c + new Vector2(0, r), c + new Vector2(-r * 0.25f, r * 0.25f), c + new Vector2(-r, 0), c + new Vector2(-r * 0.25f, -r * 0.25f)], White);
    }

    /// <summary>A polygon with softened corners: filled, then its outline stroked round (it grows by half the radius).</summary>
    private static void RoundedPolygon(TexturePainter p, Vector2[] points, float radius, Paint paint)
    {
        p.FillPolygon(points, paint);
        for (var i = 0; i < points.Length; i++)
        {
            // `radius` is passed as the line's width, so a value of 8 adds 4 pixels outside the
            // edge. The remainder joins the last point to the first. Use opaque paint: strokes
            // overlap the fill and each other, and a translucent one would show darker seams
            // there.
            p.Line(points[i], points[(i + 1) % points.Length], radius, paint);
        }
    }

    /// <summary>
    /// Angle 0 points right and, with y downwards, a quarter turn points down.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    /// <summary>
    /// Reads the numbers as x, y pairs in cell pixels and moves them to the cell's place in the
    /// atlas. An odd number left at the end is dropped: five values give two points.
    /// </summary>
    private static Vector2[] Pts(Vector2 o, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = o + new Vector2(xy[i * 2], xy[i * 2 + 1]);
        }

        return points;
    }
}
