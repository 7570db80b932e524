/*
 * Formats a phrase through a localizer holding all three languages, and fails the calling test if
 * the language is unknown or a key is missing.
 */
using Swish.Engine.Diagnostics;
using Swish.Engine.Localization;
using Swish.Game.Localization;

namespace Swish.Game.Tests.Localization;

/// <summary>A phrase as each of the game's languages says it, without an engine.</summary>
internal static class Spoken
{
    public static string In(string code, in Phrase phrase)
    {
        // A new localizer for each call, so MissingKeys can hold only what this phrase lacked.
        var texts = new Localizer(new EngineLog());
        texts.Add(GameLanguages.English);
        texts.Add(GameLanguages.French);
        texts.Add(GameLanguages.Pseudo);
        Assert.True(texts.Use(code));
        var said = texts.Format(phrase);
        Assert.Empty(texts.MissingKeys);
        return said;
    }

    public static string En(in Phrase phrase) => In(GameLanguages.EnglishCode, phrase);

    public static string Fr(in Phrase phrase) => In(GameLanguages.FrenchCode, phrase);
}
