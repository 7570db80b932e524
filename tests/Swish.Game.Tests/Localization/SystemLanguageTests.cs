/*
 * Feeds SystemLanguage.From made-up environment variables and a UI culture, so the result does not
 * depend on the machine running the test.
 */
using Swish.Game.Localization;

namespace Swish.Game.Tests.Localization;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL, LC_MESSAGES and LANGUAGE each win over LANG, but LC_ALL=C switches LANGUAGE off. The
    /// UI culture counts only when no variable is set.
    /// </summary>
    [Theory]
    [InlineData("LANG=fr_FR.UTF-8", "", "fr")]
    [InlineData("LANG=fr_CA.UTF-8", "", "fr")]
    [InlineData("LANG=en_GB.UTF-8", "fr-FR", "en")]
    [InlineData("LANG=de_DE.UTF-8", "", "en")]
    [InlineData("LC_ALL=fr_BE.UTF-8 LANG=en_US.UTF-8", "", "fr")]
    [InlineData("LC_MESSAGES=en_US.UTF-8 LANG=fr_FR.UTF-8", "", "en")]
    [InlineData("LANGUAGE=fr:en LANG=en_US.UTF-8", "", "fr")]
    [InlineData("LANGUAGE=fr LC_ALL=C", "", "en")]
    [InlineData("LANG=C.UTF-8", "fr-FR", "en")]
    [InlineData("", "fr-FR", "fr")]
    [InlineData("", "", "en")]
    [InlineData("LANG=french", "", "en")]
    public void French_for_any_fr_locale_english_otherwise(string variables, string uiCulture, string expected)
    {
        // Splits "A=x B=y" into a dictionary; a variable not listed reads as null, like an unset
        // one.
        var env = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        Assert.Equal(expected, SystemLanguage.From(name => env.GetValueOrDefault(name), uiCulture));
    }
}
