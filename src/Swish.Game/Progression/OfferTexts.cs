using System.Globalization;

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
}
