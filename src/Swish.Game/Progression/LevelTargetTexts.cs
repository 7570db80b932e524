using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>The French phrases a level's target is told with, by target kind and by mode.</summary>
public static class LevelTargetTexts
{
    /// <summary>Long phrase and unit of the level detail panel, by target kind 1 … 12.</summary>
    private static readonly (string Phrase, string Unit)[] Long =
    [
        ("Atteignez un score supérieur à", "points"),
        ("Atteindre le score exact de", "points"),
        ("Marquer au moins", "fois"),
        ("Frappez le panneau et marquez", "fois"),
        ("Marquer des buts", "combos"),
        ("Marquez avec n'importe quel effet bonus", "fois"),
        ("Marquer un but avec 2 points bonus", "fois"),
        ("Marquer un but avec 4 points bonus", "fois"),
        ("Marquer un but avec 6 points bonus", "fois"),
        ("Marquer un but avec un bonus de ballon supplémentaire", "fois"),
        ("Marquer un but avec bonus de temps supplémentaire", "fois"),
        ("Échec du tir pas plus de", "fois"),
    ];

    /// <summary>Short phrase of the in-match panel, by target kind 1 … 11 (misses have none).</summary>
    private static readonly string[] Short =
    [
        "Noter au moins",
        "Score exact",
        "Marquer au moins",
        "Frapper le panneau et marquez",
        "Marquer des combos",
        "Obtenir un bonus",
        "Récupérez le bonus +2P",
        "Récupérez le bonus +4P",
        "Récupérez le bonus +6P",
        "Récupérer le bonus de balle",
        "Collecter le bonus de temps",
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
