/*
 * Drives a classic match with both shooters scripted, so each throw, goal and miss is chosen by
 * the test and the controller's reaction can be checked exactly. A test starts with StartPlaying,
 * which loads the match and waits out the count-down, then plays shots and moves time on with
 * Step, Seconds or RunOutTheClock. The checks cover points and the energy bar, shooting positions,
 * overtimes, the payout and the panels that follow a result. Several tests first give one side a
 * lead, because a draw at 0 starts an overtime instead of ending the match.
 */
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Scenes.Versus;
using Swish.Game.Tests.Match;
using Swish.Game.UI.SceneFlow;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>The versus controller's scoring, positions, clock, overtimes and result, with both sides scripted.</summary>
public sealed class VersusControllerTests : VersusMatchTest
{
    public VersusControllerTests()
        : base(scriptedCompetitor: true)
    {
    }

    /// <summary>
    /// Fire doubles whatever the goal is worth, the bonus included: a board goal with entry 2
    /// showing gives 2 + 6 = 8, or 16 on fire. Entries 3 and 4 pay in something other than points,
    /// so their rows expect 0.
    /// </summary>
    public static TheoryData<GoalType, bool, int, int> Goals => new()
    {
        // goal, on fire, bonus table entry showing (-1 none; 2 is +6, 3 extra ball, 4 extra time), points
        { GoalType.NORMAL, false, -1, 2 },
        { GoalType.NORMAL, true, -1, 4 },
        { GoalType.CLEAR, false, -1, 3 },
        { GoalType.CLEAR, true, -1, 6 },
        { GoalType.HOOP, false, -1, 2 },
        { GoalType.HOOP, true, -1, 4 },
        { GoalType.HOOP, false, 2, 8 },
        { GoalType.HOOP, true, 2, 16 },
        { GoalType.HOOP, false, 3, 0 },
        { GoalType.HOOP, true, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void A_goal_scores_by_its_type_doubled_on_fire_and_a_board_goal_collects_the_bonus(GoalType goal, bool onFire, int bonus, int points)
    {
        StartPlaying();
        Controller._hoopBonusCond = 1000; // no bonus brought out by the throws of this test
        if (onFire)
        {
            Shots(Player, 3, GoalType.NORMAL); // 40 + 40 + 40, held at 100: the third lights the fire
            // Three goals at 2 points each: the one that lights the fire still counts singly.
            Assert.Equal(6, Controller.Player.Score);
            Assert.True(Controller.Player.EnergyBonus);
        }

        if (bonus >= 0)
        {
            // The whole 100 goes on one entry and the draw is fixed, so the bonus that shows is
            // the one named by the row and not a random one.
            var table = new int[5];
            table[bonus] = 100;
            Hoop.SetPercent(table);
            Hoop.ShowBonus(draw: 1);
        }

        // Rows on fire already stand at 6 points here, so the goal is measured as a difference; a
        // clean goal on fire takes the score from 6 to 12.
        var before = Controller.Player.Score;
        Shot(Player, goal);
        Assert.Equal(points, Controller.Player.Score - before);
        Assert.Equal(before + points, int.Parse(Controller.Player.scoreText!.Value, System.Globalization.CultureInfo.InvariantCulture));
        if (bonus >= 0)
        {
            Assert.False(Hoop.IsBonusShow);
        }
    }

    [Fact]
    public void The_goal_that_lights_the_fire_is_not_doubled_and_a_bar_left_at_99_lights_nothing_and_drains()
    {
        StartPlaying();
        // Three goals at 33 add up to 99, just short of the 100 that lights the fire. The range
        // checked below leaves room for what drains away during the frames of the shots.
        Controller._energyIncreaseAmp = 33;
        Shots(Player, 3, GoalType.CLEAR);
        Assert.Equal(9, Controller.Player.Score);
        Assert.False(Controller.Player.EnergyBonus);
        var left = Controller.Player.Energy;
        Assert.InRange(left, 98f, 99f);
        Step(60);
        Assert.True(Controller.Player.Energy < left - 5f, "the bar should keep draining");

        // A gain of 100 fills the bar in one goal whatever has drained. That goal adds a plain 3,
        // from 9 to 12, and only afterwards is the factor 2.
        Controller._energyIncreaseAmp = 100;
        Shot(Player, GoalType.CLEAR);
        Assert.Equal(12, Controller.Player.Score);
        Assert.Equal(2, Controller.Player.ScoreFactor);
        Assert.Equal("X2", Controller.Player.energyBar!._text!.Value);
    }

    [Fact]
    public void Each_side_moves_on_a_position_after_its_goal_stays_after_a_miss_and_after_the_last_comes_the_first()
    {
        StartPlaying();
        var points = Controller.ShootPoints;
        Assert.Equal((points[0], PositionDirection.RIGHT), Player.Placements[^1]);
        Assert.Equal((points[0], PositionDirection.LEFT), Cpu.Placements[^1]);

        // A null goal is a miss, so the player must still stand at the first position.
        Shot(Player, null);
        Assert.Equal((points[0], PositionDirection.RIGHT), Player.Placements[^1]);
        Shot(Cpu, GoalType.CLEAR);
        Assert.Equal((points[1], PositionDirection.LEFT), Cpu.Placements[^1]);
        Assert.Equal(0, Controller.Player.PosIndex);

        // The player is still at index 0, so one goal for each position leads through them all and
        // back to 0. The last placement is then the first point, and the one before it the last
        // point.
        Shots(Player, points.Count, GoalType.NORMAL);
        Assert.Equal(0, Controller.Player.PosIndex);
        Assert.Equal((points[0], PositionDirection.RIGHT), Player.Placements[^1]);
        Assert.Equal((points[points.Count - 1], PositionDirection.RIGHT), Player.Placements[^2]);
    }

    [Fact]
    public void A_draw_at_the_end_gives_a_10_second_overtime_at_once_and_again_after_a_drawn_overtime()
    {
        StartPlaying();
        Shot(Player, GoalType.NORMAL);
        Shot(Cpu, GoalType.NORMAL);
        // At 2-2 the clock does not stay at 0, so this returns either on the time-out or on the
        // new overtime, whichever shows first.
        RunOutTheClock();
        Step();
        Assert.Equal(1, Controller.Overtimes);
        Assert.Equal(MultiModelController.OvertimeSeconds, Controller.LeftTime);
        Assert.False(Controller.IsTimeOut());
        Assert.True(Player.MayThrow);
        Assert.True(Controller._overtimeBanner!.ActiveSelf);

        RunOutTheClock();
        Step();
        Assert.Equal(2, Controller.Overtimes);
        // Breaks the tie at 5-2 for the computer, so the clock running out ends the match and the
        // overtime count stays at 2.
        Shot(Cpu, GoalType.CLEAR);
        RunOutTheClock();
        Seconds(MultiModelController.GameOverDelay + 0.1f);
        Assert.True(Controller.IsFinished);
        Assert.False(Controller.IsPlayerWin);
        Assert.Equal(2, Controller.Overtimes);
    }

    [Fact]
    public void A_goal_landing_after_the_clock_reached_0_still_scores_and_turns_a_draw_into_a_win_paid_twice_the_fee()
    {
        StartPlaying(court: 2);
        // Fees are indexed from 0 while courts count from 1, so court 2 has index 1.
        var fee = Data.GetClassicEntryFee(1);
        var coins = Coins;
        Assert.True(RunUntil(() => Controller.LeftTime == 1, 60 * 100));
        // Thrown but not landed: the ball is still in the air when the clock reaches 0, which
        // makes the controller wait for it instead of treating 0-0 as a draw.
        Assert.True(Player.Shoot());
        RunOutTheClock();
        Step(30);
        Assert.True(Controller.IsWaitingForBalls);
        Assert.True(Controller._waitingPanel!.ActiveSelf);
        Assert.False(Cpu.MayThrow);

        Land(Player, GoalType.CLEAR);
        Assert.Equal(3, Controller.Player.Score);
        Assert.False(Controller.IsWaitingForBalls);
        Assert.Equal(0, Controller.Overtimes);
        Seconds(MultiModelController.GameOverDelay + 0.1f);
        Assert.True(Controller.IsPlayerWin);
        // The balance was read with the match already running, so the difference is the payout
        // alone.
        Assert.Equal(coins + 2 * fee, Coins);
        Assert.Same(Controller._scorePanel, Menus.m_Open);
        Assert.Equal(Said(ScorePanel.WinTitle), Controller._scorePanel!.GetComponent<ScorePanel>()!._titleText!.Value);
    }

    [Fact]
    public void A_lost_match_pays_nothing_shows_the_score_then_the_defeat_panel_whose_Replay_returns_to_the_courts()
    {
        StartPlaying();
        var coins = Coins;
        Shot(Cpu, GoalType.NORMAL);
        RunOutTheClock();
        Seconds(MultiModelController.GameOverDelay + 0.1f);
        Assert.False(Controller.IsPlayerWin);
        Assert.Equal(coins, Coins);
        // The score panel gives way to the result panel about three seconds after it opens.
        Seconds(3.1f);
        var over = Controller._overMenu!.GetComponent<ClassicOverPanel>()!;
        Assert.Same(over.GameObject, Menus.m_Open);
        Assert.False(over.PlayerWon);
        Assert.Equal(Said(ClassicOverPanel.DefeatTitle), over._titleText!.Value);
        Assert.True(over._potBar!.ActiveSelf);
        // Gives the result panel time to move the pot: the computer's amount reaches the full
        // prize, the player's stays at 0 and the pot bar goes away.
        Seconds(4f);
        Assert.Equal(Data.GetClassicPrize(0), over.CompetitorFee);
        Assert.Equal(0, over.PrizeCount);
        Assert.False(over._potBar.ActiveSelf);

        over.Replay();
        Assert.True(RunUntil(() => Scene == "MenuScene", 30));
        Assert.Equal(Swish.Game.Core.MenuType.ClassicSelect, MainMenuManager.share!.currentMenu);
        Step(30);
        var menus = Handles<Swish.Game.Scenes.MenuSceneHandles>();
        Assert.Same(menus.Classic.Courts.GameObject, menus.Manager.m_Open);
    }

    [Theory]
    [InlineData(367, 652)]
    [InlineData(516, 918)]
    public void The_result_panel_keeps_each_side_s_coins_inside_its_frame_and_the_pot_below_both(int width, int height)
    {
        // The size is set before the scene loads, so the panels are laid out for it from the
        // start.
        Engine.Screen.SetSize(width, height);
        StartPlaying();
        Shot(Cpu, GoalType.NORMAL);
        RunOutTheClock();
        // Covers both waits in one go: the delay before the score panel and the three seconds or
        // so until the result panel replaces it.
        Seconds(MultiModelController.GameOverDelay + 3.2f);
        var over = Controller._overMenu!.GetComponent<ClassicOverPanel>()!;
        Assert.Same(over.GameObject, Menus.m_Open);
        Step(30);

        // Screen Y grows upwards here, so the pot is below a frame when its YMax does not pass the
        // frame's Y.
        var pot = over._potBar!.GetComponent<Swish.Engine.UI.RectTransform>()!.ScreenRect;
        foreach (var side in (OverInfo[])[over._player, over._competitor])
        {
            var frame = side._winRect!.RectTransform.ScreenRect;
            var fee = side._feeText!.RectTransform.ScreenRect;
            Assert.True(fee.Y >= frame.Y && fee.YMax <= frame.YMax, $"the coins {fee} spill out of the frame {frame}");
            Assert.True(pot.YMax <= frame.Y, $"the pot {pot} runs into the frame {frame}");
        }

        // Each side's coins read as coins: a coin icon just before the number, inside the frame.
        foreach (var side in (OverInfo[])[over._player, over._competitor])
        {
            var coin = side._feeCoin!;
            Assert.True(coin.GameObject.ActiveInHierarchy);
            var icon = coin.RectTransform.ScreenRect;
            var text = side._feeText!.RectTransform.ScreenRect;
            var frame = side._winRect!.RectTransform.ScreenRect;
            Assert.True(icon.XMax <= text.X + 1f && icon.X >= frame.X, $"the coin {icon} is not before the number {text} in the frame {frame}");
            // Uses the width the text needs, counted from its left edge, because the rectangle
            // alone does not tell how far the digits reach.
            Assert.True(text.X + side._feeText.PreferredWidth <= frame.XMax, $"the number {side._feeText.Value} runs out of the frame {frame}");
        }
    }

    [Fact]
    public void The_time_alert_sounds_six_times_in_the_last_five_seconds()
    {
        StartPlaying();
        // The alert is recognised by its exact line in the backend's call log, so a play at a
        // volume other than 1 would not be counted.
        var alert = "OneShot " + GameSoundController.share!.timeAlert!.Name + " vol=1";
        Assert.True(RunUntil(() => Controller.LeftTime == 6, 60 * 100));
        var before = Backend.Calls.Count(c => c == alert);
        // A lead makes the match end at 0. In a draw an overtime would begin and the clock would
        // start again.
        Shot(Player, GoalType.NORMAL);
        RunOutTheClock();
        Assert.Equal(6, Backend.Calls.Count(c => c == alert) - before);
    }

    [Fact]
    public void The_pause_button_stops_only_the_players_throws_while_the_clock_runs_on_and_Resume_gives_them_back()
    {
        StartPlaying();
        Tap(Controller._pauseButton!);
        Step(20);
        Assert.True(Controller.IsPause);
        Assert.False(Player.MayThrow);
        var left = Controller.LeftTime;
        // At 60 frames a second, 125 frames are just over two seconds, hence the drop of 2 on the
        // clock although the match is paused.
        Step(125);
        Assert.Equal(left - 2, Controller.LeftTime);
        Assert.Equal(1f, Engine.Time.TimeScale);

        Tap(Pause.ResumeButton!);
        Step(20);
        Assert.False(Controller.IsPause);
        Assert.True(Player.MayThrow);
    }

    /// <summary>
    /// Each shot lands before the next is thrown, and takes two frames: one after the throw and one
    /// after the landing.
    /// </summary>
    internal void Shots(ScriptedShooter shooter, int count, GoalType? goal)
    {
        for (var i = 0; i < count; i++)
        {
            Shot(shooter, goal);
        }
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so 3.1 seconds are 186 frames; a plain cast could lose
    /// one when the product falls just under a whole number.
    /// </summary>
    private void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));
}
