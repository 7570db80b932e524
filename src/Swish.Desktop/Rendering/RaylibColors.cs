/*
 * Converts colour channels to bytes by scaling, rounding, then clamping: 0.5 gives 128, 1.2 gives
 * 255.
 */
namespace Swish.Desktop.Rendering;

/// <summary>The engine's 0..1 colours as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Swish.Engine.Mathematics.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
