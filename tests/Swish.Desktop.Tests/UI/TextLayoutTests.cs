using Swish.Desktop.UI;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is 10 px wide at size 10 with this measure.
    private static readonly IFontMetrics Fixed = new FixedWidth();

    [Theory]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("one   two", 40f, new[] { "one", "two" })]
    [InlineData("line\nbreak here", 1000f, new[] { "line", "break here" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })] // a word wider than the box is cut
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_spaces_and_newlines_and_inside_a_word_only_when_it_cannot_fit(string text, float width, string[] lines)
    {
        var found = new List<string>();
        var rest = text.AsSpan();
        do
        {
            var length = TextLayout.NextLine(rest, width, Fixed, 10f, false, out var next);
            found.Add(rest[..length].ToString());
            rest = rest[next..];
        }
        while (!rest.IsEmpty);
        Assert.Equal(lines, found);
        Assert.Equal(lines.Length, TextLayout.CountLines(text, width, Fixed, 10f, false));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 1, 200f, 10f)]
    [InlineData(TextAlignment.UpperRight, 3, 200f, 150f)]
    [InlineData(TextAlignment.MiddleCenter, 1, 162f, 80f)]
    [InlineData(TextAlignment.MiddleCenter, 2, 174f, 80f)]
    [InlineData(TextAlignment.LowerLeft, 2, 148f, 10f)]
    [InlineData(TextAlignment.LowerCenter, 1, 124f, 80f)]
    public void Blocks_sit_by_their_alignment(TextAlignment alignment, int lines, float top, float left)
    {
        // Box x 10..210, y 100..200; 20 px text is 24 px a line; lines are 60 px wide.
        var rect = new Rect(10f, 100f, 200f, 100f);
        Assert.Equal(top, TextLayout.BlockTop(rect, alignment, lines, TextLayout.LineHeight(20f)), 1e-4f);
        Assert.Equal(left, TextLayout.LineLeft(rect, alignment, 60f), 1e-4f);
    }

    [Theory]
    [InlineData(20f, 0f, 24f)] // no pitch from the UI model: the shared default spacing
    [InlineData(20f, 30f, 30f)] // the UI model's own pitch wins
    public void The_line_pitch_is_the_commands_own_or_the_shared_default(float fontSize, float commandLineHeight, float expected)
    {
        Assert.Equal(expected, TextLayout.LineHeight(fontSize, commandLineHeight), 1e-4f);
    }

    [Fact]
    public void Bold_text_breaks_with_the_bold_measure()
    {
        // 10 px letters, 12 px in bold: "abc def" fits 70 px in regular but not in bold.
        Assert.Equal(1, TextLayout.CountLines("abc def", 70f, Fixed, 10f, false));
        Assert.Equal(2, TextLayout.CountLines("abc def", 70f, Fixed, 10f, true));
    }

    private sealed class FixedWidth : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold = false) => text.Length * fontSize * (bold ? 1.2f : 1f);
    }
}
