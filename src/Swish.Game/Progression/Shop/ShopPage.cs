namespace Swish.Game.Progression.Shop;

/// <summary>The shop's five pages, by the index the shop opens them with.</summary>
public enum ShopPage
{
    Main = 0,
    Coins = 1,
    Cash = 2,
    Balls = 3,
    Energy = 4,
}
