namespace Swish.Desktop.UI;

/// <summary>
/// Where each glyph of an atlas goes: rows as tall as the tallest glyph, glyphs side by side with a clear margin
/// round each (bilinear sampling reads one texel past a glyph's edge), and an atlas just big enough, about square.
/// raylib's own atlas is a square of a power of two with a fifth more room than needed, up to four times the
/// pixels, which under a software GL all sit in the process's memory.
/// </summary>
internal static class GlyphShelves
{
    /// <summary>Places glyphs of the given sizes (widths and heights in pixels) with padding clear pixels round each.</summary>
    public static GlyphPlacement Place(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int padding, int lineHeight)
    {
        var rowHeight = lineHeight;
        long area = 0;
        for (var i = 0; i < widths.Length; i++)
        {
            rowHeight = Math.Max(rowHeight, heights[i]);
            area += widths[i] + 2L * padding;
        }

        rowHeight += 2 * padding;
        area *= rowHeight;

        // A width of four pixels' multiples keeps one-byte rows aligned for the upload.
        var width = Math.Max(16, (int)Math.Ceiling(Math.Sqrt(area) / 4.0) * 4);
        for (var i = 0; i < widths.Length; i++)
        {
            width = Math.Max(width, (widths[i] + 2 * padding + 3) / 4 * 4);
        }

        var xs = new int[widths.Length];
        var ys = new int[widths.Length];
        var x = 0;
        var y = 0;
        for (var i = 0; i < widths.Length; i++)
        {
            var cell = widths[i] + 2 * padding;
            if (x + cell > width)
            {
                x = 0;
                y += rowHeight;
            }

            xs[i] = x + padding;
            ys[i] = y + padding;
            x += cell;
        }

        return new GlyphPlacement(width, y + rowHeight, xs, ys);
    }
}
