using System.Numerics;
using Raylib_cs;

namespace Swish.Desktop.Input;

/// <summary>
/// One mouse or keyboard event as the window system delivered it: positions in window units (top-left origin),
/// the wheel's turn in notches (+ up), the key with whether Alt was held.
/// </summary>
internal readonly record struct DeviceEvent(DeviceEventKind Kind, Vector2 Position, float Wheel = 0f, KeyboardKey Key = KeyboardKey.Null, bool Alt = false)
{
    public static DeviceEvent Press(float x, float y) => new(DeviceEventKind.ButtonDown, new Vector2(x, y));

    public static DeviceEvent Release(float x, float y) => new(DeviceEventKind.ButtonUp, new Vector2(x, y));

    public static DeviceEvent MoveTo(float x, float y) => new(DeviceEventKind.Move, new Vector2(x, y));

    public static DeviceEvent Scroll(float x, float y, float notches) => new(DeviceEventKind.Wheel, new Vector2(x, y), notches);

    public static DeviceEvent KeyPress(KeyboardKey key, bool alt = false) => new(DeviceEventKind.Key, Vector2.Zero, Key: key, Alt: alt);
}
