namespace Swish.Engine.Input;

/// <summary>The two sticks of a standard gamepad, each −1 … 1 with + to the right and up.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
