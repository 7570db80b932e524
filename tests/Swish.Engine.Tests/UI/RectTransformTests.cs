/*
 * Checks how anchors, pivot, offsets, canvas scale, parents and local transforms combine into a
 * rectangle on screen. Each test builds a canvas and one or more rectangles, changes a property
 * and compares the result with numbers worked out by hand. Canvas units equal screen pixels only
 * at 640×960; the tests that set another screen size do so to bring the scale factor in. Screen y
 * grows upwards, so a larger y is higher.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;

namespace Swish.Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    /// <summary>
    /// Match 0 scales by width, 1 by height, and values between blend the two as powers. At 540×960
    /// with match 0 the scale is 540/640 = 0.84375, so a 100 unit box is 84.375 pixels wide and
    /// starts at 270 - 42.1875 = 227.8125. At 1280×960 with match 0.5 the ratios 2 and 1 give the
    /// square root of 2, so the 80 unit bar is 113.1371 pixels high.
    /// </summary>
    [Theory]
    // screen, match | anchor min, anchor max, pivot, anchored position, size delta | screen rect | own size
    [InlineData(640, 960, 0f, .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, 270f, 455f, 100f, 50f, 100f, 50f)]
    [InlineData(540, 960, 0f, .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 100f, 227.8125f, 437.8125f, 84.375f, 84.375f, 100f, 100f)]
    [InlineData(540, 960, 0f, 0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 200f, 100f, 16.875f, 850.3125f, 168.75f, 84.375f, 200f, 100f)] // top-left corner
    [InlineData(1080, 1920, 0f, .5f, .5f, .5f, .5f, .5f, .5f, 100f, -200f, 100f, 50f, 624.375f, 580.3125f, 168.75f, 84.375f, 100f, 50f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 40f, 40f, 1000f, 1840f, 500f, 920f)] // stretched, inset 20
    [InlineData(1280, 960, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f, 100f, 50f)]
    [InlineData(1280, 960, 0f, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1060f, 840f, 200f, 100f, 100f, 50f)] // top-right at 2×
    [InlineData(1280, 960, .5f, 0f, 1f, 1f, 1f, .5f, 1f, 0f, 0f, 0f, 80f, 0f, 846.8629f, 1280f, 113.1371f, 905.0967f, 80f)] // top bar
    public void Anchors_pivot_and_canvas_scale_place_the_rectangle(
        int width, int height, float match,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float rx, float ry, float rw, float rh, float ownW, float ownH)
    {
        // The size is set before the canvas is made, so the scale under test applies from the
        // start.
        Engine.Screen.SetSize(width, height);
        var canvas = MakeCanvas(match: match);
        var rt = RectTransform.Create("r", canvas.RectTransform);
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);

        Near(new Rect(rx, ry, rw, rh), rt.ScreenRect, 2e-3f);
        Near(new Vector2(ownW, ownH), rt.Size, 2e-3f);
        // ScreenRect is in pixels and CanvasRect in canvas units, so dividing by the scale factor
        // turns one into the other.
        var s = canvas.ScaleFactor;
        Near(new Rect(rx / s, ry / s, rw / s, rh / s), rt.CanvasRect, 2e-3f);
        // Rect is measured from the pivot: a 100×50 box with a centred pivot starts at (-50, -25),
        // wherever it is placed.
        Near(new Rect(-pivotX * ownW, -pivotY * ownH, ownW, ownH), rt.Rect, 2e-3f);
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_not_the_canvas()
    {
        var canvas = MakeCanvas();
        var panel = RectTransform.Create("panel", canvas.RectTransform);
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(-200, -300);
        panel.SizeDelta = new Vector2(400, 600);
        var child = RectTransform.Create("child", panel);
        child.AnchorMin = new Vector2(0.25f, 0.5f);
        child.AnchorMax = new Vector2(0.75f, 0.5f);
        child.AnchoredPosition = new Vector2(0, 10);
        child.SizeDelta = new Vector2(-20, 40);

        Near(new Rect(120, 180, 400, 600), panel.ScreenRect);
        // The anchors span half of the parent's 400, so the width is 200 - 20 = 180. The centre is
        // at x 120 + 200 = 320 and y 180 + 300 + 10 = 490, which puts the lower-left corner at
        // (230, 470).
        Near(new Rect(230, 470, 180, 40), child.ScreenRect);

        // Growing the parent moves the child without touching the child's transform.
        var before = child.Transform.Version;
        panel.SizeDelta = new Vector2(800, 600);
        // The anchors now span 400, so the width is 380 and the centre moves to x 120 + 400 = 520.
        Near(new Rect(330, 470, 380, 40), child.ScreenRect);
        Assert.Equal(new Vector2(0, 10), child.AnchoredPosition);
        // The version changes although the anchored position did not, so code that compares
        // versions notices a move caused by the parent.
        Assert.NotEqual(before, child.Transform.Version);
    }

    [Fact]
    public void Local_scale_and_z_rotation_turn_and_scale_about_the_pivot()
    {
        var canvas = MakeCanvas();
        var box = Box("box", canvas.RectTransform, new Vector2(320, 480), new Vector2(100, 50));
        var child = Box("child", box, new Vector2(100, 25), new Vector2(20, 20)); // 50 to the right of the pivot
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Rect(220, 430, 200, 100), box.ScreenRect);
        Near(new Vector2(420, 480), child.ScreenPivot);

        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(90f, box.ScreenRotation, 1e-3f);
        Near(new Vector2(320, 480), box.ScreenPivot);
        Near(new Vector2(320, 530), child.ScreenPivot); // turned counter-clockwise: right becomes up
        Near(90f, child.ScreenRotation, 1e-3f);
        // Turned by 90 degrees, the 100×50 box covers x 295..345 and y 430..530. The first point
        // lies only in the turned box and the second only in the unturned one, so a hit test that
        // ignored rotation would fail both checks.
        Assert.True(box.ContainsScreenPoint(new Vector2(330, 525)));
        Assert.False(box.ContainsScreenPoint(new Vector2(365, 480)));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        Engine.Screen.SetSize(540, 960);
        var canvas = MakeCanvas();
        var rt = Box("r", canvas.RectTransform, new Vector2(100, 100), new Vector2(50, 50));
        var pivot = rt.ScreenPivot;
        rt.Transform.LocalPosition += new Vector3(10, -20, 0);
        Near(new Vector2(110, 80), rt.AnchoredPosition);
        // LocalPosition is in canvas units, so the move of (10, -20) becomes (8.4375, -16.875)
        // pixels at this scale.
        Near(pivot + new Vector2(10, -20) * 0.84375f, rt.ScreenPivot);

        // And a move in world space (screen pixels) lands at those pixels.
        rt.Transform.Position = new Vector3(300, 400, 0);
        Near(new Vector2(300, 400), rt.ScreenPivot);
    }

    [Fact]
    public void The_rectangle_is_cached_until_something_changes()
    {
        var canvas = MakeCanvas();
        var panel = RectTransform.Create("panel", canvas.RectTransform);
        var rt = Box("r", panel, new Vector2(10, 10), new Vector2(5, 5));
        // The value is thrown away; the read brings the rectangle up to date before its stamp is
        // taken.
        _ = rt.ScreenRect;
        var stamp = rt.Stamp;
        Step(3);
        _ = rt.ScreenRect;
        Assert.Equal(stamp, rt.Stamp);

        panel.AnchoredPosition = new Vector2(1, 0);
        _ = rt.ScreenRect;
        // Moving the parent raises the child's stamp by exactly one at the next read, so the cache
        // has to notice changes further up the tree.
        Assert.Equal(stamp + 1, rt.Stamp);
        // One extra pixel of width changes the canvas scale, which must also make the cached
        // rectangle stale.
        Engine.Screen.SetSize(641, 960);
        _ = rt.ScreenRect;
        Assert.Equal(stamp + 2, rt.Stamp);
    }

    [Fact]
    public void Size_with_current_anchors_and_offsets()
    {
        var canvas = MakeCanvas();
        var rt = RectTransform.Create("r", canvas.RectTransform);
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(1, 0);
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 40);
        // Horizontally the anchors span the 640 unit canvas, so a width of 300 needs a delta of
        // 300 - 640 = -340. Vertically they coincide, so the delta is the height itself.
        Assert.Equal(new Vector2(-340, 40), rt.SizeDelta);
        Near(new Vector2(300, 40), rt.Size);

        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, 60);
        // Each offset is measured from its own anchor: x runs from 10 to 640 - 30 = 610, and y
        // from 20 to 60.
        Near(new Rect(10, 20, 600, 40), rt.ScreenRect);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_unless_the_world_position_is_kept()
    {
        var canvas = MakeCanvas();
        var a = Box("a", canvas.RectTransform, new Vector2(100, 100), new Vector2(100, 100));
        var b = Box("b", canvas.RectTransform, new Vector2(400, 600), new Vector2(100, 100));
        var child = Box("child", a, new Vector2(10, 10), new Vector2(10, 10));
        Near(new Vector2(60, 60), child.ScreenPivot);

        child.Transform.SetParent(b.Transform, false);
        // With false the anchored position (10, 10) is kept and now counts from b's lower-left
        // corner at (350, 550).
        Near(new Vector2(360, 560), child.ScreenPivot);

        child.Transform.SetParent(a.Transform, true);
        Near(new Vector2(360, 560), child.ScreenPivot);
        // With true the screen place is kept and the anchored position is worked out again: (360,
        // 560) less a's corner at (50, 50).
        Near(new Vector2(310, 510), child.AnchoredPosition);
    }
}
