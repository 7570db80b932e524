/*
 * Checks how a text component parses colour tags, breaks lines, measures itself and hands coloured
 * runs to the draw list. MakeText builds a canvas with one text and steps a frame; tests then read
 * the text commands, often through Runs, which flattens them into one string. After changing a
 * property a test steps again before reading the commands. Widths are exact multiples of Char
 * because the estimated metrics give every letter of a face the same advance.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    private const float Size = 20f;
    private const float Char = Size * 0.56f; // the estimated metrics: every letter the same width

    private Text MakeText(string value, float width = 600f, float height = 100f, bool wrap = true)
    {
        var rt = Box("text", MakeCanvas().RectTransform, new Vector2(320, 480), new Vector2(width, height));
        var text = rt.GameObject.AddComponent(new Text { Value = value, FontSize = Size, Wrap = wrap });
        Step();
        return text;
    }

    private static void NearAll(List<float> expected, List<float> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Near(expected[i], actual[i]);
        }
    }

    /// <summary>
    /// Writes each run as its text, line index and colour, in drawing order. Spaces inside a run
    /// are kept, so " pts" after a separator shows two spaces.
    /// </summary>
    private string Runs() =>
        string.Join(" | ", Commands(UiCommandKind.Text).ConvertAll(c => $"{c.Text}@{c.LineIndex}:{Hex(c.Color)}"));

    /// <summary>
    /// White is the colour of untagged text in the cases that use this, so it reads as "text";
    /// alpha is left out for the others.
    /// </summary>
    private static string Hex(Color c) =>
        c == Color.White ? "text" : $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";

    /// <summary>
    /// A tag takes effect only with a colour that can be read and a matching close; otherwise its
    /// characters are shown. Closing an inner tag returns to the outer colour, as d does after c. A
    /// coloured stretch may cross a newline and becomes one run per line.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain@0:text")]
    [InlineData("Score <color=#ff0000>12</color> pts", "Score @0:text | 12@0:ff0000 |  pts@0:text")]
    [InlineData("a<color=#ff0000>b<color=#00ff00>c</color>d</color>e", "a@0:text | b@0:ff0000 | c@0:00ff00 | d@0:ff0000 | e@0:text")]
    [InlineData("<color=red>named</color> and <COLOR=\"#0000ff\">quoted</color>", "named@0:ff0000 |  and @0:text | quoted@0:0000ff")]
    [InlineData("<color=#ff0000>never closed", "<color=#ff0000>never closed@0:text")]
    [InlineData("stray</color> close", "stray</color> close@0:text")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>@0:text")]
    [InlineData("<color=#00ff00>ok</color></color>", "ok@0:00ff00 | </color>@0:text")]
    [InlineData("<b>bold?</b> <color=#12>", "<b>bold?</b> <color=#12>@0:text")]
    [InlineData("one\ntwo <color=#ff0000>red\nstill</color>", "one@0:text | two @1:text | red@1:ff0000 | still@2:ff0000")]
    public void Rich_text_is_cut_into_coloured_runs_and_broken_tags_show_as_written(string value, string runs)
    {
        MakeText(value);
        Assert.Equal(runs, Runs());
    }

    [Fact]
    public void Runs_follow_each_other_on_their_line()
    {
        var text = MakeText("Score <color=#ff0000>12</color> pts");
        var runs = Commands(UiCommandKind.Text);
        // "Score " is 6 letters and "12" is 2, so the runs start at 0, 6 and 8 letters. The tags
        // themselves take up no width.
        NearAll([0f, 6 * Char, 8 * Char], runs.ConvertAll(c => c.RunOffset));
        Assert.All(runs, c => Near(12 * Char, c.LineWidth));
        Assert.All(runs, c => Assert.Equal(1, c.LineCount));
        // MakeText turned wrapping on, but the commands say false: the layout has already cut the
        // lines and given each run its index.
        Assert.All(runs, c => Assert.False(c.Wrap));
        Near(12 * Char, text.PreferredWidth);
        Assert.Equal("Score 12 pts", text.PlainText);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_to_fit_and_cuts_words_longer_than_the_line()
    {
        var text = MakeText("the quick brown fox jumps over the lazy dog", width: 200f); // 17 letters a line
        // A letter is 11.2 wide, so 200 holds 17. "the quick brown" has 15, and adding " fox"
        // would make 19. The space at a break is dropped and does not count in the line's width.
        Assert.Equal("the quick brown@0:text | fox jumps over@1:text | the lazy dog@2:text", Runs());
        Assert.Equal(3, text.LineCount);
        Near(3 * Size * 1.2f, text.PreferredHeight);
        NearAll([15 * Char, 14 * Char, 12 * Char], Commands(UiCommandKind.Text).ConvertAll(c => c.LineWidth));

        text.Value = "abcdefghijklmnopqrstuvwxyz";
        text.RectTransform.SizeDelta = new Vector2(100, 100); // 8 letters a line
        Step();
        // 100 / 11.2 holds 8 whole letters, so a word of 26 is cut into 8, 8, 8 and 2.
        Assert.Equal("abcdefgh@0:text | ijklmnop@1:text | qrstuvwx@2:text | yz@3:text", Runs());

        text.Wrap = false;
        Step();
        Assert.Equal("abcdefghijklmnopqrstuvwxyz@0:text", Runs());
        Near(26 * Char, text.PreferredWidth);
    }

    [Fact]
    public void Bold_text_is_measured_in_the_bold_face_and_laid_out_again_when_bold_changes()
    {
        const float boldChar = Size * EstimatedFontMetrics.BoldAdvance;
        var text = MakeText("Score <color=#ff0000>12</color> pts aaaa", width: 300f); // 26 regular letters a line, 24 bold
        Assert.Equal(1, text.LineCount);
        text.Bold = true;
        Step();
        var runs = Commands(UiCommandKind.Text);
        Assert.All(runs, c => Assert.True(c.Bold));
        NearAll([0f, 6 * boldChar, 8 * boldChar], runs.ConvertAll(c => c.RunOffset));
        // The tagged text shows 17 letters, and the coloured run is measured in the bold face as
        // well.
        Near(17 * boldChar, runs[0].LineWidth);
        Near(17 * boldChar, text.PreferredWidth);

        text.Value = "Score <color=#ff0000>12</color> pts aaaa bbbbbbb"; // 25 letters: fits in regular, not in bold
        Step();
        Assert.Equal(2, text.LineCount);
        // Only Bold changes here, so the line count can drop to 1 only if that alone triggers a
        // new layout.
        text.Bold = false;
        Step();
        Assert.Equal(1, text.LineCount);
        Near(25 * Char, text.PreferredWidth);
    }

    [Fact]
    public void Text_is_parsed_when_it_changes_and_not_per_frame()
    {
        var text = MakeText("a <color=#ff0000>b</color>");
        var first = Commands(UiCommandKind.Text).ConvertAll(c => c.Text);
        Step();
        text.Value = "a <color=#ff0000>b</color>"; // equal text, new string instance
        Step();
        var second = Commands(UiCommandKind.Text).ConvertAll(c => c.Text);
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
        {
            // Compares references, since a second parse would also give equal text; the same
            // instances show that the old runs were kept.
            Assert.Same(first[i], second[i]);
        }

        text.Value = "plain";
        Step();
        // Text without tags needs no cutting, so its run carries the assigned string itself.
        Assert.Same(text.Value, Assert.Single(Commands(UiCommandKind.Text)).Text);
    }

    [Fact]
    public void Sizes_scale_with_the_canvas_and_fades_reach_coloured_runs()
    {
        Engine.Screen.SetSize(1080, 1920);
        var text = MakeText("hi <color=#ff0000>there</color>\nyou");
        text.Outline = true;
        // The text's alpha must carry over to the red run, whose tag gives no alpha, and to the
        // outline.
        text.Color = new Color(1, 1, 1, 0.5f);
        text.Alignment = TextAlignment.MiddleCenter;
        Step();
        var runs = Commands(UiCommandKind.Text);
        // The canvas scale is 1080 / 640 = 1.6875, so a size of 20 is drawn at 33.75 and a line is
        // 40.5 high.
        Assert.All(runs, c => Near(Size * 1.6875f, c.FontSize));
        Assert.All(runs, c => Near(Size * 1.2f * 1.6875f, c.LineHeight));
        Assert.All(runs, c => Near(2f * 1.6875f, c.OutlineWidth));
        Assert.All(runs, c => Assert.Equal(TextAlignment.MiddleCenter, c.Alignment));
        Assert.All(runs, c => Near(0.5f, c.Color.A));
        Assert.All(runs, c => Near(0.5f, c.OutlineColor.A));
        Near(3 * Char * 1.6875f, runs[1].RunOffset);
        // The centre (320, 480) lands on (540, 810), and 600×100 becomes 1012.5×168.75; half of
        // that is taken off to get the corner.
        Near(new Rect(540 - 506.25f, 810 - 84.375f, 1012.5f, 168.75f), runs[0].Rect);
    }
}
