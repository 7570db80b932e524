using System.Numerics;

namespace Swish.Desktop.UI;

/// <summary>An axis-aligned piece of a sprite: positions in viewport pixels (y up) and the matching texture coordinates.</summary>
internal struct UiQuad
{
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>Texture coordinates at Min (left-bottom) and Max (right-top); v grows downward in the texture.</summary>
    public Vector2 UvMin;
    public Vector2 UvMax;

    public readonly Vector2 UvAt(Vector2 p)
    {
        var t = (p - Min) / Vector2.Max(Max - Min, new Vector2(1e-6f));
        return UvMin + (UvMax - UvMin) * t;
    }
}
