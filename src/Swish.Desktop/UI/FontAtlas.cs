using Raylib_cs;

namespace Swish.Desktop.UI;

/// <summary>
/// One font face rasterised by raylib at a ladder of sizes, each loaded on first use. Text draws from the
/// smallest atlas at least as large as asked (bilinear, so scaling down stays crisp).
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private static readonly int[] Sizes = [12, 16, 20, 26, 32, 40, 52, 64, 80, 100, 128];

    private readonly string _path;
    private readonly int[] _codepoints;
    private readonly short[] _glyphOf = new short[FontCodepoints.Limit];
    private readonly Font[] _fonts = new Font[Sizes.Length];
    private readonly bool[] _loaded = new bool[Sizes.Length];

    public FontAtlas(string path, TrueTypeFace face)
    {
        _path = path;
        Face = face;
        var wanted = FontCodepoints.Build();
        var kept = new List<int>(wanted.Length);
        foreach (var c in wanted)
        {
            if (face.Has(c))
            {
                kept.Add(c);
            }
        }

        _codepoints = [.. kept];
        Array.Fill(_glyphOf, (short)-1);
        for (var i = 0; i < _codepoints.Length; i++)
        {
            _glyphOf[_codepoints[i]] = (short)i;
        }
    }

    public TrueTypeFace Face { get; }

    /// <summary>The atlas for text drawn at size pixels.</summary>
    public ref readonly Font For(float size)
    {
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < size)
        {
            i++;
        }

        if (!_loaded[i])
        {
            _fonts[i] = Load(Sizes[i]);
            _loaded[i] = true;
        }

        return ref _fonts[i];
    }

    /// <summary>The glyph slot of a character in every atlas of this face (the fallback when it is missing).</summary>
    public int GlyphIndex(char c) => c < FontCodepoints.Limit && _glyphOf[c] >= 0 ? _glyphOf[c] : _glyphOf[FontCodepoints.Fallback];

    public void Dispose()
    {
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_loaded[i])
            {
                Raylib.UnloadFont(_fonts[i]);
                _loaded[i] = false;
            }
        }
    }

    private Font Load(int size)
    {
        var font = Raylib.LoadFontEx(_path, size, _codepoints, _codepoints.Length);
        if (font.GlyphCount != _codepoints.Length || font.Texture.Id == 0)
        {
            throw new InvalidOperationException($"The font {_path} did not load at {size} px ({font.GlyphCount} of {_codepoints.Length} glyphs).");
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        // raylib keeps a copy of every glyph's bitmap for drawing text into images, which the game never does:
        // at the large sizes that copy is as big as the atlas itself.
        for (var g = 0; g < font.GlyphCount; g++)
        {
            Raylib.UnloadImage(font.Glyphs[g].Image);
            font.Glyphs[g].Image = default;
        }

        return font;
    }
}
