/*
 * Checks which tasks the mission list shows and how collecting, skipping and buying off a task
 * move money. Flags live in the preferences under the task's id and balances in Data, so a test
 * sets these up, calls TaskManager and reads them back. The outcomes turn on the bonus-taken flag:
 * collecting and skipping set it, and once set it blocks further payment and drops the task from
 * the list.
 */
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Localization;

namespace Swish.Game.Tests.Progression;

public sealed class TaskManagerTests : GlobalDataTest
{
    /// <summary>
    /// Groups are six consecutive ids, numbered from 1, and 0 means no task is left. With 10 tasks
    /// and 1 to 6, 8 and 10 taken, group 1 has nothing to show, so the result is 2 with rows 7 and
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(10, "", 1, "1 2 3 4 5 6")]
    [InlineData(10, "3", 1, "1 2 4 5 6")] // one collected: the group stays until all six are done
    [InlineData(10, "1 2 3 4 5 6", 2, "7 8 9 10")]
    [InlineData(10, "1 2 3 4 5 6 8 10", 2, "7 9")]
    [InlineData(10, "1 2 3 4 5 6 7 8 9 10", 0, "")] // all done: nothing, and the search ends
    [InlineData(12, "1 2 3 4 5 6 7 8 9 10 11 12", 0, "")] // the last group ends exactly on a boundary
    [InlineData(13, "1 2 3 4 5 6 7 8 9 10 11 12", 3, "13")] // a last group of one
    [InlineData(6, "2", 1, "1 3 4 5 6")]
    [InlineData(0, "", 0, "")]
    public void The_list_shows_the_first_group_of_six_with_a_task_left(int count, string done, int group, string shown)
    {
        var all = Catalogue(count);
        foreach (var id in Ids(done))
        {
            // The finished flag is left unset: a taken bonus is enough to remove a task from the
            // list.
            all[id].SetBonusTaken(Engine.Preferences, true);
        }

        var rows = new List<TaskProfile>();
        Assert.Equal(group, TaskManager.FillCurrentGroup(Engine.Preferences, all, TaskManager.GroupSize, rows));
        Assert.Equal(Ids(shown), rows.Select(t => t.id));
    }

    /// <summary>
    /// Xp adds to neither balance, yet the reward still counts as collected: the first call returns
    /// true and the flag is set.
    /// </summary>
    [Theory]
    [InlineData(TaskBonusType.Coin, 250, 0)]
    [InlineData(TaskBonusType.Cash, 0, 250)]
    [InlineData(TaskBonusType.Xp, 0, 0)]
    public void A_completed_task_s_reward_is_paid_once_however_often_it_is_collected(TaskBonusType type, int coins, int cash)
    {
        var task = new TaskProfile { id = 4, bonusType = type, bonusCount = 250, skipCost = 300 };
        task.SetFinished(Engine.Preferences, true);

        Assert.True(TaskManager.GetReward(Engine, task));
        Assert.False(TaskManager.GetReward(Engine, task));
        Assert.Equal((coins, cash), (Data.GetUserMoney(MoneyType.Coin), Data.GetUserMoney(MoneyType.Cash)));
        Assert.True(task.IsBonusTaken(Engine.Preferences));
    }

    [Fact]
    public void A_task_not_yet_completed_pays_nothing_when_collected()
    {
        var task = new TaskProfile { id = 5, bonusType = TaskBonusType.Coin, bonusCount = 250, skipCost = 300 };
        Assert.False(TaskManager.GetReward(Engine, task));
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Coin));
        Assert.False(task.IsBonusTaken(Engine.Preferences));
    }

    [Theory]
    [InlineData(150, TaskSkipResult.Skipped, 0, true)] // exactly the price: 0 left, no reward
    [InlineData(149, TaskSkipResult.NotEnoughCoins, 149, false)]
    [InlineData(1000, TaskSkipResult.Skipped, 850, true)]
    public void Skipping_from_the_list_costs_its_coins_and_pays_no_reward(int coins, TaskSkipResult result, int left, bool done)
    {
        // The reward of 100 is there to show it is not paid: 1000 coins must end at 850, not 950.
        var task = new TaskProfile { id = 6, bonusType = TaskBonusType.Coin, bonusCount = 100, skipCost = 150 };
        Data.AddUserMoney(MoneyType.Coin, coins);

        Assert.Equal(result, TaskManager.SkipTask(Engine, task));
        Assert.Equal(left, Data.GetUserMoney(MoneyType.Coin));
        Assert.Equal(done, task.IsBonusTaken(Engine.Preferences));

        // Once done, a second skip takes nothing.
        if (done)
        {
            // The row that began with 150 coins has 0 left here, so AlreadyDone also shows that
            // completion is checked before the price.
            Assert.Equal(TaskSkipResult.AlreadyDone, TaskManager.SkipTask(Engine, task));
            Assert.Equal(left, Data.GetUserMoney(MoneyType.Coin));
        }
    }

    [Fact]
    public void A_failed_task_bought_off_pays_its_reward_too_and_only_once()
    {
        var task = new TaskProfile { id = 7, bonusType = TaskBonusType.Cash, bonusCount = 3, skipCost = 200 };
        Data.AddUserMoney(MoneyType.Coin, 500);

        // Unlike SkipTask this pays the reward as well: 500 - 200 leaves 300 coins, and 3 cash
        // come in. The two calls after it must change neither balance.
        Assert.Equal(TaskSkipResult.Skipped, TaskManager.SkipFailedTask(Engine, task));
        Assert.Equal(TaskSkipResult.AlreadyDone, TaskManager.SkipFailedTask(Engine, task));
        Assert.False(TaskManager.GetReward(Engine, task));
        Assert.Equal((300, 3), (Data.GetUserMoney(MoneyType.Coin), Data.GetUserMoney(MoneyType.Cash)));
    }

    [Fact]
    public void The_skip_question_names_the_price()
    {
        Assert.Equal("Pay <color=#c3ff55>350</color> coins to skip this mission?",
            Spoken.En(TaskManager.SkipQuestion(new TaskProfile { skipCost = 350 })));
        // French groups thousands with a no-break space and puts one before the question mark; an
        // ordinary space would fail the comparison.
        Assert.Equal("Payer <color=#c3ff55>1\u00A0350</color> pièces pour passer cette mission\u00A0?",
            Spoken.Fr(TaskManager.SkipQuestion(new TaskProfile { skipCost = 1350 })));
    }

    /// <summary>
    /// Ids run from 1 to count without gaps and serve as the keys; a count of 0 gives an empty
    /// catalogue.
    /// </summary>
    private static Dictionary<int, TaskProfile> Catalogue(int count) =>
        Enumerable.Range(1, count).ToDictionary(id => id, id => new TaskProfile { id = id, bonusType = TaskBonusType.Coin, bonusCount = 10, skipCost = 20 });

    /// <summary>
    /// The empty text is handled apart because splitting it gives one empty piece, which int.Parse
    /// would reject.
    /// </summary>
    private static int[] Ids(string text) => text.Length == 0 ? [] : text.Split(' ').Select(int.Parse).ToArray();
}
