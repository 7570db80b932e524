/*
 * Checks where the game's picture sits in a window of a given size, and how window points map into
 * it. Expected values are in pixels, with the viewport's offset measured from the top left and
 * mapped points from the bottom left.
 */
using System.Numerics;
using Swish.Desktop.Display;

namespace Swish.Desktop.Tests.Display;

public sealed class ViewportLayoutTests
{
    /// <summary>
    /// At 800×900 the width is 900 × 2/3 = 600, leaving bars of 100. At 321×2000 the height is 321
    /// × 21/9 = 749, and half of the remaining 1251 is cut down to 625.
    /// </summary>
    [Theory]
    [InlineData(640, 960, 0, 0, 640, 960)]
    [InlineData(540, 960, 0, 0, 540, 960)] // the default window: taller than the design, used whole
    [InlineData(800, 900, 100, 0, 600, 900)] // wide: bars left and right
    [InlineData(1280, 720, 400, 0, 480, 720)]
    [InlineData(321, 2000, 0, 625, 321, 749)] // taller than 9:21: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)] // minimised
    public void Portrait_windows_are_used_whole_and_others_get_bars(int w, int h, int x, int y, int vw, int vh)
    {
        var layout = ViewportLayout.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (layout.X, layout.Y, layout.Width, layout.Height));
        // A minimised window counts as 1×1, hence the Math.Max.
        Assert.True(layout.X + layout.Width <= Math.Max(1, w) && layout.Y + layout.Height <= Math.Max(1, h));
    }

    [Fact]
    public void Window_points_map_to_viewport_pixels_from_the_bottom_left()
    {
        var layout = ViewportLayout.Fit(800, 900); // viewport at x 100..700
        Assert.Equal(new Vector2(0f, 900f), layout.ToViewport(new Vector2(100f, 0f)));
        Assert.Equal(new Vector2(600f, 0f), layout.ToViewport(new Vector2(700f, 900f)));
        Assert.Equal(new Vector2(300f, 450f), layout.ToViewport(new Vector2(400f, 450f)));
        Assert.Equal(0, layout.BottomY);

        var tall = ViewportLayout.Fit(300, 1000); // 9:21 viewport 300×700 at y 150..850 from the top
        Assert.Equal(new Vector2(10f, 700f), tall.ToViewport(new Vector2(10f, 150f)));
        Assert.Equal(150, tall.BottomY);
        Assert.False(tall.Contains(new Vector2(10f, 149f)));
        Assert.True(tall.Contains(new Vector2(10f, 150f)));
        // The point maps to (900, -150) and is clamped to the bottom right corner.
        Assert.Equal(new Vector2(300f, 0f), tall.Clamp(tall.ToViewport(new Vector2(900f, 1000f))));
    }
}
