namespace Swish.Engine.Input;

public enum InputEventType
{
    Down,
    Move,
    Up,
    Key,

    /// <summary>The mouse wheel turned; <see cref="InputEvent.Wheel"/> says how far.</summary>
    Wheel,

    /// <summary>A gamepad button was pressed (<see cref="InputEvent.Button"/>).</summary>
    Button,

    /// <summary>A gamepad stick axis moved to <see cref="InputEvent.Value"/>.</summary>
    Axis,

    /// <summary>The gamepad was connected (<see cref="InputEvent.Value"/> 1) or disconnected (0).</summary>
    Gamepad,
}
