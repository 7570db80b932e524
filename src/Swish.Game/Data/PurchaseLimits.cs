using Swish.Game.Core;

namespace Swish.Game.Data;

/// <summary>
/// From which price a purchase asks first, as skipping a mission does: every ball for sale (1,500 coins and up,
/// 20 cash and up) asks, a few energy points (300 or 500 coins, 5 cash) do not.
/// </summary>
public static class PurchaseLimits
{
    public const int AskFromCoins = 1000;
    public const int AskFromCash = 10;

    public static bool AsksFirst(MoneyType currency, float price) =>
        price >= (currency == MoneyType.Cash ? AskFromCash : AskFromCoins);
}
