using Swish.Engine.UI.Drawing;

namespace Swish.Engine.UI.RichText;

/// <summary>
/// Breaks tag-free text into lines (at "\n", and at spaces to fit a width when wrapping; a word longer than the
/// width is broken between letters) and cuts each line into pieces of one colour. Everything in canvas units.
/// Runs only when the text, its size or its width changed, so its strings are made then and not per frame.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<float> _lineWidths = [];
    private bool _bold;

    public List<TextPiece> Pieces { get; } = [];
    public int LineCount => _lineWidths.Count;
    public float Width { get; private set; }

    public float LineWidth(int line) => _lineWidths[line];

    /// <summary>Lays out plain with its spans, measured in the bold face when bold; maxWidth &lt;= 0 or wrap off breaks only at "\n".</summary>
    public void Build(string plain, List<TextSpan> spans, IFontMetrics metrics, float fontSize, bool wrap, float maxWidth, bool bold = false)
    {
        _bold = bold;
        Pieces.Clear();
        _lineWidths.Clear();
        Width = 0f;
        var wrapWidth = wrap && maxWidth > 0f ? maxWidth : float.PositiveInfinity;
        var start = 0;
        while (true)
        {
            var end = plain.IndexOf('\n', start);
            var lineEnd = end < 0 ? plain.Length : end;
            var trimmedEnd = lineEnd > start && plain[lineEnd - 1] == '\r' ? lineEnd - 1 : lineEnd;
            BreakParagraph(plain, spans, metrics, fontSize, wrapWidth, start, trimmedEnd);
            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }
    }

    private void BreakParagraph(string plain, List<TextSpan> spans, IFontMetrics metrics, float fontSize, float maxWidth, int start, int end)
    {
        var lineStart = start;
        var pos = start;
        while (pos < end)
        {
            var wordEnd = pos;
            while (wordEnd < end && plain[wordEnd] != ' ')
            {
                wordEnd++;
            }

            if (wordEnd > pos && metrics.MeasureWidth(plain.AsSpan(lineStart, wordEnd - lineStart), fontSize, _bold) > maxWidth)
            {
                if (pos > lineStart)
                {
                    // The word goes to the next line.
                    EmitLine(plain, spans, metrics, fontSize, lineStart, pos);
                    lineStart = pos;
                    continue;
                }

                // One word wider than the box: cut it where it stops fitting (at least one letter a line).
                var cut = lineStart + 1;
                while (cut < wordEnd && metrics.MeasureWidth(plain.AsSpan(lineStart, cut + 1 - lineStart), fontSize, _bold) <= maxWidth)
                {
                    cut++;
                }

                if (cut < wordEnd)
                {
                    EmitLine(plain, spans, metrics, fontSize, lineStart, cut);
                    lineStart = pos = cut;
                    continue;
                }
            }

            pos = wordEnd;
            while (pos < end && plain[pos] == ' ')
            {
                pos++;
            }
        }

        EmitLine(plain, spans, metrics, fontSize, lineStart, end);
    }

    private void EmitLine(string plain, List<TextSpan> spans, IFontMetrics metrics, float fontSize, int start, int end)
    {
        var line = _lineWidths.Count;
        var visibleEnd = end;
        while (visibleEnd > start && plain[visibleEnd - 1] == ' ')
        {
            visibleEnd--;
        }

        var width = visibleEnd > start ? metrics.MeasureWidth(plain.AsSpan(start, visibleEnd - start), fontSize, _bold) : 0f;
        _lineWidths.Add(width);
        Width = MathF.Max(Width, width);
        foreach (var span in spans)
        {
            var a = Math.Max(span.Start, start);
            var b = Math.Min(span.End, visibleEnd);
            if (b <= a)
            {
                continue;
            }

            var offset = a > start ? metrics.MeasureWidth(plain.AsSpan(start, a - start), fontSize, _bold) : 0f;
            var text = a == 0 && b == plain.Length ? plain : plain.Substring(a, b - a);
            Pieces.Add(new TextPiece(text, line, offset, span.HasColor, span.Color));
        }
    }
}
