/*
 * Builds the three energy offers and hands them out only after Validate has passed them. Create
 * fills each profile through Make, which checks nothing itself, and Validate throws at the first
 * offer that breaks a rule, numbering it from 1 by its place in the list.
 */
using System.Globalization;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Data;

/// <summary>The energy page's offers: a few points for coins, a full tank for cash.</summary>
public static class EnergyTable
{
    public static IReadOnlyList<EnergyProfile> Create()
    {
        EnergyProfile[] offers =
        [
            Make("energy_3", MoneyType.Coin, 300f, 2, 3),
            Make("energy_6", MoneyType.Coin, 500f, 4, 6),
            Make("energy_10", MoneyType.Cash, 5f, 8, 10),
        ];
        Validate(offers);
        return offers;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the offer and the rule it breaks.</summary>
    public static void Validate(IReadOnlyList<EnergyProfile> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        for (var i = 0; i < offers.Count; i++)
        {
            var o = offers[i];
            var where = "Energy offer " + (i + 1).ToString(CultureInfo.InvariantCulture);
            // Written as !(price > 0) and not price <= 0 because a NaN price makes both
            // comparisons false; this form rejects it.
            if (o.costType is not (MoneyType.Coin or MoneyType.Cash) || !(o.price > 0f))
            {
                throw new InvalidDataException($"{where} needs a positive price in Coin or Cash.");
            }

            // Only nowCount is held to the cap. oldCount just has to be positive and is not
            // compared with nowCount.
            if (o.nowCount <= 0 || o.oldCount <= 0 || o.nowCount > EnergySettings.HardCap)
            {
                throw new InvalidDataException($"{where} must give 1 to {EnergySettings.HardCap} points, shown against a positive amount.");
            }
        }
    }

    private static EnergyProfile Make(string propId, MoneyType costType, float price, int oldCount, int nowCount) => new()
    {
        image = IconArt.Get(IconKind.Energy),
        propID = propId,
        costType = costType,
        price = price,
        oldCount = oldCount,
        nowCount = nowCount,
    };
}
