/*
 * Checks the Coins tab of the stats page against wallet movements made in the menu scene. Changes
 * go through Wallet and the ball store before the tab is opened, and the test then reads the
 * chart's balances and the text rows. OpenCoinsTab is the shared way in and needs the menu scene
 * loaded and settled. The wording of a row is also checked on its own by passing a hand-made
 * LedgerRow to CoinsTab.Describe.
 */
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Stats;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Scenes;

/// <summary>The stats page's Coins tab: the balance after each change and the last changes in words.</summary>
public sealed class CoinsTabTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private StatsPage Page => Parts.Stats.Page;

    [Fact]
    public void After_a_few_purchases_the_tab_charts_the_balance_and_lists_the_changes_newest_first()
    {
        StartAt("MenuScene");
        Settle();
        var wallet = Wallet.Of(Engine);
        wallet.Earn(MoneyType.Coin, 5000, "free coin bonus");
        // Whichever unowned coin ball comes first will do, so later expectations are built from
        // its price and name and not from fixed numbers.
        var ball = Ball.all.Values.First(b => b.costType == MoneyType.Coin && b.price > 0 && !b.IsBuy(Engine.Preferences));
        var row = new Swish.Engine.Core.GameObject(Engine, "Row").AddComponent<BallItem>();
        row.pf = ball;
        var store = new Swish.Engine.Core.GameObject(Engine, "Balls").AddComponent<BallStore>();
        Step();
        store.BuyCallBack(row);
        Step();
        Engine.RootObjects.Select(r => r.GetComponentInChildren<ConfirmDialog>(includeInactive: true)).First(d => d != null)!
            .ConfirmCallback(); // a dear ball asks first
        Assert.True(ball.IsBuy(Engine.Preferences));
        // A change of zero must leave no row: three entries are expected below, not four.
        wallet.Spend(MoneyType.Cash, 0, "nothing");
        wallet.Earn(MoneyType.Cash, 3, "free cash bonus");

        OpenCoinsTab();

        Assert.Equal(1, Page.CurrentTab);
        Assert.False(Parts.Stats.Shots.Content.ActiveSelf);
        var tab = Parts.Stats.CoinsTab;
        // The chart follows coins alone, so the 3 cash shows in the list but adds no point here.
        Assert.Equal([5000, 5000 - ball.price], tab.Balances);
        Assert.Equal(2, tab.chart!.PointCount);
        Assert.True(tab.chart.PointAt(1).Y < tab.chart.PointAt(0).Y);
        var shown = tab.lines.Where(l => l.GameObject.ActiveSelf).Select(l => l.Value).ToList();
        Assert.Equal(3, shown.Count);
        Assert.EndsWith("+3 cash\nfree cash bonus: 3 left", shown[0], StringComparison.Ordinal);
        Assert.EndsWith($"-{ball.price:N0} coins\nball {ball.name}: {5000 - ball.price:N0} left", shown[1], StringComparison.Ordinal);
        // Newest come first, so the opening gift of 5,000 coins is the last row.
        Assert.StartsWith("14 Mar 10:00", shown[2], StringComparison.Ordinal);
        Assert.False(tab.emptyList!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_row_is_told_in_the_language_spoken()
    {
        StartAt("MenuScene");
        Settle();
        // The change is -1200 and the balance after it 300; the sentence must show both.
        var row = new LedgerRow(1, new DateTime(2026, 3, 14, 10, 2, 0), MoneyType.Coin, -1200, 300, "ball Fire", null);
        Assert.Equal("14 Mar 10:02  -1,200 coins\nball Fire: 300 left", CoinsTab.Describe(Engine, row));

        // Describe uses the language in force when it is called, so the same row reads in French
        // right after the switch. The reason, ball Fire, stays as it was recorded.
        Swish.Game.Localization.GameTexts.Choose(Engine, "fr");
        Assert.Equal("14 mars 10:02  -1\u00a0200 pièces\nball Fire\u00a0: solde 300", CoinsTab.Describe(Engine, row));
    }

    [Fact]
    public void A_new_player_sees_that_no_coins_have_moved_yet()
    {
        StartAt("MenuScene");
        Settle();
        OpenCoinsTab();

        var tab = Parts.Stats.CoinsTab;
        // With no changes the chart is empty and does not show a single point at zero.
        Assert.Equal(0, tab.chart!.PointCount);
        Assert.True(tab.emptyList!.GameObject.ActiveSelf);
        Assert.Equal("No coins have moved yet", tab.emptyList.Value);
    }

    private void OpenCoinsTab()
    {
        Tap(Parts.MainMenu.Stats);
        Settle();
        var coins = Parts.Stats.Coins;
        Tap(coins.Button);
        Settle();
        // Makes sure the tapped tab shows the same object the tests read from.
        Assert.Same(Parts.Stats.CoinsTab.GameObject, coins.Content);
    }
}
