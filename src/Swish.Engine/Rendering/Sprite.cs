using System.Numerics;

namespace Swish.Engine.Rendering;

/// <summary>
/// A picture for the UI: a region of a texture (pixels, origin top-left) with an optional nine-slice
/// border (left, bottom, right, top in pixels) so rounded panels stretch without smearing their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Vector4 border = default)
        : this(name, texture, 0, 0, texture.Width, texture.Height, border)
    {
    }

    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 Border { get; }
    public bool IsSliced => Border != Vector4.Zero;
}
