namespace Swish.Engine.Input;

public enum InputEventType
{
    Down,
    Move,
    Up,
    Key,
    Wheel,
}
