using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>One pointer, wheel or key event; positions in pixels, origin bottom-left, y up; wheel notches in Delta (up positive).</summary>
public readonly record struct InputEvent(InputEventType Type, Vector2 Position, Key Key = Key.Back, float Delta = 0f)
{
    public static InputEvent Down(float x, float y) => new(InputEventType.Down, new Vector2(x, y));

    public static InputEvent Move(float x, float y) => new(InputEventType.Move, new Vector2(x, y));

    public static InputEvent Up(float x, float y) => new(InputEventType.Up, new Vector2(x, y));

    public static InputEvent Press(Key key) => new(InputEventType.Key, Vector2.Zero, key);

    public static InputEvent Wheel(float x, float y, float delta) => new(InputEventType.Wheel, new Vector2(x, y), Delta: delta);
}
