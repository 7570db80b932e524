using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>
/// The English sentence a task's target is told with in the missions list and the task's match. Each says what the
/// check does: "at least N" where reaching N wins, "exactly" where only N wins, "no more than N" for misses.
/// </summary>
public static class TaskTargetTexts
{
    /// <summary>Phrase and unit by target kind 1 … 12.</summary>
    private static readonly (string Phrase, string Unit, string UnitOne)[] Parts =
    [
        ("Score at least", "points", "point"),
        ("Score exactly", "points", "point"),
        ("Score at least", "goals", "goal"),
        ("Score off the backboard at least", "times", "time"),
        ("Score at least", "goals in a row", "goal in a row"),
        ("Score with any bonus at least", "times", "time"),
        ("Score with the +2P bonus at least", "times", "time"),
        ("Score with the +4P bonus at least", "times", "time"),
        ("Score with the +6P bonus at least", "times", "time"),
        ("Score with the ball bonus at least", "times", "time"),
        ("Score with the time bonus at least", "times", "time"),
        ("Miss no more than", "shots", "shot"),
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
