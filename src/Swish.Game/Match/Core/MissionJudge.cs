namespace Swish.Game.Match.Core;

/// <summary>
/// The one rule for mission targets, shared by journey levels and tasks: which figure of the score sheet a target
/// kind compares, and what that figure decides against the target.
/// </summary>
public static class MissionJudge
{
    public const int ScoreAtLeast = 1;
    public const int ScoreExactly = 2;
    public const int BonusTime = 11;
    public const int FailedShots = 12;

    /// <summary>The figure a target kind compares; MaxCombos (5) reads the current run, or the best one when bestRun.</summary>
    public static int TargetValue(GamePlayer sheet, int kind, int currentRun, bool bestRun)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        return kind switch
        {
            1 or 2 => sheet.Score,
            3 => sheet.Goals,
            4 => sheet.HoopGoals,
            5 => bestRun ? sheet.MaxCombs : currentRun,
            6 => sheet.HoopBonusCount,
            >= 7 and <= BonusTime => sheet.hoopBonus[kind - 7],
            FailedShots => sheet.Shots - sheet.Goals,
            _ => 0,
        };
    }

    /// <summary>
    /// An exact score is met on the target and lost past it; "no more than t misses" is lost at the miss that
    /// passes t (it is met when the match ends within it); every other kind is met once the value reaches it.
    /// </summary>
    public static MissionVerdict Judge(int kind, int value, int target) => kind switch
    {
        ScoreExactly when value == target => MissionVerdict.Finished,
        ScoreExactly when value > target => MissionVerdict.Failed,
        ScoreExactly => MissionVerdict.Undecided,
        FailedShots => value > target ? MissionVerdict.Failed : MissionVerdict.Undecided,
        >= ScoreAtLeast and <= BonusTime when value >= target => MissionVerdict.Finished,
        _ => MissionVerdict.Undecided,
    };

    /// <summary>A match that ran out with the target undecided: a misses target is met if at least one goal came and the misses stayed within it.</summary>
    public static bool MissesWithin(GamePlayer sheet, int target)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        return sheet.Goals > 0 && sheet.Shots - sheet.Goals <= target;
    }
}
