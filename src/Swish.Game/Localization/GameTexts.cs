using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Localization;
using Swish.Game.Progression;

namespace Swish.Game.Localization;

/// <summary>
/// The game's texts for one engine: its languages installed and the one to speak chosen (this run's --lang, else
/// the one kept in the save, else the system's, else English). Choosing in the settings keeps the choice.
/// </summary>
public static class GameTexts
{
    /// <summary>A whole number alone, grouped as the language writes it ("{0:N0}").</summary>
    public const string NumberKey = "Number";

    /// <summary>The engine's localizer with the game's languages in it.</summary>
    public static Localizer Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var localizer = Localizer.Of(engine);
        if (localizer.Languages.Count == 0)
        {
            Install(engine, null, null);
        }

        return localizer;
    }

    /// <summary>Adds the languages and picks the first language to speak.</summary>
    public static void Install(GameEngine engine, string? runLanguage, string? systemLanguage)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var localizer = Localizer.Of(engine);
        if (localizer.Languages.Count == 0)
        {
            localizer.Add(GameLanguages.English);
            localizer.Add(GameLanguages.French);
            localizer.Add(GameLanguages.Pseudo);
        }

        var saved = GameLanguages.Normalize(engine.Preferences.GetString(PrefKeys.Language, ""));
        var code = GameLanguages.Normalize(runLanguage) ?? saved ?? GameLanguages.Normalize(systemLanguage) ?? GameLanguages.EnglishCode;
        localizer.Use(code);
    }

    /// <summary>The player's pick in the settings: spoken at once on every screen and kept in the save.</summary>
    public static void Choose(GameEngine engine, string code)
    {
        var normalized = GameLanguages.Normalize(code);
        if (normalized == null)
        {
            return;
        }

        engine.Preferences.SetString(PrefKeys.Language, normalized);
        Of(engine).Use(normalized);
    }

    /// <summary>The text for a key in the language spoken now.</summary>
    public static string Text(GameEngine engine, string key) => Of(engine).Text(key);

    public static string Format(GameEngine engine, in Phrase phrase) => Of(engine).Format(phrase);
}
