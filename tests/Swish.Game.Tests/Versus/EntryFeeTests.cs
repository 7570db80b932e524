/*
 * Checks that entering a classic match takes the fee at most once, and only together with a load
 * of the match. One test fires quick key, tap and card presses at the stake panel and then watches
 * the scene for long enough to see any load; the other spends coins in the shop while the search
 * runs. Both finish in AssertLedgerMatches, which compares the balance with the records in the
 * database.
 */
using Swish.Engine.Input;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>One entry, one fee: quick double presses and spending during the search never charge twice or below zero.</summary>
public sealed class EntryFeeTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private ClassicScenePageManager Courts => Parts.Classic.Courts;

    private GlobalData Data => GlobalData.share!;

    private int Coins => Data.GetUserMoney(MoneyType.Coin);

    /// <summary>
    /// Each string is a sequence of presses separated by spaces. The words must match the cases of
    /// the switch in the test, since an unknown word would press nothing and only let five frames
    /// pass.
    /// </summary>
    public static TheoryData<string> QuickPresses => new()
    {
        "back back", "back card", "return card", "card card", "back card back card",
    };

    [Theory]
    [MemberData(nameof(QuickPresses))]
    public void Quick_presses_on_the_stake_panel_charge_one_fee_or_none(string presses)
    {
        OpenCourts(1000);
        var fee = Data.GetClassicEntryFee(1);
        Courts.SelectScene(1);
        Step(30);
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "back":
                    PressKey(Key.Back);
                    break;
                case "return":
                    Tap(Parts.Classic.StakeReturn);
                    break;
                case "card":
                    Courts.SelectScene(1);
                    break;
            }

            Step(5); // well within 0.2 s of each other
        }

        var loads = 0;
        var last = Scene;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            Step();
            // Counts changes of scene and not frames spent in one, so a single load of S2 gives 1
            // however long the match stays open, and a second load after leaving it would give 2.
            if (Scene != last)
            {
                last = Scene;
                loads += Scene == "S2" ? 1 : 0;
            }
        }

        Assert.True(Coins == 1000 || Coins == 1000 - fee, $"{Coins} coins left of 1000 for a fee of {fee}");
        // Ties the money to the match: with the fee gone there must be exactly one load, and with
        // all 1000 coins left there must be none.
        Assert.Equal(Coins == 1000 - fee ? 1 : 0, loads);
        AssertLedgerMatches();
    }

    [Fact]
    public void Spending_in_the_shop_during_the_search_cancels_the_entry_with_a_notice_and_takes_nothing()
    {
        StartAt("MenuScene");
        Settle();
        var fee = Data.GetClassicEntryFee(1);
        var ball = Ball.all.Values.Where(b => b.costType == MoneyType.Coin && !b.IsBuy(Engine.Preferences)).MinBy(b => b.price)!;
        // Enough to pass the fee check on entry, yet one coin short of the fee once the ball is
        // bought. With a price of 300 and a fee of 200, 499 coins become 199.
        var coins = ball.price + fee - 1;
        OpenCourts(coins);
        Courts.SelectScene(1);
        Step(30);

        // The coin "+" stays live during the search: the player buys a ball, leaving less than the fee.
        Assert.True(ShopPanel.Open(Engine, ShopPage.Balls));
        Settle();
        var shop = Engine.RootObjects.Select(r => r.GetComponentInChildren<BallStore>()).First(s => s != null)!;
        var row = shop.GameObject.GetComponentInChildren<BallItem>(includeInactive: true)!;
        // The row is pointed at the chosen ball before the purchase, so it does not matter which
        // ball the first row found was showing.
        row.pf = ball;
        shop.BuyCallBack(row);
        Step();
        Engine.RootObjects.Select(r => r.GetComponentInChildren<ConfirmDialog>(includeInactive: true)).First(d => d != null)!.ConfirmCallback();
        Assert.True(ball.IsBuy(Engine.Preferences));
        Assert.Equal(fee - 1, Coins);

        var stake = Parts.Classic.Stake.GameObject;
        // Nothing is pressed here: the stake panel has to close by itself when the entry finds too
        // few coins.
        Assert.True(RunUntil(() => !stake.ActiveSelf, 60 * 10));
        Assert.Equal(Swish.Game.Localization.GameTexts.Format(Engine, ClassicMatchPanel.NotEnoughAtEntry(fee, fee - 1)),
            Engine.RootObjects.Select(r => r.GetComponentInChildren<MessageDialog>()).First(d => d != null)?.message?.Value);
        // Four more seconds would reveal a load or a charge that came late, after the panel had
        // closed.
        Step(60 * 4);
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(fee - 1, Coins);
        AssertLedgerMatches();
    }

    /// <summary>
    /// The coin rows of the ledger must add up to the balance, and there must be as many fee rows
    /// as entries, so a cancelled entry has to leave neither. An empty ledger sums to 0 through
    /// coalesce, where sum alone would give null.
    /// </summary>
    private void AssertLedgerMatches()
    {
        var sum = 0L;
        Engine.Preferences.Query("SELECT coalesce(sum(amount), 0) FROM ledger WHERE currency = 'coin'", row => sum = row.GetInt64(0));
        Assert.Equal(Coins, sum);
        var fees = 0L;
        var entries = 0L;
        Engine.Preferences.Query("SELECT count(*) FROM ledger WHERE reason LIKE '%fee%'", row => fees = row.GetInt64(0));
        Engine.Preferences.Query("SELECT count(*) FROM entries", row => entries = row.GetInt64(0));
        Assert.Equal(entries, fees);
    }

    private void OpenCourts(int coins)
    {
        // A test may already have started the menu to read prices and fees before it knows how
        // many coins to ask for; the scene is not started again then.
        if (Scene != "MenuScene")
        {
            StartAt("MenuScene");
            Settle();
        }

        Data.AddUserMoney(MoneyType.Coin, coins - Coins);
        Tap(Parts.MainMenu.Classic);
        Settle();
        Step(40);
    }
}
