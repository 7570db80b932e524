/*
 * Checks the English and French catalogues against each other and against the rules their patterns
 * must keep. Some tests compare the two languages key by key, others take one language and format
 * or scan its texts. The regular expressions at the end extract placeholders, colour tags and bad
 * spacing for them. A text added to only one language, or with different placeholders, fails here.
 */
using System.Text.RegularExpressions;
using Swish.Engine.Localization;
using Swish.Game.Localization;

namespace Swish.Game.Tests.Localization;

public sealed partial class CatalogueTests
{
    public static TheoryData<string> Languages => [GameLanguages.EnglishCode, GameLanguages.FrenchCode];

    [Fact]
    public void English_and_french_have_the_same_keys_and_every_text_is_written()
    {
        var english = GameLanguages.English.Texts;
        var french = GameLanguages.French.Texts;
        // Guards the comparison below, which two empty catalogues would also pass.
        Assert.True(english.Count > 40);
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), french.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, text) in english.Entries.Concat(french.Entries))
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"'{key}' is empty");
        }
    }

    [Fact]
    public void Both_languages_put_the_same_values_and_colour_tags_in_each_pattern()
    {
        foreach (var (key, english) in GameLanguages.English.Texts.Entries)
        {
            Assert.True(GameLanguages.French.Texts.TryGet(key, out var french));
            Assert.Equal(Places(english), Places(french));
            Assert.Equal(ColourTags().Matches(english).Count, ColourTags().Matches(french).Count);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_pattern_formats_with_values_in_every_place(string code)
    {
        var language = code == GameLanguages.FrenchCode ? GameLanguages.French : GameLanguages.English;
        foreach (var (key, text) in language.Texts.Entries)
        {
            // The number of distinct places is used as the number of values, so places must run
            // from 0 without gaps. A pattern with only {0} and {2} gets two values, and
            // string.Format throws on {2}.
            var count = Places(text).Count;
            var values = Enumerable.Range(0, count).Select(i => (object)(1234 + i)).ToArray();
            var shown = string.Format(language.Numbers, text, values);
            Assert.DoesNotContain("{", shown.Replace("{{", "", StringComparison.Ordinal), StringComparison.Ordinal);
            _ = key;
        }
    }

    /// <summary>A mission names its mode as the menus do ("in time attack mode" under Time Attack), in lower case.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Missions_name_each_mode_as_the_menus_do(string code)
    {
        var language = code == GameLanguages.FrenchCode ? GameLanguages.French : GameLanguages.English;
        foreach (var mode in (string[])["Arcade", "Challenge", "FreeThrow", "NotMiss", "ThreePoint", "TimeAttack"])
        {
            Assert.True(language.Texts.TryGet("Mode." + mode, out var menu));
            Assert.True(language.Texts.TryGet("Target.Mode." + mode, out var mission));
            // Only the menu text is lowered, so a mission text with a capital letter fails.
            Assert.Equal(menu.ToLowerInvariant(), mission);
        }
    }

    [Fact]
    public void French_punctuation_keeps_its_space_without_breaking_the_line()
    {
        foreach (var (key, text) in GameLanguages.French.Texts.Entries)
        {
            Assert.False(BreakableSpaceBeforePunctuation().IsMatch(text), $"'{key}': {text}");
        }
    }

    [Fact]
    public void Numbers_are_grouped_as_each_language_writes_them()
    {
        Assert.Equal("12,345", 12345.ToString("N0", GameLanguages.English.Numbers));
        // The French group separator must be exactly the no-break space U+00A0; an ordinary space
        // or the narrow no-break space U+202F fails.
        Assert.Equal("12\u00A0345", 12345.ToString("N0", GameLanguages.French.Numbers));
    }

    /// <summary>
    /// Distinct and sorted, so a translation may reorder or repeat places: "{1} / {0} / {1}" gives
    /// "0", "1".
    /// </summary>
    private static List<string> Places(string text) =>
        [.. PlaceNumbers().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Captures the digits only, so "{0:N0}" and "{0}" both count as place 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex PlaceNumbers();

    [GeneratedRegex(@"<color=")]
    private static partial Regex ColourTags();

    /// <summary>
    /// Matches only the ordinary space before the sign; a no-break space there passes.
    /// </summary>
    [GeneratedRegex(@" [!?:;»]")]
    private static partial Regex BreakableSpaceBeforePunctuation();
}
