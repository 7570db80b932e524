/*
 * Checks the authored missions and rewards, and the refusals of their two Validate methods.
 * Mission faults are made by editing the third authored mission, picked by a fault name; reward
 * faults are passed straight to the RewardTable constructor. A refusal must be an
 * InvalidDataException whose message tells what is wrong.
 */
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Data;

public sealed class TaskTableTests
{
    [Fact]
    public void The_missions_fill_whole_groups_over_every_mode_and_pay_coins_or_cash()
    {
        var tasks = TaskTable.Create();
        Assert.True(tasks.Count >= 30);
        Assert.Equal(0, tasks.Count % TaskManager.GroupSize);
        Assert.Equal(Enumerable.Range(1, tasks.Count), tasks.Select(t => t.id));
        Assert.Equal(6, tasks.Select(t => t.singleType).Distinct().Count());
        Assert.Contains(tasks, t => t.bonusType == TaskBonusType.Cash);

        // Rewards grow from the first group to the last.
        var firstGroup = tasks.Take(6).Where(t => t.bonusType == TaskBonusType.Coin).Max(t => t.bonusCount);
        // The strictest comparison: the smallest coin reward of the last six must beat the largest
        // of the first six. Cash rewards are left out, and each end needs at least one coin
        // mission, since Max and Min throw on an empty sequence.
        var lastGroup = tasks.TakeLast(6).Where(t => t.bonusType == TaskBonusType.Coin).Min(t => t.bonusCount);
        Assert.True(lastGroup > firstGroup);
    }

    [Theory]
    [InlineData("mode", "six single-player modes")]
    [InlineData("target", "a positive number")]
    [InlineData("kind", "twelve target kinds")]
    [InlineData("xp", "positive amount of Coin or Cash")]
    [InlineData("skip", "positive number of coins")]
    [InlineData("cheap skip", "would earn coins")]
    [InlineData("time bonus in arcade", "never shows that bonus")]
    [InlineData("ball bonus in not miss", "never shows that bonus")]
    public void A_mission_that_cannot_be_played_fairly_is_refused_with_a_reason(string fault, string reason)
    {
        var tasks = TaskTable.Create().ToList();
        // Index 2 holds the mission with id 3, which the message must name.
        var t = tasks[2];
        switch (fault)
        {
            case "mode": t.singleType = SingleType.NONE; break;
            case "target": t.target = 0; break;
            case "kind": t.targetType = TaskTargetType.None; break;
            case "xp": t.bonusType = TaskBonusType.Xp; break;
            case "skip": t.skipCost = 0; break;
            // Skipping for 499 coins and collecting 500 would gain a single coin, the smallest
            // profit there can be.
            case "cheap skip": t.bonusType = TaskBonusType.Coin; t.bonusCount = 500; t.skipCost = 499; break;
            // Both the mode and the target kind are set, so the clash does not depend on what the
            // authored mission asks for.
            case "time bonus in arcade": t.singleType = SingleType.ARCADE; t.targetType = TaskTargetType.Bonus_Time; break;
            case "ball bonus in not miss": t.singleType = SingleType.NOT_MISS; t.targetType = TaskTargetType.Bonus_Ball; break;
        }

        var error = Assert.Throws<InvalidDataException>(() => TaskTable.Validate(tasks));
        Assert.StartsWith("Mission 3 ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void An_empty_mission_table_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => TaskTable.Validate([]));
        Assert.Contains("empty", error.Message);
    }

    /// <summary>
    /// One argument per row is out of range and the other five keep valid values. A rest is refused
    /// both when it is too long (90000) and when it is negative.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, 3, 300f, 900f, "coin bonus")]
    [InlineData(200, 3, 0, 3, 300f, 900f, "daily number of coin bonuses")]
    [InlineData(200, 3, 5, 3, 90000f, 900f, "coin bonus rest")]
    [InlineData(200, 3, 5, 3, 300f, -1f, "cash bonus rest")]
    public void A_reward_table_that_would_lock_or_pay_nothing_is_refused(int coin, int cash, int coinLimit, int cashLimit, float coinRest, float cashRest, string what)
    {
        var error = Assert.Throws<InvalidDataException>(() => new RewardTable(coin, cash, coinLimit, cashLimit, coinRest, cashRest).Validate());
        Assert.Contains(what, error.Message);
        // The authored rewards must pass the same check, which rules out a Validate that refuses
        // everything.
        RewardTable.Create().Validate();
    }
}
