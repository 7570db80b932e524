/*
 * Checks how queued input events become the state that game code reads during one frame. Events go
 * into Engine.Input, a Step applies them, and the next Step must clear whatever belongs to a
 * single frame, such as wheel turns and key presses.
 */
using Swish.Engine.Input;
using Swish.Testing;

namespace Swish.Engine.Tests.Input;

public sealed class PointerInputTests : SceneTest
{
    [Fact]
    public void Wheel_turns_in_one_frame_add_up_and_are_gone_the_next_frame()
    {
        Engine.Input.Queue(InputEvent.Scroll(10f, 20f, 1f));
        Engine.Input.Queue(InputEvent.Scroll(12f, 22f, 0.5f));
        Engine.Input.Queue(InputEvent.Scroll(12f, 22f, float.NaN));
        Step();
        // 1 + 0.5 = 1.5. The NaN turn is left out of the sum, which it would otherwise turn into
        // NaN.
        Assert.Equal(1.5f, Engine.Input.WheelDelta);
        // Scrolling moves the pointer to the event's position but does not count as a press.
        Assert.Equal(new System.Numerics.Vector2(12f, 22f), Engine.Input.PointerPosition);
        Assert.False(Engine.Input.PointerDown);

        Step();
        Assert.Equal(0f, Engine.Input.WheelDelta);
    }

    [Fact]
    public void A_press_and_release_queued_in_one_frame_still_make_a_whole_click()
    {
        Engine.Input.Queue(InputEvent.Down(5f, 5f));
        Engine.Input.Queue(InputEvent.Up(5f, 5f));
        Step();
        Assert.True(Engine.Input.PointerDown);
        Step();
        // The release is held back to the second frame. Applied together with the press, it would
        // hide the click from code that looks once per frame.
        Assert.True(Engine.Input.PointerUp);
        Assert.False(Engine.Input.PointerHeld);
    }

    [Fact]
    public void Every_key_is_seen_in_the_frame_it_was_pressed_and_only_then()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            PressKey(key);
            Step();
            Assert.True(Engine.Input.GetKeyDown(key), key.ToString());
            Step();
            Assert.False(Engine.Input.GetKeyDown(key), key.ToString());
        }

        // A value outside the enum must pass through the queue without an exception and read as
        // not pressed.
        Engine.Input.Queue(InputEvent.Press((Key)99));
        Step();
        Assert.False(Engine.Input.GetKeyDown((Key)99));
    }
}
