/*
 * Checks when GameManager zeroes the three video counters and which date it saves for the next
 * reset. The check runs as the component starts and again whenever ResetVideoTimes is called: a
 * missing, unreadable or reached date resets the counters and stores the following midnight, a
 * later one leaves everything alone. The tests fill the engine's preferences first and move the
 * test clock instead of waiting.
 */
using Swish.Engine.Core;
using Swish.Game.Progression;
using Swish.Game.UI;
using Swish.Testing;

namespace Swish.Game.Tests.UI;

public sealed class VideoResetTests : SceneTest
{
    // The test clock stands at 2026-03-14 10:00:00; "today" is its midnight, and due dates are midnights.
    [Theory]
    [InlineData(null, true)] // never reset before
    [InlineData("2026-03-13 00:00:00", true)] // due yesterday
    [InlineData("2026-03-14 00:00:00", true)] // due this morning
    [InlineData("2026-03-13 23:59:59", true)] // just before today
    [InlineData("2026-03-15 00:00:00", false)] // due tomorrow
    [InlineData("2026-03-14 00:00:01", false)] // a second after today began: not yet
    public void The_video_counters_start_again_once_the_saved_date_has_come(string? due, bool resets)
    {
        var store = Engine.Preferences;
        // Three different non-zero values, so a counter that was missed or swapped shows up in the
        // comparison.
        store.SetInt(PrefKeys.CoinVideoTimes, 3);
        store.SetInt(PrefKeys.CashVideoTimes, 2);
        store.SetInt(PrefKeys.EnergyVideoTimes, 1);
        // For null the key is left out altogether, as on a first launch.
        if (due != null)
        {
            store.SetString(PrefKeys.VideoTomorrow, due);
        }

        new GameObject(Engine, "Global").AddComponent<GameManager>();
        Step();

        Assert.Equal(resets ? (0, 0, 0) : (3, 2, 1),
            (store.GetInt(PrefKeys.CoinVideoTimes), store.GetInt(PrefKeys.CashVideoTimes), store.GetInt(PrefKeys.EnergyVideoTimes)));
        // A reset saves the midnight after today, whatever was stored before; without a reset the
        // saved text is untouched.
        Assert.Equal(resets ? "2026-03-15 00:00:00" : due, store.GetString(PrefKeys.VideoTomorrow));
    }

    [Fact]
    public void The_next_day_resets_again_and_a_second_start_the_same_day_does_not()
    {
        var store = Engine.Preferences;
        var context = new GameObject(Engine, "Global").AddComponent<GameManager>();
        Step();
        // Written after the starting reset, which has already saved the coming midnight as the due
        // date.
        store.SetInt(PrefKeys.CoinVideoTimes, 5);

        Clock.Advance(TimeSpan.FromHours(13)); // 23:00 the same day
        context.ResetVideoTimes();
        Assert.Equal(5, store.GetInt(PrefKeys.CoinVideoTimes));

        Clock.Advance(TimeSpan.FromHours(1)); // midnight
        // The clock now equals the saved date exactly, and equal counts as due. The next date
        // moves on by one day.
        context.ResetVideoTimes();
        Assert.Equal(0, store.GetInt(PrefKeys.CoinVideoTimes));
        Assert.Equal("2026-03-16 00:00:00", store.GetString(PrefKeys.VideoTomorrow));
    }

    [Fact]
    public void An_unreadable_saved_date_counts_as_due_and_is_replaced()
    {
        var store = Engine.Preferences;
        store.SetString(PrefKeys.VideoTomorrow, "next tuesday");
        store.SetInt(PrefKeys.CashVideoTimes, 4);
        new GameObject(Engine, "Global").AddComponent<GameManager>();
        Step();

        // The bad text is replaced by a valid date, so the next check can parse it again.
        Assert.Equal(0, store.GetInt(PrefKeys.CashVideoTimes));
        Assert.Equal("2026-03-15 00:00:00", store.GetString(PrefKeys.VideoTomorrow));
        Assert.True(Engine.Log.Contains("\"next tuesday\" is not a date"));
    }
}
