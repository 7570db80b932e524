/*
 * Checks the panels around a mission: the display before play, the success panel and the failure
 * panel. Each test first puts a level or a task in the shared managers or on the fake controller,
 * then opens a panel, because the panel fills its texts from that state as it is shown. Taps on
 * the buttons are then judged by the calls the controller recorded, the scene that was reached and
 * the stored money.
 */
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.UI;

namespace Swish.Game.Tests.Match.Panels;

public sealed class MissionPanelTests : PanelTest
{
    [Fact]
    public void The_mission_display_holds_the_count_down_until_Play_without_pausing_the_match()
    {
        // Has to be set before the panel is activated. The bonus of 40 reads as 200 coins and 2
        // cash: five coins a point, and one cash for each 20 points.
        GameManager.share!.currentLevel = new LevelProfile
        {
            id = 7, singleType = SingleType.ARCADE, targetType = LevelTargetType.ScoreAtLeast, target = 30, bonusType = LevelBonusType.Cash, bonusCount = 40,
        };
        Panels.MissionDisplay.GameObject.SetActive(true);
        Settle();
        // Showing the mission neither pauses the match nor sends the controller a command; the
        // match is merely held until Play.
        Assert.False(Controller.IsPause);
        Assert.Empty(Controller.Calls);
        Assert.Equal("200 coins + 2 cash", Panels.MissionDisplay._rewardText!.Value);
        Assert.Same(Panels.MissionDisplay._rewardSprite[0], Panels.MissionDisplay._rewardImage!.Sprite);
        Assert.Equal(Said(GameManager.share.currentLevel.Describe()), Panels.MissionDisplay._descText!.Value);
        // Guards the comparison above, which would also pass if both the description and the label
        // were empty.
        Assert.NotEqual("", Panels.MissionDisplay._descText.Value);

        Tap(Panels.MissionDisplay._playButton!);
        Assert.False(Panels.MissionDisplay.GameObject.ActiveSelf);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(["PlayImmediate"], Controller.Calls);
    }

    [Fact]
    public void A_task_s_goal_and_reward_show_before_play_and_after_it_is_completed()
    {
        var task = new TaskProfile
        {
            id = 4, singleType = SingleType.TIME_ATTACK, targetType = TaskTargetType.GoalsAtLeast, target = 8, bonusType = TaskBonusType.Cash, bonusCount = 5,
        };
        // The task goes to both managers: the display is opened with it as the current task of
        // GameManager, while TaskManager holds the one in progress.
        GameManager.share!.currentTask = task;
        TaskManager.share!.SetCurrentTask(task);
        Panels.MissionDisplay.GameObject.SetActive(true);
        Settle();
        Assert.Equal(Said(task.Describe()), Panels.MissionDisplay._descText!.Value);
        Assert.Equal("Mission 4", Panels.MissionDisplay._titleText!.Value);
        Assert.Equal("5", Panels.MissionDisplay._rewardText!.Value);
        // A cash task shows sprite 1, whereas the level above shows sprite 0 for its mixed reward,
        // even though its bonus type is also cash.
        Assert.Same(Panels.MissionDisplay._rewardSprite[1], Panels.MissionDisplay._rewardImage!.Sprite);
        Tap(Panels.MissionDisplay._playButton!);

        // Completed: the reward waits in the missions list, where both buttons lead.
        OpenSub(Panels.MissionSucceed);
        Assert.Equal(Said(task.Describe()), Panels.MissionSucceed._descText!.Value);
        Assert.Equal("5 to collect in Missions", Panels.MissionSucceed._rewardText!.Value);
        // Completing the task must not pay by itself. The 5 cash stays out of the purse until it
        // is collected in the missions list.
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.CashCount, 0));
        Tap(Panels.MissionSucceed._nextButton!);
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(MenuType.Missions, Swish.Game.UI.SceneFlow.MainMenuManager.share!.currentMenu);
    }

    [Fact]
    public void Without_a_level_the_mission_display_does_nothing()
    {
        // Neither a level nor a task is set here, so activating the panel must leave time running
        // and the match unpaused.
        Panels.MissionDisplay.GameObject.SetActive(true);
        Step();
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Controller.IsPause);
    }

    [Theory]
    [InlineData(367, 652)]
    [InlineData(516, 918)]
    public void Mission_succeed_s_big_coin_stays_clear_of_the_amount_it_paid(int width, int height)
    {
        // The size is set before the panel opens, so that the layout is measured on this screen.
        // Both sizes are portrait, one about 1.4 times the other.
        Engine.Screen.SetSize(width, height);
        Controller.Level = new LevelProfile { id = 3 };
        // At five coins a point and one cash for each 20, 260 gives 1300 coins and 13 cash, a
        // wider text than the other success tests show.
        Controller.LevelBonus = 260;
        OpenSub(Panels.MissionSucceed);
        Step();

        var coin = Panels.MissionSucceed._rewardImage!.RectTransform.ScreenRect;
        var amount = Panels.MissionSucceed._rewardText!.RectTransform.ScreenRect;
        // The coin lies to the left of the amount. Touching edges pass; an overlap fails.
        Assert.True(coin.XMax <= amount.X, $"the coin {coin} runs into the amount {amount}");
        var screen = new Swish.Engine.Mathematics.Rect(0f, 0f, width, height);
        // The coin's minimum corner and the amount's maximum corner are the outer ends of the
        // pair, so these two points are enough to show that it fits.
        Assert.True(screen.Contains(coin.Min) && screen.Contains(new(amount.XMax, amount.YMax)), $"{coin} or {amount} leaves the screen");
    }

    /// <summary>
    /// Coins are five times the bonus and cash is the bonus divided by 20, rounded down: 100 gives
    /// 500 and 5, while 19 gives 95 and 0.
    /// </summary>
    [Theory]
    [InlineData(100, "500 coins and 5 cash")]
    [InlineData(19, "95 coins and 0 cash")]
    public void Mission_succeed_shows_what_the_level_paid(int bonus, string text)
    {
        Controller.Level = new LevelProfile { id = 3 };
        Controller.LevelBonus = bonus;
        OpenSub(Panels.MissionSucceed);
        Assert.Equal(text, Panels.MissionSucceed._rewardText!.Value);
        Assert.True(Engine.Log.Contains("+++ levelBonus:" + bonus));

        Tap(Panels.MissionSucceed._nextButton!);
        Assert.Equal("MenuScene", Scene);
        // Next hands the menu the finished level through fromLevel, with toLevel at -1.
        Assert.Equal((3, -1), (GameManager.share!.fromLevel, GameManager.share.toLevel));
    }

    [Theory]
    [InlineData(true, "Retry 2", false)]
    [InlineData(false, "StartGame", true)]
    public void Mission_failed_retries_the_level_or_the_task(bool level, string call, bool skip)
    {
        // Exactly one of level and task is present in each row, and that decides what Retry does:
        // with a level the controller gets Retry, with a task StartGame. Skipping is offered for
        // the task alone.
        Controller.Level = level ? new LevelProfile { id = 2 } : null;
        TaskManager.share!.SetCurrentTask(level ? null : new TaskProfile { id = 5, skipCost = 100 });
        OpenSub(Panels.MissionFailed);
        Assert.Equal(skip, Panels.MissionFailed._skipButton!.ActiveSelf);
        Assert.Equal(Said(MissionFailed.TryAgainText), Panels.MissionFailed._rewardText!.Value);

        Tap(Panels.MissionFailed._retryButton!);
        Assert.Equal([call], Controller.Calls);
    }

    /// <summary>
    /// The purse starts at 300 coins and the price is 100, so a coin reward ends at 450, a cash
    /// reward at 200 coins and 250 cash, and an Xp reward changes neither purse beyond the price.
    /// In the last row the price is 301 against 99 coins, and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(TaskBonusType.Coin, 250, 0, 300 - 100 + 250, 0)]
    [InlineData(TaskBonusType.Cash, 250, 0, 200, 250)]
    [InlineData(TaskBonusType.Xp, 250, 0, 200, 0)]
    [InlineData(TaskBonusType.Coin, 250, 201, 99, 0)]
    public void Skipping_a_task_costs_its_coins_and_pays_its_reward(TaskBonusType type, int bonus, int costMore, int coins, int cash)
    {
        // A costMore above zero doubles as the sign that the player can't pay; it also picks the
        // smaller purse below.
        var task = new TaskProfile { id = 9, skipCost = 100 + costMore, bonusType = type, bonusCount = bonus };
        TaskManager.share!.SetCurrentTask(task);
        Money(coins: costMore > 0 ? 99 : 300, cash: 0);
        OpenSub(Panels.MissionFailed);

        Tap(Panels.MissionFailed._skipButton!.GetComponent<Swish.Engine.UI.Controls.Button>()!);
        Assert.Equal(coins, Engine.Preferences.GetInt(PrefKeys.CoinCount, -1));
        Assert.Equal(cash, Engine.Preferences.GetInt(PrefKeys.CashCount, -1));
        // The reward is marked as taken just when the skip went through, so a refused skip leaves
        // the task open and the scene unchanged.
        Assert.Equal(costMore == 0, task.IsBonusTaken(Engine.Preferences));
        Assert.Equal(costMore == 0 ? "MenuScene" : "S1", Scene);

        // Short of coins the player is told the price rather than left with a button that does nothing.
        if (costMore > 0)
        {
            Assert.Equal(Said(MissionFailed.NotEnoughCoinsText(100 + costMore, 99)), Engine.FindObjectOfType<Swish.Game.UI.Panels.TextDialogPanel>()!.tipsText!.Value);
        }
    }
}
