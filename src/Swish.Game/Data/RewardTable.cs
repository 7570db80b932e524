using System.Globalization;

namespace Swish.Game.Data;

/// <summary>
/// The reward centre's two bonuses and the energy page's free points: what each pays, how many a day, and how long
/// each rests after paying.
/// A bonus a day is worth less than one won match, so it helps a player who ran dry without replacing play.
/// </summary>
public sealed record RewardTable(
    int CoinReward, int CashReward, int CoinDailyLimit, int CashDailyLimit, float CoinCooldownSeconds, float CashCooldownSeconds,
    int EnergyDailyLimit = 3, float EnergyCooldownSeconds = 600f)
{
    /// <summary>The authored values, validated.</summary>
    public static RewardTable Create()
    {
        var table = new RewardTable(CoinReward: 200, CashReward: 3, CoinDailyLimit: 5, CashDailyLimit: 3, CoinCooldownSeconds: 300f, CashCooldownSeconds: 900f,
            EnergyDailyLimit: 3, EnergyCooldownSeconds: 600f);
        table.Validate();
        return table;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the value when a bonus could not be paid sensibly.</summary>
    public void Validate()
    {
        Positive("coin bonus", CoinReward);
        Positive("cash bonus", CashReward);
        Positive("daily number of coin bonuses", CoinDailyLimit);
        Positive("daily number of cash bonuses", CashDailyLimit);
        Seconds("coin bonus rest", CoinCooldownSeconds);
        Seconds("cash bonus rest", CashCooldownSeconds);
        Positive("daily number of free energy bonuses", EnergyDailyLimit);
        Seconds("free energy rest", EnergyCooldownSeconds);
    }

    private static void Positive(string what, int value)
    {
        if (value <= 0)
        {
            throw new InvalidDataException($"The reward table's {what} is {value.ToString(CultureInfo.InvariantCulture)}; it must be at least 1.");
        }
    }

    // A rest longer than a day would outlast the daily reset and lock the bonus for good.
    private static void Seconds(string what, float value)
    {
        if (!(value >= 0f && value <= 86400f))
        {
            throw new InvalidDataException(
                $"The reward table's {what} is {value.ToString(CultureInfo.InvariantCulture)} s; it must be between 0 and 86400 (one day).");
        }
    }
}
