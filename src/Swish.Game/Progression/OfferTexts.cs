using System.Globalization;
using Swish.Engine.Localization;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Progression;

/// <summary>How shop offers read: the gain over the reference amount, counts and prices.</summary>
public static class OfferTexts
{
    /// <summary>"+q%" with q the gain in percent, truncated; nothing when there is nothing to compare with.</summary>
    public static Phrase Gain(int oldCount, int nowCount)
    {
        if (oldCount <= 0)
        {
            return default;
        }

        var q = (int)((nowCount - oldCount) * 100.0 / oldCount);
        return new Phrase("Shop.Gain", q);
    }

    public static Phrase Count(int count) => new(GameTexts.NumberKey, count);

    /// <summary>A price in its shortest form (4.99, 20, 0.5), with the decimal comma where the language writes one.</summary>
    public static TextArg Price(float price) => TextArg.Decimal((double)(decimal)price);

    /// <summary>The question a dear ball asks first: which, and the price in colour.</summary>
    public static Phrase BallQuestion(string ball, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.BuyBallCash" : "Shop.BuyBallCoins", TextArg.Key(BallName(ball)), (int)price);

    /// <summary>The catalogue key of a ball's shown name (the stored name stays as it is).</summary>
    public static string BallName(string ball) => "Ball." + ball;

    /// <summary>The question a dear energy offer asks first.</summary>
    public static Phrase EnergyQuestion(int points, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.BuyEnergyCash" : "Shop.BuyEnergyCoins", points, (int)price);

    /// <summary>The question an energy offer asks when the tank cannot take all of it: the room left and what would be lost.</summary>
    public static Phrase OverflowQuestion(int room, int gain, MoneyType currency, float price) =>
        new(currency == MoneyType.Cash ? "Shop.EnergyOverflowCash" : "Shop.EnergyOverflowCoins", room, gain - room, (int)price);
}
