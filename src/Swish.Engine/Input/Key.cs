namespace Swish.Engine.Input;

/// <summary>The device keys the game listens to (Escape maps to Back on the desktop).</summary>
public enum Key
{
    Back,
    Home,
    Menu,
}
