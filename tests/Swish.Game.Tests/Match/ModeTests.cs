/*
 * Plays the single-player modes from the first ball to the results panel and checks their balls,
 * clock, shooting positions, end and pay. Tests start a match with StartPlaying, or with
 * StartMatch followed by RunCountDown, and then take shots with a fixed outcome. EndByMisses
 * brings a match to its natural end whichever limit the mode uses. Result panels open after a
 * short delay, so simulated time must pass before they are read.
 */
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Match.Modes;
using Swish.Game.Scenes.Match;

namespace Swish.Game.Tests.Match;

/// <summary>The five modes through their real scenes: balls, clock, positions, the end and what it pays.</summary>
public sealed class ModeTests : SingleMatchTest
{
    /// <summary>
    /// The cast holds only in a THREE_POINT match; in another mode it throws.
    /// </summary>
    private ThreePointController ThreePoint => (ThreePointController)Controller;

    private Text BallCounter => ThreePoint.ballText!;

    [Theory]
    [InlineData(SingleType.ARCADE, "ArcadeResults")]
    [InlineData(SingleType.NOT_MISS, "NotMissResults")]
    [InlineData(SingleType.FREE_THROW, "FreeThrowResults")]
    public void In_a_ball_mode_goals_keep_the_ball_and_the_miss_that_leaves_none_ends_the_match(SingleType type, string results)
    {
        // Taken from the mode table rather than written as a number, so the test still holds when
        // the balls of a mode are changed.
        var balls = SingleModeTable.Authored.BallsOf(type);
        StartPlaying(type);
        Assert.Equal(GameModel.COUNT, Controller.GameModel);
        Assert.Equal(balls, Controller.LeftBall);
        Assert.Equal(balls.ToString(System.Globalization.CultureInfo.InvariantCulture), Controller._ballText!.Value);
        Assert.True(Hud.ballPanel!.ActiveSelf);
        Assert.False(Hud.timePanel!.ActiveSelf);

        Shots(5, GoalType.NORMAL);
        Assert.Equal(balls, Controller.LeftBall);
        // All but one of the balls go; the three seconds that follow show that the match does not
        // end while one is left.
        Shots(balls - 1, null);
        Assert.Equal(1, Controller.LeftBall);
        Seconds(3f);
        Assert.Equal("HUD", Menus.m_Open!.Name);

        Shot(null);
        Assert.Equal(0, Controller.LeftBall);
        Assert.True(Controller.IsTimeOut());
        Assert.False(Shooter.Shoot());
        // Just over a second, to let the results panel replace the HUD after the last miss.
        Seconds(1.1f);
        Assert.Equal(results, Menus.m_Open!.Name);
    }

    [Theory]
    [InlineData(SingleType.ARCADE, true)]
    [InlineData(SingleType.FREE_THROW, true)]
    [InlineData(SingleType.NOT_MISS, false)]
    [InlineData(SingleType.TIME_ATTACK, false)]
    [InlineData(SingleType.THREE_POINT, false)]
    public void A_free_match_pays_its_reward_in_coins_and_Arcade_and_Free_Throw_as_much_again_in_cash(SingleType type, bool cash)
    {
        // Starting amounts other than zero show that the reward is added to what the player owns
        // and does not replace it.
        Engine.Preferences.SetInt("Coin_Count", 100);
        Engine.Preferences.SetInt("Cash_Count", 7);
        StartPlaying(type);
        Shots(2, GoalType.CLEAR); // 6 points, 2 clear: 4; the bar is full
        Shot(GoalType.HOOP); // 4 points on fire, 1 board: 5; 10 points: 5
        Assert.Equal(14, Controller.GetReward());
        EndByMisses();
        // The name of the results panel differs by mode, so the wait is for anything other than
        // the HUD.
        Assert.True(RunUntil(() => Menus.m_Open?.Name != "HUD", 600));
        Assert.Equal(100 + 14, Coins);
        Assert.Equal(7 + (cash ? 14 : 0), Cash);

        var panel = Menus.m_Open!.GetComponent<ModeResultUIManager>()!;
        Assert.Equal("10", panel._scoreText!.Value);
        Assert.Equal("+14", panel._rewardText!.Value);
    }

    [Fact]
    public void The_results_panel_shows_the_figures_stores_a_new_best_at_once_and_Restart_plays_again()
    {
        // A lower record than the 14 points scored below, so the match must replace it.
        Engine.Preferences.SetInt("SR_Arcade", 5);
        StartPlaying(SingleType.ARCADE);
        Shots(2, GoalType.CLEAR);
        Shot(GoalType.NORMAL);
        Shots(2, null);
        Shot(GoalType.HOOP); // on fire since the second goal: 4
        EndByMisses();
        Assert.True(RunUntil(() => Menus.m_Open?.Name == "ArcadeResults", 120));
        Settle();

        var box = Results;
        Assert.Equal("14", box._scoreText!.Value); // 3 + 3, then 4 + 4 on fire
        Assert.Equal("14", box._highScoreText!.Value);
        Assert.Equal(14, Data.GetSingleRecord(SingleType.ARCADE));
        // Four goals and two misses make 6 shots. EndByMisses then adds one miss for each
        // remaining ball, which is the starting number less the two already lost.
        var shots = 6 + (SingleModeTable.Authored.ArcadeBalls - 2);
        Assert.Equal(shots.ToString(System.Globalization.CultureInfo.InvariantCulture), box._shotsText!.Value);
        Assert.Equal("4", box._goalsText!.Value);
        Assert.Equal("2", box._clearGoalsText!.Value);
        Assert.Equal(Said(ModeResultUIManager.SuccessRate(4, shots)), box._successText!.Value);
        // Three goals come before the first miss; the later hoop goal starts a new run of one.
        Assert.Equal("3", box._maxCombsText!.Value);
        Assert.True(box._menu!.ActiveSelf);

        Tap(box._restartButton!);
        Settle();
        Assert.Equal("HUD", Menus.m_Open!.Name);
        Assert.False(box.GameObject.ActiveSelf);
        // Restart must clear the sheet and refill the balls, or the next match would begin with
        // the old score.
        Assert.Equal((0, SingleModeTable.Authored.ArcadeBalls, 0), (Sheet.Score, Controller.LeftBall, Sheet.Shots));
        RunCountDown();
        Shot(GoalType.CLEAR);
        Assert.Equal(3, Sheet.Score);
    }

    /// <summary>
    /// The rate is cut, not rounded: 2 of 3 is 66.67 and shows 66%. Zero shots must give 0% rather
    /// than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 3, "33%")]
    [InlineData(2, 3, "66%")]
    [InlineData(5, 5, "100%")]
    public void The_success_rate_is_truncated_and_zero_before_any_shot(int goals, int shots, string text) =>
        Assert.Equal(text, Said(ModeResultUIManager.SuccessRate(goals, shots)));

    [Fact]
    public void A_relive_in_a_ball_mode_gives_the_relive_s_balls_and_keeps_score_counters_and_fire()
    {
        StartPlaying(SingleType.NOT_MISS);
        // 3 + 3 fills the bar, and the third goal scores 6 on fire: the 12 points checked after
        // the relive.
        Shots(3, GoalType.CLEAR);
        Assert.True(Sheet.EnergyBonus);
        EndByMisses();
        Assert.True(Controller.IsTimeOut());

        Controller.Relive(2, isVideo: true);
        Assert.Equal(2, Controller.LeftBall);
        Assert.Equal((12, 3), (Sheet.Score, Sheet.Goals));
        // One relive paid for with a video already reaches the limit for videos.
        Assert.True(Controller.IsVideoReliveMax());
        RunCountDown();
        Shot(null);
        Shot(GoalType.CLEAR);
        Assert.Equal(1, Controller.LeftBall);
        // Compared loosely because the fire drains during play, so the goal may be worth 3 or 6.
        Assert.True(Sheet.Score > 12);
    }

    [Fact]
    public void Free_Throw_puts_every_ball_on_the_free_throw_line()
    {
        StartPlaying(SingleType.FREE_THROW);
        Shot(GoalType.CLEAR);
        Shot(null);
        // Needed because Assert.All passes on an empty list, which would hide a match that
        // recorded no placement.
        Assert.NotEmpty(Shooter.Placements);
        Assert.All(Shooter.Placements, p => Assert.Equal((new ShootPoint(0f, 4.22f), PositionDirection.CENTER), p));
    }

    [Fact]
    public void Time_Attack_lets_the_shooter_choose_and_ends_on_the_clock_not_on_misses()
    {
        StartPlaying(SingleType.TIME_ATTACK);
        Assert.True(Hud.timePanel!.ActiveSelf);
        Shots(15, null);
        // A null placement means the mode dictates no spot and leaves the choice to the shooter.
        Assert.All(Shooter.Placements, p => Assert.Null(p));
        Assert.False(Controller.IsTimeOut());
        Assert.True(RunUntil(() => Menus.m_Open?.Name == "TimeAttackResults", 62 * 60));
    }

    [Fact]
    public void Three_Point_counts_down_25_balls_five_per_position_and_ends_when_the_25th_lands()
    {
        StartMatch(SingleType.THREE_POINT);
        Assert.True(Hud.threePointPanel!.ActiveSelf);
        Assert.Equal("25 / 25", BallCounter.Value);
        // The first position is set at the start of the match, before the count-down has run.
        Assert.Equal(SingleModeTable.Authored.ThreePointPositions[0], Shooter.Placements[^1]!.Value.Point);
        RunCountDown();

        Shot(GoalType.NORMAL);
        Assert.Equal("24 / 25", BallCounter.Value);
        Assert.Equal(Color.White, BallCounter.Color);
        // Goal or miss, each throw costs a ball here. The fifth throw empties the first position
        // and moves the shooter to the next.
        Shots(4, null);
        Assert.Equal("20 / 25", BallCounter.Value);
        Assert.Equal((SingleModeTable.Authored.ThreePointPositions[1], PositionDirection.CENTER), Shooter.Placements[^1]!.Value);
        Assert.Equal(1, ThreePoint.PointIndex);

        // 20 - 14 leaves 6, one above the alert. The next throw leaves 5, which turns the counter
        // to the alert colour and, with 20 / 5 = 4 positions used up, moves the shooter to the
        // last one.
        Shots(14, GoalType.CLEAR);
        Assert.Equal("6 / 25", BallCounter.Value);
        Assert.Equal(Color.White, BallCounter.Color);
        Shot(GoalType.CLEAR);
        Assert.Equal("5 / 25", BallCounter.Value);
        Assert.Equal(ThreePoint.ballTextAlertColor, BallCounter.Color);
        Assert.Equal(SingleModeTable.Authored.ThreePointPositions[4], Shooter.Placements[^1]!.Value.Point);

        Shots(4, GoalType.NORMAL);
        // The last throw and its landing are checked apart: the counter drops to 0 at the throw,
        // but the match must wait for the ball, which may still score.
        Assert.True(Shooter.Shoot()); // the 25th
        Step();
        Assert.Equal("0 / 25", BallCounter.Value);
        Assert.True(ThreePoint.BallClear);
        Assert.True(Controller.LeftTime > 0);
        Assert.False(Controller.IsTimeOut());
        // The landing of the last ball ends the match, with time still on the clock.
        Shooter.Score(GoalType.CLEAR);
        Assert.True(Controller.IsTimeOut());
        Assert.False(Shooter.Shoot());
        Seconds(1.1f);
        Assert.Equal("ThreePointResults", Menus.m_Open!.Name);
        var placements = Shooter.Placements.Count;

        // The clock running on to 0 does not end the match a second time.
        var coins = Coins;
        // Long enough for the remaining time to run out; a second ending would show as coins paid
        // twice or a new placement.
        Seconds(60f);
        Assert.Equal(coins, Coins);
        Assert.Equal(placements, Shooter.Placements.Count);
    }

    [Fact]
    public void A_Three_Point_relive_after_the_25th_ball_gives_the_last_position_five_more_balls()
    {
        StartPlaying(SingleType.THREE_POINT);
        Shots(ThreePointController.TotalBalls, GoalType.NORMAL);
        Assert.True(ThreePoint.BallClear);
        var score = Sheet.Score;
        // The 10 goes to the clock, since this is a clock mode. The balls come as a fixed five at
        // the last position, and without them the match would be over at once.
        Controller.Relive(10, isVideo: false);
        Assert.Equal("5 / 25", BallCounter.Value);
        Assert.Equal(10, Controller.LeftTime);
        Assert.Equal(SingleModeTable.Authored.ThreePointPositions[4], Shooter.Placements[^1]!.Value.Point);
        Assert.Equal(score, Sheet.Score);
        RunCountDown();
        // Four throws must not end the match and the fifth must, so the relived position is a full
        // one.
        Shots(4, GoalType.CLEAR);
        Assert.False(Controller.IsTimeOut());
        Shot(GoalType.CLEAR);
        Assert.True(Controller.IsTimeOut());
    }

    [Theory]
    [InlineData(SingleType.ARCADE, "ArcadeResults")]
    [InlineData(SingleType.TIME_ATTACK, "TimeAttackResults")]
    public void A_match_that_runs_out_offers_the_extra_chance_once_before_it_ends_and_pays(SingleType type, string results)
    {
        StartPlaying(type);
        var extra = StandInPanel("ExtraChance");
        // The panel and the flag are set before the match runs out, because that is when the offer
        // is made.
        Controller._extraMenu = extra;
        Controller._offerExtraChance = true;
        Shot(GoalType.CLEAR);
        EndByMisses();
        Seconds(1.1f);
        Assert.Same(extra, Menus.m_SubOpen);
        Assert.Equal("HUD", Menus.m_Open!.Name);
        // Nothing is paid while the offer is open; otherwise a continued match would be paid for
        // twice.
        Assert.Equal(0, Coins);

        // Taking it continues the match; running out again ends it for good.
        Controller.Relive(type == SingleType.ARCADE ? 1 : 5, isVideo: false);
        // The argument follows the mode's limit: one ball in Arcade, five seconds in Time Attack.
        Settle();
        Assert.False(extra.ActiveSelf);
        RunCountDown();
        Assert.Equal(3, Sheet.Score);
        EndByMisses();
        Seconds(1.1f);
        Assert.Equal(results, Menus.m_Open!.Name);
        Assert.False(extra.ActiveSelf);
        // The coins equal a single reward, so the first time the match ran out added nothing.
        Assert.Equal(Controller.GetReward(), Coins);
    }

    [Fact]
    public void Declining_the_extra_chance_ends_the_match()
    {
        StartPlaying(SingleType.NOT_MISS);
        var extra = StandInPanel("ExtraChance");
        Controller._extraMenu = extra;
        Controller._offerExtraChance = true;
        EndByMisses();
        Seconds(1.1f);
        Assert.Same(extra, Menus.m_SubOpen);
        // GameOver stands for the player's refusal: it closes the offer and opens the results
        // without another shot.
        Controller.GameOver();
        Settle();
        Assert.Equal("NotMissResults", Menus.m_Open!.Name);
        Assert.False(extra.ActiveSelf);
    }

    /// <summary>Misses until a ball mode runs out of balls, or lets a clock mode run out.</summary>
    private void EndByMisses()
    {
        // Only a miss costs a ball in these modes, so a goal here would keep the loop running.
        // Modes on the clock, Three Point among them, wait for the time instead, with a bound of
        // 90 * 60 so that a stopped clock fails the test.
        if (Controller.GameModel == GameModel.COUNT)
        {
            while (Controller.LeftBall > 0)
            {
                Shot(null);
            }
        }
        else
        {
            Assert.True(RunUntil(() => Controller.IsTimeOut(), 90 * 60));
        }
    }
}
