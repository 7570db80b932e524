/*
 * Checks that WindowMemory brings back the window's place and full-screen state from a preference
 * store, and that WindowSizeRule can work with what was kept. xUnit builds a new instance for each
 * test, so each one starts with an empty in-memory store.
 */
using Swish.Desktop.Hosting;
using Swish.Engine.Storage;

namespace Swish.Desktop.Tests.Hosting;

public sealed class WindowMemoryTests
{
    private readonly MemoryPreferenceStore _store = new();

    [Fact]
    public void A_first_launch_has_nothing_kept()
    {
        Assert.Null(WindowMemory.Kept(_store));
        Assert.False(WindowMemory.FullScreen(_store));
    }

    [Fact]
    public void The_windowed_place_and_full_screen_state_come_back_and_full_screen_keeps_the_last_windowed_place()
    {
        WindowMemory.Keep(_store, new ScreenArea(120, 40, 420, 747), fullScreen: false);
        Assert.Equal(new ScreenArea(120, 40, 420, 747), WindowMemory.Kept(_store));
        Assert.False(WindowMemory.FullScreen(_store));

        // A null area leaves the stored place alone and changes only the full-screen state.
        WindowMemory.Keep(_store, null, fullScreen: true);
        Assert.Equal(new ScreenArea(120, 40, 420, 747), WindowMemory.Kept(_store));
        Assert.True(WindowMemory.FullScreen(_store));
    }

    [Fact]
    public void A_window_kept_on_a_big_monitor_opens_whole_on_a_small_one()
    {
        WindowMemory.Keep(_store, new ScreenArea(1800, 200, 1000, 1800), fullScreen: false);
        // The kept height of 1800 cannot fit into 768, so the place cannot be used unchanged.
        // Width and height are null because an asked size would win over the kept one.
        var window = WindowSizeRule.Choose(new ScreenArea(0, 0, 1366, 768), null, null, WindowMemory.Kept(_store));
        Assert.True(new ScreenArea(0, 0, 1366, 768).Contains(window), window.ToString());
    }
}
