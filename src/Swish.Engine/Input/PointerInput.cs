using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>
/// The primary pointer, the device keys and the gamepad, as seen by one frame. Hosts and scripted tests queue
/// events; the engine applies them once per frame, so "pressed this frame" and "released this frame" are exact.
/// A press and release that arrive in the same frame are kept apart: the release waits one frame. Wheel turns
/// within a frame add up in <see cref="WheelDelta"/>. Gamepad buttons and the left stick also press the keys
/// <see cref="GamepadKeyMap"/> gives them; the sticks keep their last value until the next axis event.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _buttonsDown = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private int _leftStepX;
    private int _leftStepY;

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether any pointer or wheel event has arrived yet (before that, nothing is under the pointer).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The wheel's turn this frame in notches (+ is up / away from the player); 0 when it did not turn.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Every event applied this frame, in order (the recorder reads it).</summary>
    public List<InputEvent> AppliedThisFrame { get; } = [];

    /// <summary>A gamepad is connected (as the host last said).</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>The gamepad was disconnected this frame (its sticks read 0 from now on).</summary>
    public bool GamepadLost { get; private set; }

    /// <summary>The device the player used last: a pointer, wheel or key event, or a gamepad button or stick push.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The right stick (x right, y up), each −1 … 1.</summary>
    public Vector2 RightStick => new(_axes[(int)GamepadAxis.RightX], _axes[(int)GamepadAxis.RightY]);

    /// <summary>True in the frame the gamepad button was pressed (false for a value outside the enum).</summary>
    public bool GetButtonDown(GamepadButton button) => (uint)button < (uint)_buttonsDown.Length && _buttonsDown[(int)button];

    /// <summary>A stick axis's value, −1 … 1 (0 for a value outside the enum).</summary>
    public float GetAxis(GamepadAxis axis) => (uint)axis < (uint)_axes.Length ? _axes[(int)axis] : 0f;

    public void Queue(InputEvent e) => _queue.Enqueue(e);

    /// <summary>True in the frame the key was pressed (false for a value outside the enum).</summary>
    public bool GetKeyDown(Key key) => (uint)key < (uint)_keysDown.Length && _keysDown[(int)key];

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        WheelDelta = 0f;
        Array.Clear(_keysDown);
        Array.Clear(_buttonsDown);
        GamepadLost = false;
        AppliedThisFrame.Clear();
        var changedPress = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Peek();
            if ((e.Type == InputEventType.Down || e.Type == InputEventType.Up) && changedPress)
            {
                break; // one press change per frame
            }

            _queue.Dequeue();
            AppliedThisFrame.Add(e);
            HasPointer |= e.IsPointer;
            if (!e.IsGamepad)
            {
                LastDevice = InputDevice.MouseAndKeys;
            }

            switch (e.Type)
            {
                case InputEventType.Down:
                    PointerPosition = e.Position;
                    if (!PointerHeld)
                    {
                        PointerDown = true;
                        PointerHeld = true;
                        changedPress = true;
                    }

                    break;
                case InputEventType.Move:
                    PointerPosition = e.Position;
                    break;
                case InputEventType.Up:
                    PointerPosition = e.Position;
                    if (PointerHeld)
                    {
                        PointerUp = true;
                        PointerHeld = false;
                        changedPress = true;
                    }

                    break;
                case InputEventType.Key:
                    PressKey(e.Key);
                    break;
                case InputEventType.Button:
                    if ((uint)e.Button < (uint)_buttonsDown.Length)
                    {
                        _buttonsDown[(int)e.Button] = true;
                        LastDevice = InputDevice.Gamepad;
                        if (GamepadKeyMap.For(e.Button) is { } key)
                        {
                            PressKey(key);
                        }
                    }

                    break;
                case InputEventType.Axis:
                    MoveAxis(e.Axis, e.Value);
                    break;
                case InputEventType.Gamepad:
                    GamepadConnected = e.Value > 0.5f;
                    if (!GamepadConnected)
                    {
                        // A pad pulled out mid-push leaves no stick held.
                        GamepadLost = true;
                        Array.Clear(_axes);
                        _leftStepX = _leftStepY = 0;
                    }

                    break;
                case InputEventType.Wheel:
                    PointerPosition = e.Position;
                    if (float.IsFinite(e.Wheel))
                    {
                        WheelDelta += e.Wheel;
                    }

                    break;
            }
        }

    }

    private void PressKey(Key key)
    {
        if ((uint)key < (uint)_keysDown.Length)
        {
            _keysDown[(int)key] = true;
        }
    }

    private void MoveAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis >= (uint)_axes.Length || !float.IsFinite(value))
        {
            return;
        }

        value = Math.Clamp(value, -1f, 1f);
        _axes[(int)axis] = value;
        if (MathF.Abs(value) >= GamepadKeyMap.StepPush)
        {
            LastDevice = InputDevice.Gamepad;
        }

        switch (axis)
        {
            case GamepadAxis.LeftX:
                Step(value, ref _leftStepX, Key.Right, Key.Left);
                break;
            case GamepadAxis.LeftY:
                Step(value, ref _leftStepY, Key.Up, Key.Down);
                break;
        }
    }

    // The left stick steps an arrow when pushed out past the step line, once until it comes back near the centre.
    private void Step(float value, ref int held, Key plus, Key minus)
    {
        var side = value >= GamepadKeyMap.StepPush ? 1 : value <= -GamepadKeyMap.StepPush ? -1 : 0;
        if (side != 0 && side != held)
        {
            held = side;
            PressKey(side > 0 ? plus : minus);
        }
        else if (MathF.Abs(value) < GamepadKeyMap.StepRelease)
        {
            held = 0;
        }
    }

    internal void Reset()
    {
        _queue.Clear();
        PointerDown = PointerHeld = PointerUp = false;
        WheelDelta = 0f;
        Array.Clear(_keysDown);
        Array.Clear(_buttonsDown);
        Array.Clear(_axes);
        _leftStepX = _leftStepY = 0;
        GamepadLost = false;
    }
}
