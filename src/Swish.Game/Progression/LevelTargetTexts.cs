using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>
/// The French phrases a level's target is told with, by target kind and by mode. Each says what the check does:
/// "au moins N" where reaching N wins, the exact score where only N wins, "pas plus de N" for misses.
/// </summary>
public static class LevelTargetTexts
{
    /// <summary>Long phrase and unit of the level detail panel, by target kind 1 … 12.</summary>
    private static readonly (string Phrase, string Unit, string UnitOne)[] Long =
    [
        ("Atteignez un score d'au moins", "points", "point"),
        ("Atteignez le score exact de", "points", "point"),
        ("Marquez au moins", "paniers", "panier"),
        ("Marquez par le panneau au moins", "fois", "fois"),
        ("Enchaînez au moins", "paniers de suite", "panier de suite"),
        ("Marquez avec un bonus au moins", "fois", "fois"),
        ("Marquez avec le bonus +2 points au moins", "fois", "fois"),
        ("Marquez avec le bonus +4 points au moins", "fois", "fois"),
        ("Marquez avec le bonus +6 points au moins", "fois", "fois"),
        ("Marquez avec le bonus de ballon au moins", "fois", "fois"),
        ("Marquez avec le bonus de temps au moins", "fois", "fois"),
        ("Ne ratez pas plus de", "tirs", "tir"),
    ];

    /// <summary>Short phrase of the in-match panel (before the count so far and the target), by target kind 1 … 11 (misses have none).</summary>
    private static readonly string[] Short =
    [
        "Score d'au moins",
        "Score exact",
        "Paniers, au moins",
        "Par le panneau, au moins",
        "De suite, au moins",
        "Bonus, au moins",
        "Bonus +2P, au moins",
        "Bonus +4P, au moins",
        "Bonus +6P, au moins",
        "Bonus de ballon, au moins",
        "Bonus de temps, au moins",
    ];

    /// <summary>What follows the target to say which mode it is played in, by <see cref="SingleType"/> 0 … 5.</summary>
    private static readonly string[] ModeSuffix =
    [
        " en mode défi",
        " en mode arcade",
        " en mode time attack",
        " en mode sans faute",
        " en mode lancer franc",
        " en mode 3 points",
    ];

    /// <summary>The whole sentence: phrase, the number in colour, the unit and the mode; parts outside the tables are left out.</summary>
    public static string Describe(LevelTargetType type, int target, SingleType mode) =>
        TargetSentence.Compose(Long, ModeSuffix, (int)type, target, mode);

    /// <summary>The short phrase, empty for misses and for kinds outside the table.</summary>
    public static string Desc(LevelTargetType type)
    {
        var i = (int)type - 1;
        return i >= 0 && i < Short.Length ? Short[i] : "";
    }
}
