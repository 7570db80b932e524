namespace Swish.Engine.Input;

/// <summary>
/// The buttons of a standard gamepad, named by their place (A is the bottom face button, B the right one).
/// The game hears the d-pad, A, B and Start also as keys (<see cref="GamepadKeyMap"/>).
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
