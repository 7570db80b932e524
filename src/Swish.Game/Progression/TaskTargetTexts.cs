using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>The English sentence a task's target is told with in the missions list and the task's match.</summary>
public static class TaskTargetTexts
{
    /// <summary>Phrase and unit by target kind 1 … 12.</summary>
    private static readonly (string Phrase, string Unit)[] Parts =
    [
        ("Score at least", "points"),
        ("Exactly score", "points"),
        ("Goals at least", "times"),
        ("Hit hoop & goals", "times"),
        ("Goals more than", "combos"),
        ("Get any bonus", "times"),
        ("Collect +2P bonus", "times"),
        ("Collect +4P bonus", "times"),
        ("Collect +6P bonus", "times"),
        ("Collect ball bonus", "times"),
        ("Collect time bonus", "times"),
        ("Failed shoot not more than", "times"),
    ];

    /// <summary>What follows the target to say which mode it is played in, by <see cref="SingleType"/> 0 … 5.</summary>
    private static readonly string[] ModeSuffix =
    [
        " in challenge mode",
        " in arcade mode",
        " in time attack mode",
        " in not miss mode",
        " in free throw mode",
        " in 3 point mode",
    ];

    /// <summary>Phrase, the number in colour, the unit and the mode; parts outside the tables are left out.</summary>
    public static string Describe(TaskTargetType type, int target, SingleType mode) =>
        TargetSentence.Compose(Parts, ModeSuffix, (int)type, target, mode);
}
