/*
 * Sends wheel events through the engine's input queue and checks how a scroll list, a whole-number
 * slider and a switch answer them. The constructor puts the three on one canvas at separate
 * heights, so the coordinates of an event decide which control it reaches. Tests go through Wheel,
 * which queues the event and runs a frame, and then read the control's state.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

/// <summary>A list of ten rows 100 high in a 400×300 view (y 630..930), a 0–10 slider and a switch below it.</summary>
public sealed class WheelTests : UiTest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Slider _slider;
    private readonly Toggle _toggle;

    public WheelTests()
    {
        var canvas = MakeCanvas();
        var view = Box("view", canvas.RectTransform, new Vector2(320, 780), new Vector2(400, 300));
        AddImage(view, Color.White);
        _content = RowList(view, 10);

        _scroll = view.GameObject.AddComponent(new ScrollRect { Content = _content, Horizontal = false });

        var track = Box("slider", canvas.RectTransform, new Vector2(320, 400), new Vector2(400, 40));
        AddImage(track, Color.White);
        _slider = track.GameObject.AddComponent(new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true });
        _slider.Value = 5;

        var box = Box("switch", canvas.RectTransform, new Vector2(320, 200), new Vector2(120, 60));
        AddImage(box, Color.White);
        _toggle = box.GameObject.AddComponent(new Toggle());
        Step();
    }

    /// <summary>
    /// Queues one scroll event at a canvas point and runs a frame, so the caller can read the
    /// outcome straight away. Negative notches move the list down and the slider towards its
    /// minimum.
    /// </summary>
    private void Wheel(float x, float y, float notches)
    {
        Engine.Input.Queue(InputEvent.Scroll(x, y, notches));
        Step();
    }

    [Fact]
    public void The_wheel_scrolls_a_list_down_and_back_up_and_stops_at_its_ends()
    {
        Wheel(320, 780, -1);
        Near(_scroll.ScrollSensitivity, _content.AnchoredPosition.Y);
        // A hundred notches in one event overshoot either end by far, so the position must be
        // clamped.
        Wheel(320, 780, -100);
        Near(700f, _content.AnchoredPosition.Y); // ten rows in a view of three: 700 hidden below
        // Thirty idle frames show that the list rests at its end and does not drift or spring
        // back.
        Step(30);
        Near(700f, _content.AnchoredPosition.Y);
        Wheel(320, 780, 100);
        Near(0f, _content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 6f)]
    [InlineData(-1f, 4f)]
    [InlineData(3f, 8f)]
    [InlineData(20f, 10f)]
    [InlineData(-20f, 0f)]
    public void The_wheel_over_a_slider_moves_it_a_step_a_notch_within_its_range(float notches, float expected)
    {
        // Recording the changes proves one notification per event, with the clamped value: 20
        // notches from 5 report a single 10, not the steps between.
        var changes = new List<float>();
        _slider.OnValueChanged.AddListener(changes.Add);
        Wheel(320, 400, notches);
        Assert.Equal(expected, _slider.Value);
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void The_wheel_over_a_switch_turns_it_on_up_and_off_down()
    {
        Wheel(320, 200, 1);
        Assert.True(_toggle.IsOn);
        // The second notch up tells setting the switch on from flipping it.
        Wheel(320, 200, 1);
        Assert.True(_toggle.IsOn);
        Wheel(320, 200, -1);
        Assert.False(_toggle.IsOn);
    }

    [Fact]
    public void The_wheel_away_from_any_control_changes_nothing_and_a_switched_off_slider_ignores_it()
    {
        // This point misses all three boxes; the leftmost, the list's and the slider's, begin at x
        // = 120.
        Wheel(40, 40, 3);
        Assert.Equal(0f, _content.AnchoredPosition.Y);
        Assert.Equal(5f, _slider.Value);
        _slider.Interactable = false;
        Wheel(320, 400, 3);
        Assert.Equal(5f, _slider.Value);
    }
}
