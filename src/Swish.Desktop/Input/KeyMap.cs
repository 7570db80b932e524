using Raylib_cs;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>The desktop's keys for the game's: Escape is Back, H Home, M Menu, P Pause, F11 and Alt+Enter FullScreen.</summary>
internal static class KeyMap
{
    /// <summary>The game key for a pressed keyboard key, or null for one the game ignores.</summary>
    public static Key? For(KeyboardKey key, bool alt) => key switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.H => Key.Home,
        KeyboardKey.M => Key.Menu,
        KeyboardKey.Enter or KeyboardKey.KpEnter => alt ? Key.FullScreen : Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.P => Key.Pause,
        KeyboardKey.F11 => Key.FullScreen,
        _ => null,
    };
}
