/*
 * Follows a mission from the list to its reward, its skip or its match. A mission is finished,
 * then has its bonus taken; the list shows the missions of one group of six whose bonus is not yet
 * taken, and moves on when none is left. Tests set these marks through Engine.Preferences and add
 * coins before OpenMissions, then compare the rows by id. Skips go through a ConfirmDialog over
 * the page, and Task here is the game's mission class by way of the using alias.
 */
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Task = Swish.Game.Progression.Task;

namespace Swish.Game.Tests.Scenes;

public sealed class MissionsPageTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private TaskPanel Page => Parts.Missions.Panel;

    /// <summary>
    /// The live balance. Checks that compare it directly with a reward or a price count on the test
    /// starting with no coins.
    /// </summary>
    private int Coins => GlobalData.share!.GetUserMoney(MoneyType.Coin);

    [Fact]
    public void Missions_opens_the_first_six_missions_each_with_its_goal_reward_and_buttons()
    {
        StartAt("MenuScene");
        // Finished but not yet collected: the state in which a row stays listed and offers its
        // reward.
        Task.all[2].SetFinished(Engine.Preferences, true);
        OpenMissions();

        Assert.Same(Page.GameObject, Menus.m_Open);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown());
        Assert.Equal("Missions 1 – 6 of " + Task.all.Count, Page._groupText!.Value);
        Assert.False(Page._allDone!.ActiveSelf);
        foreach (var row in Page._itemList)
        {
            var task = row.Task!;
            Assert.Equal("Mission " + task.id, row._title!.Value);
            Assert.Equal(Said(task.Describe()), row._desc!.Value);
            Assert.Equal(task.bonusCount.ToString(), row._bonusText!.Value);
            // The bonus type is the index into the row's sprites, so the enum and the sprite list
            // must keep the same order.
            Assert.Same(row._bonusSprites[(int)task.bonusType], row._bonusImage!.Sprite);

            // A completed mission offers Collect; the others Play and Skip.
            Assert.Equal(task.id == 2, row._panel2!.ActiveSelf);
            Assert.Equal(task.id != 2, row._panel1!.ActiveSelf);
        }

        Tap(Parts.Missions.Back);
        Settle();
        Assert.Same(Parts.MainMenu.Panel.GameObject, Menus.m_Open);
    }

    [Fact]
    public void Collect_pays_a_completed_mission_once_and_removes_only_its_row()
    {
        StartAt("MenuScene");
        var task = Task.all[2];
        task.SetFinished(Engine.Preferences, true);
        OpenMissions();

        Tap(Row(2)._getButton!);
        Assert.Equal(task.bonusCount, Coins);
        Assert.True(task.IsBonusTaken(Engine.Preferences));
        Assert.Equal([1, 3, 4, 5, 6], Shown());

        // The same reward asked for again pays nothing.
        Page.GetReward(task);
        // Called on the page directly because the row and its button are gone. The refusal must
        // therefore come from the page's own handling of a taken bonus, not from a missing button.
        Assert.Equal(task.bonusCount, Coins);
        Assert.Equal([1, 3, 4, 5, 6], Shown());
    }

    [Fact]
    public void Skipping_the_last_of_a_group_with_exactly_its_price_shows_the_next_six()
    {
        StartAt("MenuScene");
        // With the bonuses of 1 to 5 taken, only 6 is left in the first group. The list must show
        // that one row alone and not fill up from the next group.
        for (var id = 1; id <= 5; id++)
        {
            Task.all[id].SetBonusTaken(Engine.Preferences, true);
        }

        var last = Task.all[6];
        // Exactly the price is the lowest balance that can pay, and it must end at 0.
        GlobalData.share!.AddUserMoney(MoneyType.Coin, last.skipCost);
        OpenMissions();
        Assert.Equal([6], Shown());

        Tap(Row(6)._skipButton!);
        var dialog = SkipQuestion();
        Assert.Equal(Said(TaskManager.SkipQuestion(last)), dialog.content!.Value);
        Tap(dialog.confirmButton!);
        Step();

        Assert.Equal(0, Coins);
        Assert.True(last.IsBonusTaken(Engine.Preferences));
        Assert.Equal(0, GlobalData.share.GetUserMoney(MoneyType.Cash)); // a skip pays no reward
        Assert.True(dialog.IsDestroyed);
        // Mission 6 was the last of its group, so the list moves to 7 to 12 without the page being
        // opened again.
        Assert.Equal([7, 8, 9, 10, 11, 12], Shown());
        Assert.Equal("Missions 7 – 12 of " + Task.all.Count, Page._groupText!.Value);
    }

    [Fact]
    public void A_skip_short_of_coins_takes_nothing_and_opens_the_coin_page_with_the_reward_centre_over_it()
    {
        StartAt("MenuScene");
        var task = Task.all[1];
        // One coin under the price, the highest balance that must still be refused.
        GlobalData.share!.AddUserMoney(MoneyType.Coin, task.skipCost - 1);
        OpenMissions();

        Tap(Row(1)._skipButton!);
        Tap(SkipQuestion().confirmButton!);
        Settle();

        Assert.Equal(task.skipCost - 1, Coins);
        Assert.False(task.IsBonusTaken(Engine.Preferences));
        var shop = ShopPanel.Find(Engine)!;
        Assert.Same(shop._coinPanel, shop.OpenPage);
        Assert.Same(RewardCenter.share!.GameObject, Menus.m_SubOpen);
        // Among siblings the later one is drawn in front, so the reward centre needs the higher
        // index to show over the shop.
        Assert.True(RewardCenter.share.Transform.GetSiblingIndex() > shop.Transform.GetSiblingIndex());
        Assert.False(Engine.FindObjectOfType<ConfirmDialog>()!.IsDestroyed); // still asking, for after the bonus
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown());
    }

    /// <summary>Back steps through what shows, front first: the bonus, the shop, then the question kept under them.</summary>
    [Fact]
    public void Back_after_a_skip_short_of_coins_closes_the_bonus_then_the_shop_then_answers_the_question()
    {
        StartAt("MenuScene");
        GlobalData.share!.AddUserMoney(MoneyType.Coin, Task.all[1].skipCost - 1);
        OpenMissions();
        Tap(Row(1)._skipButton!);
        var question = SkipQuestion();
        Tap(question.confirmButton!);
        Settle();
        var shop = ShopPanel.Find(Engine)!;

        // One press closes one layer. After each of the first two presses the question must still
        // exist, which shows that Back reached the front layer only.
        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.False(RewardCenter.share!.GameObject.ActiveSelf, "Back did not close the bonus in front");
        Assert.False(question.IsDestroyed);

        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.False(shop.GameObject.ActiveInHierarchy, "Back did not close the shop");
        Assert.False(question.IsDestroyed);

        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        // Either outcome counts as answered: the dialog is destroyed or merely hidden. The
        // missions page must be the open menu again.
        Assert.True(question.IsDestroyed || !question.GameObject.ActiveInHierarchy);
        Assert.Same(Page.GameObject, Menus.m_Open);
    }

    [Fact]
    public void Cancelling_a_skip_keeps_the_mission_and_the_coins()
    {
        StartAt("MenuScene");
        // Coins are given first so that a wrongly taken price would show as a changed balance.
        GlobalData.share!.AddUserMoney(MoneyType.Coin, 5000);
        OpenMissions();
        Tap(Row(3)._skipButton!);
        Tap(SkipQuestion().cancelButton!);
        Step();
        Assert.Equal(5000, Coins);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown());
    }

    [Fact]
    public void With_every_mission_done_the_list_stays_empty_and_says_so()
    {
        StartAt("MenuScene");
        foreach (var task in Task.all.Values)
        {
            task.SetBonusTaken(Engine.Preferences, true);
        }

        OpenMissions();
        Assert.Empty(Page._itemList);
        // Group number 0 stands for no group left, and the group text is then blank.
        Assert.Equal(0, Page.GroupNumber);
        Assert.True(Page._allDone!.ActiveInHierarchy);
        Assert.Equal(Said(TaskPanel.AllDoneText), Page._allDone.GetComponent<Swish.Engine.UI.Text>()!.Value);
        Assert.Equal("", Page._groupText!.Value);
    }

    [Fact]
    public void Play_on_a_row_plays_that_mission_in_its_mode_with_its_goal_shown_first()
    {
        StartAt("MenuScene");
        OpenMissions();
        var task = Row(1).Task!;
        // Fixes what the rest of the test relies on: an arcade mission loads S2 and sets
        // SingleType.ARCADE. If the mission data changes, the test stops here.
        Assert.Equal(SingleType.ARCADE, task.singleType);

        Tap(Row(1)._goButton!);
        Assert.Equal("LoadingScene", Scene);
        var context = GameManager.share!;
        // The same task object must be in both managers and later in the controller; a copy with
        // equal values would not pass.
        Assert.Same(task, context.currentTask);
        Assert.Same(task, TaskManager.share!.CurrentTask);
        Assert.Equal((ControllerMode.Single, SingleType.ARCADE, SingleTargetType.Task), (context.playMode, context.singleModeType, context.singleTargetType));

        Assert.True(RunUntil(() => Scene == "S2", 130));
        Step(2);
        var controller = Assert.IsAssignableFrom<SingleModelController>(GameController.share);
        Assert.True(controller.IsTaskMode);
        Assert.Same(task, controller.CurrentTask);

        // The goal display need not be there as soon as the controller is, so the test waits up to
        // 60 frames for it.
        Assert.True(RunUntil(() => Engine.FindObjectOfType<MissionDisplay>() != null, 60));
        var display = Engine.FindObjectOfType<MissionDisplay>()!;
        Assert.Equal(Said(task.Describe()), display._descText!.Value);
        Assert.Equal(task.bonusCount.ToString(), display._rewardText!.Value);
    }

    [Fact]
    public void Coming_back_to_the_menus_for_the_missions_opens_the_list()
    {
        StartAt("S1");
        GameSceneManager.share!.GotoMainMenuScene(MenuType.Missions);
        Step(2);
        Assert.Equal("MenuScene", Scene);
        Assert.Same(Page.GameObject, Menus.m_Open);
        Assert.Equal(6, Page._itemList.Count);
    }

    /// <summary>
    /// Needs the menu scene already started. The first Settle lets the main menu come to rest
    /// before it is tapped, the second lets the missions page finish opening.
    /// </summary>
    private void OpenMissions()
    {
        Settle();
        Tap(Parts.MainMenu.Missions);
        Settle();
    }

    /// <summary>The skip question, asked over the missions page.</summary>
    private ConfirmDialog SkipQuestion()
    {
        // Takes the dialog found in the whole engine, so the parent check is what ties it to this
        // page and not to another question.
        var dialog = Engine.FindObjectOfType<ConfirmDialog>()!;
        Assert.True(dialog.Transform.IsChildOf(Page.Transform), "the skip question is not over the missions page");
        return dialog;
    }

    /// <summary>
    /// Ids in row order, so comparing them checks the order of the rows as well as which are
    /// listed.
    /// </summary>
    private int[] Shown() => Page._itemList.Select(row => row.Task!.id).ToArray();

    /// <summary>
    /// Throws if the mission is not listed or is listed twice, so a test cannot go on with the
    /// wrong row.
    /// </summary>
    private TaskItem Row(int id) => Page._itemList.Single(row => row.Task!.id == id);
}
