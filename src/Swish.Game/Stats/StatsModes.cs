using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.UI;

namespace Swish.Game.Stats;

/// <summary>The modes the stats page lists, in order, with their names, and the mode a play context is playing.</summary>
public static class StatsModes
{
    public static readonly StatsMode[] All =
    [
        StatsMode.Arcade, StatsMode.TimeAttack, StatsMode.NotMiss, StatsMode.FreeThrow, StatsMode.ThreePoint,
        StatsMode.Challenge, StatsMode.Classic, StatsMode.Tournament,
    ];

    public static string Title(StatsMode mode) => mode switch
    {
        StatsMode.Challenge => "Challenge",
        StatsMode.Arcade => "Arcade",
        StatsMode.TimeAttack => "Time Attack",
        StatsMode.NotMiss => "Not Miss",
        StatsMode.FreeThrow => "Free Throw",
        StatsMode.ThreePoint => "Three Point",
        StatsMode.Classic => "Classic",
        StatsMode.Tournament => "Tournament",
        _ => mode.ToString(),
    };

    /// <summary>The catalogue key of a mode's shown name (<see cref="Title"/> names its objects).</summary>
    public static string NameKey(StatsMode mode) => mode switch
    {
        StatsMode.Classic => ModeTexts.Classic,
        StatsMode.Tournament => ModeTexts.Tournament,
        _ => ModeTexts.Name((SingleType)(int)mode),
    };

    /// <summary>The mode of the match the context starts, or none for the guided first match and anything unknown.</summary>
    public static StatsMode? Of(GameManager? context) => context?.playMode switch
    {
        ControllerMode.Single when context.singleModeType is >= SingleType.CHALLENGE and <= SingleType.THREE_POINT =>
            (StatsMode)(int)context.singleModeType,
        ControllerMode.Classic => StatsMode.Classic,
        ControllerMode.Tourament => StatsMode.Tournament,
        _ => null,
    };
}
