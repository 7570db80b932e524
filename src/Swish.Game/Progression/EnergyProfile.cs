using Swish.Engine.Rendering;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>One offer of the energy page: points for coins or cash.</summary>
public sealed class EnergyProfile
{
    public Sprite? image;

    /// <summary>Catalogue id, 1-based.</summary>
    public int id;

    /// <summary>Product identifier (kept for the store listing; the game does not use it).</summary>
    public string propID = "";

    public MoneyType costType = MoneyType.Coin;
    public float price;

    /// <summary>The amount the gain is shown against.</summary>
    public int oldCount;

    /// <summary>Energy points the offer gives.</summary>
    public int nowCount;

    public EnergyProfile GetClone() => (EnergyProfile)MemberwiseClone();
}
