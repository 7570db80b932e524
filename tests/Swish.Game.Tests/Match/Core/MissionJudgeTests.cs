/*
 * Pins down how a numeric target kind is matched with a figure: Judge gives the verdict for a
 * figure and a target, and TargetValue picks that figure from the score sheet. Both are called
 * directly, so no scene is needed.
 */
using Swish.Game.Match;
using Swish.Game.Match.Core;

namespace Swish.Game.Tests.Match.Core;

/// <summary>The one rule that decides a level's or a task's target from the figure it compares.</summary>
public sealed class MissionJudgeTests
{
    /// <summary>
    /// Kind 2 needs an exact hit, so 31 of 30 fails. Kind 12 is a ceiling: 3 of 3 stays undecided
    /// because another miss may follow. Kinds 0 and 13 lie outside 1 to 12 and never decide.
    /// </summary>
    [Theory]
    [InlineData(1, 29, 30, MissionVerdict.Undecided)]
    [InlineData(1, 31, 30, MissionVerdict.Finished)]
    [InlineData(2, 30, 30, MissionVerdict.Finished)]
    [InlineData(2, 31, 30, MissionVerdict.Failed)]
    [InlineData(2, 28, 30, MissionVerdict.Undecided)]
    [InlineData(5, 4, 4, MissionVerdict.Finished)]
    [InlineData(11, 1, 1, MissionVerdict.Finished)]
    [InlineData(12, 3, 3, MissionVerdict.Undecided)]
    [InlineData(12, 4, 3, MissionVerdict.Failed)]
    [InlineData(0, 99, 1, MissionVerdict.Undecided)]
    [InlineData(13, 99, 1, MissionVerdict.Undecided)]
    public void A_target_kind_decides_its_figure_against_the_target(int kind, int value, int target, MissionVerdict verdict) =>
        Assert.Equal(verdict, MissionJudge.Judge(kind, value, target));

    [Fact]
    public void Each_kind_reads_its_figure_of_the_score_sheet_and_combos_read_the_current_or_the_best_run()
    {
        // Distinct figures expose a mixed-up kind: kind 6 sums hoopBonus to 4, kind 12 is 9 shots
        // less 6 goals.
        var sheet = new GamePlayer { Score = 17, Goals = 6, HoopGoals = 2, MaxCombs = 5, Shots = 9 };
        sheet.hoopBonus = [1, 0, 2, 0, 1];
        int[] expected = [0, 17, 17, 6, 2, 3, 4, 1, 0, 2, 0, 1, 3];
        for (var kind = 0; kind <= 12; kind++)
        {
            Assert.Equal(expected[kind], MissionJudge.TargetValue(sheet, kind, currentRun: 3, bestRun: false));
        }

        Assert.Equal(5, MissionJudge.TargetValue(sheet, 5, currentRun: 3, bestRun: true));
    }
}
