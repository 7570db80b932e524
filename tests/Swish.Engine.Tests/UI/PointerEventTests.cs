/*
 * Plays pointer input into a UI canvas and checks which control answers it, covering overlap,
 * bubbling, selection, interactability, tinting and dragging. Each test lays out its own canvas,
 * sends a press, move or release, and runs a frame with Step so that the UI takes it in before the
 * next one. The outcome is then read from the shared click list, from the state of Ui, or from the
 * draw commands. Positions are the centres of controls, measured from the parent's corner, which
 * the hit points in the tests rely on.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

public sealed class PointerEventTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty; buttons add
    /// their names on a click, which lets a test check both who was clicked and in what order.
    /// </summary>
    private readonly List<string> _clicks = [];

    [Fact]
    public void A_click_goes_to_the_topmost_of_two_overlapping_buttons()
    {
        var canvas = MakeCanvas();
        // A spans x 250 to 350 and B 290 to 390. At 320 the later sibling, B, wins; at 260 there
        // is only A. Once A is the last sibling, the same 320 goes to A.
        var a = MakeButton("A", canvas.RectTransform, new Vector2(300, 300), new Vector2(100, 100), _clicks);
        MakeButton("B", canvas.RectTransform, new Vector2(340, 300), new Vector2(100, 100), _clicks);
        Click(320, 300); // in both
        Click(260, 300); // only in A
        a.Transform.SetAsLastSibling();
        Click(320, 300);
        Assert.Equal(["B", "A", "A"], _clicks);
    }

    [Fact]
    public void A_click_that_starts_the_first_tween_of_the_run_plays_it()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("A", canvas.RectTransform, new Vector2(300, 300), new Vector2(100, 100), _clicks);
        var value = 0f;
        // The tween is created from inside the click callback, while a frame is being run, and not
        // ahead of it. The captured value stays 0 unless later frames carry the tween to exactly
        // its end.
        button.OnClick.AddListener(() => Swish.Engine.Tweening.Tweens.To(Engine, 0f, 1f, 0.1f, v => value = v));
        Click(300, 300);
        Step(10);
        Assert.Equal(["A"], _clicks);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void An_image_that_takes_no_raycasts_does_not_block_the_button_under_it()
    {
        var canvas = MakeCanvas();
        MakeButton("button", canvas.RectTransform, new Vector2(300, 300), new Vector2(100, 100), _clicks);
        // Added after the button, the cover lies on top and spans 200 to 400 both ways, hiding the
        // whole button (250 to 350). Its raycast flag alone decides which of the two gets the
        // press.
        var cover = AddImage(Box("cover", canvas.RectTransform, new Vector2(300, 300), new Vector2(200, 200)), Color.Black, raycast: false);
        Click(300, 300);
        Assert.Equal(["button"], _clicks);

        cover.RaycastTarget = true;
        // Press and release are sent apart here so that the hit state can be read while the
        // pointer is still down.
        PointerDown(300, 300);
        Step();
        Assert.True(Ui.IsPointerOverUi);
        Assert.Same(cover, Ui.Raycast(new Vector2(300, 300)));
        PointerUp(300, 300);
        Step();
        Assert.Equal(["button"], _clicks);
    }

    [Fact]
    public void Down_on_one_button_and_up_on_another_is_no_click()
    {
        var canvas = MakeCanvas();
        MakeButton("A", canvas.RectTransform, new Vector2(100, 100), new Vector2(100, 100), _clicks);
        MakeButton("B", canvas.RectTransform, new Vector2(300, 100), new Vector2(100, 100), _clicks);
        PointerDown(100, 100);
        Step();
        PointerMove(300, 100);
        Step();
        PointerUp(300, 100);
        Step();
        Assert.Empty(_clicks);

        // Moving off and back before the release still clicks, as does a small wobble.
        PointerDown(100, 100);
        Step();
        PointerMove(300, 100);
        Step();
        PointerMove(100, 100);
        Step();
        PointerUp(100, 100);
        Step();
        // The wobble is 4 across and 3 down, 5 units in all, and ends inside A (50 to 150), so it
        // adds the second "A"; the first comes from the return above.
        Swipe(new Vector2(100, 100), new Vector2(104, 97));
        Assert.Equal(["A", "A"], _clicks);
    }

    [Fact]
    public void A_hit_on_a_label_bubbles_up_to_its_button_and_the_button_takes_the_selection()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("play", canvas.RectTransform, new Vector2(320, 480), new Vector2(200, 80), _clicks);
        var label = RectTransform.Create("label", button.GetComponent<RectTransform>()!);
        // Filling the parent puts the label over the button's whole area, so the raycast finds the
        // label first and the press has to climb to the button to be handled.
        label.FillParent();
        label.GameObject.AddComponent(new Text { Value = "Play", RaycastTarget = true });

        PointerDown(320, 480);
        Step();
        Assert.Equal("label", Ui.Raycast(new Vector2(320, 480))!.Name);
        Assert.True(button.IsPressed);
        // Selection is taken by the press itself, before any click has happened.
        Assert.Same(button.GameObject, Ui.CurrentSelected);
        PointerUp(320, 480);
        Step();
        Assert.Equal(["play"], _clicks);
        Assert.False(button.IsPressed);

        Click(10, 10); // empty space drops the selection
        Assert.Null(Ui.CurrentSelected);
    }

    [Fact]
    public void Non_interactable_buttons_and_groups_do_not_click_and_groups_can_let_the_pointer_through()
    {
        var canvas = MakeCanvas();
        var under = MakeButton("under", canvas.RectTransform, new Vector2(320, 480), new Vector2(100, 100), _clicks);
        var panel = Box("panel", canvas.RectTransform, new Vector2(320, 480), new Vector2(400, 400));
        var group = panel.GameObject.AddComponent(new CanvasGroup());
        var over = MakeButton("over", panel, new Vector2(200, 200), new Vector2(100, 100), _clicks);

        // "over" also sits at 320,480: the panel's corner is at 120,280 and the button 200,200
        // further in. Switched off, it still stops the ray, so "under" gets no click either.
        over.Interactable = false;
        Click(320, 480);
        group.Interactable = false;
        over.Interactable = true;
        Click(320, 480);
        Assert.Empty(_clicks);
        // The button's own flag is true again by now, so the answer comes from the group above it.
        Assert.False(over.IsInteractable());

        // With the group out of the raycast, the click reaches "under", which is outside the panel
        // and so not bound by the group's Interactable.
        group.BlocksRaycasts = false;
        Click(320, 480);
        Assert.Equal(["under"], _clicks);
        Assert.True(under.IsInteractable());
    }

    [Fact]
    public void Pressed_buttons_are_tinted_and_drawn_smaller_but_keep_their_hit_area()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("b", canvas.RectTransform, new Vector2(320, 480), new Vector2(200, 100), _clicks);
        // The full button spans x 220 to 420, while pressed it is drawn at 95 percent, from 225 to
        // 415. So 419 is outside the picture but inside the hit area, and the release there must
        // still click.
        PointerDown(419, 480); // at the very edge
        Step();
        var drawn = Assert.Single(Commands());
        Near(new Rect(225, 432.5f, 190, 95), drawn.Rect);
        Assert.Equal(button.PressedColor, drawn.Color);
        PointerUp(419, 480);
        Step();
        Assert.Equal(["b"], _clicks);
        PointerMove(40, 40); // off it, so it is not lit by the hover either
        Step(12);
        Assert.Equal(Color.White, Assert.Single(Commands()).Color);

        button.Interactable = false;
        Step();
        Assert.Equal(button.DisabledColor, Assert.Single(Commands()).Color);
    }

    [Fact]
    public void Handlers_receive_press_drag_and_release_in_order()
    {
        var canvas = MakeCanvas();
        var rt = Box("pad", canvas.RectTransform, new Vector2(320, 480), new Vector2(300, 300));
        AddImage(rt, Color.White);
        var journal = rt.GameObject.AddComponent(new PointerJournal());
        // The move to 305 is only 5 from the press and reports nothing. At 320 the drag begins,
        // giving the press position 300,400, but its first delta is 15, counted from 305 and not
        // from the press. The release stays on the pad, so a click arrives even after a drag, and
        // before "end".
        PointerDown(300, 400);
        Step();
        PointerMove(305, 400); // under the threshold
        Step();
        PointerMove(320, 400);
        Step();
        PointerMove(320, 430);
        Step();
        PointerUp(320, 430);
        Step();
        Assert.Equal(
            ["down 300,400", "potential", "begin 300,400", "drag 15,0", "drag 0,30", "up 320,430", "click", "end"],
            journal.Entries);
        // A frame after the release the pointer no longer counts as over the UI, though 320,430
        // lies inside the pad.
        Step();
        Assert.False(Ui.IsPointerOverUi);
    }

    [Fact]
    public void The_pointer_over_empty_space_is_not_over_the_ui()
    {
        var canvas = MakeCanvas();
        MakeButton("b", canvas.RectTransform, new Vector2(320, 480), new Vector2(100, 100), _clicks);
        PointerDown(50, 50);
        Step();
        Assert.False(Ui.IsPointerOverUi);
        PointerMove(320, 480);
        Step();
        Assert.True(Ui.IsPointerOverUi);
        PointerUp(320, 480);
        Step();
        Assert.Empty(_clicks); // pressed outside, released over it
    }
}
