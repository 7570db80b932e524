/*
 * Checks how queued input events become the state a game reads during a frame. Tests queue events
 * on Engine.Input, step the engine so they are applied, then read the state; a further step shows
 * which values last for a single frame and which persist. Covered are the wheel, clicks, keys,
 * gamepad buttons and sticks.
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
        // 1 + 0.5 = 1.5: the NaN turn is left out, since adding it would make the whole sum NaN.
        Assert.Equal(1.5f, Engine.Input.WheelDelta);
        // A wheel event also carries the pointer position, and the latest one holds.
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
        // The release is put off to the next frame, so code that polls once a frame sees the press
        // first and the release after it.
        Assert.True(Engine.Input.PointerDown);
        Step();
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

        // A value outside the enum is ignored, both when queued and when asked about, instead of
        // throwing.
        Engine.Input.Queue(InputEvent.Press((Key)99));
        Step();
        Assert.False(Engine.Input.GetKeyDown((Key)99));
    }

    [Fact]
    public void Gamepad_buttons_press_their_keys_and_stay_buttons()
    {
        Engine.Input.Queue(InputEvent.Press(GamepadButton.A));
        Engine.Input.Queue(InputEvent.Press(GamepadButton.B));
        Engine.Input.Queue(InputEvent.Press(GamepadButton.Start));
        Engine.Input.Queue(InputEvent.Press(GamepadButton.DpadDown));
        Engine.Input.Queue(InputEvent.Press(GamepadButton.LeftShoulder));
        Step();
        var input = Engine.Input;
        // A acts as Enter, B as Back, Start as Pause and the pad's down arrow as Down, so menus
        // written for keys also work with a gamepad.
        Assert.True(input.GetKeyDown(Key.Enter) && input.GetKeyDown(Key.Back) && input.GetKeyDown(Key.Pause) && input.GetKeyDown(Key.Down));
        Assert.True(input.GetButtonDown(GamepadButton.A) && input.GetButtonDown(GamepadButton.LeftShoulder));
        Assert.False(input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up), "a shoulder is no arrow");
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        Assert.False(input.HasPointer, "buttons carry no pointer");

        Step();
        // Both the button and the key it stands for last one frame.
        Assert.False(input.GetButtonDown(GamepadButton.A) || input.GetKeyDown(Key.Enter));
        Assert.False(input.GetButtonDown((GamepadButton)99));
    }

    [Fact]
    public void The_left_stick_steps_an_arrow_once_a_push_and_again_only_after_coming_back()
    {
        // 0.6 steps right; 0.9 is the same push, and easing back to 0.4 is not far enough to let
        // 0.7 step again. Falling to 0.1 rearms it, so 0.55 counts. Swinging straight to -0.8
        // steps left without a pause at the centre.
        float[] pushes = [0.2f, 0.6f, 0.9f, 0.4f, 0.7f, 0.1f, 0.55f, -0.8f, -0.2f];
        bool[] rights = [false, true, false, false, false, false, true, false, false];
        bool[] lefts = [false, false, false, false, false, false, false, true, false];
        for (var i = 0; i < pushes.Length; i++)
        {
            Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.LeftX, pushes[i]));
            Step();
            Assert.True(rights[i] == Engine.Input.GetKeyDown(Key.Right), $"push {i} ({pushes[i]}): Right should be {rights[i]}");
            Assert.True(lefts[i] == Engine.Input.GetKeyDown(Key.Left), $"push {i} ({pushes[i]}): Left should be {lefts[i]}");
        }

        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.LeftY, 0.9f));
        Step();
        // Positive y on the left stick means up.
        Assert.True(Engine.Input.GetKeyDown(Key.Up));
    }

    [Fact]
    public void Sticks_keep_their_place_until_moved_and_a_pad_pulled_out_lets_go_of_them()
    {
        var input = Engine.Input;
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightX, -0.25f));
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightY, 3f));
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightX, float.NaN));
        Step(3);
        Assert.True(input.GamepadConnected);
        // x keeps -0.25 because the later NaN is ignored, and y is clamped from 3 to 1. Both hold
        // over three steps with no new events.
        Assert.Equal(new System.Numerics.Vector2(-0.25f, 1f), input.RightStick);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        Engine.Input.Queue(InputEvent.Move(4f, 4f));
        Step();
        // LastDevice follows the latest input, so a mouse move takes over even while the pad stays
        // connected.
        Assert.Equal(InputDevice.MouseAndKeys, input.LastDevice);

        Engine.Input.Queue(InputEvent.Gamepad(connected: false));
        Step();
        Assert.True(input.GamepadLost);
        Assert.False(input.GamepadConnected);
        // Without this reset a stick held at the moment of unplugging would go on steering;
        // GamepadLost itself lasts one frame.
        Assert.Equal(System.Numerics.Vector2.Zero, input.RightStick);
        Step();
        Assert.False(input.GamepadLost);
    }
}
