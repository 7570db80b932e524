using System.Globalization;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>How shop offers read: the gain over the reference amount, counts and prices.</summary>
public static class OfferTexts
{
    /// <summary>"+q%" with q the gain in percent, truncated; empty when there is nothing to compare with.</summary>
    public static string Gain(int oldCount, int nowCount)
    {
        if (oldCount <= 0)
        {
            return "";
        }

        var q = (int)((nowCount - oldCount) * 100.0 / oldCount);
        return "+" + q.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public static string Count(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A price in its shortest form: 4.99, 20, 0.5.</summary>
    public static string Price(float price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The question a dear purchase asks first: what, and the price in colour.</summary>
    public static string BuyQuestion(string item, MoneyType currency, float price) =>
        "Buy " + item + " for <color=#c3ff55>" + price.ToString("N0", CultureInfo.InvariantCulture) + "</color> "
        + Currency(currency) + "?";

    /// <summary>The question an energy offer asks when the tank cannot take all of it.</summary>
    public static string OverflowQuestion(int room, int gain, MoneyType currency, float price) =>
        "Your energy has room for " + room.ToString(CultureInfo.InvariantCulture) + " more, so "
        + (gain - room).ToString(CultureInfo.InvariantCulture) + " of these " + gain.ToString(CultureInfo.InvariantCulture)
        + " points would be lost. Buy anyway for <color=#c3ff55>" + price.ToString("N0", CultureInfo.InvariantCulture)
        + "</color> " + Currency(currency) + "?";

    private static string Currency(MoneyType currency) => currency == MoneyType.Cash ? "cash" : "coins";
}
