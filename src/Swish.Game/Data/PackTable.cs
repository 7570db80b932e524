/*
 * Builds the eight money packs, four of coins and four of cash, and checks them before they are
 * returned. Create fills each profile through Make, and Validate then walks the list, keeping the
 * identifiers met so far to find a repeated one.
 */
using System.Globalization;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Progression.Shop;

namespace Swish.Game.Data;

/// <summary>The money packs of the coin and cash pages, with their product identifiers and real-money prices.</summary>
public static class PackTable
{
    public static IReadOnlyList<PurchaseProfile> Create()
    {
        // The cash packs mirror the coin packs at a hundredth of the amounts for the same prices,
        // 12 against 1200 at 0.99, so change both rows together to keep them level.
        PurchaseProfile[] packs =
        [
            Make("swish.coins.small", MoneyType.Coin, 0.99f, 1000, 1200),
            Make("swish.coins.medium", MoneyType.Coin, 4.99f, 5000, 6500),
            Make("swish.coins.large", MoneyType.Coin, 9.99f, 10000, 15000),
            Make("swish.coins.huge", MoneyType.Coin, 19.99f, 20000, 35000),
            Make("swish.cash.small", MoneyType.Cash, 0.99f, 10, 12),
            Make("swish.cash.medium", MoneyType.Cash, 4.99f, 50, 65),
            Make("swish.cash.large", MoneyType.Cash, 9.99f, 100, 150),
            Make("swish.cash.huge", MoneyType.Cash, 19.99f, 200, 350),
        ];
        Validate(packs);
        return packs;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the pack and the rule it breaks.</summary>
    public static void Validate(IReadOnlyList<PurchaseProfile> packs)
    {
        ArgumentNullException.ThrowIfNull(packs);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < packs.Count; i++)
        {
            var p = packs[i];
            // Built before the identifier is checked; a null one joins as empty text, so the
            // message can still be made.
            var where = "Money pack " + (i + 1).ToString(CultureInfo.InvariantCulture) + " (\"" + p.purchaseID + "\")";
            // Add both tests and records: it returns false for a repeat, so the later pack is the
            // one named. The comparison is ordinal, so identifiers that differ only in case count
            // as different.
            if (string.IsNullOrWhiteSpace(p.purchaseID) || !ids.Add(p.purchaseID))
            {
                throw new InvalidDataException($"{where} needs a product identifier no other pack uses.");
            }

            // The negated comparison also turns away a NaN price.
            if (p.type is not (MoneyType.Coin or MoneyType.Cash) || p.nowCount <= 0 || p.oldCount <= 0 || !(p.price > 0f))
            {
                throw new InvalidDataException($"{where} needs Coin or Cash, positive amounts and a positive price.");
            }
        }
    }

    /// <summary>
    /// Any type other than Cash gets the coin icon here; Validate rejects the types that are
    /// neither.
    /// </summary>
    private static PurchaseProfile Make(string id, MoneyType type, float price, int oldCount, int nowCount) => new()
    {
        image = IconArt.Get(type == MoneyType.Cash ? IconKind.Cash : IconKind.Coin),
        purchaseID = id,
        type = type,
        price = price,
        oldCount = oldCount,
        nowCount = nowCount,
    };
}
