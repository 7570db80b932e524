using Swish.Engine.Rendering;
using Swish.Game.Core;

namespace Swish.Game.Progression.Shop;

/// <summary>One money pack: an amount of coins or cash priced in real money.</summary>
public sealed class PurchaseProfile
{
    public Sprite? image;

    /// <summary>Catalogue id, 1-based.</summary>
    public int id;

    /// <summary>The store's product identifier a completed purchase is reported with.</summary>
    public string purchaseID = "";

    public MoneyType type = MoneyType.Coin;

    /// <summary>Real-money price.</summary>
    public float price;

    /// <summary>The amount the gain is shown against.</summary>
    public int oldCount;

    /// <summary>The amount credited.</summary>
    public int nowCount;
}
