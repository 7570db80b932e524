/*
 * Plays single-player match scenes frame by frame and checks what the controller, the score sheet,
 * the hoop, the menus and the recorded sounds show at chosen moments. A match test begins with
 * StartMatch, which leaves the count-down still to run, or StartPlaying, which runs it out first.
 * It then drives the scripted shooter: Shoot puts a ball in the air, and Score or Miss lands it.
 * Expected times are counted in frames of 1/60 s, so the ranges allow for a frame or so of
 * rounding. The reward test works on RewardCond alone.
 */
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes.Match;

namespace Swish.Game.Tests.Match;

/// <summary>The single-player controller's clock, count-down, pause and hoop-bonus timing, in real match scenes.</summary>
public sealed class SingleMatchFlowTests : SingleMatchTest
{
    /// <summary>
    /// Matches the whole recorded call, so a play at another volume is not counted. The count runs
    /// over all calls recorded so far, so it only grows.
    /// </summary>
    private int Plays(string clipName) => Backend.Calls.Count(c => c == "OneShot " + clipName + " vol=1");

    [Fact]
    public void The_count_down_shows_3_2_1_a_second_each_and_only_then_allows_throws()
    {
        StartMatch(SingleType.ARCADE);
        var label = Controller._countDownText!;
        var shown = new List<(string Text, int Frame)>();
        var frame = 0;
        // The 400-frame cap lets a count-down that never ends fail the checks below instead of
        // hanging. Shoot throws nothing while MayThrow is false, so asking on each frame leaves
        // the match undisturbed.
        while (!Shooter.MayThrow && frame < 400)
        {
            Assert.False(Shooter.Shoot());
            // Adds an entry only when the visible text changes, so each one holds the first frame
            // of its number.
            if (label.GameObject.ActiveInHierarchy && (shown.Count == 0 || shown[^1].Text != label.Value))
            {
                shown.Add((label.Value, frame));
            }

            Step();
            frame++;
        }

        Assert.Equal(["3", "2", "1"], shown.Select(s => s.Text));
        Assert.InRange(shown[1].Frame - shown[0].Frame, 59, 61);
        Assert.InRange(shown[2].Frame - shown[1].Frame, 59, 61);
        // The last number has no successor, so its second is measured to the frame that first
        // allows a throw.
        Assert.InRange(frame - shown[2].Frame, 59, 62);
        Assert.False(label.GameObject.ActiveInHierarchy);
        Assert.Equal(3, Plays(GameSoundController.share!.countDown!.Name));
        Assert.Equal(1, Plays(GameSoundController.share!.fightBegin!.Name));
        Assert.True(Shooter.Shoot());
    }

    [Fact]
    public void The_time_alert_sounds_at_5_4_3_2_1_seconds_left_and_the_end_sound_at_0()
    {
        StartPlaying(SingleType.TIME_ATTACK);
        var alert = GameSoundController.share!.timeAlert!.Name;
        var end = GameSoundController.share!.timeOut!.Name;
        var time = Controller._timeText!;
        Assert.Equal("01:00", time.Value);

        // Stops one second before the first alert. Going from 60 to 6 takes about 54 s, some 3240
        // frames, within the 3600 allowed.
        Assert.True(RunUntil(() => Controller.LeftTime == 6, 60 * 60));
        Assert.Equal(0, Plays(alert));
        var alertsAt = new List<int>();
        var seen = Plays(alert);
        while (Controller.LeftTime > 0)
        {
            Step();
            // Checking after every single step pairs each new sound with the clock value of the
            // frame that played it.
            if (Plays(alert) != seen)
            {
                seen = Plays(alert);
                alertsAt.Add(Controller.LeftTime);
            }
        }

        Assert.Equal([5, 4, 3, 2, 1], alertsAt);
        Assert.Equal(1, Plays(end));
        Assert.Equal("00:00", time.Value);
        Assert.True(Controller.IsTimeOut());
    }

    [Fact]
    public void Time_running_out_with_a_ball_in_the_air_ends_the_match_only_after_that_ball_which_still_scores()
    {
        StartPlaying(SingleType.TIME_ATTACK);
        var hud = Controller._mainMenu;
        Assert.True(RunUntil(() => Controller.LeftTime == 1, 60 * 60));
        Assert.True(Shooter.Shoot());
        // 72 frames outlast the one second left, so the clock reaches 0 with the ball still up.
        Seconds(1.2f);
        Assert.Equal(0, Controller.LeftTime);
        Assert.True(Controller.IsTimeOut());

        // The ball is still flying: no end yet, however long it takes.
        Seconds(4f);
        Assert.Same(hud, Menus.m_Open);
        Shooter.Score(GoalType.CLEAR);
        Assert.Equal(3, Sheet.Score);
        Assert.Same(hud, Menus.m_Open);
        // The landing itself leaves the HUD open, as just checked; the results must follow within
        // 66 frames.
        Seconds(1.1f);
        Assert.Equal("TimeAttackResults", Menus.m_Open!.Name);
        Assert.Equal(Controller.GetReward(), Coins);
        Assert.Equal(3, Data.GetSingleRecord(SingleType.TIME_ATTACK));
    }

    [Fact]
    public void A_board_goal_collecting_a_plus_4_bonus_on_fire_scores_12_and_counts_one_hoop_goal_and_one_plus_4()
    {
        StartPlaying(SingleType.TIME_ATTACK);
        Shots(2, GoalType.CLEAR); // two at once fill the bar
        // Both goals score a plain 3: the doubled factor applies only from the next goal on.
        Assert.Equal(6, Sheet.Score);
        Assert.Equal(2, Sheet.ScoreFactor);

        Hoop.ShowBonus(draw: 40); // Time Attack's table is 25, 25, 25, 0, 25: 26 … 50 is the +4 bonus
        Assert.Equal((HoopBonusType.SCORE, 4), (Hoop.BonusType, Hoop.BonusValue));
        Shot(GoalType.HOOP);
        // A board goal's 2 points plus the bonus 4 are doubled by the fire: (2 + 4) × 2 = 12.
        Assert.Equal(6 + 12, Sheet.Score);
        Assert.Equal(1, Sheet.HoopGoals);
        // The sheet counts bonuses by their place in the draw table, and +4 is the second entry.
        Assert.Equal([0, 1, 0, 0, 0], Sheet.hoopBonus);
        Assert.False(Hoop.IsBonusShow);
        Assert.Equal(6 + 12, Controller.RewardCounters.score);
        Assert.Equal(1, Controller.RewardCounters.hoopGoals);
        Assert.Equal(2, Controller.RewardCounters.clearGoals);
    }

    /// <summary>
    /// The kind is the index of the table entry that the draw falls in. Time Attack's running sums
    /// are 25, 50, 75, 75, 100, so 90 lands on index 4; Arcade's are 25, 50, 75, 100, 100, so it
    /// lands on index 3.
    /// </summary>
    [Theory]
    [InlineData(SingleType.TIME_ATTACK, 90, 4)] // extra time: 75 … 100 of 25, 25, 25, 0, 25
    [InlineData(SingleType.ARCADE, 90, 3)] // extra ball: 75 … 100 of 25, 25, 25, 25, 0
    public void An_extra_time_or_extra_ball_bonus_adds_5_seconds_or_a_ball_and_scores_a_plain_board_goal(SingleType type, int draw, int kind)
    {
        StartPlaying(type);
        // Both values are read just before the shot. Shot steps only two frames and a goal uses up
        // no ball, so the differences below come from the bonus alone.
        var time = Controller.LeftTime;
        var balls = Controller.LeftBall;
        Hoop.ShowBonus(draw);
        Shot(GoalType.HOOP);
        Assert.Equal(2, Sheet.Score);
        Assert.Equal(1, Sheet.hoopBonus[kind]);
        Assert.Equal(1, Sheet.HoopBonusCount);
        if (kind == 4)
        {
            Assert.Equal(time + 5, Controller.LeftTime);
        }
        else
        {
            Assert.Equal(balls + 1, Controller.LeftBall);
        }
    }

    [Fact]
    public void A_bonus_comes_up_4_to_7_seconds_into_play_and_waits_for_the_ball_in_the_air_to_land()
    {
        StartMatch(SingleType.TIME_ATTACK);

        // The count-down does not count.
        Seconds(2.5f);
        Assert.False(Hoop.IsBonusShow);
        RunCountDown();
        var due = Controller._hoopBonusCond;
        Assert.InRange(due, 4, 7);
        // Stops half a second short of the drawn delay, so the ball thrown next is in the air when
        // the bonus falls due.
        Seconds(due - 0.5f);
        Assert.False(Hoop.IsBonusShow);
        Assert.True(Shooter.Shoot());
        // Passes the due time by about 1.5 s; the flying ball alone holds the bonus back.
        Seconds(2f);
        Assert.False(Hoop.IsBonusShow);
        Shooter.Miss();
        Step();
        Assert.True(Hoop.IsBonusShow);
        Assert.True(Controller._bonusActiveTip!.ActiveSelf);
        Assert.Equal(1, Plays(GameSoundController.share!.hoopBonus!.Name));

        // The next throw hides the tip; collecting the bonus draws a new delay and restarts the count.
        Assert.True(Shooter.Shoot());
        Step();
        Assert.False(Controller._bonusActiveTip!.ActiveSelf);
        Shooter.Score(GoalType.HOOP);
        Step();
        Assert.False(Hoop.IsBonusShow);
        Assert.True(Controller._bonusGetTip!.ActiveSelf);
        Assert.True(Controller.BonusTimer.Elapsed < 0.1f);
    }

    [Fact]
    public void Back_in_play_opens_the_pause_panel_which_stops_time_and_Continue_restores_it()
    {
        StartMatch(SingleType.ARCADE);

        // During the count-down too: the count holds while the panel shows.
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.True(Controller.IsPause);
        // 240 frames are longer than the whole count-down. IsTimeOut is also true before play
        // begins, so it shows here that the count did not finish behind the panel.
        Step(240);
        Assert.True(Controller.IsTimeOut());
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.False(Controller.IsPause);
        RunCountDown();
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.True(Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.True(Controller.IsPause);
        Assert.False(Shooter.Shoot());

        Tap(Pause._continueButton!);
        Settle();
        Assert.False(Pause.GameObject.ActiveSelf);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.True(Shooter.Shoot());
    }

    [Fact]
    public void The_pause_button_pauses_and_Replay_starts_a_fresh_match_with_its_count_down()
    {
        StartPlaying(SingleType.ARCADE);
        Shots(2, GoalType.NORMAL);
        Shot(null);
        // Two normal goals give 2 points each, and only the miss costs one of the ten balls.
        Assert.Equal((4, 9), (Sheet.Score, Controller.LeftBall));

        Tap(Hud.pauseButton!);
        Settle();
        Assert.Equal(0f, Engine.Time.TimeScale);
        Tap(Pause._replayButton!);
        Assert.Equal(1f, Engine.Time.TimeScale);
        // Read straight after the tap, before any further wait: score, balls and shots are already
        // reset.
        Assert.Equal((0, 10, 0), (Sheet.Score, Controller.LeftBall, Sheet.Shots));
        Assert.False(Shooter.MayThrow);
        RunCountDown();
        Assert.True(Shooter.Shoot());
    }

    /// <summary>
    /// Worked for the first row: 3 clean goals × 2 = 6, 47 / 2 = 23 rounded down, 2 board goals × 5
    /// = 10, together 39.
    /// </summary>
    [Theory]
    [InlineData(47, 3, 2, 39)] // 6 + 23 + 10
    [InlineData(1, 0, 0, 0)] // half a point rounds down
    [InlineData(0, 0, 0, 0)]
    [InlineData(10, 1, 1, 12)]
    public void The_reward_is_two_per_clean_goal_half_the_points_and_five_per_board_goal(int score, int clear, int hoop, int reward)
    {
        var cond = new RewardCond { score = score, clearGoals = clear, hoopGoals = hoop };
        Assert.Equal(reward, cond.GetReward());
        cond.ResetCond();
        Assert.Equal(0, cond.GetReward() + cond.score + cond.clearGoals + cond.hoopGoals);
    }

    [Fact]
    public void The_fire_bar_drains_only_while_the_match_runs()
    {
        StartPlaying(SingleType.ARCADE);
        Shot(GoalType.CLEAR);
        Assert.Equal(SingleModeTable.Authored.FireEnergyPerGoal, Sheet.Energy);

        // A tick at least every 0.1 s plus a frame: eight or nine ticks a second at 60 frames.
        Seconds(1f);
        // One tick takes a tenth of the drain amount. The range spans eight to nine ticks, with
        // 0.01 to spare for float rounding.
        var tick = 0.1f * SingleModeTable.Authored.FireDrainAmount;
        Assert.InRange(Sheet.Energy, SingleModeTable.Authored.FireEnergyPerGoal - (9 * tick) - 0.01f, SingleModeTable.Authored.FireEnergyPerGoal - (8 * tick) + 0.01f);

        // Paused: nothing drains.
        Tap(Hud.pauseButton!);
        Settle();
        var paused = Sheet.Energy;
        Seconds(2f);
        Assert.Equal(paused, Sheet.Energy);
    }

    [Theory]
    [InlineData(3f, 3, true)] // the swipe shooter's pace: three in a row light it
    [InlineData(6f, 3, false)] // slow throws drain between goals
    public void Goals_in_a_row_at_the_shooter_s_pace_light_the_fire_which_then_burns_for_a_while(float secondsApart, int goals, bool lit)
    {
        StartPlaying(SingleType.TIME_ATTACK);
        for (var i = 0; i < goals; i++)
        {
            if (i > 0)
            {
                // Shot steps one frame before landing the ball and one after, so two frames come
                // off the wait to keep landings exactly secondsApart apart: 178 + 2 = 180 frames
                // for 3 s.
                Seconds(secondsApart - (2f / 60f));
            }

            Shot(GoalType.NORMAL);
        }

        Assert.Equal(lit, Sheet.EnergyBonus);
        if (lit)
        {
            // The fire must outlast 12 s and go out within the next 6 s, after which goals count
            // singly again.
            Seconds(12f);
            Assert.True(Sheet.EnergyBonus);
            Assert.True(RunUntil(() => !Sheet.EnergyBonus, 6 * 60));
            Assert.Equal(1, Sheet.ScoreFactor);
        }
    }
}
