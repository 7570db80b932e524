using System.Globalization;
using Swish.Engine.Localization;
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

    /// <summary>The question a dear ball asks first: which, and the price in colour.</summary>
    public static Phrase BallQuestion(string ball, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.BuyBallCash" : "Shop.BuyBallCoins", TextArg.Plain(ball), (int)price);

    /// <summary>The question a dear energy offer asks first.</summary>
    public static Phrase EnergyQuestion(int points, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.BuyEnergyCash" : "Shop.BuyEnergyCoins", points, (int)price);

    /// <summary>The question an energy offer asks when the tank cannot take all of it: the room left and what would be lost.</summary>
    public static Phrase OverflowQuestion(int room, int gain, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.EnergyOverflowCash" : "Shop.EnergyOverflowCoins", room, gain - room, (int)price);
}
