/*
 * Checks how a slider turns pointer positions and assigned values into its value, its fill and
 * handle placement and its change events. Each test calls MakeSlider first, which builds the
 * parts, stores the fill and handle in fields and records every notification in a list. The track
 * starts at x 220 and is 200 wide, so with the default range of 0 to 10 the value under the
 * pointer is (x - 220) / 20.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

public sealed class SliderTests : UiTest
{
    private readonly List<float> _changes = [];
    /// <summary>
    /// Null until MakeSlider runs, so a test must call it before reading either rectangle.
    /// </summary>
    private RectTransform _fill = null!;
    private RectTransform _handle = null!;

    /// <summary>A 200-wide slider from x 220 to 420 at y 480: background, fill area with fill, handle area with handle.</summary>
    private Slider MakeSlider(float min = 0f, float max = 10f)
    {
        var canvas = MakeCanvas();
        var rt = Box("slider", canvas.RectTransform, new Vector2(320, 480), new Vector2(200, 20));
        AddImage(rt, Color.Black);
        var fillArea = RectTransform.Create("fill area", rt);
        fillArea.FillParent();
        _fill = RectTransform.Create("fill", fillArea);
        // With no size of its own the fill covers exactly the span of its anchors, so the slider
        // can show the value by moving an anchor.
        _fill.SizeDelta = Vector2.Zero;
        AddImage(_fill, Color.Green, raycast: false);
        var handleArea = RectTransform.Create("handle area", rt);
        handleArea.FillParent();
        _handle = RectTransform.Create("handle", handleArea);
        _handle.SizeDelta = new Vector2(20, 0);
        AddImage(_handle, Color.White);
        var slider = rt.GameObject.AddComponent(new Slider { MinValue = min, MaxValue = max });
        slider.FillRect = _fill;
        slider.HandleRect = _handle;
        // The listener is attached after the range and parts are set, so nothing raised by that
        // setup could enter the list.
        slider.OnValueChanged.AddListener(_changes.Add);
        return slider;
    }

    [Fact]
    public void Pressing_sets_the_value_and_dragging_follows_at_once()
    {
        var slider = MakeSlider();
        PointerDown(280, 480);
        Step();
        // (280 - 220) / 20 = 3.
        Near(3f, slider.Value);
        PointerMove(284, 480); // below the usual drag threshold: a slider follows anyway
        Step();
        Near(3.2f, slider.Value);
        // The y also changes here, but only x counts: (380 - 220) / 20 = 8.
        PointerMove(380, 490);
        Step();
        PointerMove(500, 480); // past the end
        Step();
        PointerUp(500, 480);
        Step();
        Assert.Equal(10f, slider.Value);
        // The values 3, 3.2, 8 and 10 each notify once, and the release adds nothing.
        Assert.Equal(4, _changes.Count);
        Near(8f, _changes[2]);

        Near(new Rect(220, 470, 200, 20), _fill.ScreenRect);
        Near(new Vector2(420, 480), _handle.ScreenPivot);
    }

    [Fact]
    public void Whole_numbers_round_pointer_and_code_values()
    {
        var slider = MakeSlider();
        slider.WholeNumbers = true;
        Click(287, 480); // 3.35
        Assert.Equal(3f, slider.Value);
        slider.Value = 4.6f;
        Assert.Equal(5f, slider.Value);
        Assert.Equal(0.5f, slider.NormalizedValue);
        Assert.Equal(0.5f, _fill.AnchorMax.X);
        Assert.Equal(0.5f, _handle.AnchorMin.X);
        // The list holds rounded values, so listeners do not see 3.35 or 4.6.
        Assert.Equal([3f, 5f], _changes);
    }

    [Theory]
    [InlineData(15f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(7.25f, 7.25f)]
    public void Setting_the_value_by_code_clamps_and_notifies_once(float set, float expected)
    {
        var slider = MakeSlider();
        slider.Value = set;
        // The repeat leaves the value as it was and must not notify again.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        // The slider starts at 0, so -3 clamped to 0 is no change and leaves the list empty.
        Assert.Equal(expected == 0f ? new List<float>() : new List<float> { expected }, _changes);

        slider.SetValueWithoutNotify(5f);
        Assert.Equal(5f, slider.Value);
        Assert.Equal(expected == 0f ? 0 : 1, _changes.Count);
        slider.MaxValue = 2f; // narrowing the range clamps the value
        Assert.Equal(2f, slider.Value);
        // Clamping from 5 to the new maximum of 2 is a real change and does notify.
        Assert.Equal(2f, _changes[^1]);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = MakeSlider();
        slider.Interactable = false;
        Swipe(new Vector2(250, 480), new Vector2(400, 480));
        Assert.Equal(0f, slider.Value);
        Assert.Empty(_changes);
    }
}
