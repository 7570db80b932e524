/*
 * Pauses Time Attack matches in their last seconds, with or without a ball in the air, and checks
 * that the clock holds and the match still ends after resuming. Once the count-down is over, the
 * test advances through StepChecked and RunUntilChecked, so the pause rule is tested on each
 * frame.
 */
using Swish.Engine.Input;
using Swish.Game.Core;

namespace Swish.Game.Tests.Match;

/// <summary>The pause rule in a single-player match near its end: time stands still exactly while the panel shows.</summary>
public sealed class SinglePauseTests : SingleMatchTest
{
    /// <summary>
    /// At 0 seconds only the in-air case is listed, because a flying ball is what keeps the match
    /// open then.
    /// </summary>
    public static TheoryData<int, bool> Edges => new()
    {
        // seconds left when P is pressed, the player's ball in the air then
        { 3, false },
        { 3, true },
        { 1, false },
        { 1, true },
        { 0, true },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_pause_near_the_end_of_Time_Attack_holds_the_clock_and_the_match_ends_once_resumed(int secondsLeft, bool inAir)
    {
        StartMatch(SingleType.TIME_ATTACK);
        Assert.True(RunUntil(() => Shooter.MayThrow, 300));
        // Throws are refused once the clock is at 0, so for that case the ball is thrown at 1.
        Assert.True(RunUntilChecked(() => Controller.LeftTime == Math.Max(secondsLeft, 1), 60 * 70));
        if (inAir)
        {
            Assert.True(Shooter.Shoot());
        }

        Assert.True(RunUntilChecked(() => Controller.LeftTime == secondsLeft, 70));
        PressKey(Key.Pause);
        StepChecked(1);
        Assert.True(Controller.IsPause);
        Assert.Equal(0f, Engine.Time.TimeScale);
        // Three seconds of frames would use up even the longest case if the clock still ran.
        StepChecked(180);
        Assert.Equal(secondsLeft, Controller.LeftTime);
        Assert.Equal("HUD", Menus.m_Open!.Name);

        PressKey(Key.Pause);
        StepChecked(5);
        Assert.False(Controller.IsPause);
        Assert.Equal(1f, Engine.Time.TimeScale);
        if (inAir)
        {
            Shooter.Score(GoalType.NORMAL);
        }

        Assert.True(RunUntilChecked(() => Menus.m_Open?.Name == "TimeAttackResults", 60 * 6), "the match did not end");
        Assert.Equal(inAir ? 2 : 0, Controller.Player.Score);
        PressKey(Key.Pause);
        StepChecked(5);
        Assert.False(Controller.IsPause);
    }

    private void StepChecked(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            var showing = Pause.GameObject.ActiveInHierarchy;
            Assert.True(!Controller.IsPause || showing, "paused without the pause panel");
            Assert.True(Controller.IsPause || Engine.Time.TimeScale > 0f, "time stands still in a running match");
        }
    }

    private bool RunUntilChecked(Func<bool> done, int frames)
    {
        // The condition is tested before each step, so nothing is stepped if it already holds.
        for (var i = 0; i < frames && !done(); i++)
        {
            StepChecked(1);
        }

        return done();
    }
}
