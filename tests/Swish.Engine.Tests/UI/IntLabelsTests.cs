/*
 * Checks the text that IntLabels gives for a number, as a plain count or a clock, and that a
 * repeated lookup reuses its string.
 */
using Swish.Engine.UI;

namespace Swish.Engine.Tests.UI;

public sealed class IntLabelsTests
{
    [Theory]
    [InlineData(0, "0", "00:00")]
    [InlineData(7, "7", "00:07")]
    [InlineData(65, "65", "01:05")]
    [InlineData(9999, "9999", "166:39")]
    [InlineData(-3, "-3", "00:00")]
    [InlineData(12345, "12345", "205:45")]
    public void A_number_and_a_clock_read_as_the_player_expects(int value, string number, string clock)
    {
        Assert.Equal(number, IntLabels.Numbers[value]);
        // Minutes are not capped at 59 or at two digits: 9999 = 166 * 60 + 39. Negative values
        // show as 00:00.
        Assert.Equal(clock, IntLabels.Clock[value]);
    }

    [Fact]
    public void A_value_seen_before_gives_the_same_string_again_without_making_a_new_one()
    {
        var labels = new IntLabels(n => $"+{n} pts!");
        var first = labels[6];

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = labels[6];
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal("+6 pts!", again);
        Assert.Equal(0, allocated);
    }
}
