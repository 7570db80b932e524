/*
 * Checks that the authored court table climbs from court to court, that the constructor refuses
 * malformed arrays with a message naming the fault, and that a built table does not depend on the
 * arrays it was given. The constructor's cases use hand-made arrays for five courts, so the
 * authored prices play no part in them.
 */
using Swish.Game.Data;

namespace Swish.Game.Tests.Data;

public sealed class CourtTableTests
{
    [Fact]
    public void AuthoredCourtsRiseInStakeAndTournamentsCostMore()
    {
        var courts = CourtTable.CreateAuthored();

        // Starts at 1 because each court is compared with the one before it. Fees must rise
        // strictly, while match times may stay level.
        for (var i = 1; i < CourtTable.CourtCount; i++)
        {
            Assert.True(courts.ClassicEntryFee[i] > courts.ClassicEntryFee[i - 1]);
            Assert.True(courts.TouramentEntryFee[i] > courts.TouramentEntryFee[i - 1]);
            Assert.True(courts.ClassicGameTime[i] >= courts.ClassicGameTime[i - 1]);
        }

        for (var i = 0; i < CourtTable.CourtCount; i++)
        {
            Assert.True(courts.TouramentEntryFee[i] > courts.ClassicEntryFee[i]);
            Assert.InRange(courts.ClassicGameTime[i], 60, 90);
        }
    }

    /// <summary>
    /// Each row spoils one of the four arrays, so the message can only come from that fault.
    /// Messages count courts from 1: the 0 at index 2 is reported as court 3.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[], string> Malformed() => new()
    {
        { [100, 300, 800, 2000], [60, 60, 60, 60, 60], [300, 300, 300, 300, 300], [30, 30, 30, 30, 30], "classic entry fee table has 4 values" },
        { [100, 300, 800, 2000, 5000], [60, 60, 0, 60, 60], [300, 300, 300, 300, 300], [30, 30, 30, 30, 30], "classic match time of court 3 is 0 seconds" },
        { [100, 300, 800, 2000, 5000], [60, 60, 60, 60, 60], [300, 300, 300, 300, 20], [30, 30, 30, 30, 30], "tournament entry fee of court 5 is 20 coins" },
        { [100, 300, 800, 2000, 5000], [60, 60, 60, 60, 60], [300, 300, 300, 300, 300], [30, 30, 30, 30, 30, 30], "tournament match time table has 6 values" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedTableIsRefusedNamingTheCourt(int[] classicFee, int[] classicTime, int[] tourFee, int[] tourTime, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => new CourtTable(classicFee, classicTime, tourFee, tourTime));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTableKeepsItsOwnCopy()
    {
        int[] fees = [100, 300, 800, 2000, 5000];
        var courts = new CourtTable(fees, [60, 60, 60, 60, 60], [300, 300, 300, 300, 300], [30, 30, 30, 30, 30]);

        // Changes the caller's array after construction; a table holding the same array would now
        // read 1.
        fees[0] = 1;

        Assert.Equal(100, courts.ClassicEntryFee[0]);
    }
}
