/*
 * Pins the table from desktop keys to game keys by calling KeyMap.For with a raylib key and the
 * state of Alt. A key without a meaning in the game gives null.
 */
using Raylib_cs;
using Swish.Desktop.Input;
using Swish.Engine.Input;

namespace Swish.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Escape, false, Key.Back)]
    [InlineData(KeyboardKey.H, false, Key.Home)]
    [InlineData(KeyboardKey.M, false, Key.Menu)]
    [InlineData(KeyboardKey.Enter, false, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, false, Key.Enter)]
    [InlineData(KeyboardKey.Enter, true, Key.FullScreen)]
    [InlineData(KeyboardKey.F11, false, Key.FullScreen)]
    [InlineData(KeyboardKey.Space, false, Key.Space)]
    [InlineData(KeyboardKey.Up, false, Key.Up)]
    [InlineData(KeyboardKey.Down, false, Key.Down)]
    [InlineData(KeyboardKey.Left, false, Key.Left)]
    [InlineData(KeyboardKey.Right, false, Key.Right)]
    [InlineData(KeyboardKey.P, false, Key.Pause)]
    public void Each_desktop_key_is_the_game_key_a_player_expects(KeyboardKey pressed, bool alt, Key expected)
    {
        Assert.Equal(expected, KeyMap.For(pressed, alt));
    }

    [Theory]
    [InlineData(KeyboardKey.A)]
    [InlineData(KeyboardKey.LeftAlt)]
    [InlineData(KeyboardKey.F12)]
    public void Other_keys_do_nothing(KeyboardKey pressed) => Assert.Null(KeyMap.For(pressed, alt: false));
}
