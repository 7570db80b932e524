using System.Globalization;

namespace Swish.Game.Data;

/// <summary>
/// Entry fees (coins) and match lengths (whole seconds) of the five classic and five tournament courts,
/// index = court number − 1. Checked when built, so a bad edit fails at start-up with the court it concerns.
/// </summary>
public sealed class CourtTable
{
    public const int CourtCount = 5;

    /// <summary>The pot animations move a fee in steps of fee/36 and a classic pot in steps of pot/44; a smaller fee would never move.</summary>
    public const int MinimumEntryFee = 36;

    public const int MinimumGameTime = 10;
    public const int MaximumGameTime = 600;

    // A champion takes four stakes; keep that inside an int coin balance with room to spare.
    private const int MaximumEntryFee = int.MaxValue / 8;

    private readonly int[] _classicEntryFee;
    private readonly int[] _classicGameTime;
    private readonly int[] _touramentEntryFee;
    private readonly int[] _touramentGameTime;

    public CourtTable(int[] classicEntryFee, int[] classicGameTime, int[] touramentEntryFee, int[] touramentGameTime)
    {
        _classicEntryFee = Checked(classicEntryFee, "classic", "entry fee", MinimumEntryFee, MaximumEntryFee, "coins");
        _classicGameTime = Checked(classicGameTime, "classic", "match time", MinimumGameTime, MaximumGameTime, "seconds");
        _touramentEntryFee = Checked(touramentEntryFee, "tournament", "entry fee", MinimumEntryFee, MaximumEntryFee, "coins");
        _touramentGameTime = Checked(touramentGameTime, "tournament", "match time", MinimumGameTime, MaximumGameTime, "seconds");
    }

    public IReadOnlyList<int> ClassicEntryFee => _classicEntryFee;
    public IReadOnlyList<int> ClassicGameTime => _classicGameTime;
    public IReadOnlyList<int> TouramentEntryFee => _touramentEntryFee;
    public IReadOnlyList<int> TouramentGameTime => _touramentGameTime;

    /// <summary>
    /// The game's courts. Classic: a one-on-one for the pot of both stakes, fees climbing about 2.5× a court so
    /// each court is a few wins of the one before; longer matches where more is at stake. Tournament: eight
    /// entrants, three knock-out stages of up to three sets, the champion takes four stakes; fees sit above the
    /// classic ones and sets are short because a tournament is many of them.
    /// </summary>
    public static CourtTable CreateAuthored() => new(
        classicEntryFee: [100, 300, 800, 2000, 5000],
        classicGameTime: [60, 65, 70, 80, 90],
        touramentEntryFee: [300, 1000, 2500, 6000, 15000],
        touramentGameTime: [30, 35, 40, 45, 45]);

    /// <summary>Copies of the four tables, for the data store's own arrays.</summary>
    public int[] CopyClassicEntryFee() => [.. _classicEntryFee];

    public int[] CopyClassicGameTime() => [.. _classicGameTime];

    public int[] CopyTouramentEntryFee() => [.. _touramentEntryFee];

    public int[] CopyTouramentGameTime() => [.. _touramentGameTime];

    private static int[] Checked(int[]? values, string kind, string what, int min, int max, string unit)
    {
        if (values is null)
        {
            throw new InvalidDataException($"The {kind} {what} table is missing; it needs one value per court ({CourtCount}).");
        }

        if (values.Length != CourtCount)
        {
            throw new InvalidDataException(
                $"The {kind} {what} table has {values.Length.ToString(CultureInfo.InvariantCulture)} values; " +
                $"it needs exactly one per court ({CourtCount}).");
        }

        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] < min || values[i] > max)
            {
                throw new InvalidDataException(
                    $"The {kind} {what} of court {(i + 1).ToString(CultureInfo.InvariantCulture)} is " +
                    $"{values[i].ToString(CultureInfo.InvariantCulture)} {unit}; it must be between " +
                    $"{min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)} {unit}.");
            }
        }

        return [.. values];
    }
}
