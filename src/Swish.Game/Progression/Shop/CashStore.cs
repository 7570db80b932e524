/*
 * Limits the inherited pack page to packs of type cash.
 */
using Swish.Game.Core;

namespace Swish.Game.Progression.Shop;

/// <summary>The cash-pack page.</summary>
public sealed class CashStore : PackStore
{
    protected override MoneyType Sells => MoneyType.Cash;
}
