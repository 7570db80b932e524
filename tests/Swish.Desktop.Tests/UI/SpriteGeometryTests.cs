/*
 * Checks how a sprite and a target rect become quads or a radial fan, using small shapes whose
 * coordinates can be worked out by hand. Rect y grows upwards while texture V grows downwards, so
 * a quad's UvMin, paired with its bottom-left corner, holds the larger V. The quad tests pass one
 * buffer to BuildQuads, which fills it from the start and returns how many entries count.
 */
using System.Numerics;
using Swish.Desktop.UI;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.Tests.UI;

public sealed class SpriteGeometryTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no quads carry over between cases.
    /// Within a test, entries at or past the returned count mean nothing.
    /// </summary>
    private readonly UiQuad[] _quads = new UiQuad[SpriteGeometry.MaxQuads];

    [Theory]
    [InlineData(200f, 100f, 50f, 0f, 100f, 100f)] // wide box, square sprite: centred horizontally
    [InlineData(100f, 300f, 0f, 100f, 100f, 100f)]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect_and_centres_it(float w, float h, float x, float y, float fw, float fh)
    {
        var sprite = new Sprite("s", new Texture("t", 32, 32));
        // The smaller of the two scales wins and the spare length is halved: in 200×100 a 32×32
        // sprite scales by 100/32 to 100×100, leaving (200 - 100) / 2 = 50 on each side.
        Assert.Equal(new Rect(x, y, fw, fh), SpriteGeometry.Fit(new Rect(0f, 0f, w, h), sprite, preserveAspect: true));
        Assert.Equal(new Rect(0f, 0f, w, h), SpriteGeometry.Fit(new Rect(0f, 0f, w, h), sprite, preserveAspect: false));
    }

    [Fact]
    public void A_region_of_a_texture_maps_its_top_row_to_the_top_of_the_quad()
    {
        // The region starts at column 10, row 20 and is 30 wide and 10 high, so U runs from 10/100
        // to 40/100 and V from 20/50 at the top to 30/50 at the bottom.
        var sprite = new Sprite("s", new Texture("t", 100, 50), 10, 20, 30, 10);
        var n = SpriteGeometry.BuildQuads(new Rect(0f, 0f, 60f, 20f), sprite, FillMethod.None, 1f, 1f, _quads);
        Assert.Equal(1, n);
        AssertNear(new Vector2(0.1f, 0.6f), _quads[0].UvMin); // left, bottom (row 30 of 50)
        AssertNear(new Vector2(0.4f, 0.4f), _quads[0].UvMax); // right, top (row 20)
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_at_border_size_and_stretches_the_middle()
    {
        // 40×40 texture, border left 4, bottom 8, right 12, top 16.
        var sprite = new Sprite("panel", new Texture("t", 40, 40), new Vector4(4f, 8f, 12f, 16f));
        // The border scale of 2 applies to the rect only: the borders become left 8, bottom 16,
        // right 24 and top 32, while texture coordinates still use the unscaled sizes.
        var n = SpriteGeometry.BuildQuads(new Rect(100f, 200f, 300f, 150f), sprite, FillMethod.None, 1f, 2f, _quads);
        Assert.Equal(9, n);
        var first = _quads[0]; // bottom-left corner, at twice the border size
        AssertNear(new Vector2(100f, 200f), first.Min);
        AssertNear(new Vector2(108f, 216f), first.Max);
        AssertNear(new Vector2(0f, 1f), first.UvMin);
        AssertNear(new Vector2(0.1f, 0.8f), first.UvMax);
        // The middle ends where the far borders begin: x at 400 - 24 = 376 and y at 350 - 32 =
        // 318. Its U ends at 1 - 12/40 = 0.7 and its V at 16/40 = 0.4.
        var centre = _quads[4];
        AssertNear(new Vector2(108f, 216f), centre.Min);
        AssertNear(new Vector2(376f, 318f), centre.Max);
        AssertNear(new Vector2(0.1f, 0.8f), centre.UvMin);
        AssertNear(new Vector2(0.7f, 0.4f), centre.UvMax);
        var last = _quads[8]; // top-right corner
        AssertNear(new Vector2(400f, 350f), last.Max);
        AssertNear(new Vector2(1f, 0f), last.UvMax);
    }

    [Fact]
    public void Borders_wider_than_the_rect_shrink_together_and_the_empty_middle_is_dropped()
    {
        var sprite = new Sprite("panel", new Texture("t", 40, 40), new Vector4(10f, 10f, 10f, 10f));
        // Left and right borders need 20 but the rect is 10 wide, so they must shrink to meet; the
        // height of 100 still has room for three rows, giving 2 × 3 quads.
        var n = SpriteGeometry.BuildQuads(new Rect(0f, 0f, 10f, 100f), sprite, FillMethod.None, 1f, 1f, _quads);
        Assert.Equal(6, n); // the middle column has no width
        for (var i = 0; i < n; i++)
        {
            Assert.InRange(_quads[i].Min.X, 0f, 10f);
            Assert.InRange(_quads[i].Max.X, 0f, 10f);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 25f, 40f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.75f, 100f, 30f, 0.25f)]
    public void A_linear_fill_cuts_the_quad_and_its_texture_coordinates_in_step(FillMethod fill, float amount, float maxX, float maxY, float uvAtCut)
    {
        var sprite = new Sprite("bar", new Texture("t", 8, 8));
        var n = SpriteGeometry.BuildQuads(new Rect(0f, 0f, 100f, 40f), sprite, fill, amount, 1f, _quads);
        Assert.Equal(1, n);
        Assert.Equal(new Vector2(maxX, maxY), _quads[0].Max);
        // V counts down from the top, so a vertical fill of 0.75 is cut at V = 1 - 0.75 = 0.25,
        // whereas a horizontal fill of 0.25 is cut at U = 0.25.
        var uv = fill == FillMethod.Horizontal ? _quads[0].UvMax.X : _quads[0].UvMax.Y;
        Assert.Equal(uvAtCut, uv, 1e-5f);
        // An amount of zero yields no quads at all, not one of zero size.
        Assert.Equal(0, SpriteGeometry.BuildQuads(new Rect(0f, 0f, 100f, 40f), sprite, fill, 0f, 1f, _quads));
    }

    [Fact]
    public void A_horizontal_fill_of_a_sliced_bar_keeps_the_left_cap_and_cuts_inside_the_middle()
    {
        var sprite = new Sprite("bar", new Texture("t", 20, 20), new Vector4(5f, 5f, 5f, 5f));
        // The cut falls at x = 50. The left cap spans 0 to 5, the middle 5 to 95 is cut short, and
        // the right cap from 95 is dropped.
        var n = SpriteGeometry.BuildQuads(new Rect(0f, 0f, 100f, 20f), sprite, FillMethod.Horizontal, 0.5f, 1f, _quads);
        Assert.Equal(6, n); // left and middle columns, three rows each
        for (var i = 0; i < n; i++)
        {
            Assert.True(_quads[i].Max.X <= 50f);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 3)] // centre, bottom middle, a point on the bottom edge to the left
    [InlineData(0.25f, 4)] // ... passing the bottom-left corner, ending at the middle of the left edge
    [InlineData(1f, 7)]
    public void A_radial_fill_runs_clockwise_from_the_bottom(float amount, int points)
    {
        // The fan is the centre followed by points along the rect's edge. A full turn needs seven:
        // centre, start, four corners, and the start again to close the shape.
        var fan = new Vector2[SpriteGeometry.MaxFanPoints];
        var n = SpriteGeometry.BuildRadial(new Rect(0f, 0f, 100f, 100f), amount, fan);
        Assert.Equal(points, n);
        if (n == 0)
        {
            return;
        }

        Assert.Equal(new Vector2(50f, 50f), fan[0]);
        AssertNear(new Vector2(50f, 0f), fan[1]);
        if (amount == 0.25f)
        {
            AssertNear(new Vector2(0f, 0f), fan[2]);
            AssertNear(new Vector2(0f, 50f), fan[3]);
        }

        if (amount == 0.1f)
        {
            // The bottom-left corner of a square lies an eighth of a turn from the start, so 0.1
            // stops before it, still on the bottom edge.
            Assert.True(fan[2].X < 50f && MathF.Abs(fan[2].Y) < 1e-3f);
        }

        if (amount == 1f)
        {
            // This reads the end of the array, not entry n - 1, so it holds only while
            // MaxFanPoints equals the seven points of a full turn.
            AssertNear(new Vector2(50f, 0f), fan[^1]);
        }
    }

    /// <summary>
    /// A NaN coordinate fails here as well, because no comparison with NaN is true.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
