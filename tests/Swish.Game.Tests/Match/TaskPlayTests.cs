using Swish.Game.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.MatchPanels;
using Task = Swish.Game.Progression.Task;

namespace Swish.Game.Tests.Match;

/// <summary>A mission of the list played to its end in its mode, and what the missions page shows after it.</summary>
public sealed class TaskPlayTests : SingleMatchTest
{
    private MissionDisplay Display => Controller._missionDisplay!.GetComponent<MissionDisplay>()!;

    [Fact]
    public void A_mission_won_in_its_mode_waits_on_its_row_to_be_collected_once()
    {
        StartAtMenus();
        var task = Task.all[1];
        Assert.Equal((SingleType.ARCADE, TaskTargetType.ScoreAtLeast), (task.singleType, task.targetType));
        StartMatch(task.singleType, task: task);

        // Its goal first, then the count-down.
        Settle();
        Tap(Display._playButton!);
        RunCountDown();
        // Clean goals until the score reaches the target, which ends the match at once.
        while (Sheet.Score < task.target)
        {
            Shot(GoalType.CLEAR);
        }

        Settle();
        Assert.False(Shooter.MayThrow);

        var succeed = Engine.FindObjectOfType<MissionSucceed>()!;
        Assert.Same(succeed.GameObject, Menus.m_SubOpen);
        Assert.True(task.IsFinished(Engine.Preferences));
        Assert.False(task.IsBonusTaken(Engine.Preferences));
        Assert.Equal(0, Coins); // paid from the list, not here

        Tap(Controller._missionSucceed!.GetComponent<MissionSucceed>()!._menuButton!);
        Assert.True(RunUntil(() => Scene == "MenuScene", 200));
        Settle();
        var page = Handles<MenuSceneHandles>().Missions.Panel;
        Assert.True(page.GameObject.ActiveInHierarchy);
        var row = page._itemList.Single(r => r.Task == task);
        Assert.True(row._panel2!.ActiveSelf);

        Tap(row._getButton!);
        Assert.Equal(task.bonusCount, Coins);
        Assert.DoesNotContain(page._itemList, r => r.Task == task);
        page.GetReward(task);
        Assert.Equal(task.bonusCount, Coins);
    }

    [Fact]
    public void A_lost_mission_bought_off_after_its_match_pays_its_reward_and_leaves_the_list()
    {
        StartAtMenus();
        var task = Task.all[2];
        Assert.Equal(SingleType.TIME_ATTACK, task.singleType);
        GlobalData.share!.AddUserMoney(MoneyType.Coin, task.skipCost);
        StartMatch(task.singleType, task: task);
        Settle();
        Tap(Display._playButton!);
        RunCountDown();

        // The clock runs out without a goal.
        Assert.True(RunUntil(() => Engine.FindObjectOfType<MissionFailed>() != null, 70 * 60));
        Settle();
        Assert.Equal(Said(task.Describe()), Engine.FindObjectOfType<MissionFailed>()!._descText!.Value);
        Tap(Controller._missionFailed!.GetComponent<MissionFailed>()!._skipButton!.GetComponent<Swish.Engine.UI.Controls.Button>()!);
        Assert.Equal(task.bonusCount, Coins); // the price taken, the reward paid
        Assert.True(task.IsBonusTaken(Engine.Preferences));
        Assert.True(RunUntil(() => Scene == "MenuScene", 200));
        Settle();
        Assert.DoesNotContain(Handles<MenuSceneHandles>().Missions.Panel._itemList, r => r.Task == task);
    }

    // The game-wide object with its catalogues, as after the title.
    private void StartAtMenus() => StartAt("MenuScene");
}
