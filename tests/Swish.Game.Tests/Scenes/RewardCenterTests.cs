/*
 * Plays the free coin and cash bonuses of the reward centre through the menu scene: payment, rest,
 * daily limit, next-day reset, restart, and the way in from the shop. Bonus type 0 is coins and
 * type 1 is cash, and the same number indexes the centre's label and mask arrays. OpenCenter
 * brings the scene to the open centre, and the tests then tap, step frames or move the clock and
 * compare balances, labels and saved counters. Labels are read after a Step, since they are
 * refreshed by running frames.
 */
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Scenes;

public sealed class RewardCenterTests : GameSceneTest
{
    /// <summary>
    /// Looked up on every access, so after OpenCenter has rebuilt the scene the handles are those
    /// of the new one.
    /// </summary>
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private RewardCenter Center => RewardCenter.share!;

    private RewardCore Core => RewardCore.share!;

    [Fact]
    public void The_coin_bonus_pays_at_once_then_rests_with_a_count_down()
    {
        OpenCenter();
        Assert.Equal(Said(RewardCenter.ReadyText), Center._stateTexts[0]!.Value);
        Assert.Equal(Core.coinVideoMaxTimes + " left today", Center._leftTexts[0]!.Value);
        Assert.True(Center._masks[0]!.ActiveSelf);

        Tap(Center._timeRewardButton!);
        Assert.Equal(Center._timeReward, Coins);
        Assert.Equal(1, Engine.Preferences.GetInt(PrefKeys.CoinVideoTimes));
        Assert.True(Engine.Log.Contains("+++ TimeRewardButtonCallback"));
        Assert.True(Engine.Log.Contains($"+++ SDK ShowVideo(0, {Center._timeReward})"));

        // The payment is there right after the tap, but the label, sprite and mask are checked one
        // frame later.
        Step();
        Assert.Equal("05:00", Center._stateTexts[0]!.Value);
        Assert.False(Center._timeRewardButton!.Interactable);
        Assert.Same(Center._noVideoSprite, Center._timeRewardButton.GetComponent<Image>()!.Sprite);
        Assert.False(Center._masks[0]!.ActiveSelf);
        // The subtraction comes before the joining of text: with a limit of 5 this reads "4 left
        // today".
        Assert.Equal(Core.coinVideoMaxTimes - 1 + " left today", Center._leftTexts[0]!.Value);

        // Sixty frames make one second of game time, so the count-down drops from 05:00 to 04:59.
        Step(60);
        Assert.Equal("04:59", Center._stateTexts[0]!.Value);

        // Resting: another press pays nothing, and neither does the watched-video path.
        Tap(Center._timeRewardButton);
        // False means that the callback paid nothing; the unchanged balance on the next line
        // confirms it.
        Assert.False(Center.VideoCallback(0));
        Assert.Equal(Center._timeReward, Coins);

        // The cash bonus is its own.
        Assert.Equal(Said(RewardCenter.ReadyText), Center._stateTexts[1]!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_bonus_pays_up_to_its_daily_limit_and_comes_back_the_next_day(int type)
    {
        OpenCenter();
        // A rest of one second instead of minutes lets the loop go through a whole day's bonuses
        // in few frames.
        Cooldown(type)._CD = 1f;
        var max = type == 0 ? Core.coinVideoMaxTimes : Core.cashVideoMaxTimes;
        var reward = type == 0 ? Center._timeReward : Center._videoReward;
        var button = type == 0 ? Center._timeRewardButton! : Center._videoButton!;
        for (var i = 1; i <= max; i++)
        {
            // Ninety frames are a second and a half, enough for the shortened rest. The first
            // round passes at once, as nothing has been taken yet.
            Assert.True(RunUntil(() => Center.StateOf(type) == RewardState.Ready, 90), $"bonus {i} did not come back after its rest");
            Step();
            Tap(button);
            // The balance starts at zero, so after the third tap it must be three rewards; a
            // double or a missed payment shows in the round where it happens.
            Assert.Equal(reward * i, Money(type));
        }

        Step();
        Assert.Equal(Said(RewardCenter.DoneTodayText), Center._stateTexts[type]!.Value);
        Assert.Equal("None left today", Center._leftTexts[type]!.Value);
        // Counted over the whole loop: the event is logged once for the day, not once per payment.
        Assert.Equal(1, Engine.Log.Lines.Count(l => l.Contains($"UmengOnEventValue(Catch_All_Video, {(type == 0 ? "Coin" : "Cash")}, 1, 1)")));

        // Past the limit nothing pays, even once the rest is over.
        Step(120);
        Assert.Equal(RewardState.DoneToday, Center.StateOf(type));
        Assert.False(Center.VideoCallback(type));
        Assert.Equal(reward * max, Money(type));

        // A second start the same day changes nothing; the first start of the next day resets both counters.
        GameManager.share!.ResetVideoTimes();
        Step();
        Assert.Equal(Said(RewardCenter.DoneTodayText), Center._stateTexts[type]!.Value);
        // Only the calendar moves here. The counters come back through the ResetVideoTimes call
        // that follows, which compares days.
        Clock.Advance(TimeSpan.FromDays(1));
        GameManager.share.ResetVideoTimes();
        Step();
        Assert.Equal(Said(RewardCenter.ReadyText), Center._stateTexts[type]!.Value);
        Assert.Equal(max + " left today", Center._leftTexts[type]!.Value);
        Tap(button);
        // The limit was used up yesterday, so one more payment makes max + 1 rewards in total.
        Assert.Equal(reward * (max + 1), Money(type));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 2, false)]
    [InlineData(4, 3, false)]
    [InlineData(5, 3, true)]
    public void All_of_today_s_bonuses_are_used_only_when_both_limits_are_reached(int coin, int cash, bool all)
    {
        // RewardCore.share is needed below, so a scene has to be running first.
        StartAt("MenuScene");
        Core.coinVideoMaxTimes = 5;
        Core.cashVideoMaxTimes = 3;
        Core.CoinVideoTimes = coin;
        Core.CashVideoTimes = cash;
        Assert.Equal(all, Core.isGetAllTodayReward());
        // Setting the properties also writes the saved counters, with no separate save call.
        Assert.Equal((coin, cash), (Engine.Preferences.GetInt(PrefKeys.CoinVideoTimes), Engine.Preferences.GetInt(PrefKeys.CashVideoTimes)));
    }

    [Fact]
    public void A_rest_carries_over_a_restart_of_the_game()
    {
        OpenCenter();
        Tap(Center._videoButton!);
        Assert.Equal(Center._videoReward, Cash);

        // Two minutes later the game starts again: the cash bonus still rests for the remainder.
        Clock.Advance(TimeSpan.FromMinutes(2));
        // The scene is already MenuScene, so this rebuilds it, and Center below is the new
        // component rather than the one tapped above.
        OpenCenter();
        Step();
        Assert.Equal(RewardState.Resting, Center.StateOf(1));
        // 120 seconds are the two minutes the clock was moved. A rest of 300 seconds would have
        // 180 left. The coin bonus was not taken, so it must still be ready.
        Assert.Equal(Swish.Game.Progression.CDManager.TransToDataTime(Center._videoCD!._CD - 120f), Center._stateTexts[1]!.Value);
        Assert.Equal(RewardState.Ready, Center.StateOf(0));
    }

    [Fact]
    public void A_purchase_the_player_cannot_pay_opens_the_reward_centre_over_the_shop()
    {
        StartAt("MenuScene");
        EnergyManager.AddEnergy(Engine, -5);
        ShopPanel.Open(Engine, ShopPage.Energy);
        Settle();
        var offer = Parts.Shop.Energy.Items[^1];
        // Guards the set-up: if the player could afford the offer, Buy would have no reason to
        // open the reward centre.
        Assert.True(offer.Profile!.price > GlobalData.share!.GetUserMoney(offer.Profile.costType));

        offer.Buy();
        Settle();
        var center = Parts.RewardCenter;
        Assert.Same(center.GameObject, Menus.m_SubOpen);
        // A later sibling is drawn over an earlier one, which is what puts the centre in front.
        // The comparison holds for children of one parent.
        Assert.True(center.Transform.GetSiblingIndex() > Parts.Shop.Shop.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Close_hides_the_reward_centre()
    {
        OpenCenter();
        Tap(Center._closeButton!);
        Settle();
        Assert.False(Center.GameObject.ActiveSelf);
        // Hiding the object is not enough: the manager must also let go of it as its open
        // sub-panel.
        Assert.Null(Menus.m_SubOpen);
    }

    private int Coins => GlobalData.share!.GetUserMoney(MoneyType.Coin);

    private int Cash => GlobalData.share!.GetUserMoney(MoneyType.Cash);

    private int Money(int type) => type == 0 ? Coins : Cash;

    /// <summary>
    /// The cooldown belongs to the current centre, so a changed _CD does not outlive a rebuild of
    /// the scene.
    /// </summary>
    private CDManager Cooldown(int type) => type == 0 ? Center._freeCoinCD! : Center._videoCD!;

    /// <summary>The menus (built again when already there), the missions page and its free-bonus button.</summary>
    private void OpenCenter()
    {
        if (Scene == "MenuScene")
        {
            // Built again from nothing but the saved data, as at the next start.
            Engine.Scenes.LoadSceneNow("MenuScene");
            Step();
        }
        else
        {
            StartAt("MenuScene");
        }

        Settle();
        Tap(Handles<MenuSceneHandles>().MainMenu.Missions);
        Settle();
        Tap(Handles<MenuSceneHandles>().Missions.Rewards);
        Settle();
        // Checked here so that a broken way in fails at this point and not as a puzzling balance
        // or label later.
        Assert.Same(Center.GameObject, Menus.m_SubOpen);
    }
}
