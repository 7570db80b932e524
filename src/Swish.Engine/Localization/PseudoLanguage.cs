using System.Text;

namespace Swish.Engine.Localization;

/// <summary>
/// A test language made from another: every text in brackets, letters swapped for accented ones and about 40 %
/// longer, so a text that did not come from a catalogue stands out and a longer translation shows where it will not
/// fit. Pattern places ("{0:N0}"), colour tags and line breaks are kept as they are.
/// </summary>
public static class PseudoLanguage
{
    public const string Code = "qps";
    public const char Open = '[';
    public const char Close = ']';

    // Only letters the game's fonts carry (Latin-1 and Latin Extended-A).
    private const string Plain = "acdeghiklnorstuwyzACDEGHIKLNORSTUWYZ";
    private const string Accented = "àçđéĝĥíķĺñöŕšţûŵýžÀÇĐÉĜĤÍĶĹÑÖŔŠŢÛŴÝŽ";
    private const string Filler = "ŧöŏ ßàŕ ĺöŕéŋ ïþšûŋ ðöĺöŕ šïţ àŋéţ ";

    public static Language From(Language source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, text) in source.Texts.Entries)
        {
            texts[key] = Transform(text);
        }

        return new Language(Code, new TextCatalogue(texts), source.Numbers.NumberGroupSeparator, source.Numbers.NumberDecimalSeparator, source.IsOne)
        {
            IsPseudo = true,
        };
    }

    public static string Transform(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length * 2);
        result.Append(Open);
        var letters = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var end = c switch
            {
                '{' => text.IndexOf('}', i),
                '<' => text.IndexOf('>', i),
                _ => -1,
            };
            if (end > i)
            {
                result.Append(text, i, end - i + 1);
                i = end;
                continue;
            }

            var swap = Plain.IndexOf(c, StringComparison.Ordinal);
            result.Append(swap >= 0 ? Accented[swap] : c);
            if (char.IsLetter(c))
            {
                letters++;
            }
        }

        var extra = (int)MathF.Ceiling(letters * 0.4f);
        if (extra > 0)
        {
            result.Append(' ');
            for (var i = 0; i < extra; i++)
            {
                result.Append(Filler[i % (Filler.Length - 1)]);
            }
        }

        result.Append(Close);
        return result.ToString();
    }
}
