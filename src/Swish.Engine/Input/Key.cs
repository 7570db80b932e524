namespace Swish.Engine.Input;

/// <summary>
/// The keys the game listens to. On the desktop Escape is Back, H Home, M Menu, P Pause, and F11 or Alt+Enter
/// FullScreen; Enter, Space and the arrows are themselves.
/// </summary>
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
