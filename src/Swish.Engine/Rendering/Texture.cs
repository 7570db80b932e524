namespace Swish.Engine.Rendering;

/// <summary>
/// An RGBA8 image made in code; row 0 is the top row. The host uploads it and re-uploads when Version changes.
/// A texture made by <see cref="Painted"/> may give up its pixels once the host holds its own copy
/// (<see cref="ReleasePixels"/>): reading them after that paints them again. Any other texture keeps them.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;

    // Paints the same picture again; null once the pixels were edited by hand (they could not be made again).
    private Func<Texture>? _repaint;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; painted again first if they were given up.</summary>
    public byte[] Pixels => _pixels ?? PaintAgain();

    /// <summary>Whether the pixels are in memory now (false after <see cref="ReleasePixels"/> until they are read).</summary>
    public bool HoldsPixels => _pixels != null;

    /// <summary>Whether the pixels may be given up: the texture can paint them again.</summary>
    public bool CanReleasePixels => _repaint != null;

    /// <summary>Smooth (bilinear) sampling; false for crisp pixel art.</summary>
    public bool Filter { get; set; } = true;

    /// <summary>Tiles when UVs run past 0..1 (floors, crowds); false clamps at the edges (sprites, atlases).</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by whoever edits Pixels, so the host knows to re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The texture paint makes, which can paint itself again with paint after giving up its pixels. paint must make
    /// the same picture every time (the art is seeded, never random), and may read other textures' pixels.
    /// </summary>
    public static Texture Painted(Func<Texture> paint)
    {
        var texture = paint();
        texture._repaint = paint;
        return texture;
    }

    /// <summary>Edited pixels cannot be painted again, so from now on the texture keeps them.</summary>
    public void MarkChanged()
    {
        if (_pixels == null)
        {
            PaintAgain();
        }

        Version++;
        _repaint = null;
    }

    /// <summary>
    /// Gives up the pixels if the texture can paint them again (the host calls it once it holds its own copy);
    /// returns whether it did.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_repaint == null || _pixels == null)
        {
            return false;
        }

        _pixels = null;
        return true;
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }

    private byte[] PaintAgain()
    {
        // Only a texture with a painter gives up its pixels, and editing them by hand takes the painter away first.
        var repaint = _repaint ?? throw new InvalidOperationException($"Texture '{Name}' has no pixels and nothing to paint them again.");
        var fresh = repaint();
        if (fresh.Width != Width || fresh.Height != Height)
        {
            throw new InvalidOperationException(
                $"Texture '{Name}' was painted again at {fresh.Width}x{fresh.Height}, not its own {Width}x{Height}: its painter must make the same picture every time.");
        }

        // Two threads reading at once may both paint: each gets the same picture, and one array is kept.
        var pixels = fresh.Pixels;
        _pixels = pixels;
        return pixels;
    }
}
