using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>
/// One pointer, wheel, key or gamepad event; positions in pixels, origin bottom-left, y up. <see cref="Wheel"/> is
/// the wheel's turn on wheel events (in notches, + is up / away from the player), 0 on every other event.
/// <see cref="Value"/> is an axis's new value (−1 … 1, + right and up) or, on gamepad events, 1 for connected.
/// </summary>
public readonly record struct InputEvent(InputEventType Type, Vector2 Position, Key Key = Key.Back, float Wheel = 0f,
    GamepadButton Button = GamepadButton.A, GamepadAxis Axis = GamepadAxis.LeftX, float Value = 0f)
{
    /// <summary>Down, move, up and wheel: the events that carry a pointer position.</summary>
    public bool IsPointer => Type is InputEventType.Down or InputEventType.Move or InputEventType.Up or InputEventType.Wheel;

    /// <summary>Button, axis and connection events.</summary>
    public bool IsGamepad => Type is InputEventType.Button or InputEventType.Axis or InputEventType.Gamepad;

    public static InputEvent Down(float x, float y) => new(InputEventType.Down, new Vector2(x, y));

    public static InputEvent Move(float x, float y) => new(InputEventType.Move, new Vector2(x, y));

    public static InputEvent Up(float x, float y) => new(InputEventType.Up, new Vector2(x, y));

    public static InputEvent Press(Key key) => new(InputEventType.Key, Vector2.Zero, key);

    /// <summary>The wheel turned by <paramref name="delta"/> notches with the pointer at (x, y).</summary>
    public static InputEvent Scroll(float x, float y, float delta) => new(InputEventType.Wheel, new Vector2(x, y), Wheel: delta);

    public static InputEvent Press(GamepadButton button) => new(InputEventType.Button, Vector2.Zero, Button: button);

    /// <summary>A stick axis at a new value (−1 … 1, + right and up).</summary>
    public static InputEvent AxisTo(GamepadAxis axis, float value) => new(InputEventType.Axis, Vector2.Zero, Axis: axis, Value: value);

    public static InputEvent Gamepad(bool connected) => new(InputEventType.Gamepad, Vector2.Zero, Value: connected ? 1f : 0f);
}
