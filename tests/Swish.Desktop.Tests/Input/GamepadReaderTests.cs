/*
 * Feeds GamepadReader a sequence of polled GamepadState values and checks the events it derives
 * from the differences. The reader remembers the previous state, so the order of Look calls
 * matters, and a test connects the pad with a first Look before it pushes a stick. Look reuses one
 * list, so a result holds only until the next call.
 */
using Swish.Desktop.Input;
using Swish.Engine.Input;

namespace Swish.Desktop.Tests.Input;

public sealed class GamepadReaderTests
{
    private readonly GamepadReader _reader = new();
    private readonly List<InputEvent> _events = [];

    private List<InputEvent> Look(in GamepadState state, bool focused = true)
    {
        _events.Clear();
        _reader.Translate(state, focused, _events);
        return _events;
    }

    [Fact]
    public void Plugging_in_pressing_and_pulling_out_give_their_events()
    {
        Assert.Empty(Look(new GamepadState(false)));
        Assert.Equal([InputEvent.Gamepad(true)], Look(new GamepadState(true)));
        Assert.Equal([InputEvent.Press(GamepadButton.A), InputEvent.Press(GamepadButton.Start)],
            Look(new GamepadState(true, GamepadState.Bit(GamepadButton.A) | GamepadState.Bit(GamepadButton.Start))));
        // Letting go of A and Start gives no event: the reader reports buttons when they go down.
        Assert.Empty(Look(new GamepadState(true)));

        Look(new GamepadState(true, RightY: -1f));
        // The stick was still pushed when the pad went away, yet the only event is the
        // disconnection, with no axis return to zero.
        Assert.Equal([InputEvent.Gamepad(false)], Look(new GamepadState(false)));
        Assert.Empty(Look(new GamepadState(false)));
    }

    [Theory]
    [InlineData(0.1f, -0.1f, 0f, 0f)] // inside the round dead zone
    [InlineData(0f, -1f, 0f, 1f)] // GLFW's up is negative; the game's is positive
    [InlineData(0f, -0.575f, 0f, 0.5f)] // rescaled past the dead zone: half way out reads a half
    [InlineData(1f, 1f, 0.71f, -0.71f)] // a corner is one full push, not more
    [InlineData(float.NaN, -1f, 0f, 1f)]
    public void Sticks_get_a_round_dead_zone_and_up_is_positive(float rawX, float rawY, float x, float y)
    {
        Look(new GamepadState(true));
        var events = Look(new GamepadState(true, RightX: rawX, RightY: rawY));
        // When the stick stays in the dead zone there is no axis event, and the default event's
        // Value of 0 is what gets compared.
        float Value(GamepadAxis axis) => events.LastOrDefault(e => e.Type == InputEventType.Axis && e.Axis == axis).Value;
        Assert.Equal(x, Value(GamepadAxis.RightX), 2);
        Assert.Equal(y, Value(GamepadAxis.RightY), 2);
        Assert.Empty(Look(new GamepadState(true, RightX: rawX, RightY: rawY))); // no change, no event
    }

    [Fact]
    public void In_the_background_the_pad_is_not_heard_and_its_sticks_read_zero()
    {
        Look(new GamepadState(true));
        Look(new GamepadState(true, RightY: -0.9f));
        // A goes down in the same state that loses focus, so a missing button event shows it was
        // dropped, while the pushed stick gets one event back to zero.
        var away = Look(new GamepadState(true, GamepadState.Bit(GamepadButton.A), RightY: -0.9f), focused: false);
        Assert.Equal([InputEvent.AxisTo(GamepadAxis.RightY, 0f)], away);
    }
}
