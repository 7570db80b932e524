/*
 * Guards the journey's level data in two ways: the table from Create must meet the design rules,
 * and Validate must refuse a table with a fault. The broken cases take the authored levels, spoil
 * level 6 with a small edit and look for the level's number and the reason in the exception.
 */
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Data;

public sealed class LevelTableTests
{
    [Fact]
    public void The_journey_has_sixty_levels_over_all_five_modes_with_easy_wins_first()
    {
        var levels = LevelTable.Create();
        Assert.True(levels.Count >= 60);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.id));
        Assert.Equal(5, levels.Select(l => l.singleType).Distinct().Count());
        Assert.Equal(3, levels.Select(l => l.bonusType).Distinct().Count());

        // The first block asks for little: a few points or goals in each mode.
        Assert.All(levels.Take(5), l => Assert.True(l.target <= 10, $"level {l.id} asks for {l.target}"));
        // The sorted targets are compared with the list itself, so targets may repeat but not
        // drop; the check after it demands a real rise from first to last. Levels with a ball
        // limit are left out.
        var arcadeScores = levels.Where(l => l.singleType == SingleType.ARCADE && l.targetType == LevelTargetType.ScoreAtLeast && l.limitBall == 0)
            .Select(l => l.target).ToList();
        Assert.Equal(arcadeScores.Order(), arcadeScores);
        Assert.True(arcadeScores[^1] > arcadeScores[0]);
    }

    /// <summary>
    /// A label for the failure text, an edit that breaks a level, and a piece of the expected
    /// message. The last edit works because 1 is below the 6 points of the earlier arcade score
    /// level.
    /// </summary>
    public static TheoryData<string, Action<LevelProfile>, string> Broken => new()
    {
        { "no mode", l => l.singleType = SingleType.CHALLENGE, "is played in CHALLENGE" },
        { "no target kind", l => l.targetType = LevelTargetType.None, "has no target kind" },
        { "zero target", l => l.target = 0, "must be above zero" },
        { "odds", l => l.bonusProb = [0, 0, 0, 0], "five hoop-bonus odds" },
        { "ball bonus on a clock", l => (l.singleType, l.targetType) = (SingleType.TIME_ATTACK, LevelTargetType.Bonus_Ball), "never shows" },
        { "no bonus", l => l.bonusCount = 0, "positive count" },
        { "easier than before", l => l.target = 1, "easier than an earlier level" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_stops_the_game_with_a_reason(string what, Action<LevelProfile> breakIt, string reason)
    {
        // ToArray copies the list but not the profiles, so the edit changes the object that Create
        // handed out.
        var levels = LevelTable.Create().ToArray();

        // Level 6 is the second arcade score level (10 points after 6).
        breakIt(levels[5]);
        var error = Assert.Throws<InvalidDataException>(() => LevelTable.Validate(levels));
        Assert.Contains("Journey level 6", error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), what + ": " + error.Message);
    }

    [Fact]
    public void An_empty_journey_is_refused() =>
        Assert.Throws<InvalidDataException>(() => LevelTable.Validate([]));
}
