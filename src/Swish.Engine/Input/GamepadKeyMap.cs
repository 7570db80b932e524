namespace Swish.Engine.Input;

/// <summary>
/// The gamepad buttons the game hears as its keys, so menus and panels answer the pad exactly as the keyboard:
/// the d-pad is the arrows, A presses (Enter), B is Back, Start pauses. The left stick steps the arrows once for
/// each push past <see cref="StepPush"/>; it must come back under <see cref="StepRelease"/> to step again.
/// </summary>
public static class GamepadKeyMap
{
    public const float StepPush = 0.5f;
    public const float StepRelease = 0.3f;

    /// <summary>The key a button press also is, or null for a button that stays a button (shoulders, X, Y, Select).</summary>
    public static Key? For(GamepadButton button) => button switch
    {
        GamepadButton.DpadUp => Key.Up,
        GamepadButton.DpadDown => Key.Down,
        GamepadButton.DpadLeft => Key.Left,
        GamepadButton.DpadRight => Key.Right,
        GamepadButton.A => Key.Enter,
        GamepadButton.B => Key.Back,
        GamepadButton.Start => Key.Pause,
        _ => null,
    };
}
