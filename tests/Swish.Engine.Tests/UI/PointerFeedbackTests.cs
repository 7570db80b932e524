/*
 * Checks how buttons answer the pointer: the eased highlight, the pressed look, the hovered
 * control and the hand cursor flag. The constructor builds one canvas with two buttons and a
 * picture, and xUnit makes a new instance per test, so the click list and highlight start fresh.
 * Each test moves or presses the pointer, calls Step to let frames pass, then reads the UI system
 * and the buttons.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

/// <summary>Two buttons side by side (centres x 160 and 480, y 480, 200×100) and a picture that is not a control.</summary>
public sealed class PointerFeedbackTests : UiTest
{
    private readonly List<string> _clicks = [];
    private readonly Button _left;
    private readonly Button _right;

    public PointerFeedbackTests()
    {
        var canvas = MakeCanvas();
        _left = MakeButton("left", canvas.RectTransform, new Vector2(160, 480), new Vector2(200, 100), _clicks);
        _right = MakeButton("right", canvas.RectTransform, new Vector2(480, 480), new Vector2(200, 100), _clicks);
        AddImage(Box("picture", canvas.RectTransform, new Vector2(320, 200), new Vector2(200, 100)), Color.White);
        Step();
    }

    [Fact]
    public void A_button_under_the_pointer_eases_into_its_lift_and_out_again_when_the_pointer_leaves()
    {
        Assert.Equal(0f, _left.Highlight);
        PointerMove(160, 480);
        Step();
        Assert.Same(_left, Ui.Hovered);
        Assert.True(_left.IsHighlighted);

        // Eased, not switched: part way after a few frames, full after the highlight time.
        Step(3);
        // Four frames have passed since the move, so the highlight must be strictly between its
        // ends; a value of 0 or 1 here would mean no easing.
        Assert.InRange(_left.Highlight, 0.2f, 0.9f);
        Assert.InRange(_left.DrawScale, 1.001f, _left.HighlightedScale - 0.001f);
        Step(10);
        Assert.Equal(1f, _left.Highlight);
        Assert.Equal(_left.HighlightedScale, _left.DrawScale);
        Assert.Equal(_left.HighlightedColor, _left.TargetGraphic!.StateTint);
        Assert.Equal(0f, _right.Highlight);

        PointerMove(480, 480);
        // Twelve frames are enough for both directions, so the left highlight falls to 0 while the
        // right one rises to 1.
        Step(12);
        Assert.Equal(0f, _left.Highlight);
        Assert.Equal(Color.White, _left.TargetGraphic!.StateTint);
        Assert.Equal(1f, _right.Highlight);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_look_over_the_hover_and_keeps_it_while_the_pointer_wanders_off()
    {
        PointerMove(160, 480);
        Step(12);
        PointerDown(160, 480);
        Step();
        // One frame after the press the scale is already exact, so the pressed look does not ease
        // in as the highlight does.
        Assert.Equal(_left.PressedScale, _left.DrawScale);
        Assert.Equal(_left.PressedColor, _left.TargetGraphic!.StateTint);
        PointerMove(480, 480);
        Step();
        // The held press keeps the left button hovered although the pointer is at the right
        // button's centre; hover moves over only after the release.
        Assert.Same(_left, Ui.Hovered);
        Assert.Equal(0f, _right.Highlight);
        PointerUp(480, 480);
        Step();
        Assert.Same(_right, Ui.Hovered);
        // The press began on one button and ended on another, so neither counts as clicked.
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(160f, 480f, true, "a button")]
    [InlineData(320f, 200f, false, "a picture")]
    [InlineData(320f, 800f, false, "empty canvas")]
    public void The_hand_cursor_shows_only_over_controls_that_answer_a_click(float x, float y, bool clickable, string what)
    {
        PointerMove(x, y);
        Step();
        Assert.True(Ui.IsPointerOverClickable == clickable, what);
    }

    [Fact]
    public void A_switched_off_button_gets_neither_the_hover_nor_the_hand_cursor()
    {
        _left.Interactable = false;
        PointerMove(160, 480);
        // Waits as long as a full highlight takes, so a late start would show too.
        Step(12);
        Assert.Null(Ui.Hovered);
        Assert.False(Ui.IsPointerOverClickable);
        Assert.Equal(0f, _left.Highlight);
        Assert.Equal(_left.DisabledColor, _left.TargetGraphic!.StateTint);
    }

    [Fact]
    public void Nothing_is_hovered_before_the_pointer_first_moves()
    {
        Step(5);
        Assert.Null(Ui.Hovered);
        Assert.False(Ui.IsPointerOverClickable);
    }
}
