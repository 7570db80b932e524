/*
 * Limits the inherited pack page to packs of type coin.
 */
using Swish.Game.Core;

namespace Swish.Game.Progression.Shop;

/// <summary>The coin-pack page.</summary>
public sealed class CoinStore : PackStore
{
    protected override MoneyType Sells => MoneyType.Coin;
}
