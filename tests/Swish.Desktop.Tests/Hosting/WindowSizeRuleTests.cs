/*
 * Pins how WindowSizeRule.Choose places the game window: as a first launch, from a size asked for
 * on the command line, or from the area kept from the last launch. The theories feed it monitors
 * and kept areas and compare the resulting ScreenArea. A further theory checks the sentence that
 * the overload with an out parameter gives for the log. Sizes are whole pixels at about 9:16, so
 * the expected numbers include rounding.
 */
using Swish.Desktop.Hosting;

namespace Swish.Desktop.Tests.Hosting;

public sealed class WindowSizeRuleTests
{
    /// <summary>
    /// The height is 85% of the usable height and the width follows at 9:16: 768 gives 652.8, cut
    /// to 652, and 366.75, rounded to 367. The width is held to 85% as well: on 480×900 a height of
    /// 765 would need 430, more than 408, so 408 is taken and the height becomes 725.
    /// </summary>
    public static TheoryData<int, int, int, int> Monitors => new()
    {
        // usable area, first-launch window
        { 1366, 768, 367, 652 },
        { 1280, 720, 344, 612 },
        { 1920, 1080, 516, 918 },
        { 2560, 1440, 688, 1224 },
        { 3840, 2160, 1032, 1836 },
        { 1080, 1920, 918, 1632 }, // a portrait monitor: the width decides
        { 600, 400, 225, 400 },    // smaller than the minimum: as much as it can show
        { 480, 900, 408, 725 },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void A_first_launch_opens_a_portrait_window_that_fits_the_monitor(int usableWidth, int usableHeight, int width, int height)
    {
        var monitor = new ScreenArea(100, 50, usableWidth, usableHeight);
        var window = WindowSizeRule.Choose(monitor, null, null, null);

        Assert.Equal((width, height), (window.Width, window.Height));
        Assert.True(monitor.Contains(window), $"{window} is not whole on {monitor}");
        // Left gap minus right gap. An odd remainder cannot be split evenly: 1366 - 367 = 999
        // leaves 499 and 500, hence the tolerance of one pixel.
        Assert.InRange(window.X - monitor.X - (monitor.X + monitor.Width - window.X - window.Width), -1, 1);
        Assert.InRange(window.Width / (double)window.Height, 0.55, 0.576);
        if (usableWidth >= WindowSizeRule.MinWidth && usableHeight >= WindowSizeRule.MinHeight)
        {
            Assert.True(window.Width >= WindowSizeRule.MinWidth && window.Height >= WindowSizeRule.MinHeight);
        }
    }

    [Fact]
    public void A_size_asked_on_the_command_line_wins_even_past_the_monitor()
    {
        var monitor = new ScreenArea(0, 0, 1366, 768);
        // Centring a window taller than the monitor gives a negative top: (768 - 960) / 2 = -96.
        // The kept area is passed too, to show that it loses to the asked size.
        Assert.Equal(new ScreenArea(413, -96, 540, 960), WindowSizeRule.Choose(monitor, 540, 960, new ScreenArea(5, 5, 300, 600)));
        // With one side given, the other follows at 9:16: 450 × 16 / 9 = 800, and below 720 × 9 /
        // 16 = 405.
        Assert.Equal((450, 800), Size(WindowSizeRule.Choose(monitor, 450, null, null)));
        Assert.Equal((405, 720), Size(WindowSizeRule.Choose(monitor, null, 720, null)));
    }

    public static TheoryData<int[], int[]> Kept => new()
    {
        // kept from the last launch, where it opens on a 1366×768 usable area at (0, 0)
        { [40, 30, 400, 700], [40, 30, 400, 700] },     // fits: as it was
        { [1200, 30, 400, 700], [483, 34, 400, 700] },  // off the right edge: centred
        { [10, 10, 600, 1100], [499, 58, 367, 652] },   // saved on a big monitor: the first-launch size
        { [10, 10, 100, 200], [499, 58, 367, 652] },    // too small to read: the first-launch size
    };

    [Theory]
    [InlineData(540, 960, null, "as asked")]
    [InlineData(null, null, new[] { 40, 30, 400, 700 }, "kept from the last launch")]
    [InlineData(null, null, new[] { 1200, 30, 400, 700 }, "size kept from the last launch, centred: its place is off this monitor")]
    [InlineData(null, null, new[] { 10, 10, 600, 1100 }, "the 600x1100 kept from the last launch does not fit this monitor, so the first-launch size")]
    [InlineData(null, null, new[] { 10, 10, 100, 200 }, "the 100x200 kept from the last launch is too small to read, so the first-launch size")]
    [InlineData(null, null, null, "first launch: 9:16 at 85% of the usable height")]
    public void The_log_says_what_was_done_with_the_window(int? width, int? height, int[]? kept, string why)
    {
        // Attributes cannot hold a ScreenArea, so the rows carry x, y, width and height as an
        // array, and null stands for no earlier launch.
        ScreenArea? last = kept == null ? null : new ScreenArea(kept[0], kept[1], kept[2], kept[3]);
        WindowSizeRule.Choose(new ScreenArea(0, 0, 1366, 768), width, height, last, out var said);
        Assert.Equal(why, said);
    }

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_window_opens_whole_on_the_current_monitor(int[] kept, int[] expected)
    {
        var window = WindowSizeRule.Choose(new ScreenArea(0, 0, 1366, 768), null, null, new ScreenArea(kept[0], kept[1], kept[2], kept[3]));
        Assert.Equal(new ScreenArea(expected[0], expected[1], expected[2], expected[3]), window);
    }

    private static (int, int) Size(ScreenArea a) => (a.Width, a.Height);
}
