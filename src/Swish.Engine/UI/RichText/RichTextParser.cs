/*
 * Turns marked-up text into plain text and colour spans in three passes: FindTags collects
 * candidate tags in text order, Match pairs them, and Parse copies the text between paired tags
 * while a colour stack gives each run its colour. Unpaired tags survive because Parse skips them
 * without moving its read position, so the next copy includes them. Span positions index the
 * returned string, not the input, so the two must be used together.
 */
using System.Text;
using Swish.Engine.Mathematics;

namespace Swish.Engine.UI.RichText;

/// <summary>
/// Turns text with &lt;color=...&gt;..&lt;/color&gt; tags into tag-free text and coloured spans. Tags nest; a tag
/// that is not closed, a closing tag with nothing open and a colour that cannot be read are shown as written.
/// </summary>
internal static class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    private static readonly (string Name, string Hex)[] Names =
    [
        ("white", "#ffffff"), ("black", "#000000"), ("red", "#ff0000"), ("green", "#008000"), ("lime", "#00ff00"),
        ("blue", "#0000ff"), ("yellow", "#ffff00"), ("orange", "#ffa500"), ("cyan", "#00ffff"), ("magenta", "#ff00ff"),
        ("grey", "#808080"), ("gray", "#808080"), ("purple", "#800080"), ("brown", "#a52a2a"),
    ];

    /// <summary>Fills spans and returns the text without its tags (the same string when there are none).</summary>
    public static string Parse(string value, bool richText, List<TextSpan> spans)
    {
        spans.Clear();
        if (!richText || value.IndexOf('<') < 0)
        {
            // An empty value still yields one span of length 0 here, whereas AddSpan drops empty
            // runs.
            spans.Add(new TextSpan(0, value.Length, false, default));
            return value;
        }

        var tags = FindTags(value);
        Match(tags);
        var any = false;
        foreach (var tag in tags)
        {
            any |= tag.Matched;
        }

        if (!any)
        {
            spans.Add(new TextSpan(0, value.Length, false, default));
            return value;
        }

        var plain = new StringBuilder(value.Length);
        var colors = new Stack<Color>();
        var spanStart = 0;
        var read = 0;
        foreach (var tag in tags)
        {
            if (!tag.Matched)
            {
                continue;
            }

            plain.Append(value, read, tag.Start - read);
            // The run before this tag is closed before the stack changes, so it keeps the colour
            // that was in force. With a, then b inside a red tag, then c, the spans start at 0, 1
            // and 2 and only the middle one has a colour.
            AddSpan(spans, spanStart, plain.Length - spanStart, colors);
            spanStart = plain.Length;
            if (tag.IsOpen)
            {
                colors.Push(tag.Color);
            }
            else
            {
                // The stack cannot be empty here, since Match marks a closing tag only together
                // with an earlier opening one.
                colors.Pop();
            }

            read = tag.End;
        }

        plain.Append(value, read, value.Length - read);
        AddSpan(spans, spanStart, plain.Length - spanStart, colors);
        return plain.ToString();
    }

    private static void AddSpan(List<TextSpan> spans, int start, int length, Stack<Color> colors)
    {
        if (length > 0)
        {
            spans.Add(colors.Count > 0 ? new TextSpan(start, length, true, colors.Peek()) : new TextSpan(start, length, false, default));
        }
    }

    private static List<RichTextTag> FindTags(string s)
    {
        var tags = new List<RichTextTag>();
        var i = 0;
        while (i < s.Length)
        {
            i = s.IndexOf('<', i);
            if (i < 0)
            {
                break;
            }

            if (string.Compare(s, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                tags.Add(new RichTextTag(i, i + CloseTag.Length, false, default));
                i += CloseTag.Length;
                continue;
            }

            if (string.Compare(s, i, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                var close = s.IndexOf('>', i + OpenPrefix.Length);
                var next = s.IndexOf('<', i + 1);
                // Another opening bracket before the closing one rejects this candidate; the scan
                // then moves on by one character, so a valid tag starting at that later bracket is
                // still found.
                if (close > 0 && (next < 0 || next > close)
                    && TryParseColor(s.AsSpan(i + OpenPrefix.Length, close - i - OpenPrefix.Length), out var color))
                {
                    tags.Add(new RichTextTag(i, close + 1, true, color));
                    i = close + 1;
                    continue;
                }
            }

            i++;
        }

        return tags;
    }

    /// <summary>Pairs each closing tag with the latest open one; whatever is left unpaired stays plain text.</summary>
    private static void Match(List<RichTextTag> tags)
    {
        // Holds indices into the list rather than tags, because the tags are immutable values and
        // pairing has to replace both entries with marked copies.
        var open = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i].IsOpen)
            {
                open.Push(i);
            }
            else if (open.Count > 0)
            {
                var o = open.Pop();
                tags[o] = tags[o] with { Matched = true };
                tags[i] = tags[i] with { Matched = true };
            }
        }
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        text = text.Trim();
        // The length check keeps a lone quote character from counting as both the opening and the
        // closing quote.
        if (text.Length >= 2 && (text[0] == '"' || text[0] == '\'') && text[^1] == text[0])
        {
            text = text[1..^1];
        }

        if (text.Length > 0 && text[0] == '#')
        {
            return Color.TryParseHex(text, out color);
        }

        // The out value must be set even when no name matches; FindTags ignores it on false.
        color = Color.White;
        foreach (var (name, value) in Names)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = Color.FromHex(value);
                return true;
            }
        }

        return false;
    }
}
