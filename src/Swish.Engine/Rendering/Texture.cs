namespace Swish.Engine.Rendering;

/// <summary>An RGBA8 image made in code; row 0 is the top row. The host uploads it and re-uploads when Version changes.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; false for crisp pixel art.</summary>
    public bool Filter { get; set; } = true;

    /// <summary>Tiles when UVs run past 0..1 (floors, crowds); false clamps at the edges (sprites, atlases).</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by whoever edits Pixels, so the host knows to re-upload.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
