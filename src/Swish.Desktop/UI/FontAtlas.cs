using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop.UI;

/// <summary>
/// One font face rasterised by raylib at the sizes of <see cref="FontLadder"/>, each on first use. Text draws from the
/// smallest atlas at least as large as asked (bilinear, so scaling down stays crisp). The face's file is read once, so
/// no atlas ever waits on the disk.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly string _name;
    private readonly byte* _file;
    private readonly int _fileSize;
    private readonly int[] _codepoints;
    private readonly short[] _glyphOf = new short[FontCodepoints.Limit];
    private readonly Font[] _fonts = new Font[FontLadder.Sizes.Count];
    private readonly bool[] _loaded = new bool[FontLadder.Sizes.Count];
    private bool _disposed;

    public FontAtlas(string name, ReadOnlySpan<byte> file, TrueTypeFace face)
    {
        _name = name;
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

        // raylib reads the file while rasterising: a copy that never moves.
        _fileSize = file.Length;
        _file = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(_file, file.Length));
    }

    public TrueTypeFace Face { get; }

    /// <summary>The atlas for text drawn at size pixels (made now if it is not yet: this is the window's thread).</summary>
    public ref readonly Font For(float size)
    {
        var i = FontLadder.StepFor(size);
        if (!_loaded[i])
        {
            _fonts[i] = FontRaster.Make(_name, _file, _fileSize, FontLadder.Sizes[i], _codepoints).Upload();
            _loaded[i] = true;
        }

        return ref _fonts[i];
    }

    /// <summary>The glyph slot of a character in every atlas of this face (the fallback when it is missing).</summary>
    public int GlyphIndex(char c) => c < FontCodepoints.Limit && _glyphOf[c] >= 0 ? _glyphOf[c] : _glyphOf[FontCodepoints.Fallback];

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_loaded[i])
            {
                Raylib.UnloadFont(_fonts[i]);
                _loaded[i] = false;
            }
        }

        NativeMemory.Free(_file);
    }
}
