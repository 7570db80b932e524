namespace Swish.Engine.Input;

/// <summary>The keys the game listens to (Escape maps to Back on the desktop).</summary>
public enum Key
{
    Back,
    Home,
    Menu,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    Pause,
    FullScreen,
}
