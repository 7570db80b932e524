/*
 * Checks how a canvas turns its own units into screen pixels and in what order several canvases
 * draw. The tests build canvases and boxes through the helpers of UiTest, then compare scale
 * factors, screen rectangles or the colours of the frame's draw commands. Screen coordinates start
 * at the lower-left corner with y pointing up. A resize or a new sort order on existing canvases
 * is followed by Step before the results are read.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;

namespace Swish.Engine.Tests.UI;

public sealed class CanvasTests : UiTest
{
    [Theory]
    [InlineData(640, 960, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.84375f)]
    [InlineData(540, 960, 1f, 1f)]
    [InlineData(540, 960, 0.5f, 0.918559f)]
    [InlineData(1080, 1920, 0f, 1.6875f)]
    [InlineData(1080, 1920, 1f, 2f)]
    [InlineData(1280, 960, 0f, 2f)]
    [InlineData(1280, 960, 1f, 1f)]
    [InlineData(1280, 960, 0.5f, 1.414214f)] // twice the width, the same height: the geometric mean
    public void Scale_factor_matches_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        Engine.Screen.SetSize(width, height);
        var canvas = MakeCanvas(match: match);
        // The numbers fit a reference size of 640 by 960. At 540 by 960 the ratios are 0.84375 and
        // 1, and match 0.5 gives their geometric mean, the square root of 0.84375, about 0.918559.
        Near(expected, canvas.ScaleFactor, 1e-5f);
        Near(new Vector2(width, height) / expected, canvas.Size, 1e-2f);
        Near(new Rect(0, 0, width, height), canvas.RectTransform.ScreenRect, 1e-2f);
    }

    [Fact]
    public void The_canvas_transform_puts_world_positions_in_screen_pixels()
    {
        Engine.Screen.SetSize(540, 960);
        var canvas = MakeCanvas();
        var box = Box("b", canvas.RectTransform, new Vector2(100, 200), new Vector2(10, 10));
        Near(new Vector2(100 * 0.84375f, 200 * 0.84375f), box.ScreenPivot);
        var world = box.Transform.Position;
        Near(box.ScreenPivot, new Vector2(world.X, world.Y));
    }

    [Fact]
    public void A_screen_resize_rescales_the_canvas_and_moves_stretched_children()
    {
        var canvas = MakeCanvas();
        var bar = RectTransform.Create("bar", canvas.RectTransform);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 100);
        Near(new Rect(0, 860, 640, 100), bar.ScreenRect);

        Engine.Screen.SetSize(1080, 1920);
        Step();
        // Match 0 follows the width, so the scale is 1080 / 640 = 1.6875 and the 100 units of
        // height become 168.75 pixels, still hanging from the top edge.
        Near(new Rect(0, 1920 - 168.75f, 1080, 168.75f), bar.ScreenRect);
        Near(Vector2.Zero, bar.AnchoredPosition);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_then_in_enable_order()
    {
        var top = MakeCanvas("top", sortOrder: 5);
        var low = MakeCanvas("low", sortOrder: -1);
        var mid = MakeCanvas("mid");
        AddImage(Box("t", top.RectTransform, new Vector2(50, 50), new Vector2(10, 10)), Color.Red);
        AddImage(Box("l", low.RectTransform, new Vector2(50, 50), new Vector2(10, 10)), Color.Green);
        AddImage(Box("m", mid.RectTransform, new Vector2(50, 50), new Vector2(10, 10)), Color.Yellow);
        Step();
        Assert.Equal([Color.Green, Color.Yellow, Color.Red], Commands().ConvertAll(c => c.Color));

        low.SortOrder = 10;
        Step();
        Assert.Equal([Color.Yellow, Color.Red, Color.Green], Commands().ConvertAll(c => c.Color));
        Assert.Equal(["mid", "top", "low"], ((IEnumerable<Canvas>)Ui.Canvases).Select(c => c.Name));
    }
}
