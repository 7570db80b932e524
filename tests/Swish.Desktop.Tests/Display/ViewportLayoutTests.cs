using System.Numerics;
using Swish.Desktop.Display;

namespace Swish.Desktop.Tests.Display;

public sealed class ViewportLayoutTests
{
    [Theory]
    [InlineData(640, 960, 0, 0, 640, 960)]
    [InlineData(540, 960, 0, 75, 540, 810)] // the default window: bars above and below
    [InlineData(800, 900, 100, 0, 600, 900)] // wide: bars left and right
    [InlineData(1280, 720, 400, 0, 480, 720)]
    [InlineData(321, 2000, 0, 759, 321, 482)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)] // minimised
    public void The_viewport_is_the_largest_centred_rectangle_of_the_design_proportions(int w, int h, int x, int y, int vw, int vh)
    {
        var layout = ViewportLayout.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (layout.X, layout.Y, layout.Width, layout.Height));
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

        var tall = ViewportLayout.Fit(540, 960); // viewport at y 75..885 from the top
        Assert.Equal(new Vector2(10f, 810f), tall.ToViewport(new Vector2(10f, 75f)));
        Assert.Equal(75, tall.BottomY);
        Assert.False(tall.Contains(new Vector2(10f, 74f)));
        Assert.True(tall.Contains(new Vector2(10f, 75f)));
        Assert.Equal(new Vector2(540f, 0f), tall.Clamp(tall.ToViewport(new Vector2(900f, 1000f))));
    }
}
