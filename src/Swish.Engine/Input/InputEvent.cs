using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>
/// One pointer, wheel or key event; positions in pixels, origin bottom-left, y up. <see cref="Wheel"/> is the
/// wheel's turn on wheel events (in notches, + is up / away from the player), 0 on every other event.
/// </summary>
public readonly record struct InputEvent(InputEventType Type, Vector2 Position, Key Key = Key.Back, float Wheel = 0f)
{
    public static InputEvent Down(float x, float y) => new(InputEventType.Down, new Vector2(x, y));

    public static InputEvent Move(float x, float y) => new(InputEventType.Move, new Vector2(x, y));

    public static InputEvent Up(float x, float y) => new(InputEventType.Up, new Vector2(x, y));

    public static InputEvent Press(Key key) => new(InputEventType.Key, Vector2.Zero, key);

    /// <summary>The wheel turned by <paramref name="delta"/> notches with the pointer at (x, y).</summary>
    public static InputEvent Scroll(float x, float y, float delta) => new(InputEventType.Wheel, new Vector2(x, y), Wheel: delta);
}
