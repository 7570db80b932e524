namespace Swish.Game.Localization;

/// <summary>
/// The language of the player's system. On Linux the locale is the first of LC_ALL, LC_MESSAGES and LANG that is
/// set; LANGUAGE's first entry wins over it unless the locale is C or POSIX (as gettext reads them). Without any
/// of them the UI culture's name decides (Windows). French for any fr-*, English for everything else.
/// </summary>
public static class SystemLanguage
{
    public static string Detect() => From(Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture.Name);

    public static string From(Func<string, string?> environment, string? uiCulture)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? locale = null;
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                locale = value.Trim();
                break;
            }
        }

        if (locale is "C" or "POSIX" || (locale != null && locale.StartsWith("C.", StringComparison.Ordinal)))
        {
            return GameLanguages.EnglishCode;
        }

        var list = environment("LANGUAGE");
        var first = string.IsNullOrWhiteSpace(list) ? null : list.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return IsFrench(first ?? locale ?? uiCulture) ? GameLanguages.FrenchCode : GameLanguages.EnglishCode;
    }

    private static bool IsFrench(string? name) => GameLanguages.Normalize(name) == GameLanguages.FrenchCode;
}
