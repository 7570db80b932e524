/*
 * Runs sample texts through PseudoLanguage.Transform and checks the result's shape: brackets,
 * growth, untouched placeholders, tags and line breaks, and a limited character range. The last
 * check formats a number through PseudoLanguage.From, using the separators of a small language
 * built on the spot.
 */
using Swish.Engine.Localization;

namespace Swish.Engine.Tests.Localization;

public sealed class PseudoLanguageTests
{
    [Theory]
    [InlineData("Play")]
    [InlineData("Score at least <color=#FFD24A>{0:N0}</color> points\nin {1}")]
    [InlineData("Not enough coins: this costs {0:N0} and you have {1:N0}.")]
    public void Texts_are_bracketed_longer_and_accented_with_places_tags_and_breaks_kept(string text)
    {
        var pseudo = PseudoLanguage.Transform(text);
        Assert.StartsWith("[", pseudo, StringComparison.Ordinal);
        Assert.EndsWith("]", pseudo, StringComparison.Ordinal);
        var letters = System.Text.RegularExpressions.Regex.Replace(text, @"\{[^}]*\}|<[^>]*>", "").Count(char.IsLetter);
        // Placeholders and tags earn no growth, since their letters are not counted. "Play" has 4
        // letters, so 4 + 1.6 = 5.6 asks for at least 6 characters between the brackets.
        Assert.True(pseudo.Length - 2 >= text.Length + letters * 0.4, pseudo);
        foreach (var kept in System.Text.RegularExpressions.Regex.Matches(text, @"\{[^}]*\}|<[^>]*>|\n"))
        {
            Assert.Contains(kept.ToString()!, pseudo, StringComparison.Ordinal);
        }

        // Every letter is one the game's fonts carry (Latin-1 and Latin Extended-A, no tall J circumflex).
        Assert.All(pseudo, c => Assert.True(c < 0x180 && c != 0x134, $"U+{(int)c:X4}"));
        Assert.NotEqual(text, pseudo.Trim('[', ']'));
        Assert.Equal("12,345", string.Format(PseudoLanguage.From(new Language("en", new TextCatalogue(new Dictionary<string, string>()), ",", ".")).Numbers, "{0:N0}", 12345));
    }
}
