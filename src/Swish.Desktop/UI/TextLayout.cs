using Swish.Engine.Mathematics;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>
/// Where lines of text go inside a rectangle (y up). A line is the command's LineHeight tall (the UI model's
/// spacing; <see cref="UiDrawCommand.DefaultLineSpacing"/> × the font size when it gives none) and the glyphs' box
/// (the font size) sits in its middle. Lines break at spaces, at '\n', and inside a word only when the word alone is
/// wider than the rectangle.
/// </summary>
internal static class TextLayout
{
    /// <summary>The pitch of a command's lines: its own LineHeight, or the shared default spacing.</summary>
    public static float LineHeight(float fontSize, float commandLineHeight = 0f) =>
        commandLineHeight > 0f ? commandLineHeight : fontSize * UiDrawCommand.DefaultLineSpacing;

    /// <summary>The top edge of a block of lineCount lines lineHeight apart.</summary>
    public static float BlockTop(in Rect rect, TextAlignment alignment, int lineCount, float lineHeight)
    {
        var height = Math.Max(1, lineCount) * lineHeight;
        return alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.YMax,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Y + height,
            _ => rect.Y + (rect.Height + height) * 0.5f,
        };
    }

    /// <summary>The left edge of a line of the given width.</summary>
    public static float LineLeft(in Rect rect, TextAlignment alignment, float lineWidth) => alignment switch
    {
        TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.XMax - lineWidth,
        _ => rect.X + (rect.Width - lineWidth) * 0.5f,
    };

    /// <summary>
    /// The length of the first line of text (trailing spaces dropped) and where the next line starts.
    /// maxWidth of infinity breaks only at '\n'.
    /// </summary>
    public static int NextLine(ReadOnlySpan<char> text, float maxWidth, IFontMetrics metrics, float fontSize, bool bold, out int next)
    {
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                next = i + 1;
                return TrimEnd(text, i);
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            width += metrics.MeasureWidth(text.Slice(i, 1), fontSize, bold);
            if (width > maxWidth && c != ' ' && i > 0)
            {
                if (lastSpace >= 0)
                {
                    next = SkipSpaces(text, lastSpace);
                    return TrimEnd(text, lastSpace);
                }

                // One word wider than the box: cut it where it overflows.
                next = i;
                return i;
            }
        }

        next = text.Length;
        return TrimEnd(text, text.Length);
    }

    public static int CountLines(ReadOnlySpan<char> text, float maxWidth, IFontMetrics metrics, float fontSize, bool bold)
    {
        var count = 0;
        var rest = text;
        do
        {
            NextLine(rest, maxWidth, metrics, fontSize, bold, out var next);
            rest = rest[next..];
            count++;
        }
        while (!rest.IsEmpty);
        return count;
    }

    private static int TrimEnd(ReadOnlySpan<char> text, int end)
    {
        while (end > 0 && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int i)
    {
        while (i < text.Length && text[i] == ' ')
        {
            i++;
        }

        return i;
    }
}
