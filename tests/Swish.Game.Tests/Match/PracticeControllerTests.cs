/*
 * Exercises the practice match from count-down to scoring. Some tests throw a ball for real;
 * others raise the goal event themselves, which reaches the same scoring code with an exact goal
 * type and no flight to wait for. The score sheet holds the state that the controller changes:
 * points, energy and whether the fire burns. Scoring tests first run until the player can throw,
 * because energy drains and goals are played only in a running match.
 */
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Match;

/// <summary>The practice controller on its scene: count-down, goal points, the fire bar and its drain.</summary>
public sealed class PracticeControllerTests : PracticeSceneTest
{
    [Fact]
    public void The_match_starts_after_a_three_two_one()
    {
        var shown = new List<string>();
        var started = new List<(bool Start, int Frame)>();
        GameController.EventGameStart.Add(start => started.Add((start, Engine.Time.FrameCount)));
        // Taken before stepping, so that the start can be measured as a number of frames from
        // here.
        var firstFrame = Engine.Time.FrameCount;
        for (var i = 0; i < 240; i++)
        {
            var label = Controller._countDownText!;
            // Adds a text only when it differs from the last one, so each stage of the count-down
            // gives one entry however many frames it stays.
            if (label.GameObject.ActiveSelf && (shown.Count == 0 || shown[^1] != label.Value))
            {
                shown.Add(label.Value);
            }

            // Compared before each step: the controller reports time out for as long as the start
            // event hasn't come.
            Assert.Equal(started.Count == 0, Controller.IsTimeOut());
            Step();
        }

        Assert.Equal(["3", "2", "1", Said(PracticeController.GoText)], shown);
        Assert.Single(started);
        Assert.True(started[0].Start);
        Assert.InRange(started[0].Frame - firstFrame, 180, 184); // three one-second waits after the first frame
        Assert.False(Controller._countDownText!.GameObject.ActiveSelf, "the count-down label goes away after GO!");
        Assert.Equal(3, Backend.Calls.FindAll(c => c.StartsWith("OneShot countDown", StringComparison.Ordinal)).Count);
    }

    /// <summary>
    /// A clear goal is worth 3 points and the others 2, and each adds 40 energy while the fire is
    /// out. Reaching 100 lights it, so 50 plus 40 stays dark at 90. The goal that lights it still
    /// scores singly; doubling applies from the next one.
    /// </summary>
    [Theory]
    [InlineData(GoalType.CLEAR, 0f, false, 3, 40f, false)]
    [InlineData(GoalType.NORMAL, 0f, false, 2, 40f, false)]
    [InlineData(GoalType.HOOP, 0f, false, 2, 40f, false)]
    [InlineData(GoalType.NORMAL, 50f, false, 2, 90f, false)]
    [InlineData(GoalType.CLEAR, 80f, false, 3, 100f, true)] // 120 is stored as 100, and the fire lights
    [InlineData(GoalType.CLEAR, 60f, true, 6, 60f, true)] // on fire: double points, no energy
    [InlineData(GoalType.HOOP, 30f, true, 4, 30f, true)]
    public void A_goal_scores_its_points_and_feeds_the_fire_bar(GoalType type, float energy, bool onFire, int points, float energyAfter, bool fireAfter)
    {
        RunUntilReadyToThrow();
        Sheet.Energy = energy;
        if (onFire)
        {
            // Burning consists of a doubled factor and the bonus flag, so both are set to put the
            // sheet in a consistent state.
            Sheet.ScoreFactor = 2;
            Sheet.EnergyBonus = true;
        }

        // Drops the sounds made so far, so the check for comboFire concerns this goal alone.
        Backend.Calls.Clear();
        ShootBase.EventOnGoal.Invoke(type, Shooter);

        Assert.Equal(points, Sheet.Score);
        Assert.Equal("" + points, Sheet.scoreText!.Value);
        Assert.Equal(energyAfter, Sheet.Energy);
        Assert.Equal(energyAfter / 100f, Sheet.energyBar!._bar!.FillAmount, 5);
        Assert.Equal(fireAfter, Sheet.EnergyBonus);
        Assert.Equal(fireAfter ? 2 : 1, Sheet.ScoreFactor);
        Assert.Equal(fireAfter ? "X2" : "X1", Sheet.energyBar._text!.Value);
        Assert.Equal(fireAfter, Shooter.BallFire);
        Assert.Equal(fireAfter, Shooter.CurrentBall!.fire!.ActiveSelf);
        // The sound marks the lighting, so a goal scored when the fire already burns must not play
        // it again.
        Assert.Equal(fireAfter && !onFire, Backend.Calls.Contains("OneShot comboFire vol=1"));

        var label = Controller._plusScoreText!;
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("+" + points + " pts!", label._scoreText!.Value);
        Assert.Equal(type == GoalType.CLEAR ? Said(PracticeController.ClearGoalText) : "", label._descText!.Value);
        // The goal type's numeric value is the index into the label's colours, so the order of the
        // two must agree.
        Assert.Equal(label._colors[(int)type], label._scoreText.Color);

        // Its pop plays out and puts it away, ready for the next goal.
        Assert.True(RunUntil(() => !label.GameObject.ActiveSelf, 90), "the points label stayed up");
    }

    [Fact]
    public void A_real_swipe_goal_counts_the_shot_the_goal_and_its_points()
    {
        RunUntilReadyToThrow();
        StandAt(0f, 4f);
        GoalType? goal = null;
        ShootBase.EventOnGoal.Add((type, _) => goal = type);
        ThrowGoal();

        Assert.Equal(GoalType.CLEAR, goal);
        Assert.Equal((3, 1, 1, 1), (Sheet.Score, Sheet.Goals, Sheet.ClearGoals, Sheet.Shots));
        Assert.Equal(new ScoreSummary(3, 1, 1), Controller.PlayerSummary);
        Assert.InRange(Sheet.Energy, 20f, 40f); // 40 for the goal, drained since
        Assert.False(Controller._swipeHint!.ActiveSelf, "the hint goes with the first throw");

        ThrowMiss();
        // The summary holds score, goals and shots: the miss raises the shots to 2 and leaves the
        // rest, and it also ends the run of clear goals.
        Assert.Equal(new ScoreSummary(3, 1, 2), Controller.PlayerSummary);
        Assert.Equal(0, Sheet.ClearCombs);
    }

    [Fact]
    public void The_fire_goes_out_exactly_when_the_drained_bar_reaches_zero()
    {
        Controller._energyDecreaseAmp = 10; // the rule's default amount (the scene drains slower)
        RunUntilReadyToThrow();
        // 60 plus the goal's 40 reaches 100 and lights the fire.
        Sheet.Energy = 60f;
        ShootBase.EventOnGoal.Invoke(GoalType.CLEAR, Shooter);
        Assert.True(Sheet.EnergyBonus);
        // A value between whole points shows the limit at work: one tick takes 1.5 to 0.5, and the
        // next stops at 0 instead of going to -0.5.
        Sheet.Energy = 1.5f;

        Assert.True(RunUntil(() => Sheet.Energy < 1.5f, 20));
        Assert.Equal(0.5f, Sheet.Energy, 5);
        Assert.True(Sheet.EnergyBonus, "still burning at half a point");
        Assert.Equal(2, Sheet.ScoreFactor);
        Assert.True(Shooter.CurrentBall!.fire!.ActiveSelf);

        // The exact comparison with zero relies on that limit; the flag, the factor, the flame and
        // the label must all have gone back by the same frame.
        Assert.True(RunUntil(() => Sheet.Energy == 0f, 20));
        Assert.False(Sheet.EnergyBonus);
        Assert.Equal(1, Sheet.ScoreFactor);
        Assert.False(Shooter.BallFire);
        Assert.False(Shooter.CurrentBall.fire.ActiveSelf, "the ball's flame is out");
        Assert.Equal("X1", Sheet.energyBar!._text!.Value);
    }

    [Fact]
    public void The_bar_drains_a_point_a_tick_only_while_the_match_runs()
    {
        Controller._energyDecreaseAmp = 10; // the rule's default amount (the scene drains slower)
        Sheet.Energy = 50f;
        Step(60);
        Assert.Equal(50f, Sheet.Energy); // count-down

        RunUntilReadyToThrow();
        Sheet.Energy = 50f;
        // Seventy frames at one tick in seven make ten ticks, so 50 falls to 40. The same stretch
        // after the pause takes it to 30.
        Step(70);

        // A tick needs 0.1 s of frames and the frame after: one every 7 frames of 1/60 s.
        Assert.Equal(40f, Sheet.Energy);

        Controller.Pause();
        // Nothing drains during the pause, and the time spent paused isn't made up after Resume.
        Step(60);
        Assert.Equal(40f, Sheet.Energy);
        Controller.Resume();
        Step(70);
        Assert.Equal(30f, Sheet.Energy);
    }

    /// <summary>
    /// Leaves the scene's own drain in place. Three goals bring 120 energy and 100 is needed, so at
    /// most 20 may drain over the 300 frames between the first goal and the third.
    /// </summary>
    [Fact]
    public void Three_goals_at_a_quick_throwing_pace_light_the_fire_in_the_practice_scene()
    {
        RunUntilReadyToThrow();
        for (var goal = 1; goal <= 3; goal++)
        {
            Assert.False(Sheet.EnergyBonus, $"lit before goal {goal}");
            ShootBase.EventOnGoal.Invoke(GoalType.CLEAR, Shooter);
            Step(150); // a throw cycle: flight, the half-second wait, the new ball rising
        }

        Assert.True(Sheet.EnergyBonus);
        Assert.Equal(2, Sheet.ScoreFactor);
    }

    [Fact]
    public void Goals_of_the_other_shooter_are_not_the_player_s()
    {
        RunUntilReadyToThrow();
        var other = new Swish.Engine.Core.GameObject(Engine, "Other").AddComponent<ShootTest>();
        // The shot and goal events are shared by all shooters, so the controller has to tell by
        // the one passed along whether the player made them. Another's clear goal adds no points,
        // goals, shots or energy.
        ShootBase.EventShoot.Invoke(other);
        ShootBase.EventOnGoal.Invoke(GoalType.CLEAR, other);
        Assert.Equal(new ScoreSummary(0, 0, 0), Controller.PlayerSummary);
        Assert.Equal(0f, Sheet.Energy);
    }
}
