/*
 * Checks the painter by reading back the pixels it leaves on small square textures from Blank.
 * Shape tests add up alpha with Coverage and compare the sum with the exact area, while the others
 * sample pixels whose colour can be worked out. Pixel (x, y) has its centre at (x + 0.5, y + 0.5),
 * and many of the expected values rest on that half pixel. Star supplies a concave polygon and
 * StarArea its area.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Engine.Tests.Rendering;

public class TexturePainterTests
{
    private static (Texture Texture, TexturePainter Painter) Blank(int size = 64)
    {
        var texture = new Texture("test", size, size);
        return (texture, new TexturePainter(texture));
    }

    /// <summary>
    /// Sums alpha, the fourth byte of each pixel, as a fraction of 255. For opaque paint on a
    /// transparent texture this is the painted area in pixels, with a half covered edge pixel
    /// counting 0.5.
    /// </summary>
    private static float Coverage(Texture t)
    {
        var sum = 0f;
        for (var i = 3; i < t.Pixels.Length; i += 4)
        {
            sum += t.Pixels[i] / 255f;
        }

        return sum;
    }

    /// <summary>
    /// Expected areas in pixels, matching the sizes drawn in the test below. The rounded corners
    /// together remove (4 - π) * 8², about 55 of 1200. The outline's 5 pixel stroke lies inside the
    /// 40 by 30 rectangle and leaves a 30 by 20 hole, hence 600.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "circle", MathF.PI * 20f * 20f },
        { "ring", MathF.PI * (25f * 25f - 15f * 15f) },
        { "rounded-rect", 40f * 30f - (4f - MathF.PI) * 8f * 8f },
        { "rect-outline", 40f * 30f - 30f * 20f },
        { "butt-line", 40f * 6f },
        { "square-polygon", 30f * 20f },
        { "star", StarArea(24f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Anti_aliased_shapes_cover_their_true_area(string shape, float area)
    {
        var (t, p) = Blank();
        var c = new Vector2(32f, 32f);
        switch (shape)
        {
            case "circle": p.FillCircle(c, 20f, Color.White); break;
            case "ring": p.Ring(c, 15f, 25f, Color.White); break;
            case "rounded-rect": p.FillRoundedRect(12f, 17f, 40f, 30f, 8f, Color.White); break;
            case "rect-outline": p.StrokeRoundedRect(12f, 17f, 40f, 30f, 0f, 5f, Color.White); break;
            // A butt cap ends the line at its end points, so the length stays 40; a cap reaching
            // past them would add area.
            case "butt-line": p.Line(new Vector2(12f, 32f), new Vector2(52f, 32f), 6f, Color.White, LineCap.Butt); break;
            case "square-polygon": p.FillPolygon([new(17, 22), new(47, 22), new(47, 42), new(17, 42)], Color.White); break;
            case "star": p.FillPolygon(Star(c, 24f, 10f), Color.White); break;
        }

        Assert.InRange(Coverage(t), area * 0.98f, area * 1.02f);
    }

    [Fact]
    public void Circle_edges_are_soft_and_nothing_outside_is_touched()
    {
        var (t, p) = Blank();
        p.FillCircle(new Vector2(32f, 32f), 10.5f, Color.Red);
        Assert.Equal(new Color(1f, 0f, 0f), p.GetPixel(32, 32));
        Assert.Equal(0, t.Pixels[(32 * 64 + 50) * 4 + 3]);
        // The pixel whose centre is on the edge is half covered.
        var edge = p.GetPixel(42, 32).A;
        // The pixel's centre (42.5, 32.5) lies about 10.51 from the circle's centre, against a
        // radius of 10.5.
        Assert.InRange(edge, 0.4f, 0.6f);
    }

    [Fact]
    public void Concave_polygons_leave_their_notches_empty()
    {
        var (_, p) = Blank();
        var c = new Vector2(32f, 32f);
        p.FillPolygon(Star(c, 28f, 10f), Color.White);
        Assert.Equal(1f, p.GetPixel(32, 32).A);
        Assert.Equal(1f, p.GetPixel(32, 8).A);     // the top point
        // This pixel is about 19.9 from the centre, in nearly the same direction as an inner point
        // at radius 10. It is outside the star but inside its convex hull, so a fill that ignored
        // the notches would cover it.
        Assert.Equal(0f, p.GetPixel(44, 16).A);    // between the top and the upper right point
    }

    [Fact]
    public void Painting_blends_over_and_erase_cuts_out()
    {
        var (_, p) = Blank(8);
        p.Clear(new Color(0f, 0f, 1f));
        p.FillRect(0f, 0f, 8f, 8f, new Color(1f, 0f, 0f, 0.5f));
        var mixed = p.GetPixel(4, 4);
        // Half transparent red over opaque blue leaves about half of both colours and full alpha.
        Assert.Equal(0.5f, mixed.R, tolerance: 1e-1f);
        Assert.Equal(0.5f, mixed.B, tolerance: 1e-1f);
        Assert.Equal(1f, mixed.A);

        p.Blend = PaintBlend.Erase;
        // In erase mode the paint removes alpha, here from columns 0 to 3, and column 6 keeps its
        // own.
        p.FillRect(0f, 0f, 4f, 8f, Color.White);
        Assert.Equal(0f, p.GetPixel(1, 4).A);
        Assert.Equal(1f, p.GetPixel(6, 4).A);
    }

    [Fact]
    public void Gradients_run_from_one_colour_to_the_other()
    {
        var (_, p) = Blank(100);
        p.Fill(Paint.Linear(new Vector2(0f, 0f), new Vector2(100f, 0f), Color.Black, Color.White));
        // Sampled at pixel centres, columns 0, 50 and 99 give 0.005, 0.505 and 0.995.
        Assert.InRange(p.GetPixel(0, 50).R, 0f, 0.02f);
        Assert.InRange(p.GetPixel(50, 50).R, 0.48f, 0.52f);
        Assert.InRange(p.GetPixel(99, 50).R, 0.98f, 1f);

        p.Fill(Paint.Radial(new Vector2(50f, 50f), 40f, Color.White, Color.Black));
        Assert.True(p.GetPixel(50, 50).R > 0.97f);
        // At 45.5 from the centre this pixel is past the radius of 40, where the end colour
        // continues.
        Assert.Equal(0f, p.GetPixel(95, 50).R);
    }

    [Fact]
    public void Clip_keeps_paint_inside_its_rectangle()
    {
        var (t, p) = Blank(32);
        p.SetClip(8, 8, 8, 8);
        // The circle covers the whole 32 by 32 texture, so the clip alone limits the paint to 8 *
        // 8 = 64 pixels, columns and rows 8 to 15.
        p.FillCircle(new Vector2(16f, 16f), 40f, Color.White);
        Assert.Equal(64f, Coverage(t), tolerance: 1e-1f);
        Assert.Equal(0f, p.GetPixel(7, 12).A);
        Assert.Equal(1f, p.GetPixel(15, 15).A);
    }

    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_but_stay_transparent()
    {
        var (_, p) = Blank(16);
        p.FillRect(0f, 0f, 8f, 16f, new Color(1f, 0f, 0f));
        // Texture filtering mixes in the colour of transparent neighbours, so black there would
        // darken the edge of a shape. Column 8 touches the red and takes its colour; column 15 is
        // too far away for a reach of 2.
        p.BleedIntoTransparent(2);
        var beside = p.GetPixel(8, 5);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), beside);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), p.GetPixel(15, 5));
    }

    [Fact]
    public void Grain_is_deterministic_and_tiles_across_the_edges()
    {
        Texture Grained()
        {
            var (t, p) = Blank(64);
            p.Clear(new Color(0.5f, 0.5f, 0.5f));
            p.AddGrain(0.4f, 8f, 8f, seed: 3);
            return t;
        }

        var a = Grained();
        Assert.Equal(a.Pixels, Grained().Pixels);
        // The step from the last column to the first is as small as steps inside the picture.
        var wrap = 0;
        var inside = 0;
        for (var y = 0; y < 64; y++)
        {
            // Compares the red bytes of columns 63 and 0, which meet when the texture repeats; the
            // next line does the same for the adjacent columns 31 and 32.
            wrap = Math.Max(wrap, Math.Abs(a.Pixels[(y * 64 + 63) * 4] - a.Pixels[y * 64 * 4]));
            inside = Math.Max(inside, Math.Abs(a.Pixels[(y * 64 + 31) * 4] - a.Pixels[(y * 64 + 32) * 4]));
        }

        Assert.True(wrap <= inside + 2, $"seam step {wrap} against {inside} inside");
        // Both coordinates move by 8, the period given in the last two arguments, so the value
        // must repeat.
        Assert.Equal(Noise.Value(2.3f, 1.7f, 9, 8, 8), Noise.Value(10.3f, 9.7f, 9, 8, 8), tolerance: 1e-5f);
    }

    private static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Starts straight up, as y grows downwards, and turns 36° a step. Even steps are outer
            // points: with centre (32, 32) and outer radius 24 the first is (32, 8).
            var a = -MathF.PI / 2f + k * MathF.PI / 5f;
            points[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 2 == 0 ? outer : inner);
        }

        return points;
    }

    /// <summary>Ten triangles from the centre, each spanning an outer and an inner point 36° apart.</summary>
    private static float StarArea(float outer, float inner) => 10f * 0.5f * outer * inner * MathF.Sin(MathF.PI / 5f);
}
