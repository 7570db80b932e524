/*
 * Runs the shop's ball page inside the real menu scene, with preferences in a SQLite file so that
 * a purchase can be checked on disk. The constructor starts the scene and opens the page; tests
 * then switch tabs, press rows through Buy and Use, answer the ConfirmDialog, and compare the
 * listed names with those worked out from Ball.all. Money and the ball in use are read through
 * GlobalData, ownership through the profile and the store. The reward videos are driven by calling
 * the LevelScene callback directly.
 */
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Shop;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Progression.Shop;

/// <summary>The ball page of the shop in the menu scene, over a saved-data file.</summary>
public sealed class BallStoreTests : GameSceneTest
{
    private readonly string _file;

    public BallStoreTests()
    {
        // Beside the crash log, in the folder the base class removes.
        _file = Path.Combine(Path.GetDirectoryName(CrashLog)!, "prefs.db");
        // The store must be in place before StartAt, so that the menu scene comes up on this file.
        Engine.Preferences = new SqlitePreferenceStore(_file);
        StartAt("MenuScene");
        ShopPanel.Open(Engine, ShopPage.Balls);
        Settle();
    }

    private BallStore Store => Handles<MenuSceneHandles>().Shop.Balls;

    private GlobalData Data => GlobalData.share!;

    private string[] Listed => Store.Items.Select(i => i.pf!.name).ToArray();

    /// <summary>
    /// Walks the ids from 1 to Count, so ids must run without a gap; a missing one would throw. Id
    /// order is also the order the tabs are expected to list in.
    /// </summary>
    private static string[] Names(Func<BallProfile, bool> which) =>
        Enumerable.Range(1, Ball.all.Count).Select(id => Ball.all[id]).Where(which).Select(b => b.name).ToArray();

    private void Tab(int index)
    {
        Handles<MenuSceneHandles>().Shop.Tabs[index].IsOn = true;
        // One step lets the page react to the toggle before the list is read.
        Step();
    }

    [Fact]
    public void A_new_player_owns_and_uses_the_free_ball_and_each_tab_lists_its_own_balls()
    {
        Assert.True(Ball.all.Count >= 12);
        Assert.Equal(0, Store.Tab);
        // The price filter leaves out the free ball, which the new player already has and finds
        // under Owned.
        Assert.Equal(Names(b => b.costType == MoneyType.Coin && b.price > 0), Listed);
        Tab(BallStore.Premium);
        Assert.Equal(Names(b => b.costType == MoneyType.Cash), Listed);
        Tab(BallStore.Owned);
        var row = Assert.Single(Store.Items);
        Assert.Equal(BallTable.DefaultBallId, row.pf!.id);
        Assert.True(row._inUsingTag!.ActiveSelf);
        // The ball in use shows its tag in place of the Use button.
        Assert.False(row._buttonUse!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_ball_has_its_own_picture()
    {
        var pictures = Ball.all.Values.Select(b => b.imageSprite).ToList();
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.Contains(Ball.all.Values, b => b.name == BallTable.SunName);
        Assert.Contains(Ball.all.Values, b => b.name == BallTable.FireName);
    }

    [Fact]
    public void Buying_with_exactly_the_price_asks_first_then_saves_the_payment_and_the_ball_together_and_moves_it_to_owned()
    {
        // Relies on Street being the first row; the question below names it and its price of
        // 1,500.
        var street = Store.Items[0];
        var price = street.pf!.price;
        // Exactly the price, so the purchase must succeed at the boundary and leave 0.
        Data.AddUserMoney(MoneyType.Coin, price);
        street.Buy();

        // A 1,500-coin ball asks before anything is taken, as a mission skip does.
        Settle();
        var question = Engine.FindObjectOfType<ConfirmDialog>()!;
        Assert.Equal("Buy the Street ball for <color=#c3ff55>1,500</color> coins?", question.content!.Value);
        Assert.Equal(price, Data.GetUserMoney(MoneyType.Coin));
        Tap(question.confirmButton!);

        // The game killed right after the press: the saved file already holds both changes.
        using (var reopened = new SqlitePreferenceStore(_file))
        {
            // The default of -1 tells a saved 0 from a key that was never written.
            Assert.Equal(0, reopened.GetInt(PrefKeys.CoinCount, -1));
            Assert.Equal("True", reopened.GetString(PrefKeys.BallPrefix + street.pf.name, ""));
        }

        // Gives the bought row time to leave the list.
        Step(70);
        Assert.DoesNotContain(street.pf.name, Listed);
        Tab(BallStore.Owned);
        Assert.Contains(street.pf.name, Listed);
        // Buying does not select: the ball in use stays the old one until Use is pressed.
        Assert.False(Store.Items.Single(i => i.pf!.name == street.pf.name)._inUsingTag!.ActiveSelf);
    }

    [Fact]
    public void Saying_no_to_the_question_takes_nothing()
    {
        var street = Store.Items[0];
        Data.AddUserMoney(MoneyType.Coin, 5000);
        street.Buy();
        Settle();
        Tap(Engine.FindObjectOfType<ConfirmDialog>()!.cancelButton!);
        Settle();
        Assert.False(street.pf!.IsBuy(Engine.Preferences));
        Assert.Equal(5000, Data.GetUserMoney(MoneyType.Coin));
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
    }

    /// <summary>
    /// Both limits are inclusive: 999 coins or 9 cash go through unasked, 1000 or 10 ask.
    /// </summary>
    [Theory]
    [InlineData(MoneyType.Coin, 999f, false)]
    [InlineData(MoneyType.Coin, 1000f, true)]
    [InlineData(MoneyType.Cash, 9f, false)]
    [InlineData(MoneyType.Cash, 10f, true)]
    public void A_purchase_asks_first_from_a_thousand_coins_or_ten_cash(MoneyType currency, float price, bool asks) =>
        Assert.Equal(asks, PurchaseLimits.AsksFirst(currency, price));

    [Fact]
    public void Short_of_money_nothing_is_taken_and_the_shop_offers_the_money_page()
    {
        Tab(BallStore.Premium);
        var ball = Store.Items[0];
        // One cash below the price, the largest balance that must still be refused.
        Data.AddUserMoney(MoneyType.Cash, ball.pf!.price - 1);
        ball.Buy();
        Settle();
        Assert.False(ball.pf.IsBuy(Engine.Preferences));
        Assert.Equal(ball.pf.price - 1, Data.GetUserMoney(MoneyType.Cash));
        // The refusal moves the open shop to its cash page, matching the currency that ran short.
        Assert.Equal(ShopBuilder.CashName, ShopPanel.Find(Engine)!.OpenPage!.Name);
    }

    [Fact]
    public void Using_an_owned_ball_makes_it_the_ball_in_use()
    {
        var jungle = Ball.all.Values.First(b => b.name == "Jungle");
        jungle.SetBuy(Engine.Preferences, true);
        Tab(BallStore.Owned);
        Store.Items.Single(i => i.pf == jungle).Use();
        Assert.Equal(jungle.id, Data.UsingBall);
        // Read after Use, so the tags show that choosing Jungle also released Classic, which gets
        // its Use button back.
        var rows = Store.Items.ToDictionary(i => i.pf!.name);
        Assert.True(rows["Jungle"]._inUsingTag!.ActiveSelf);
        Assert.False(rows["Classic"]._inUsingTag!.ActiveSelf);
        Assert.True(rows["Classic"]._buttonUse!.GameObject.ActiveSelf);
    }

    [Fact]
    public void First_videos_give_the_Sun_then_after_five_more_the_Fire_then_coins_and_cash()
    {
        var scene = Engine.FindObjectOfType<LevelScene>()!;
        // The first video gives the Sun, which moves from Premium to Owned.
        scene.VideoCallback_First();
        Tab(BallStore.Premium);
        Assert.DoesNotContain(BallTable.SunName, Listed);
        Tab(BallStore.Owned);
        Assert.Contains(BallTable.SunName, Listed);

        // Videos two to five give no ball yet, so the Fire is still for sale; the sixth, the fifth
        // since the Sun, grants it.
        for (var i = 0; i < 4; i++)
        {
            scene.VideoCallback_First();
        }

        Tab(BallStore.Standard);
        Assert.Contains(BallTable.FireName, Listed);
        scene.VideoCallback_First();
        // Standard is already open, so the test goes by Owned and back to look at a newly built
        // list.
        Tab(BallStore.Owned);
        Tab(BallStore.Standard);
        Assert.DoesNotContain(BallTable.FireName, Listed);
        Assert.True(Ball.all.Values.First(b => b.name == BallTable.FireName).IsBuy(Engine.Preferences));

        scene.VideoCallback_First();
        // The seventh video pays 500 coins and 5 cash. As these are the whole balance, the six
        // before it paid no money.
        Assert.Equal((500, 5), (Data.GetUserMoney(MoneyType.Coin), Data.GetUserMoney(MoneyType.Cash)));
    }

    [Fact]
    public void Switching_tabs_starts_the_list_at_the_top()
    {
        // 1 is the top of the list, so 0.3 stands for a page scrolled well down.
        Store._currentNorPos = 0.3f;
        Tab(BallStore.Premium);
        Assert.Equal(1f, Store._currentNorPos);
    }
}
