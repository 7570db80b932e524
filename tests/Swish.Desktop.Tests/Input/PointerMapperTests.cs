/*
 * Checks how DesktopInput turns a mouse into pointer events when the viewport is narrower than the
 * window. Each test plays a few frames through Frame, which makes device events from a position
 * and a button state, and then compares the whole list in _events. That list grows over the frames
 * of a test, so the expected lists also show which frames added nothing.
 */
using System.Numerics;
using Swish.Desktop.Display;
using Swish.Desktop.Input;
using Swish.Engine.Input;

namespace Swish.Desktop.Tests.Input;

public sealed class PointerMapperTests
{
    // 800×900 window: the viewport is x 100..700, full height.
    private readonly ViewportLayout _layout = ViewportLayout.Fit(800, 900);
    private readonly DesktopInput _mapper = new();
    private readonly List<InputEvent> _events = [];
    /// <summary>
    /// The button state given to the previous Frame call; a press or release is sent only when it
    /// changes.
    /// </summary>
    private bool _wasDown;

    [Fact]
    public void A_press_inside_the_viewport_is_a_down_at_the_mapped_point_and_the_release_an_up()
    {
        // The left bar is 100 wide and y is flipped: (400, 450) becomes (400 - 100, 900 - 450) =
        // (300, 450).
        Frame(400, 450, down: false);
        Frame(400, 450, down: true);
        Frame(450, 400, down: true);
        Frame(450, 400, down: false);
        Assert.Equal(
            [InputEvent.Move(300, 450), InputEvent.Down(300, 450), InputEvent.Move(350, 500), InputEvent.Up(350, 500)],
            _events);
    }

    [Fact]
    public void A_drag_that_leaves_the_window_moves_along_the_edge_and_ends_where_the_button_comes_up()
    {
        Frame(400, 450, down: true);
        Frame(-50, 200, down: true);
        // Positions are held to the 600×900 viewport: (2000, -300) ends at its top right corner,
        // (600, 900).
        Frame(2000, -300, down: true);
        Frame(2000, -300, down: false);
        Frame(2000, -300, down: false);
        Assert.Equal(
            [InputEvent.Move(300, 450), InputEvent.Down(300, 450), InputEvent.Move(0, 700), InputEvent.Move(600, 900), InputEvent.Up(600, 900)],
            _events);
        Assert.False(_mapper.Held);
    }

    [Fact]
    public void Losing_focus_mid_drag_releases_the_pointer()
    {
        Frame(400, 450, down: true);
        // The button is still down, so Frame sends no release; the Up comes from the loss of focus
        // alone.
        Frame(400, 450, down: true, focused: false);
        Assert.Equal([InputEvent.Move(300, 450), InputEvent.Down(300, 450), InputEvent.Up(300, 450)], _events);
    }

    [Fact]
    public void A_press_on_the_bars_is_ignored_even_when_the_held_button_then_slides_into_the_game()
    {
        // x 50 lies on the left bar. The pointer still moves, held to x 0, but there is no Down,
        // and the later release gives no Up; only a new press inside starts one.
        Frame(50, 450, down: true);
        Frame(400, 450, down: true);
        Frame(400, 450, down: false);
        Frame(400, 450, down: true);
        Assert.Equal([InputEvent.Move(0, 450), InputEvent.Move(300, 450), InputEvent.Down(300, 450)], _events);
    }

    [Fact]
    public void A_still_mouse_sends_nothing()
    {
        Frame(400, 450, down: false);
        Frame(400, 450, down: false);
        Frame(400, 450, down: true);
        Frame(400, 450, down: true);
        Assert.Equal([InputEvent.Move(300, 450), InputEvent.Down(300, 450)], _events);
    }

    // One frame as the state-reading fallback sees it: where the mouse is, and a press or release if the button changed.
    private void Frame(float x, float y, bool down, bool focused = true)
    {
        List<DeviceEvent> device = [DeviceEvent.MoveTo(x, y)];
        if (down != _wasDown)
        {
            device.Add(down ? DeviceEvent.Press(x, y) : DeviceEvent.Release(x, y));
            _wasDown = down;
        }

        _mapper.Translate(device, Vector2.One, focused, _layout, _events);
    }
}
