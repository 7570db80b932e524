namespace Swish.Desktop.UI;

/// <summary>
/// The characters the game's fonts carry: ASCII, Latin-1, Latin Extended-A (œ) and common punctuation. Ĵ is left
/// out: its circumflex over a descending J is taller than the face's line box (13 px at the 12 px atlas), and
/// raylib packs atlas rows one line box high, so it would spill into the row below.
/// </summary>
internal static class FontCodepoints
{
    /// <summary>Shown for a character the font does not have.</summary>
    public const char Fallback = '?';

    /// <summary>Lookup tables cover codepoints below this.</summary>
    public const int Limit = 0x2800;

    /// <summary>Letters taller than the line box (measured on both DejaVu faces at every atlas size).</summary>
    public static readonly int[] TooTall = [0x134];

    public static int[] Build()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x100, 0x17F);
        list.RemoveAll(c => Array.IndexOf(TooTall, c) >= 0);
        foreach (var c in "–—‘’‚“”„•…‹›€™←↑→↓★☆✓✔✕✖")
        {
            list.Add(c);
        }

        return [.. list];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
