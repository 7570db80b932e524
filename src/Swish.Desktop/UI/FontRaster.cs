using Raylib_cs;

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

    /// <summary>Rasterises the codepoints of a TrueType file held in memory at size pixels, as raylib's LoadFontEx does.</summary>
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

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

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
