/*
 * Checks the English sentence a task gives for its target, markup included, and that a cloned task
 * keeps its contents. The sentence draws on three fields: targetType picks the wording, target
 * fills in the coloured number and singleType adds the mode at the end. Nothing is stored or
 * loaded, so the tests run without an engine.
 */
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Localization;

namespace Swish.Game.Tests.Progression;

public sealed class TaskTargetTextTests
{
    /// <summary>
    /// A target of 1 takes the singular, shot or time, where 2 gives times. Type None yields an
    /// empty text even with a target and a mode set, and mode NONE drops the ending.
    /// </summary>
    [Theory]
    [InlineData(TaskTargetType.GoalsAtLeast, 5, SingleType.FREE_THROW, "Score at least <color=#c3ff55>5</color> goals in free throw mode")]
    [InlineData(TaskTargetType.ScoreAtLeast, 40, SingleType.CHALLENGE, "Score at least <color=#c3ff55>40</color> points in challenge mode")]
    [InlineData(TaskTargetType.MaxCombos, 3, SingleType.THREE_POINT, "Score at least <color=#c3ff55>3</color> goals in a row in three point mode")]
    [InlineData(TaskTargetType.HoopGoals, 2, SingleType.TIME_ATTACK, "Score off the backboard at least <color=#c3ff55>2</color> times in time attack mode")]
    [InlineData(TaskTargetType.FailedShots, 1, SingleType.NOT_MISS, "Miss no more than <color=#c3ff55>1</color> shot in not miss mode")]
    [InlineData(TaskTargetType.Bonus_Time, 1, SingleType.ARCADE, "Score with the time bonus at least <color=#c3ff55>1</color> time in arcade mode")]
    [InlineData(TaskTargetType.None, 7, SingleType.ARCADE, "")]
    [InlineData(TaskTargetType.ScoreExactly, 9, SingleType.NONE, "Score exactly <color=#c3ff55>9</color> points")]
    public void A_task_tells_its_target_the_number_in_colour_and_its_mode(TaskTargetType type, int target, SingleType mode, string text)
    {
        var task = new TaskProfile { targetType = type, target = target, singleType = mode };
        Assert.Equal(text, Spoken.En(task.Describe()));
    }

    [Fact]
    public void A_clone_is_marked_as_a_copy_and_keeps_the_task()
    {
        var task = new TaskProfile { taskID = 4, id = 9, singleType = SingleType.ARCADE, target = 20, bonusCount = 100, skipCost = 150 };
        var clone = task.GetClone();
        Assert.Equal(-1, clone.taskID);
        Assert.Equal((9, SingleType.ARCADE, 20, 100, 150), (clone.id, clone.singleType, clone.target, clone.bonusCount, clone.skipCost));
        // Cloning must not write to its source, which keeps its taskID of 4.
        Assert.Equal(4, task.taskID);
    }
}
