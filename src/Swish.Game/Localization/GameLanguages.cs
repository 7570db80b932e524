using System.Resources;
using Swish.Engine.Localization;

namespace Swish.Game.Localization;

/// <summary>
/// The languages the game speaks. Each catalogue is a resource file of this assembly under its own name
/// (English.resx, French.resx) rather than a culture's satellite: with invariant globalization and English-only
/// satellites the package carries no culture data, and looking up "fr" needs none this way. Numbers are grouped
/// as each language writes them (12,345 and 12 345 with a no-break space). Made once per process.
/// </summary>
public static class GameLanguages
{
    public const string EnglishCode = "en";
    public const string FrenchCode = "fr";

    /// <summary>The languages a player can pick, in the order the settings show them.</summary>
    public static IReadOnlyList<string> Offered { get; } = [EnglishCode, FrenchCode];

    private static readonly Lazy<Language> SharedEnglish = new(() => Load(EnglishCode, "English", ",", "."));
    private static readonly Lazy<Language> SharedFrench = new(() => Load(FrenchCode, "French", "\u00A0", ",", static n => n is 0 or 1));
    private static readonly Lazy<Language> SharedPseudo = new(() => PseudoLanguage.From(SharedEnglish.Value));

    public static Language English => SharedEnglish.Value;
    public static Language French => SharedFrench.Value;

    /// <summary>The long bracketed test language ("qps"), made from English.</summary>
    public static Language Pseudo => SharedPseudo.Value;

    /// <summary>"en", "fr" or "qps" for a code the game knows (any case, "fr-CA" is French), else null.</summary>
    public static string? Normalize(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return null;
        }

        var head = code.Trim().Split('-', '_', '.')[0].ToLowerInvariant();
        return head is EnglishCode or FrenchCode or PseudoLanguage.Code ? head : null;
    }

    private static Language Load(string code, string file, string group, string decimals, Func<long, bool>? isOne = null)
    {
        var resources = new ResourceManager($"Swish.Game.Localization.{file}", typeof(GameLanguages).Assembly);
        return new Language(code, TextCatalogue.FromResources(resources), group, decimals, isOne);
    }
}
