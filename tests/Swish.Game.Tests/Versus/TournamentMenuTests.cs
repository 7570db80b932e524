/*
 * Follows a tournament through the menu: court cards, opponent search, draw, bracket between
 * matches, and payout. The usual path is OpenCourts, EnterAndDraw, WaitForMatchScene, then
 * FinishMatch, which writes set scores straight into the player's pair and advances the bracket,
 * so no ball is thrown. WaitForMatchScene must come before FinishMatch, because the other pairs of
 * a round are played out only when the player's match starts. CSMatchCore.Live carries the
 * tournament across scene loads, and tests keep their own reference to it to see whether it was
 * destroyed or replaced.
 */
using System.Globalization;
using Swish.Engine.UI;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

public sealed class TournamentMenuTests : TournamentMenuTest
{
    [Fact]
    public void Each_court_card_shows_its_fee_four_times_it_as_prize_and_its_set_length_on_the_back()
    {
        // An empty purse will do: the cards show their fee and prize whether or not the player can
        // pay.
        OpenCourts(0);
        Assert.Equal(5, Courts.Pages.Count);
        for (var i = 0; i < 5; i++)
        {
            var page = Courts.Pages[i];
            Assert.Equal(i, page.Index);
            Assert.Equal(Data.GetTouramentEntryFee(i).ToString("N0", CultureInfo.CurrentCulture), page._payText!.Value);
            Assert.Equal((4 * Data.GetTouramentEntryFee(i)).ToString("N0", CultureInfo.CurrentCulture), page._moneyCountText!.Value);
            Assert.Equal(Said(CSScenePageManager.Description(Data.GetTouramentGameTime(i))), page._backDescText!.Value);
            // The line above compares the text with the method that makes it; this one pins the
            // English words and the number themselves, so a wrong phrase cannot pass on both
            // sides.
            Assert.Contains(" " + Data.GetTouramentGameTime(i) + " seconds", page._backDescText.Value, StringComparison.Ordinal);
        }

        // Turning the page turns every other card back to its front.
        Courts.Pages[0].TurnToBack();
        Step(40);
        Assert.True(Courts.Pages[0].BackShowing);
        Courts.pageView!.SetPage(1, false);
        Step(40);
        Assert.False(Courts.Pages[0].BackShowing);
    }

    /// <summary>
    /// The spare is what the purse holds beyond the fee: -1 is one coin short and must be refused,
    /// 0 is the exact fee and must be accepted, and 500 must be left over after paying.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, -1)]
    [InlineData(4, -1)]
    [InlineData(1, 0)]
    [InlineData(3, 500)]
    public void A_court_is_entered_with_at_least_its_fee_and_the_fee_is_taken_when_the_draw_is_shown(int court, int spare)
    {
        // Taken from the authored table because the purse has to be worked out before OpenCourts
        // starts the scene.
        var fee = Data_FeeOf(court);
        OpenCourts(fee + spare);
        TapCourt(court);
        Step();
        if (spare < 0)
        {
            // Short of coins: the shop opens on its coin page, over the courts.
            var shop = Swish.Game.Progression.Shop.ShopPanel.Find(Engine)!;
            Assert.Same(shop._coinPanel, shop.OpenPage);
            Assert.Equal(Said(CSScenePageManager.ShortOfCoinsText(fee, fee + spare)), Courts.LastRefusal);
            Assert.Same(Courts.GameObject, Menus.m_Open);
            Assert.Null(CSMatchCore.Live);
            Assert.Equal(fee + spare, Coins);
            return;
        }

        // The scene number counts courts from one: card index 1 gives sceneID 2.
        Assert.Equal(court + 1, Swish.Game.UI.GameManager.share!.sceneID);
        Assert.NotNull(CSMatchCore.Live);
        // SearchFrames is three seconds and five frames, 185, so this stops after about 165,
        // shortly before the draw. The bracket must still be hidden and the purse whole; the next
        // wait allows 30 frames more, which passes the end of the search.
        Step(SearchFrames - 20);
        Assert.False(Bracket.GameObject.ActiveSelf);
        Assert.Equal(fee + spare, Coins);

        Assert.True(RunUntil(() => Bracket.GameObject.ActiveInHierarchy, 30));
        Assert.Equal(spare, Coins);
        Assert.Equal(fee, Search.FeePaid);
    }

    [Fact]
    public void Leaving_the_search_before_the_draw_costs_nothing_and_drops_the_tournament()
    {
        OpenCourts(1000);
        TapCourt(0);
        Settle();
        var core = CSMatchCore.Live;
        Assert.NotNull(core);

        Tap(Tournament.SearchReturn);
        Settle();
        Assert.Null(CSMatchCore.Live);
        Assert.True(core!.IsDestroyed);
        Assert.Same(Courts.GameObject, Menus.m_Open);
        // Waits a whole search length, so that a search still running behind the courts would show
        // itself by taking the fee.
        Step(SearchFrames);
        Assert.Equal(1000, Coins);

        // Entering again draws a new tournament.
        var again = EnterAndDraw(0);
        Assert.NotSame(core, again);
        Assert.Equal(1000 - Data_FeeOf(0), Coins);
    }

    [Fact]
    public void Escape_during_the_search_drops_the_tournament_so_no_unpaid_draw_shows_up_later()
    {
        OpenCourts(1000);
        TapCourt(0);
        Settle();
        var core = CSMatchCore.Live;
        Assert.NotNull(core);

        PressKey(Swish.Engine.Input.Key.Back);
        Step();
        Settle();
        Assert.Null(CSMatchCore.Live);
        Assert.True(core!.IsDestroyed);
        // Escape goes back to the main menu, whereas the search's own return button goes back to
        // the courts.
        Assert.Same(Menu.mainMenu, Menus.m_Open);
        Step(SearchFrames);
        Assert.Equal(1000, Coins);

        // Coming back to the courts starts a fresh search; the draw that follows is paid for.
        Menus.OpenPanel(Courts.GameObject);
        Settle();
        var again = EnterAndDraw(0);
        Assert.NotSame(core, again);
        Assert.Equal(1000 - Data_FeeOf(0), Coins);
    }

    [Fact]
    public void The_draw_shows_eight_names_undecided_later_rounds_and_starts_the_player_s_quarter_final()
    {
        OpenCourts(1000);
        var core = EnterAndDraw(0);
        Assert.Equal(Said(CSMathLayer.QuarterfinalText), Bracket.LastMessage);
        Assert.False(Bracket._returnButton!.ActiveSelf);

        var names = Bracket._panels1.SelectMany(p => p!._names).Select(n => n!.Value).ToList();
        // The player's own entry is shown under a different name from the rivals', so the expected
        // text is chosen by identity with core.Player, not by comparing names.
        string Shown(PlayerInfo entrant) => Said(ReferenceEquals(entrant, core.Player) ? entrant.OwnShownName : entrant.ShownName);
        // The order counts too: panel i holds pair i, with player1 above player2 in the list of
        // names.
        Assert.Equal(core.QuarterfinalGroups.SelectMany(g => new[] { Shown(g.player1!), Shown(g.player2!) }), names);
        // The rivals are "Player" and a number: the player's own line says it is theirs, in its own colour.
        Assert.Single(names, n => n == "You");
        // Seven rivals and the player make eight. A length of 9 leaves three characters after the
        // six of "Player".
        Assert.Equal(7, names.Count(n => n.StartsWith("Player", StringComparison.Ordinal) && n.Length == 9));
        // Picks the names by colour alone, so a rival drawn in the player's colour would make the
        // Single below fail.
        var own = Bracket._panels1.SelectMany(p => p!._names).Where(n => n!.Color == Bracket._panels1[0]!._playerColor).ToList();
        Assert.Equal("You", Assert.Single(own)!.Value);
        Assert.All(Bracket._panels2.Concat(Bracket._panels3).SelectMany(p => p!._names), n => Assert.Equal(Said(CSMathPanel.Undecided), n!.Value));
        Assert.All(Bracket._panels1.SelectMany(p => p!._medals), m => Assert.False(m!.GameObject.ActiveSelf));

        WaitForMatchScene(0);
        // The other quarter-finals were played out before the player's match.
        Assert.Equal(3, core.QuarterfinalGroups.Count(g => g.IsDecided));
        Assert.False(core.MyselfGroup()!.IsDecided);
    }

    [Fact]
    public void Back_from_a_quarter_final_win_the_bracket_shows_results_and_the_other_semi_final_stays_undecided()
    {
        OpenCourts(1000);
        var core = EnterAndDraw(0);
        WaitForMatchScene(0);
        FinishMatch(2, 1);

        Assert.Equal(CSStatus.SEMIFINAL, core.Status);
        Assert.Equal(Said(CSMathLayer.SemifinalText), Bracket.LastMessage);
        Assert.Equal(Said(CSMathLayer.SemifinalText), Bracket._stageText!.Value);
        for (var i = 0; i < 4; i++)
        {
            var group = core.QuarterfinalGroups[i];
            var panel = Bracket._panels1[i]!;
            // Index 0 is player1 and 1 is player2 in names, heads and medals alike, so 1 - winner
            // is the loser: scores of 2 to 1 give winner 0 and loser 1. A draw cannot occur here,
            // as all four pairs are decided by now.
            var winner = group.score1 > group.score2 ? 0 : 1;
            Assert.True(panel._medals[winner]!.GameObject.ActiveSelf);
            Assert.False(panel._medals[1 - winner]!.GameObject.ActiveSelf);
            Assert.Equal(panel._grayColor, panel._heads[1 - winner]!.Color);
            Assert.Equal(Swish.Engine.Mathematics.Color.White, panel._heads[winner]!.Color);
            var name = panel._names[winner]!.RectTransform.ScreenRect;
            var medal = panel._medals[winner]!.RectTransform.ScreenRect;
            // The medal stands to the right of the name; half a unit of overlap is allowed for
            // rounding.
            Assert.True(name.XMax <= medal.X + 0.5f, $"the winner's medal {medal} covers the end of the name {name}");
        }

        // Semi-finals hold the winners, none decided; the other one is played only when the player's starts.
        var other = core.SemifinalGroups.Single(g => !ReferenceEquals(g, core.MyselfGroup()));
        Assert.False(other.IsDecided);
        Assert.All(Bracket._panels2.SelectMany(p => p!._medals), m => Assert.False(m!.GameObject.ActiveSelf));
        Assert.Equal(Said(CSMathPanel.Undecided), Bracket._panels3[0]!._names[0]!.Value);
        WaitForMatchScene(0);
        // The other semi-final is decided by the start of the player's match, not by the bracket
        // being shown.
        Assert.True(other.IsDecided);
    }

    [Fact]
    public void Each_stage_is_said_before_it_starts_on_the_bracket_s_own_line_clear_of_every_name()
    {
        OpenCourts(1000);
        var core = EnterAndDraw(0);
        // Each pass wins its match 2 to 0, so the bracket moves from quarter-final to semi-final
        // to final, and the last win ends the tournament.
        foreach (var expected in (ReadOnlySpan<string>)[CSMathLayer.QuarterfinalText, CSMathLayer.SemifinalText, CSMathLayer.FinalText])
        {
            Settle();
            var stage = Bracket._stageText!;
            Assert.True(stage.GameObject.ActiveInHierarchy);
            Assert.Equal(Said(expected), stage.Value);
            // The stage must be told by the bracket's own line and not by a dialog laid over it.
            Assert.Null(Engine.FindObjectOfType<MessageDialog>());
            var line = stage.RectTransform.ScreenRect;
            foreach (var name in Bracket._panels1.Concat(Bracket._panels2).Concat(Bracket._panels3).SelectMany(p => p!._names))
            {
                var at = name!.RectTransform.ScreenRect;
                // The comparisons are strict, so boxes that only share an edge do not count as
                // overlapping.
                var overlaps = line.X < at.XMax && at.X < line.XMax && line.Y < at.YMax && at.Y < line.YMax;
                Assert.False(overlaps, $"the stage line {line} covers the name at {at}");
            }

            WaitForMatchScene(0);
            FinishMatch(2, 0);
        }

        Assert.Equal(CSStatus.END, core.Status);
        Assert.False(Bracket._stageText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The net result is counted in fees, from a purse of exactly one fee. The champion pays 1 and
    /// receives 4, which gives 3; the runner-up gets the fee back, which gives 0; anyone knocked
    /// out earlier gets nothing, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, TournamentStanding.Champion)]
    [InlineData(2, 2, 0, TournamentStanding.RunnerUp)]
    [InlineData(0, 0, -1, TournamentStanding.Out)]
    [InlineData(3, 1, -1, TournamentStanding.Out)]
    public void Each_ending_pays_its_share_once_however_often_the_last_bracket_is_shown(int court, int matchesWon, int netFees, TournamentStanding standing)
    {
        var fee = Data_FeeOf(court);
        OpenCourts(fee);
        var core = EnterAndDraw(court);
        for (var match = 0; match < 3; match++)
        {
            WaitForMatchScene(court);
            var won = match < matchesWon;
            FinishMatch(won ? 2 : 0, won ? 0 : 2);
            // After a defeat there is no further match of the player's, so waiting for another
            // match scene would time out.
            if (!won)
            {
                break;
            }
        }

        Assert.Equal(standing, core.Standing);
        Assert.True(Bracket._returnButton!.ActiveSelf);
        // For the champion this is fee + 3 * fee, four fees in all; for a player knocked out it is
        // zero.
        Assert.Equal(fee + netFees * fee, Coins);
        var expected = standing switch
        {
            TournamentStanding.Champion => CSMathLayer.ChampionText,
            TournamentStanding.RunnerUp => CSMathLayer.RunnerUpText,
            _ => CSMathLayer.KnockedOutText,
        };
        Assert.Equal(Said(expected), Bracket.LastMessage);
        Assert.Equal(Said(expected), Engine.FindObjectOfType<TextDialogPanel>()!.tipsText!.Value);

        // The menu opened on the bracket again pays nothing more.
        Swish.Game.UI.SceneFlow.GameSceneManager.share!.GotoMainMenuScene(Swish.Game.Core.MenuType.CSMath);
        Step();
        Settle();
        Assert.Same(Bracket.GameObject, Panel._panelManager!.m_Open);
        // LastPayout tells what this showing paid, so zero here, together with unchanged coins,
        // proves that the share is not paid again.
        Assert.Equal(0, Bracket.LastPayout);
        Assert.Equal(fee + netFees * fee, Coins);

        // Its return button ends the tournament and goes back to the main menu.
        Step(200);
        // 200 frames are more than the three seconds after which a bracket starts the player's
        // next match, so still being in the menu shows that a finished tournament starts none.
        Assert.Equal("MenuScene", Scene);
        Engine.FindObjectOfType<TextDialogPanel>()!.CloseDialog();
        Step();
        Tap(Tournament.BracketReturn);
        Settle();
        Assert.Null(CSMatchCore.Live);
        Assert.Same(Menu.mainMenu, Menus.m_Open);

        // Hidden, the bracket forgets its pairs.
        Assert.False(Bracket.GameObject.ActiveInHierarchy);
        var panels = Bracket._panels1.Concat(Bracket._panels2).Concat(Bracket._panels3).ToList();
        Assert.All(panels.SelectMany(p => p!._names), n => Assert.Equal(Said(CSMathPanel.Undecided), n!.Value));
        Assert.All(panels.SelectMany(p => p!._medals), m => Assert.False(m!.GameObject.ActiveSelf));
        Assert.All(panels.SelectMany(p => p!._heads), h => Assert.Equal(Swish.Engine.Mathematics.Color.White, h!.Color));
    }

    [Fact]
    public void Leaving_a_tournament_match_from_the_pause_panel_drops_the_tournament()
    {
        OpenCourts(1000);
        var core = EnterAndDraw(0);
        WaitForMatchScene(0);
        // The panel is made by hand and its method called directly, so this checks what leaving
        // does, not the button that leads to it.
        var pause = new Swish.Engine.Core.GameObject(Engine, "Pause").AddComponent(new PausePanel());
        pause.QuitChampionShips();
        Step();
        Settle();

        Assert.Equal("MenuScene", Scene);
        Assert.True(core.IsDestroyed);
        Assert.Null(CSMatchCore.Live);
        Assert.Same(Menu.mainMenu, Menus.m_Open);
        // The fee was taken at the draw and is not given back on leaving.
        Assert.Equal(1000 - Data_FeeOf(0), Coins);
    }

    /// <summary>
    /// The court counts from one here, unlike the card indexes above: court 2 is page 1, and its
    /// fee is looked up with court - 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1000, true)]
    public void A_scripted_start_on_a_court_enters_it_as_its_card_would(int court, int coins, bool enters)
    {
        Swish.Game.Scenes.GameScenes.PrepareDirectStart(Engine, "MenuScene", Options);
        Swish.Game.UI.SceneFlow.MainMenuManager.share!.pendingTournamentCourt = court;
        // The purse and the pending court are both set before the scene is loaded, because the
        // menu acts on them as it opens.
        Engine.Preferences.SetInt(PrefKeys.CoinCount, coins);
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        Settle();

        Assert.Equal(enters ? court : 1, Swish.Game.UI.GameManager.share!.sceneID);
        Assert.Equal(enters, CSMatchCore.Live != null);
        Assert.Equal(enters ? "" : Said(CSScenePageManager.ShortOfCoinsText(Data_FeeOf(court - 1), coins)), Courts.LastRefusal);
        Assert.Same(enters ? Panel.GameObject : Courts.GameObject, Menus.m_Open);
        // The request is used up whether the court was entered or refused, so a later visit to the
        // menu does not repeat it. The pages stand at the asked court in both cases.
        Assert.Equal(0, Swish.Game.UI.SceneFlow.MainMenuManager.share.pendingTournamentCourt);
        Assert.Equal(court - 1, Courts.pageView!.currentPageIndex);
    }

    /// <summary>
    /// Takes the court's index from zero and reads the authored table, so it needs no running
    /// scene.
    /// </summary>
    private static int Data_FeeOf(int court) => Swish.Game.Data.CourtTable.CreateAuthored().TouramentEntryFee[court];
}
