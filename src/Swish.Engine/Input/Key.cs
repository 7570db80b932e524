namespace Swish.Engine.Input;

/// <summary>The device keys the game listens to (Escape maps to Back on the desktop).</summary>
public enum Key
{
    Back,
    Home,
    Menu,

    /// <summary>Arrow keys (the desktop also turns the mouse wheel into Left and Right).</summary>
    Left,
    Right,
}
