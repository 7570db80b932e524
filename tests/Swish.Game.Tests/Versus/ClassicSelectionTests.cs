/*
 * Drives the classic match menu from the court cards through the opponent search to the loaded
 * match, using keys, taps and drags as well as direct calls. OpenCourts comes first in each test,
 * since it starts the scene that the handle properties read from. Selecting a court opens the
 * stake panel, whose matcher searches for an opponent; the stakes then flow into the pot, and the
 * coins are taken as the court's scene loads. Many waits are frame counts, so the tests depend on
 * how long these stages last.
 */
using Swish.Engine.Input;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>The menu's classic match: the court cards in their paged view, the stake panel and the way into the match.</summary>
public sealed class ClassicSelectionTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private ClassicScenePageManager Courts => Parts.Classic.Courts;

    private GameObject Stake => Parts.Classic.Stake.GameObject;

    private GameObject StakeReturn => Parts.Classic.StakeReturn.GameObject;

    private PageView View => Courts.pageView!;

    private GlobalData Data => GlobalData.share!;

    /// <summary>
    /// Counts entries in the audio backend's call log that match the slide clip at full volume, so
    /// the figure is a running total and a play at another volume would not be counted.
    /// </summary>
    private int Slides => Backend.Calls.Count(c => c == "OneShot " + GameSoundController.share!.slide!.Name + " vol=1");

    [Fact]
    public void Classic_match_on_the_main_menu_shows_five_court_cards_on_the_first_page_with_their_figures()
    {
        OpenCourts();
        // Five cards split the scroll range into four equal steps, so card i rests at i / 4: card
        // 2 at 0.5, card 4 at 1.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], View.posList);
        Assert.Equal(0, View.currentPageIndex);
        Assert.Equal(0, Slides);
        for (var i = 0; i < 5; i++)
        {
            var card = Courts.Pages[i];
            // The invariant culture fixes the comma as the group separator, so the expected text
            // does not change with the machine's regional settings.
            Assert.Equal(Data.GetClassicEntryFee(i).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), card._payText!.Value);
            Assert.Equal(Data.GetClassicPrize(i).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), card._moneyCountText!.Value);
            Assert.Equal("The player who scores the most points in " + Data.GetClassicGameTime(i) + " seconds wins.", card._backDescText!.Value);
            Assert.Equal(Said(ClassicSelectBuilder.CourtNames[i]), card._titleText!.Value);
        }

        Courts.Pages[0].InitPage(0, 100, 200, 1500, default);
        Assert.Equal("1,500", Courts.Pages[0]._onlineText!.Value);
    }

    [Theory]
    [InlineData(367, 652)]
    [InlineData(516, 918)]
    public void Every_court_card_s_name_fits_on_one_line_clear_of_its_rules_button(int width, int height)
    {
        // The size is set before OpenCourts starts the scene, so the menu is laid out for this
        // screen from its first frame.
        Engine.Screen.SetSize(width, height);
        OpenCourts();
        for (var i = 0; i < 5; i++)
        {
            var title = Courts.Pages[i]._titleText!;
            Assert.Equal(1, title.LineCount);
            // One line can still be wider than its box, so the width is checked apart from the
            // line count.
            Assert.True(title.PreferredWidth <= title.RectTransform.Size.X, $"'{title.Value}' is {title.PreferredWidth} wide in {title.RectTransform.Size.X}");
            var rules = Courts.Pages[i]._rulesButton!.GetComponent<RectTransform>()!.ScreenRect;
            // Both rectangles are in screen space, which lets the title's right edge be compared
            // with the button's left edge although they are different objects.
            Assert.True(title.RectTransform.ScreenRect.XMax <= rules.X, $"'{title.Value}' runs under the rules button");
        }
    }

    [Fact]
    public void Arrow_keys_turn_the_page_with_one_slide_sound_and_turn_every_other_card_to_its_front()
    {
        OpenCourts();
        var second = Courts.Pages[1];
        second.TurnToBack();
        Step(30);
        Assert.True(second.BackShowing);

        PressKey(Key.Right);
        Step();
        Assert.Equal(1, View.currentPageIndex);
        Assert.Equal(1, Slides);
        // This press leaves the flipped card 1 for card 2, and leaving it is what must bring its
        // front up again.
        PressKey(Key.Right);
        Step(30);
        Assert.Equal(2, View.currentPageIndex);
        Assert.False(second.BackShowing);
        // The page index changes at once but the view takes time to arrive, so the scroll position
        // is polled until it is near 0.5, the place of card 2.
        Assert.True(RunUntil(() => MathF.Abs(View.rect!.HorizontalNormalizedPosition - 0.5f) < 0.01f, 240), "the view did not snap to the third card");

        PressKey(Key.Left);
        Step();
        PressKey(Key.Left);
        Step();
        Assert.Equal(0, View.currentPageIndex);
        // Already on the first card, so this press must neither move the index nor play a sound.
        // The total of 4 below is two presses right and two left, with this fifth press silent.
        PressKey(Key.Left);
        Step();
        Assert.Equal(0, View.currentPageIndex);
        Assert.Equal(4, Slides);
    }

    [Theory]
    [InlineData(30f, 0)]
    [InlineData(260f, 1)]
    public void A_short_drag_springs_back_to_the_card_and_a_longer_one_turns_a_page(float distance, int page)
    {
        OpenCourts();
        var rt = View.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The drag starts 100 to the right of the centre and runs left, so a distance of 260 ends
        // 160 to the left of it. Moving left pulls the next card in.
        Swipe(new(rt.X + 100f, rt.Y), new(rt.X + 100f - distance, rt.Y), 8);
        Step(90);
        Assert.Equal(page, View.currentPageIndex);
        // The index alone would not show that the view came to rest, so the scroll position must
        // also be within 0.02 of the page's place: 0 for the short drag, 0.25 for the long one.
        Assert.True(MathF.Abs(View.rect!.HorizontalNormalizedPosition - View.posList[page]) < 0.02f);
    }

    [Theory]
    [InlineData(3)] // paged in the first half of the turn
    [InlineData(18)] // in the second half, the back already up
    [InlineData(40)] // after the turn
    public void A_card_flipped_and_paged_away_at_once_ends_on_its_front(int framesLater)
    {
        OpenCourts();
        var card = Courts.Pages[0];
        card.TurnToBack();
        Step(framesLater);
        View.NextPage();
        Step(90);
        Assert.False(card.BackShowing, $"the card paged away {framesLater} frames after its flip stayed on its back");
        Assert.True(card._frontSide!.ActiveSelf);
        // A turn stopped partway could have the right side active and still stand at an angle, so
        // the yaw must be exactly 0.
        Assert.Equal(0f, card.Yaw);
    }

    [Fact]
    public void A_card_showing_its_back_only_turns_over_and_a_player_short_of_coins_is_sent_to_the_shop_s_coin_page()
    {
        OpenCourts();
        var card = Courts.Pages[0];
        card.TurnToBack();
        Step(30);
        card.Click();
        Step(30);
        Assert.False(card.BackShowing);
        Assert.False(Stake.ActiveSelf);

        // Adding the difference between the target and the present balance sets the balance
        // exactly, whatever the profile started with. Here it becomes 99, one coin short of the
        // first court's fee of 100.
        Data.AddUserMoney(MoneyType.Coin, 99 - Data.GetUserMoney(MoneyType.Coin));
        // The front is up again after the first click, so this one tries to enter the court and
        // meets the fee check.
        card.Click();
        Step();
        var shop = Swish.Game.Progression.Shop.ShopPanel.Find(Engine)!;
        Assert.Same(shop._coinPanel, shop.OpenPage);
        Assert.StartsWith("Not enough coins: this costs 100", Engine.FindObjectOfType<MessageDialog>()!.message!.Value, StringComparison.Ordinal);
        Assert.False(Stake.ActiveSelf);
        Assert.Equal(99, Data.GetUserMoney(MoneyType.Coin));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Exactly_the_fee_enters_the_search_fills_the_pot_and_the_fee_is_taken_as_court_i_loads_S_i_plus_1(int court)
    {
        OpenCourts();
        var fee = Data.GetClassicEntryFee(court);
        // The balance becomes exactly the fee, the smallest amount that may enter; a check that
        // asked for more than the fee would fail here.
        Data.AddUserMoney(MoneyType.Coin, fee - Data.GetUserMoney(MoneyType.Coin));
        Courts.SelectScene(court);
        Settle();
        var stake = Parts.Classic.Stake;
        Assert.Same(stake.GameObject, Menus.m_Open);
        Assert.Equal(fee, stake.PlayerFee);
        Assert.True(StakeReturn.ActiveSelf);
        var matcher = stake._competitorMatcher!;
        // The two steps bracket the end of the search: still running 150 frames after the panel
        // has settled, over by frame 165.
        Step(150);
        Assert.False(matcher.matchOver);
        Step(15);
        Assert.True(matcher.matchOver);
        // The return button goes away once the opponent is found, so the player can no longer back
        // out by it.
        Assert.False(StakeReturn.ActiveSelf);
        Step(205); // just before the load: the stakes have flowed into the pot
        Assert.Equal(0, stake.PlayerFee);
        Assert.Equal(0, stake.CompetitorFee);
        Assert.Equal(Data.GetClassicPrize(court), stake.PrizeCount);
        // The flow changes only the panel's figures. The stored balance still holds the whole fee
        // here and drops to 0 only by the time the court's scene is up.
        Assert.Equal(fee, Data.GetUserMoney(MoneyType.Coin));

        // Scene names count from 1, so court 0 loads S1 and court 4 loads S5.
        Assert.True(RunUntil(() => Scene == "S" + (court + 1), 400), $"stuck in {Scene}");
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Coin));
        Assert.Equal(ControllerMode.Classic, GameManager.share!.playMode);
        Assert.Equal(court + 1, GameManager.share.sceneID);
    }

    [Fact]
    public void Going_back_from_the_stake_panel_during_the_search_costs_nothing()
    {
        OpenCourts();
        Data.AddUserMoney(MoneyType.Coin, 500);
        var coins = Data.GetUserMoney(MoneyType.Coin);
        Courts.SelectScene(0);
        Settle();
        Tap(Parts.Classic.StakeReturn);
        Settle();
        Assert.Same(Courts.GameObject, Menus.m_Open);
        // These 480 frames outlast the whole way to the load, which takes somewhat over 370 frames
        // from a settled panel, so a search still running after the return would have changed the
        // scene or the balance by now.
        Step(60 * 8);
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(coins, Data.GetUserMoney(MoneyType.Coin));
    }

    [Fact]
    public void Escape_backs_out_of_the_search_but_not_once_the_opponent_is_found_and_the_bar_drops_as_the_stake_flows()
    {
        OpenCourts();
        Data.AddUserMoney(MoneyType.Coin, 1000 - Data.GetUserMoney(MoneyType.Coin));
        var fee = Data.GetClassicEntryFee(0);
        Courts.SelectScene(0);
        Settle();
        PressKey(Key.Back);
        Settle();
        Assert.Same(Courts.GameObject, Menus.m_Open);

        // Enters a second time after backing out, which also shows that a cancelled search does
        // not block a new one.
        Courts.SelectScene(0);
        var stake = Parts.Classic.Stake;
        Assert.True(RunUntil(() => stake._competitorMatcher!.matchOver, 200));
        PressKey(Key.Back);
        Settle();
        Assert.Same(stake.GameObject, Menus.m_Open);

        // The bar shows the stake going as it flows, never more than the fee, and the fee taken once.
        var bar = Engine.FindObjectOfType<Swish.Game.Progression.Shop.MoneyBarCore>()!;
        var lowest = int.MaxValue;
        var dropped = false;
        // Ends when the match scene loads, with 400 frames as a limit so that a stuck menu fails
        // the assertions below instead of looping for ever.
        for (var i = 0; i < 400 && Scene == "MenuScene"; i++)
        {
            Step();
            // Samples are taken only while the stored balance is still 1000, so a lower figure on
            // the bar comes from the flow and not from the charge. The bar belongs to the menu and
            // may be destroyed as the scene changes, hence the check before it is read.
            if (Scene == "MenuScene" && bar is { IsDestroyed: false } && Data.GetUserMoney(MoneyType.Coin) == 1000)
            {
                Assert.InRange(bar.ShownCoins, 1000 - fee, 1000);
                // Only a figure strictly between the ends counts as movement: with a fee of 100, a
                // bar that jumped from 1000 straight to 900 would leave this false.
                dropped |= bar.ShownCoins < 1000 && bar.ShownCoins > 1000 - fee;
                lowest = Math.Min(lowest, bar.ShownCoins);
            }
        }

        Assert.True(dropped, "the money bar did not move while the stake flowed");
        Assert.Equal(1000 - fee, lowest);
        Assert.True(RunUntil(() => Scene == "S1", 400), $"stuck in {Scene}");
        Assert.Equal(1000 - fee, Data.GetUserMoney(MoneyType.Coin));
    }

    [Fact]
    public void The_glow_behind_the_found_opponent_is_round_like_the_head()
    {
        OpenCourts();
        Data.AddUserMoney(MoneyType.Coin, 1000);
        Courts.SelectScene(0);
        var stake = Parts.Classic.Stake;
        Assert.True(RunUntil(() => stake._competitorMatcher!.matchOver, 200));
        var glow = stake._competitorMatcher!.matchEffect!.GetComponent<Image>()!.Sprite!;
        var pixels = glow.Texture.Pixels;
        var width = glow.Texture.Width;
        // Byte index of the first pixel of the sprite's rectangle within its texture, at four
        // bytes a pixel. With X 2, Y 1 and a width of 8 it is (8 + 2) * 4 = 40, and the alpha is
        // read at 43. A round picture leaves that corner fully clear, while a filled square would
        // not.
        var corner = ((glow.Y * width) + glow.X) * 4;
        Assert.Equal(0, pixels[corner + 3]);
    }

    /// <summary>
    /// While the search rolls, the unknown opponent is one whole round "?" head on a round backing (no square shows
    /// round it, and never the halves of two heads), every frame until the opponent is found.
    /// </summary>
    [Fact]
    public void The_searched_opponent_is_one_whole_round_head_at_a_time()
    {
        OpenCourts();
        Data.AddUserMoney(MoneyType.Coin, 1000);
        Courts.SelectScene(0);
        var matcher = Parts.Classic.Stake._competitorMatcher!;
        var backing = matcher.scrollView!.GetComponent<Image>()!.Sprite!;
        // The same corner test as for the glow: zero alpha at the rectangle's first pixel means
        // the backing is not a filled square.
        Assert.Equal(0, backing.Texture.Pixels[(((backing.Y * backing.Texture.Width) + backing.X) * 4) + 3]);

        var faces = new HashSet<string>();
        for (var frame = 0; !matcher.matchOver && frame < 200; frame++)
        {
            Step();
            // Frames in which the rolling view is hidden have no head to judge and are skipped,
            // though they still count towards the limit of 200.
            if (!matcher.scrollView.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var window = matcher.GetComponent<RectTransform>()!.ScreenRect;
            var seen = new List<string>();
            foreach (var head in matcher.scrollView.Content!.Transform.Children)
            {
                var r = head.GameObject.GetComponent<RectTransform>()!.ScreenRect;
                // The comparisons are strict, so a head that only touches the window's edge is not
                // seen: with a window from 100 to 200, a head starting at 200 is outside.
                var overlaps = r.XMax > window.X && r.X < window.XMax && r.YMax > window.Y && r.Y < window.YMax;
                if (!overlaps)
                {
                    continue;
                }

                // Any head that overlaps must lie wholly within the window, with half a unit
                // allowed on each side for rounding.
                var inside = r.X >= window.X - 0.5f && r.XMax <= window.XMax + 0.5f && r.Y >= window.Y - 0.5f && r.YMax <= window.YMax + 0.5f;
                Assert.True(inside, $"frame {frame}: '{head.GameObject.Name}' is cut by the window ({r} in {window})");
                seen.Add(head.GameObject.Name);
            }

            Assert.Single(seen);
            faces.Add(seen[0]);
        }

        Assert.True(matcher.matchOver);
        // At least five different heads must have appeared, so a search frozen on one head fails
        // even though each of its frames would pass.
        Assert.True(faces.Count > 4, "the search showed only " + string.Join(", ", faces));
    }

    /// <summary>
    /// Reaches the court cards as a player does, by tapping the classic button on the main menu,
    /// and confirms that they are the open panel. The further 40 frames give the view time to come
    /// to rest before a test acts on it.
    /// </summary>
    private void OpenCourts()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Classic);
        Settle();
        Assert.Same(Courts.GameObject, Menus.m_Open);
        Step(40);
    }
}
