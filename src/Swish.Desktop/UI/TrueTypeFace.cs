/*
 * Turns the raw bytes of a font file into a table of character advances that later measuring only
 * looks up. Bytes from ReadFile go to Parse, which builds a face and has Read fill it: Table finds
 * the three tables needed, FindUnicodeBmp picks a character map, and GlyphIndex takes each
 * codepoint to the glyph whose advance is stored. The bytes are not kept afterwards, and a face
 * that fails a check is never returned.
 */
using System.Buffers.Binary;

namespace Swish.Desktop.UI;

/// <summary>
/// Horizontal metrics read straight from a TrueType file (hhea, hmtx and the Unicode cmap), so text is measured
/// exactly as raylib's rasteriser lays it out: a font size is the height from descender to ascender.
/// </summary>
internal sealed class TrueTypeFace
{
    /// <summary>
    /// Indexed by codepoint, in fractions of the font size. An entry means something only where
    /// _has is true, since a missing glyph leaves 0 here.
    /// </summary>
    private readonly float[] _advance = new float[FontCodepoints.Limit];
    private readonly bool[] _has = new bool[FontCodepoints.Limit];

    private TrueTypeFace(string name) => Name = name;

    public string Name { get; }

    /// <summary>Advance of the fallback glyph, for characters the face lacks.</summary>
    public float FallbackAdvance { get; private set; }

    public static TrueTypeFace Load(string path) => Parse(Path.GetFileName(path), ReadFile(path));

    /// <summary>The bytes of a font file, or an error that says how to get it back.</summary>
    public static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The font {path} could not be read ({e.Message.TrimEnd('.')}). Reinstall the game's Assets folder.", e);
        }
    }

    public static TrueTypeFace Parse(string name, ReadOnlySpan<byte> data)
    {
        var face = new TrueTypeFace(name);
        try
        {
            face.Read(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            // U16 and I16 slice the data before reading, so an offset past the end arrives here as
            // a failed slice.
            throw new InvalidDataException($"The font {name} is cut short or damaged.", e);
        }

        return face;
    }

    public bool Has(int codepoint) => codepoint >= 0 && codepoint < FontCodepoints.Limit && _has[codepoint];

    /// <summary>Advance in units of the font size (multiply by the size in pixels).</summary>
    public float Advance(char c) => c < FontCodepoints.Limit && _has[c] ? _advance[c] : FallbackAdvance;

    private void Read(ReadOnlySpan<byte> data)
    {
        var hhea = Table(data, "hhea");
        var hmtx = Table(data, "hmtx");
        var cmap = Table(data, "cmap");
        var ascent = I16(data, hhea + 4);
        var descent = I16(data, hhea + 6);
        var metricCount = U16(data, hhea + 34);
        // Descent is normally negative, so subtracting it adds the part below the baseline: 1900
        // and -500 give 2400, and an advance of 1200 is then stored as 0.5, or 10 px at size 20.
        var height = (float)(ascent - descent);
        if (height <= 0f || metricCount == 0)
        {
            throw new InvalidDataException($"The font {Name} has no usable horizontal metrics.");
        }

        var format4 = FindUnicodeBmp(data, cmap);
        for (var c = 0; c < FontCodepoints.Limit; c++)
        {
            var glyph = GlyphIndex(data, format4, c);
            // Glyph 0 is TrueType's missing-glyph box, so the character counts as absent.
            if (glyph == 0)
            {
                continue;
            }

            // Glyphs past the last full entry share its advance: with 3 entries, glyph 10 reads
            // entry 2. Entries are 4 bytes, advance first.
            var m = Math.Min(glyph, metricCount - 1);
            _advance[c] = U16(data, hmtx + m * 4) / height;
            _has[c] = true;
        }

        // Advance relies on this glyph for characters the face lacks, so loading stops without it.
        if (!_has[FontCodepoints.Fallback])
        {
            throw new InvalidDataException($"The font {Name} has no '{FontCodepoints.Fallback}' glyph.");
        }

        FallbackAdvance = _advance[FontCodepoints.Fallback];
    }

    private int Table(ReadOnlySpan<byte> data, string tag)
    {
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
            }
        }

        throw new InvalidDataException($"The font {Name} has no '{tag}' table; is it a TrueType file?");
    }

    private int FindUnicodeBmp(ReadOnlySpan<byte> data, int cmap)
    {
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]);
            // GlyphIndex reads only format 4, so subtables in other formats are passed over and
            // the first match wins.
            if (((platform == 3 && encoding == 1) || platform == 0) && U16(data, sub) == 4)
            {
                return sub;
            }
        }

        throw new InvalidDataException($"The font {Name} has no Unicode character map.");
    }

    private static int GlyphIndex(ReadOnlySpan<byte> data, int sub, int c)
    {
        var segCount = U16(data, sub + 6) / 2;
        var ends = sub + 14;
        // Two padding bytes separate the end codes from the start codes.
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var rangeOffsets = deltas + segCount * 2;
        for (var i = 0; i < segCount; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after c is the only
            // one that can hold it; a later start means c falls in a gap.
            if (U16(data, ends + i * 2) < c)
            {
                continue;
            }

            var start = U16(data, starts + i * 2);
            if (start > c)
            {
                return 0;
            }

            var delta = I16(data, deltas + i * 2);
            var rangeAt = rangeOffsets + i * 2;
            var range = U16(data, rangeAt);
            if (range == 0)
            {
                // Glyph numbers wrap at 65536, so the mask also brings a negative sum back into
                // range.
                return (c + delta) & 0xFFFF;
            }

            // The offset counts in bytes from its own position in the file, not from the start of
            // an array.
            var glyph = U16(data, rangeAt + range + (c - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static int I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);
}
