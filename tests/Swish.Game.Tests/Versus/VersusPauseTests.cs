/*
 * Opens and closes the pause at awkward moments of a classic match and checks that the player can
 * go on throwing, or that the result takes over. The pause comes from the P and Escape keys, the
 * pause button or the window going to the background. Apart from the opening count-down and the
 * scripted shots, frames run through StepChecked, which asserts after each one that a paused match
 * shows its pause panel. RunUntilChecked waits for a condition on top of it.
 */
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Core;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.Scenes.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>
/// The pause rule in the classic match, at the edges of the clock: whatever the panels do, the match is paused
/// only while its pause panel shows, and the player can always throw again.
/// </summary>
public sealed class VersusPauseTests : VersusMatchTest
{
    public VersusPauseTests()
        : base(scriptedCompetitor: true)
    {
    }

    /// <summary>
    /// The three moments are well before the end, in the last second, and once the clock has run
    /// out. Each is tried with and without a ball that holds up the end of the match.
    /// </summary>
    public static TheoryData<int, bool> Edges => new()
    {
        // seconds left when P is pressed, the computer's ball in the air then
        { 3, false },
        { 3, true },
        { 1, false },
        { 1, true },
        { 0, false },
        { 0, true },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_pause_at_the_end_of_a_drawn_match_never_leaves_the_player_unable_to_throw_in_the_overtime(int secondsLeft, bool cpuInAir)
    {
        StartPlaying();
        Shot(Player, GoalType.NORMAL);
        Shot(Cpu, GoalType.NORMAL);
        if (cpuInAir)
        {
            // No throw is possible after the clock has run out, so for 0 the ball is thrown at 1
            // second left and is still flying when the key is pressed. For 3 and 1 the throw and
            // the key come at the same reading.
            Assert.True(RunUntilChecked(() => Controller.LeftTime == Math.Max(secondsLeft, 1), 60 * 100));
            Assert.True(Cpu.Shoot());
        }

        // For 0 the reading itself cannot be relied on: with no ball in the air a draw goes
        // straight into overtime, which puts 10 seconds back on the clock.
        Assert.True(RunUntilChecked(() => secondsLeft == 0 ? Controller.IsTimeOut() || Controller.Overtimes > 0 : Controller.LeftTime == secondsLeft, 60 * 100));
        PressKey(Key.Pause);
        StepChecked(1);

        // Over the waiting panel there is nothing to pause: the match is ending.
        var waiting = Controller.IsWaitingForBalls;
        Assert.Equal(!waiting, Controller.IsPause);
        Assert.Equal(!waiting, Pause.GameObject.ActiveInHierarchy);

        // The clock runs on during a pause, so even the rows paused at 3 seconds get here within
        // the 5 allowed.
        Assert.True(RunUntilChecked(() => Controller.IsWaitingForBalls || Controller.Overtimes > 0, 60 * 5), "the clock did not run out");
        if (cpuInAir)
        {
            // Only a miss keeps the score at 2-2; a goal would decide the match and there would be
            // no overtime.
            StepChecked(30);
            Land(Cpu, null);
        }

        Assert.True(RunUntilChecked(() => Controller.Overtimes == 1, 60 * 3), "no overtime after the draw");
        StepChecked(20);
        // The pause may or may not still be open in the overtime, and both are accepted. If it is,
        // it must be possible to close it.
        if (Controller.IsPause)
        {
            // Still paused only because the panel still shows; Escape on it resumes.
            Assert.True(Pause.GameObject.ActiveInHierarchy);
            PressKey(Key.Back);
            StepChecked(20);
        }

        Assert.False(Controller.IsPause);
        Assert.True(Player.MayThrow, "the player cannot throw in the overtime");
        // Makes it 5-2, so the match ends with this overtime; 15 seconds cover its 10 and the
        // finish.
        Shot(Player, GoalType.CLEAR);
        Assert.True(RunUntilChecked(() => Controller.IsFinished, 60 * 15));
        Assert.True(Controller.IsPlayerWin);
    }

    [Fact]
    public void P_toggles_the_pause_and_Escape_pauses_and_on_the_pause_panel_resumes()
    {
        StartPlaying();
        PressKey(Key.Pause);
        // The frames between key presses give the panel time to open or close before the next
        // press.
        StepChecked(20);
        Assert.True(Controller.IsPause);
        Assert.False(Player.MayThrow);
        PressKey(Key.Pause);
        StepChecked(20);
        Assert.False(Controller.IsPause);
        Assert.False(Pause.GameObject.ActiveInHierarchy);

        PressKey(Key.Back);
        StepChecked(20);
        Assert.True(Controller.IsPause);
        PressKey(Key.Back);
        StepChecked(20);
        Assert.False(Controller.IsPause);
        Assert.True(Player.MayThrow);
    }

    [Fact]
    public void The_window_in_the_background_pauses_and_coming_back_leaves_the_pause_panel_to_resume_from()
    {
        StartPlaying();
        Engine.SetApplicationPaused(true);
        StepChecked(5);
        Assert.True(Controller.IsPause);
        Assert.True(Pause.GameObject.ActiveInHierarchy);

        // Coming back must not resume by itself, or the match would go on before the player is
        // ready.
        Engine.SetApplicationPaused(false);
        StepChecked(5);
        Assert.True(Controller.IsPause);
        Tap(Pause.ResumeButton!);
        StepChecked(20);
        Assert.False(Controller.IsPause);
        Assert.True(Player.MayThrow);
    }

    [Fact]
    public void A_pause_open_when_the_match_is_decided_gives_way_to_the_score_panel()
    {
        StartPlaying();
        // The computer leads, so the end of the clock decides the match instead of starting an
        // overtime.
        Shot(Cpu, GoalType.NORMAL);
        Assert.True(RunUntilChecked(() => Controller.LeftTime == 1, 60 * 100));
        Tap(Controller._pauseButton!);
        StepChecked(5);
        Assert.True(Controller.IsPause);
        Assert.True(RunUntilChecked(() => Controller.IsFinished, 60 * 5));
        StepChecked(30);
        Assert.False(Controller.IsPause);
        Assert.Same(Controller._scorePanel, Menus.m_Open);

        // Nothing to pause over a result.
        PressKey(Key.Pause);
        StepChecked(5);
        Assert.False(Controller.IsPause);
    }

    /// <summary>Steps frames, each time checking that a paused match shows its pause panel.</summary>
    private void StepChecked(int frames)
    {
        // Checking after each frame, not just at the end, catches a panel that is missing for a
        // single frame.
        for (var i = 0; i < frames; i++)
        {
            Step();
            AssertPausedOnlyWithPanel();
        }
    }

    private bool RunUntilChecked(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }

            StepChecked(1);
        }

        return done();
    }

    /// <summary>
    /// The rule goes one way: a pause needs its panel, but a panel still showing after the pause
    /// has ended passes.
    /// </summary>
    private void AssertPausedOnlyWithPanel() =>
        Assert.True(!Controller.IsPause || Pause.GameObject.ActiveInHierarchy, $"paused without the pause panel at {Controller.LeftTime} s");
}
