using System.Numerics;
using Raylib_cs;
using Swish.Engine.Input;
using PadAxis = Swish.Engine.Input.GamepadAxis;
using PadButton = Swish.Engine.Input.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Swish.Desktop.Input;

/// <summary>
/// Turns the first connected gamepad into the engine's gamepad events, read once a frame (GLFW has no gamepad
/// callbacks): a button event for each press, an axis event whenever a stick's value changes by a hundredth,
/// a pad event when one is plugged in or pulled out (checked every frame, so hot-plugging never stalls). Sticks
/// get a round dead zone of <see cref="DeadZone"/>, rescaled so a full push still reads 1; y is turned to + up.
/// While the window is in the background the pad is not heard and the sticks read 0.
/// </summary>
internal sealed class GamepadReader
{
    /// <summary>Stick travel, from the centre, that reads as 0 (worn sticks rest a little off centre).</summary>
    public const float DeadZone = 0.15f;

    private const int MaxPads = 4;

    private static readonly (RaylibButton From, PadButton To)[] s_buttons =
    [
        (RaylibButton.RightFaceDown, PadButton.A), (RaylibButton.RightFaceRight, PadButton.B),
        (RaylibButton.RightFaceLeft, PadButton.X), (RaylibButton.RightFaceUp, PadButton.Y),
        (RaylibButton.LeftTrigger1, PadButton.LeftShoulder), (RaylibButton.RightTrigger1, PadButton.RightShoulder),
        (RaylibButton.MiddleLeft, PadButton.Select), (RaylibButton.MiddleRight, PadButton.Start),
        (RaylibButton.LeftFaceUp, PadButton.DpadUp), (RaylibButton.LeftFaceDown, PadButton.DpadDown),
        (RaylibButton.LeftFaceLeft, PadButton.DpadLeft), (RaylibButton.LeftFaceRight, PadButton.DpadRight),
    ];

    private readonly float[] _sent = new float[4];
    private bool _connected;

    /// <summary>The first available gamepad's state (raylib's per-frame view).</summary>
    public static GamepadState Read()
    {
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            var pressed = 0;
            foreach (var (from, to) in s_buttons)
            {
                if (Raylib.IsGamepadButtonPressed(pad, from))
                {
                    pressed |= GamepadState.Bit(to);
                }
            }

            return new GamepadState(true, pressed,
                Raylib.GetGamepadAxisMovement(pad, RaylibAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, RaylibAxis.LeftY),
                Raylib.GetGamepadAxisMovement(pad, RaylibAxis.RightX), Raylib.GetGamepadAxisMovement(pad, RaylibAxis.RightY));
        }

        return new GamepadState(false);
    }

    /// <summary>The engine events for one look at the pad.</summary>
    public void Translate(in GamepadState state, bool focused, List<InputEvent> events)
    {
        if (state.Connected != _connected)
        {
            _connected = state.Connected;
            events.Add(InputEvent.Gamepad(_connected));
            if (!_connected)
            {
                // The engine lets go of the sticks itself.
                Array.Clear(_sent);
                return;
            }
        }

        if (!_connected)
        {
            return;
        }

        var heard = focused;
        var left = heard ? Shape(state.LeftX, -state.LeftY) : Vector2.Zero;
        var right = heard ? Shape(state.RightX, -state.RightY) : Vector2.Zero;
        Send(PadAxis.LeftX, left.X, events);
        Send(PadAxis.LeftY, left.Y, events);
        Send(PadAxis.RightX, right.X, events);
        Send(PadAxis.RightY, right.Y, events);
        if (!heard)
        {
            return;
        }

        for (var b = PadButton.A; b <= PadButton.DpadRight; b++)
        {
            if (state.WasPressed(b))
            {
                events.Add(InputEvent.Press(b));
            }
        }
    }

    // Round dead zone, rescaled to reach 1 at full push, in hundredths.
    private static Vector2 Shape(float x, float y)
    {
        var v = new Vector2(float.IsFinite(x) ? x : 0f, float.IsFinite(y) ? y : 0f);
        var length = v.Length();
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }

        var scaled = v * (Math.Min(1f, (length - DeadZone) / (1f - DeadZone)) / length);
        return new Vector2(MathF.Round(scaled.X, 2), MathF.Round(scaled.Y, 2));
    }

    private void Send(PadAxis axis, float value, List<InputEvent> events)
    {
        if (_sent[(int)axis] != value)
        {
            _sent[(int)axis] = value;
            events.Add(InputEvent.AxisTo(axis, value));
        }
    }
}
