using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>
/// One frame's look at the first gamepad as raylib gives it: whether one is connected, the buttons pressed
/// since the last look (a bit per <see cref="GamepadButton"/>) and the raw sticks (−1 … 1, y down as GLFW has it).
/// </summary>
internal readonly record struct GamepadState(bool Connected, int Pressed = 0, float LeftX = 0f, float LeftY = 0f, float RightX = 0f, float RightY = 0f)
{
    public bool WasPressed(GamepadButton button) => (Pressed & (1 << (int)button)) != 0;

    public static int Bit(GamepadButton button) => 1 << (int)button;
}
