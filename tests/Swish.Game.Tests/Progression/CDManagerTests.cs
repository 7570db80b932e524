/*
 * Checks the cool-down timer, which saves its start date in the preferences and derives the time
 * left from that date and its length. MakeTimer builds a timer and steps a frame, so a test of a
 * restart must save the start date before calling it.
 */
using Swish.Engine.Core;
using Swish.Game.Progression;
using Swish.Testing;

namespace Swish.Game.Tests.Progression;

public sealed class CDManagerTests : SceneTest
{
    private const string Key = "Reward_CD";

    private CDManager MakeTimer(float length = 60f)
    {
        var timer = new GameObject(Engine, "Timer").AddComponent<CDManager>();
        // Length and key are set before the first frame runs, so the timer has them when it looks
        // for a saved start.
        timer._CD = length;
        timer._name = Key;
        Step();
        return timer;
    }

    [Fact]
    public void A_new_timer_is_idle_with_nothing_left()
    {
        var timer = MakeTimer();
        Assert.False(timer.IsInCD());
        Assert.False(timer.CheckCD());
        Assert.Equal(0f, timer.GetLeftTime());
    }

    [Fact]
    public void A_started_timer_counts_down_in_real_time_and_ends_by_itself()
    {
        var timer = MakeTimer(1f);
        timer.StartCD();
        Assert.Equal(StoredDate.Format(Clock.Now), Engine.Preferences.GetString(Key, ""));
        // A time scale of zero stops game time, yet the countdown must go on: 30 frames use up
        // about half of the one second, and 61 frames pass its end.
        Engine.Time.TimeScale = 0f;
        Step(30);
        Assert.True(timer.CheckCD());
        Assert.InRange(timer.GetLeftTime(), 0.45f, 0.55f);
        Step(31);
        Assert.False(timer.CheckCD());
        Assert.False(timer.IsInCD());
    }

    [Theory]
    [InlineData(45, true, 15)]   // closed 45 s into a minute: 15 s left after the restart
    [InlineData(60, false, 0)]   // the minute has passed while closed
    [InlineData(-600, true, 60)] // the clock was set back: never more than one full length
    public void A_restart_continues_the_saved_cool_down(int secondsSinceStart, bool running, int left)
    {
        // A negative argument puts the start in the future. With -600 the plain sum would leave
        // 660 s, which is cut to the full 60.
        StoredDate.Write(Engine.Preferences, Key, Clock.Now.AddSeconds(-secondsSinceStart));
        var timer = MakeTimer();
        Assert.Equal(running, timer.IsInCD());
        Assert.InRange(timer.GetLeftTime(), left - 0.1f, left + 0.1f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void Nothing_or_a_damaged_saved_start_means_no_cool_down(string saved)
    {
        Engine.Preferences.SetString(Key, saved);
        Assert.False(MakeTimer().IsInCD());
    }

    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(125f, "02:05")]
    [InlineData(6000f, "100:00")]
    public void Time_left_is_shown_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, CDManager.TransToDataTime(seconds));
}
