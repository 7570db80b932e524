using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop.UI;

/// <summary>
/// One font face rasterised by raylib at the sizes of <see cref="FontLadder"/>, each on first use or ahead of it on
/// the library's worker (<see cref="Prepare"/>). Text draws from the smallest atlas at least as large as asked (bilinear, so
/// scaling down stays crisp). The face's file is read once, so no atlas ever waits on the disk.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly string _name;
    private readonly FontRasterQueue _queue;
    private readonly byte* _file;
    private readonly int _fileSize;
    private readonly int[] _codepoints;
    private readonly short[] _glyphOf = new short[FontCodepoints.Limit];
    private readonly Font[] _fonts = new Font[FontLadder.Sizes.Count];
    private readonly bool[] _loaded = new bool[FontLadder.Sizes.Count];
    private readonly Task<FontRaster>?[] _making = new Task<FontRaster>?[FontLadder.Sizes.Count];
    private bool _disposed;

    public FontAtlas(string name, ReadOnlySpan<byte> file, TrueTypeFace face, FontRasterQueue queue)
    {
        _name = name;
        _queue = queue;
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

        // raylib reads the file while rasterising, on whichever thread does it: a copy that never moves.
        _fileSize = file.Length;
        _file = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(_file, file.Length));
    }

    public TrueTypeFace Face { get; }

    /// <summary>Queues the atlas that text drawn at size pixels will use for rasterising on a worker.</summary>
    public void Prepare(float size)
    {
        var i = FontLadder.StepFor(size);
        if (_disposed || _loaded[i] || _making[i] != null)
        {
            return;
        }

        var pixels = FontLadder.Sizes[i];
        _making[i] = _queue.Add(() => FontRaster.Make(_name, _file, _fileSize, pixels, _codepoints));
    }

    /// <summary>The atlas for text drawn at size pixels (uploaded now if it is not yet: this is the window's thread).</summary>
    public ref readonly Font For(float size)
    {
        var i = FontLadder.StepFor(size);
        if (!_loaded[i])
        {
            var raster = _making[i] is { } making ? making.GetAwaiter().GetResult() : FontRaster.Make(_name, _file, _fileSize, FontLadder.Sizes[i], _codepoints);
            _making[i] = null;
            _fonts[i] = raster.Upload();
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
            if (_making[i] is { } making)
            {
                // A worker may still be reading the file: it finishes first.
                ((Task)making).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
                if (making.IsCompletedSuccessfully)
                {
                    making.Result.Free();
                }

                _making[i] = null;
            }

            if (_loaded[i])
            {
                Raylib.UnloadFont(_fonts[i]);
                _loaded[i] = false;
            }
        }

        NativeMemory.Free(_file);
    }
}
