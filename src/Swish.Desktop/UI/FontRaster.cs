using Raylib_cs;
using Swish.Desktop.Rendering;

namespace Swish.Desktop.UI;

/// <summary>
/// One atlas of a face before it reaches the GPU: raylib's glyph metrics, their places in the atlas and the atlas
/// image. Rasterising is plain CPU work that needs no window; only <see cref="Upload"/> needs the window's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding around each glyph of a TrueType atlas.
    private const int Padding = 4;

    private readonly string _name;
    private readonly int _size;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(string name, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _name = name;
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>Rasterises the codepoints of a TrueType file held in memory at size pixels (raylib draws the glyphs, packed here).</summary>
    public static FontRaster Make(string name, byte* file, int fileSize, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, fileSize, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidOperationException($"The font {name} did not load at {size} px. Reinstall the game's Assets folder.");
        }

        var atlas = Pack(glyphs, codepoints.Length, size, out var recs);

        // raylib keeps a copy of every glyph's bitmap for drawing text into images, which the game never does:
        // at the large sizes that copy is as big as the atlas itself.
        for (var g = 0; g < codepoints.Length; g++)
        {
            Raylib.UnloadImage(glyphs[g].Image);
            glyphs[g].Image = default;
        }

        var raster = new FontRaster(name, size, codepoints.Length, glyphs, recs, atlas);
        if (atlas.Data == null || recs == null)
        {
            raster.Free();
            throw new InvalidOperationException($"The font {name} could not be laid out at {size} px.");
        }

        return raster;
    }

    /// <summary>Uploads the atlas (on the window's thread); the font returned owns the glyphs, unloaded with UnloadFont.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        if (texture.Id != 0 && !GlSwizzle.AlphaFromRed(texture.Id))
        {
            // This GL cannot sample one channel as alpha: two bytes a pixel then, white with the coverage as alpha.
            Raylib.UnloadTexture(texture);
            var pairs = WhiteWithAlpha(_atlas);
            texture = Raylib.LoadTextureFromImage(pairs);
            Raylib.UnloadImage(pairs);
        }

        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0)
        {
            Free();
            throw new InvalidOperationException($"The font {_name} could not be uploaded to the GPU at {_size} px.");
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>
    /// The glyphs' coverage in one channel, packed on shelves (<see cref="GlyphShelves"/>); the places are raylib's
    /// rectangles, freed with the font.
    /// </summary>
    private static Image Pack(GlyphInfo* glyphs, int count, int size, out Rectangle* recs)
    {
        var widths = new int[count];
        var heights = new int[count];
        for (var g = 0; g < count; g++)
        {
            if (glyphs[g].Image.Data != null && glyphs[g].Image.Format != PixelFormat.UncompressedGrayscale)
            {
                Raylib.ImageFormat(ref glyphs[g].Image, PixelFormat.UncompressedGrayscale);
            }

            widths[g] = glyphs[g].Image.Data == null ? 0 : glyphs[g].Image.Width;
            heights[g] = glyphs[g].Image.Data == null ? 0 : glyphs[g].Image.Height;
        }

        var placed = GlyphShelves.Place(widths, heights, Padding, size);

        // raylib's allocator zeroes, so the margins are clear.
        var data = (byte*)Raylib.MemAlloc((uint)(placed.Width * placed.Height));
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        if (data == null || recs == null)
        {
            Raylib.MemFree(data);
            Raylib.MemFree(recs);
            recs = null;
            return default;
        }

        for (var g = 0; g < count; g++)
        {
            var from = (byte*)glyphs[g].Image.Data;
            for (var row = 0; row < heights[g]; row++)
            {
                new ReadOnlySpan<byte>(from + row * widths[g], widths[g]).CopyTo(new Span<byte>(data + (placed.Y[g] + row) * placed.Width + placed.X[g], widths[g]));
            }

            recs[g] = new Rectangle(placed.X[g], placed.Y[g], widths[g], heights[g]);
        }

        return new Image { Data = data, Width = placed.Width, Height = placed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static Image WhiteWithAlpha(Image coverage)
    {
        var n = coverage.Width * coverage.Height;
        var data = (byte*)Raylib.MemAlloc((uint)(n * 2));
        var from = (byte*)coverage.Data;
        for (var i = 0; i < n; i++)
        {
            data[i * 2] = 255;
            data[i * 2 + 1] = from[i];
        }

        return new Image { Data = data, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Free()
    {
        if (_atlas.Data != null)
        {
            Raylib.UnloadImage(_atlas);
            _atlas = default;
        }

        if (_glyphs != null)
        {
            Raylib.UnloadFontData(_glyphs, _count);
            _glyphs = null;
        }

        if (_recs != null)
        {
            Raylib.MemFree(_recs);
            _recs = null;
        }
    }
}
