/*
 * Plays tournament matches in the real court scene and checks the set panels, the cups, the result
 * screen, the replay and the way back to the bracket. StartTournamentMatch has to come first,
 * because Controller, Over and Core all read the live scene and bracket it creates. PlaySet waits
 * for play by itself, while a test that calls Shots directly must call RunToPlay before it. Waits
 * are counted in frames, sixty to the second.
 */
using Swish.Engine.Mathematics;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Scenes.Versus;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

public sealed class TournamentMatchTests : TournamentMatchTest
{
    [Fact]
    public void A_match_opens_with_both_entrants_names_the_court_s_set_length_and_the_first_set_panel()
    {
        StartTournamentMatch(court: 2);
        Step();
        Assert.Equal(Said(Data.Player!.ShownName), Controller.Player.nameText!.Value);
        Assert.Equal(Said(Core.Competitor!.ShownName), Controller.Competitor.nameText!.Value);
        Assert.Equal(SetSeconds, Controller.GameTime);
        Assert.Equal(1, Controller.Round);
        Assert.Equal("SET 1", Controller._roundText!.Value);
        Assert.Same(Controller._roundPanel, Menus.m_Open);
        Assert.Equal("SET 1", RoundPanel._roundText!.Value);

        // Two seconds of the set panel, then the 3-2-1: no throw before.
        Step(100);
        // 100 frames are about 1.7 seconds, still inside the two seconds of the set panel, so the
        // countdown has not begun either.
        Assert.False(Player.MayThrow);
        RunToPlay();
        Assert.Same(Controller._mainMenu, Menus.m_Open);
    }

    [Fact]
    public void Enter_on_the_result_screen_watches_the_best_shot()
    {
        StartTournamentMatch();
        PlaySet(3, 1);
        // The second set won ends the match, since two sets decide it; no third set is played.
        PlaySet(2, 1);
        Assert.True(RunUntil(() => Over.GameObject.ActiveInHierarchy, 120), "the result screen did not open");
        var watch = Over.GetComponentInChildren<Swish.Game.Highlights.BestShotOffer>(includeInactive: true)!._button!.GameObject;
        Assert.True(RunUntil(() => watch.ActiveInHierarchy, 30), "the match's goals gave no best shot");

        // Read for a moment first, as a player does: the screen's own return to the bracket then waits for the
        // replay to end rather than cutting it off.
        var scene = Scene;
        // 90 frames are 1.5 seconds, half of the three after which the result screen would return
        // by itself, so Enter still finds it open.
        Step(90);
        PressKey(Swish.Engine.Input.Key.Enter);
        Step();
        var replay = Engine.FindObjectOfType<Swish.Game.Highlights.HighlightPlayer>()!;
        Assert.True(replay.IsPlaying);
        // The scene is compared on each frame of the replay, so a return that cuts it short fails
        // here and not only at the end.
        while (replay.IsPlaying)
        {
            Step();
            Assert.Equal(scene, Scene);
        }

        // Stops ten frames before the wait that follows a replay runs out: the result screen must
        // still be there, and only the next wait may see the menu.
        Step((int)(CSGameOverLayer.AfterReplaySeconds * 60f) - 10);
        Assert.Equal(scene, Scene);

        Assert.True(RunUntil(() => Scene == "MenuScene", 400), $"stuck in {Scene} after the replay");
    }

    public static TheoryData<int[], int, int> Matches => new()
    {
        // each set's goal difference (player minus computer, at most three goals a side: none doubled by fire),
        // sets won by the player, by the computer
        { [2, 1], 2, 0 },
        { [-1, -2], 0, 2 },
        { [1, -2, 2], 2, 1 },
        { [-2, 1, -1], 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_ends_at_two_sets_shows_each_set_s_cup_and_scores_and_writes_the_sets_into_the_bracket(int[] sets, int playerSets, int competitorSets)
    {
        StartTournamentMatch();
        // The pair is kept from the start because MyselfGroup answers for the current round: once
        // a won match advances the bracket, it gives the semi-final pair instead.
        var mine = Core.MyselfGroup()!;
        foreach (var difference in sets)
        {
            // Both sides score at least once and the difference goes on top: 2 becomes 3 goals to
            // 1, and -2 becomes 1 to 3.
            PlaySet(Math.Max(difference, 0) + 1, Math.Max(-difference, 0) + 1);
        }

        Assert.True(RunUntil(() => Over.GameObject.ActiveInHierarchy, 120), "the result screen did not open");
        Assert.Equal(playerSets > competitorSets, Controller.IsPlayerWin);
        Assert.Equal(Said(playerSets > competitorSets ? CSGameOverLayer.VictoryText : CSGameOverLayer.DefeatText), Over._resultText!.Value);
        Assert.Equal((playerSets.ToString(), competitorSets.ToString()), (Over._playerWinText!.Value, Over._competitorWinText!.Value));
        for (var k = 0; k < 3; k++)
        {
            var played = k < sets.Length;
            var playerTook = played && sets[k] > 0;
            var competitorTook = played && sets[k] < 0;
            var set = Controller.ScoreSets[k];
            // A goal is worth two points, so a difference of 2 (3 goals to 1) must read 6 to 2. A
            // third set that was not played stays at 0 to 0.
            Assert.Equal(played ? (2 * (Math.Max(sets[k], 0) + 1), 2 * (Math.Max(-sets[k], 0) + 1)) : (0, 0), (set._playerScore, set._competitorScore));
            Assert.Equal((set._playerScore.ToString(), set._competitorScore.ToString()),
                (Over._scoreBars[k].playerScoreText!.Value, Over._scoreBars[k].competitorScoreText!.Value));

            // The HUD's slot and the result's cup of the set's winner hold the cup; the loser's stays faint.
            Assert.Equal(playerTook ? Color.White : TournamentHudBuilder.EmptySlot, Controller._playerCups[k]!.Color);
            Assert.Equal(competitorTook ? Color.White : TournamentHudBuilder.EmptySlot, Controller._competitorCups[k]!.Color);
            Assert.Equal(playerTook ? Color.White : TournamentHudBuilder.EmptySlot, Over._player._cupImage[k]!.Color);
            Assert.Equal(competitorTook ? Color.White : TournamentHudBuilder.EmptySlot, Over._competitor._cupImage[k]!.Color);
        }

        Assert.Equal(playerSets > competitorSets, Over._player._winTag!.GameObject.ActiveSelf);
        Assert.Equal(playerSets < competitorSets, Over._competitor._winTag!.GameObject.ActiveSelf);
        // The draw may put the player on either side of the pair, so the scores are turned to put
        // the player's sets first.
        var mySets = ReferenceEquals(mine.player1, Core.Player) ? (mine.score1, mine.score2) : (mine.score2, mine.score1);
        Assert.Equal((playerSets, competitorSets), mySets);

        // Three seconds later the bracket moves on and the menu shows it.
        Assert.True(RunUntil(() => Scene == "MenuScene", 60 * 4), $"stuck in {Scene}");
        // The status moves to the semi-final after a defeat as well; only Promoted tells whether
        // the player is still in it.
        Assert.Equal(CSStatus.SEMIFINAL, Core.Status);
        Assert.Equal(playerSets > competitorSets, Core.Promoted);
    }

    [Fact]
    public void After_a_set_the_cup_grows_in_the_middle_and_flies_into_the_winner_s_slot()
    {
        StartTournamentMatch();
        RunToPlay();
        // The computer throws nothing, so two goals are enough to give the player the set and its
        // cup.
        Shots(Player, 2, GoalType.CLEAR);
        Assert.True(RunUntil(() => Controller.CupFlying, 60 * (SetSeconds + 3)));
        var cup = Controller._actionCup!;
        Assert.True(cup.GameObject.ActiveSelf);
        // Half a second into the flight the cup should be near full size, hence the range around
        // 1.
        Step(30);
        Assert.InRange(cup.Transform.LocalScale.X, 0.8f, 1.2f);

        Assert.True(RunUntil(() => !Controller.CupFlying, 120));
        Assert.False(cup.GameObject.ActiveSelf);
        Assert.Equal(Color.White, Controller._playerCups[0]!.Color);
        Assert.Same(IconArt.Get(IconKind.Trophy), Controller._playerCups[0]!.Sprite);

        // A second later the next set's panel opens.
        Assert.True(RunUntil(() => Controller.Round == 2, 80));
        Assert.Same(Controller._roundPanel, Menus.m_Open);
        Assert.Equal("SET 2", Controller._roundText!.Value);
        // The score starts again from zero with each set, while the cups won stay in their slots.
        Assert.Equal(0, Controller.Player.Score);
    }

    [Fact]
    public void The_pause_panel_s_only_way_out_leaves_the_tournament_and_its_fee()
    {
        StartTournamentMatch();
        RunToPlay();
        // Kept because Live is null once the tournament is left, and the destroyed object itself
        // has to be checked.
        var core = Core;
        Tap(Controller._pauseButton!);
        Step(20);
        Assert.Null(Pause.QuitButton);
        Tap(Pause.LeaveTournamentButton!);
        Step(3);
        Assert.Equal("MenuScene", Scene);
        Assert.True(core.IsDestroyed);
        Assert.Null(CSMatchCore.Live);
    }
}
