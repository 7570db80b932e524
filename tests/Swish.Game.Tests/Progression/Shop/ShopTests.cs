/*
 * Drives the shop through the menu scene in a running engine and checks the open page, both money
 * balances and the energy count. The constructor loads the scene before each test, and the
 * properties look the scene's parts up again at each use. Tests open a page with a tap or
 * ShopPanel.Open, call Settle so the animation finishes, act by tapping or by calling Buy, and
 * usually step a frame before reading results. Money starts at zero and energy at 10 of 10, so a
 * test first grants coins or drains points to reach the case it wants.
 */
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Shop;
using Swish.Game.Tests.Localization;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Progression.Shop;

/// <summary>The shop in the menu scene: its pages, the energy offers and the money packs.</summary>
public sealed class ShopTests : GameSceneTest
{
    public ShopTests() => StartAt("MenuScene");

    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private ShopPanel Shop => Parts.Shop.Shop;

    private GlobalData Data => GlobalData.share!;

    /// <summary>
    /// Null while no page is open, so a test can compare it with a builder's page name without
    /// first checking that the shop is up.
    /// </summary>
    private string? Page => Shop.OpenPage?.Name;

    [Theory]
    [InlineData(ShopPage.Coins, ShopBuilder.CoinName)]
    [InlineData(ShopPage.Cash, ShopBuilder.CashName)]
    [InlineData(ShopPage.Energy, ShopBuilder.EnergyName)]
    public void Each_plus_button_of_the_menu_bar_opens_the_shop_on_its_page(ShopPage chip, string page)
    {
        // Nothing may be open beforehand, or the page found at the end might not come from the
        // tap.
        Assert.Null(Page);
        var bar = Parts.TopBar;
        // Energy is the fallback arm, so a row for another ShopPage value would tap the energy
        // button unless it gets an arm here.
        Tap(chip switch { ShopPage.Coins => bar.Coins.Add, ShopPage.Cash => bar.Cash.Add, _ => bar.Energy.Add });
        Settle();
        Assert.Equal(page, Page);
    }

    /// <summary>
    /// The timer counts down to a full tank at 20 seconds a point, so two missing points show
    /// 00:40. After 25 seconds one point is back and 40 - 25 leaves 00:15; after 15 more the tank
    /// is full and the timer hides.
    /// </summary>
    [Fact]
    public void The_money_bar_shows_grouped_coins_and_the_refill_timer_only_while_energy_refills()
    {
        var bar = Parts.TopBar.Core;
        Data.AddUserMoney(MoneyType.Coin, 1234);
        Step();
        Assert.Equal("1,234", bar._coinText!.Value);
        Assert.Equal("10/10", bar._energyText!.Value);
        Assert.False(bar._energyCDText!.GameObject.ActiveSelf);

        EnergyAssistant.share!.AddEnergy(-2);
        Step();
        Assert.Equal("8/10", bar._energyText.Value);
        Assert.True(bar._energyCDText.GameObject.ActiveSelf);
        Assert.Equal("00:40", bar._energyCDText.Value);

        // The clock is moved by hand, so frames must run afterwards for the energy and the bar's
        // text to catch up.
        Clock.Advance(TimeSpan.FromSeconds(25));
        Step(2);
        Assert.Equal(("9/10", "00:15"), (bar._energyText.Value, bar._energyCDText.Value));
        Clock.Advance(TimeSpan.FromSeconds(15));
        Step(2);
        Assert.Equal("10/10", bar._energyText.Value);
        Assert.False(bar._energyCDText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// From 10,000 up the amount is cut to three digits and a suffix, truncated and not rounded:
    /// 98,765 gives 98.7K where rounding would give 98.8K, and int.MaxValue, 2,147,483,647, gives
    /// 2.14B. Below 10,000 the grouped number is shown whole.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10.0K")]
    [InlineData(98_765, "98.7K")]
    [InlineData(123_456, "123K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(99_999_999, "99.9M")]
    [InlineData(int.MaxValue, "2.14B")]
    public void Any_coin_balance_fits_its_chip_at_full_size_clear_of_the_plus_button(int coins, string shown)
    {
        var bar = Parts.TopBar.Core;
        Data.AddUserMoney(MoneyType.Coin, coins);
        Step();

        var amount = bar._coinText!;
        Assert.Equal(shown, amount.Value);
        // The fixed font size rules out passing the width check below by shrinking the text.
        Assert.Equal(MoneyBarCore.AmountSize, amount.FontSize);
        Assert.True(amount.PreferredWidth <= amount.RectTransform.Size.X, $"'{amount.Value}' is {amount.PreferredWidth} wide in {amount.RectTransform.Size.X}");
        // Measured on screen, the text's box must end at least 4 units before the plus button
        // begins.
        Assert.True(amount.RectTransform.ScreenRect.XMax + 4f <= Parts.TopBar.Coins.Add.GetComponent<RectTransform>()!.ScreenRect.X);
    }

    [Fact]
    public void The_main_page_leads_to_every_other_page_and_back_returns_to_it_then_out()
    {
        Assert.True(ShopPanel.Open(Engine, ShopPage.Main));
        Settle();
        var entries = Parts.Shop.Entries;
        // The order matches the main page's entries, since entry i is expected to open pages[i].
        // The length check catches an entry added without a page here.
        string[] pages = [ShopBuilder.CoinName, ShopBuilder.CashName, ShopBuilder.BallName, ShopBuilder.EnergyName];
        Assert.Equal(pages.Length, entries.Length);
        for (var i = 0; i < entries.Length; i++)
        {
            Tap(entries[i]);
            Settle();
            Assert.Equal(pages[i], Page);
            Tap(Parts.Shop.Back);
            Settle();
            Assert.Equal(ShopBuilder.MainName, Page);
        }

        // From the main page Back has no page left to return to, so it closes the shop.
        Tap(Parts.Shop.Back);
        Assert.False(Shop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Two layers are stacked here: the shop, on its ball page, over the single player page. The
    /// first Back key returns to the shop's main page and the second closes the shop; neither may
    /// reach the menu beneath or the game's exit.
    /// </summary>
    [Fact]
    public void Escape_steps_back_through_the_shop_before_it_leaves_the_page_under_it()
    {
        var menus = Parts.Manager;
        Tap(Parts.MainMenu.SinglePlayer);
        Settle();
        // Kept so the end of the test can show that the very same menu page is still open under
        // the shop.
        var page = menus.m_Open;
        ShopPanel.Open(Engine, ShopPage.Main);
        Settle();
        Tap(Parts.Shop.Entries[2]);
        Settle();

        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.Equal(ShopBuilder.MainName, Page);
        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.Same(page, menus.m_Open);
        Assert.False(Engine.Log.Contains("+++ SDK ExitGame()"));
    }

    [Fact]
    public void A_page_opened_directly_closes_the_shop_on_back_and_an_unknown_page_changes_nothing()
    {
        // The cash page is opened without passing through the main page, so Back closes the shop
        // at once instead of showing a page the player did not come from.
        ShopPanel.Open(Engine, ShopPage.Cash);
        Settle();
        // No page answers to the number 5, so the call must leave the cash page open.
        Shop.OpenPanel(5);
        Settle();
        Assert.Equal(ShopBuilder.CashName, Page);
        Tap(Parts.Shop.Back);
        Assert.False(Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_energy_offer_paid_in_coins_takes_its_price_and_gives_its_points()
    {
        Data.AddUserMoney(MoneyType.Coin, 1000);
        // Draining 8 of 10 points leaves 2 and room for 8, so the offer fits whole and Buy goes
        // through without a confirmation dialog.
        EnergyManager.AddEnergy(Engine, -8);
        var store = OpenEnergyPage();
        var offer = store.Items[0];
        Assert.Equal(MoneyType.Coin, offer.Profile!.costType);

        offer.Buy();
        Step();
        Assert.Equal(1000 - (int)offer.Profile.price, Data.GetUserMoney(MoneyType.Coin));
        // With the +3 offer at 300 coins that the next test pins down, this comes to 700 coins and
        // 2 + 3 = 5 points.
        Assert.Equal(2 + offer.Profile.nowCount, EnergyAssistant.share!.EnergyCount);
    }

    [Fact]
    public void An_energy_offer_the_tank_cannot_take_whole_says_what_would_be_lost_and_asks_first()
    {
        Data.AddUserMoney(MoneyType.Coin, 1000);
        EnergyManager.AddEnergy(Engine, -2);
        var store = OpenEnergyPage();
        var offer = store.Items[0];
        // The sentence and sums below depend on this offer giving 3 points: 8 + 3 overshoots 10 by
        // 1.
        Assert.Equal(3, offer.Profile!.nowCount);

        // At 8/10 the +3 offer asks; no takes nothing.
        offer.Buy();
        Settle();
        var question = Engine.FindObjectOfType<ConfirmDialog>()!;
        Assert.Equal("Your energy has room for 2 more, so 1 of these points would be lost. Buy anyway for <color=#c3ff55>300</color> coins?", question.content!.Value);
        // Showing the question must not charge anything; the price is taken on confirmation.
        Assert.Equal(1000, Data.GetUserMoney(MoneyType.Coin));
        question.CancelCallBack();
        Settle();
        Assert.Equal((1000, 8), (Data.GetUserMoney(MoneyType.Coin), EnergyAssistant.share!.EnergyCount));

        // Yes buys it, knowing.
        offer.Buy();
        Settle();
        Engine.FindObjectOfType<ConfirmDialog>()!.ConfirmCallback();
        Step();
        // The price is paid in full, 1000 - 300, while the energy stops at the capacity of 10 and
        // does not reach 11.
        Assert.Equal((700, 10), (Data.GetUserMoney(MoneyType.Coin), EnergyAssistant.share.EnergyCount));
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void On_a_full_tank_an_energy_offer_keeps_its_price_and_says_the_energy_is_full(int offer)
    {
        // Both currencies are funded so that a lack of money cannot be what stops the purchase.
        Data.AddUserMoney(MoneyType.Coin, 1000);
        Data.AddUserMoney(MoneyType.Cash, 100);
        var store = OpenEnergyPage();

        store.Items[offer].Buy();
        Step();
        Assert.Equal((1000, 100), (Data.GetUserMoney(MoneyType.Coin), Data.GetUserMoney(MoneyType.Cash)));
        Assert.Equal(EnergyAssistant.share!.Capacity, EnergyAssistant.share.EnergyCount);
        Assert.Equal(Said(EnergyItem.FullText), Shop.GetComponentInChildren<MessageDialog>()!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void An_energy_offer_the_player_cannot_pay_takes_nothing_and_opens_the_money_page()
    {
        EnergyManager.AddEnergy(Engine, -8);
        var store = OpenEnergyPage();
        // The last offer is priced in cash, of which the player has none, so payment must fail
        // even though the tank has room for 8 points.
        var offer = store.Items[^1];
        Assert.Equal(MoneyType.Cash, offer.Profile!.costType);

        offer.Buy();
        Settle();
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Cash));
        Assert.Equal(2, EnergyAssistant.share!.EnergyCount);
        // The refusal moves the player from the energy page to the page of the missing currency,
        // and a message goes with it.
        Assert.Equal(ShopBuilder.CashName, Page);
        Assert.NotNull(Shop.GetComponentInChildren<MessageDialog>());
    }

    [Fact]
    public void Pressing_a_money_pack_clicks_and_says_packs_are_not_sold_without_crediting_anything()
    {
        ShopPanel.Open(Engine, ShopPage.Coins);
        Settle();
        var packs = Parts.Shop.Coins;
        Assert.Equal(4, packs.Items.Count);
        // Forgets the sounds made while the page opened, so the click found below must come from
        // pressing the pack.
        Backend.Calls.Clear();
        Tap(packs.Items[0]._buyButton!);
        Step();
        Assert.Contains(Backend.Calls, c => c.StartsWith("OneShot button", StringComparison.Ordinal));
        Assert.Equal(Said(PurchaseItem.NotSoldText), Shop.GetComponentInChildren<MessageDialog>()!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Coin));
    }

    [Theory]
    [InlineData("swish.coins.medium", 6500, 0)]
    [InlineData("swish.cash.small", 0, 12)]
    [InlineData("swish.unknown", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_completed_purchase_credits_exactly_its_pack(string productId, int coins, int cash)
    {
        var credited = PurchaseItem.PayCallback(productId);
        // The return value must agree with the balances: true when the id names a pack, false with
        // nothing credited for an unknown or empty id.
        Assert.Equal(coins + cash > 0, credited);
        Assert.Equal((coins, cash), (Data.GetUserMoney(MoneyType.Coin), Data.GetUserMoney(MoneyType.Cash)));
    }

    [Fact]
    public void A_purchase_while_the_shop_is_open_rains_money_pictures()
    {
        ShopPanel.Open(Engine, ShopPage.Cash);
        Settle();
        PurchaseItem.PayCallback("swish.cash.large");
        // Ten frames in, the pictures exist as children of the shop. After 120 more they must be
        // gone, or they would pile up with repeated purchases.
        Step(10);
        Assert.Contains(Shop.Transform.Children, c => c.GameObject.Name.StartsWith("Money Cash", StringComparison.Ordinal));
        Step(120);
        Assert.DoesNotContain(Shop.Transform.Children, c => c.GameObject.Name.StartsWith("Money Cash", StringComparison.Ordinal));
    }

    /// <summary>
    /// The percentage is the rise over the old count with the fraction dropped: 3 to 4 is a third
    /// more, shown as +33%. An old count of 0 has no ratio to show and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(100, 120, "+20%")]
    [InlineData(3, 4, "+33%")]
    [InlineData(0, 5, "")]
    public void An_offer_shows_its_gain_truncated(int oldCount, int nowCount, string shown) =>
        Assert.Equal(shown, Spoken.En(OfferTexts.Gain(oldCount, nowCount)));

    /// <summary>
    /// Waits out the opening animation before handing back the store. The count check ties the
    /// items to the Energy catalogue, so a missing row fails here and not later at an index.
    /// </summary>
    private EnergyStore OpenEnergyPage()
    {
        ShopPanel.Open(Engine, ShopPage.Energy);
        Settle();
        var store = Parts.Shop.Energy;
        Assert.Equal(Energy.all.Count, store.Items.Count);
        return store;
    }
}
