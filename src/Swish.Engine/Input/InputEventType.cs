namespace Swish.Engine.Input;

public enum InputEventType
{
    Down,
    Move,
    Up,
    Key,

    /// <summary>The mouse wheel turned; <see cref="InputEvent.Wheel"/> says how far.</summary>
    Wheel,
}
