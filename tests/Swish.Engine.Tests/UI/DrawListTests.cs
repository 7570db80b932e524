/*
 * Checks the flat list of draw commands that a tree of UI objects turns into each frame. A test
 * builds a small tree, calls Step to run a frame, and reads the result through Commands, so a
 * change to the tree needs another Step before it shows. Order, colour, geometry and clipping are
 * all judged from those commands. Boxes are placed by their centre, measured from the lower-left
 * corner of their parent.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.Tests.UI;

public sealed class DrawListTests : UiTest
{
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Draw_order_is_sibling_order_parents_before_children()
    {
        var canvas = MakeCanvas();
        var a = Box("a", canvas.RectTransform, new Vector2(100, 100), new Vector2(50, 50));
        AddImage(a, Color.Red);
        AddImage(Box("a child", a, new Vector2(10, 10), new Vector2(5, 5)), Color.Yellow);
        var b = Box("b", canvas.RectTransform, new Vector2(120, 120), new Vector2(50, 50));
        AddImage(b, Color.Green);
        AddImage(Box("c", canvas.RectTransform, new Vector2(140, 140), new Vector2(50, 50)), Blue);
        Step();
        Assert.Equal([Color.Red, Color.Yellow, Color.Green, Blue], Commands().ConvertAll(c => c.Color));

        // Moving a parent to the end takes its child along, so red and yellow both go behind green
        // and blue in the list.
        a.Transform.SetAsLastSibling();
        Step();
        Assert.Equal([Color.Green, Blue, Color.Red, Color.Yellow], Commands().ConvertAll(c => c.Color));

        // Two ways of hiding: an inactive object gives no command, while switching off only the
        // Image of "a" drops red and leaves its child's yellow in place.
        b.GameObject.SetActive(false);
        a.GetComponent<Image>()!.Enabled = false;
        Step();
        Assert.Equal([Blue, Color.Yellow], Commands().ConvertAll(c => c.Color));
    }

    [Fact]
    public void Image_command_carries_the_sprite_fill_and_pixel_geometry()
    {
        Engine.Screen.SetSize(1080, 1920);
        var canvas = MakeCanvas();
        var rt = Box("img", canvas.RectTransform, new Vector2(320, 480), new Vector2(100, 40));
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var image = AddImage(rt, Color.White);
        var texture = new Texture("t", 20, 10);
        image.Sprite = new Sprite("s", texture);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        Step();

        var c = Assert.Single(Commands());
        Assert.Equal(UiCommandKind.Sprite, c.Kind);
        Assert.Same(image.Sprite, c.Sprite);
        Assert.Equal(FillMethod.Horizontal, c.FillMethod);
        Assert.Equal(0.25f, c.FillAmount);
        // The width sets the scale, 1080 / 640 = 1.6875, so the centre (320, 480) lands on (540,
        // 810) and 100 by 40 units become 168.75 by 67.5 pixels. The rectangle is the unrotated
        // one; the 30 degrees travel separately in Rotation.
        Near(new Rect(540 - 84.375f, 810 - 33.75f, 168.75f, 67.5f), c.Rect);
        Near(new Vector2(540, 810), c.Pivot);
        Near(30f, c.Rotation);
        Near(1.6875f, c.PixelScale);

        image.SetNativeSize();
        Assert.Equal(new Vector2(20, 10), rt.SizeDelta);
        // A fill of zero leaves nothing to draw, so no command is expected at all rather than one
        // with an empty fill.
        image.FillAmount = 0;
        Step();
        Assert.Empty(Commands());
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var canvas = MakeCanvas();
        var image = AddImage(Box("img", canvas.RectTransform, new Vector2(320, 480), new Vector2(200, 100)), Color.White);
        image.Sprite = new Sprite("s", new Texture("t", 10, 10));
        image.PreserveAspect = true;
        Step();
        // A square sprite in a 200 by 100 box is limited by the height, giving 100 by 100 centred
        // on (320, 480).
        Near(new Rect(270, 430, 100, 100), Assert.Single(Commands()).Rect);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_subtree()
    {
        var canvas = MakeCanvas();
        var panel = Box("panel", canvas.RectTransform, new Vector2(320, 480), new Vector2(300, 300));
        var outer = panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        AddImage(panel, new Color(1, 1, 1, 0.8f));
        var inner = Box("inner", panel, new Vector2(150, 150), new Vector2(100, 100));
        inner.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        AddImage(inner, Color.Red);
        var sibling = Box("sibling", canvas.RectTransform, new Vector2(100, 100), new Vector2(10, 10));
        AddImage(sibling, Color.Green);
        Step();
        // The panel gets 0.8 * 0.5 = 0.4, the inner box 1 * 0.5 * 0.5 = 0.25, and the sibling
        // stands outside both groups. Halving is exact in floating point, so plain equality works
        // here.
        Assert.Equal([0.4f, 0.25f, 1f], Commands().ConvertAll(c => c.Color.A));

        inner.GetComponent<CanvasGroup>()!.IgnoreParentGroups = true;
        Step();
        Assert.Equal([0.4f, 0.5f, 1f], Commands().ConvertAll(c => c.Color.A));

        // A group at zero alpha drops its whole subtree, even the inner box that ignores its
        // parent groups and would otherwise draw at 0.5.
        outer.Alpha = 0f;
        Step();
        Assert.Equal([Color.Green], Commands().ConvertAll(c => c.Color));
    }

    [Fact]
    public void A_mask_clips_its_subtree_and_graphics_outside_are_left_out()
    {
        var canvas = MakeCanvas();
        var view = Box("view", canvas.RectTransform, new Vector2(320, 480), new Vector2(200, 200));
        view.GameObject.AddComponent(new RectMask());
        var inside = AddImage(Box("inside", view, new Vector2(100, 100), new Vector2(50, 50)), Color.Red);
        // Its centre is 500 units up in a view 200 high, so it lies wholly outside the clip and
        // must leave no command.
        AddImage(Box("outside", view, new Vector2(100, 500), new Vector2(50, 50)), Color.Green);
        var inner = Box("inner", view, new Vector2(0, 0), new Vector2(100, 100)); // over the lower-left corner
        inner.GameObject.AddComponent(new RectMask());
        AddImage(Box("deep", inner, new Vector2(50, 50), new Vector2(10, 10)), Color.Yellow);
        Step();

        var commands = Commands();
        Assert.Equal(
            [UiCommandKind.PushClip, UiCommandKind.Sprite, UiCommandKind.PushClip, UiCommandKind.Sprite, UiCommandKind.PopClip, UiCommandKind.PopClip],
            commands.ConvertAll(c => c.Kind));
        Near(new Rect(220, 380, 200, 200), commands[0].Rect);
        Assert.Equal(inside.Color, commands[1].Color);
        Near(new Rect(220, 380, 50, 50), commands[2].Rect); // cut by the outer clip
        // A PopClip carries the clip that holds again after it: first the outer view, then the
        // full 640 by 960 screen.
        Near(new Rect(220, 380, 200, 200), commands[4].Rect);
        Near(new Rect(0, 0, 640, 960), commands[5].Rect);
    }
}
