namespace Swish.Engine.Input;

/// <summary>What the player used last, so prompts can name its buttons.</summary>
public enum InputDevice
{
    MouseAndKeys,
    Gamepad,
}
