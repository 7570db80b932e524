/*
 * Checks how levels, tasks and balls keep their yes-or-no flags as text in the preferences, and
 * how level and task profiles are cloned. The flag tests work from both ends: one writes raw text
 * to Store and reads it through the profiles, the other sets flags through the profiles and reads
 * the raw text back. The key names here must therefore match those the profiles build from a
 * prefix and an id or name.
 */
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Progression;

public sealed class StoredFlagTests : GlobalDataTest
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void FlagsReadTheirTextIgnoringCaseAndMissingIsFalse(string? text, bool expected)
    {
        // With null no key is written, so that row covers a missing flag, while the empty string
        // is stored and read back.
        if (text != null)
        {
            Store.SetString("Level_7", text);
            Store.SetString("Mission_7", text);
            Store.SetString("Mission_GetBonus_7", text);
            Store.SetString("Ball_Fire", text);
        }

        var task = new TaskProfile { id = 7 };
        Assert.Equal(expected, new LevelProfile { id = 7 }.IsFinished(Engine.Preferences));
        Assert.Equal(expected, task.IsFinished(Engine.Preferences));
        Assert.Equal(expected, task.IsBonusTaken(Engine.Preferences));
        Assert.Equal(expected, new BallProfile { name = "Fire" }.IsBuy(Engine.Preferences));
    }

    [Fact]
    public void FlagsAreWrittenAsTrueAndFalseUnderTheirOwnKeys()
    {
        var level = new LevelProfile { id = 12 };
        var task = new TaskProfile { id = 12 };
        var ball = new BallProfile { name = "Sun" };

        level.SetFinished(Engine.Preferences, true);
        task.SetBonusTaken(Engine.Preferences, true);
        ball.SetBuy(Engine.Preferences, true);

        Assert.Equal("True", Store.GetString("Level_12"));
        Assert.Equal("True", Store.GetString("Mission_GetBonus_12"));
        // Taking the bonus must not also mark the task finished, as the two flags have separate
        // keys.
        Assert.False(Store.HasKey("Mission_12"));
        Assert.Equal("True", Store.GetString("Ball_Sun"));
        Assert.False(new LevelProfile { id = 1 }.IsFinished(Engine.Preferences));

        task.SetBonusTaken(Engine.Preferences, false);
        Assert.Equal("False", Store.GetString("Mission_GetBonus_12"));
    }

    [Fact]
    public void ClonesAreMarkedAsCopies()
    {
        var level = new LevelProfile { levelId = 4, id = 9, singleType = SingleType.ARCADE, target = 30 };
        var task = new TaskProfile { taskID = 4, id = 9, skipCost = 500 };

        var levelCopy = level.GetClone();
        var taskCopy = task.GetClone();

        // The copy's levelId turns to -1 while id, which the stored flags are keyed by, is kept,
        // so a copy still reads the same progress.
        Assert.Equal((-1, 9, SingleType.ARCADE, 30), (levelCopy.levelId, levelCopy.id, levelCopy.singleType, levelCopy.target));
        Assert.Equal((-1, 9, 500), (taskCopy.taskID, taskCopy.id, taskCopy.skipCost));
        Assert.Equal(4, level.levelId);
    }
}
