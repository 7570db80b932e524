using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>One ball of the store: what it costs, how it plays and how it looks.</summary>
public sealed class BallProfile
{
    /// <summary>Catalogue id, 1-based; the default ball is 1.</summary>
    public int id;

    /// <summary>Item identifier reported to analytics.</summary>
    public string ballID = "";

    /// <summary>Shown to the player; also names the ownership key, so it must be unique.</summary>
    public string name = "";

    /// <summary>Store picture; attached by the art code.</summary>
    public Sprite? imageSprite;

    /// <summary>Material of the ball in play. Its name is the ball's look, which the art code dresses with a texture.</summary>
    public Material mat = new("Ball", Color.White);

    /// <summary>0 … 100; the shooter scales the swipe correction by speed/100, so 100 plays as the default ball.</summary>
    public float speed;

    /// <summary>0 … 100; shown only.</summary>
    public float grip;

    public MoneyType costType = MoneyType.Coin;
    public int price;

    /// <summary>Name of the look the art code gives this ball (the material's name).</summary>
    public string Look => mat.Name;

    /// <summary>The player owns the ball (saved in the store; ownership is permanent).</summary>
    public bool IsBuy(IPreferenceStore store) => StoredBool.Get(store, OwnedKey);

    public void SetBuy(IPreferenceStore store, bool owned) => StoredBool.Set(store, OwnedKey, owned);

    internal string OwnedKey => PrefKeys.BallPrefix + name;

    /// <summary>A member-wise copy (the material is shared).</summary>
    public BallProfile GetClone() => (BallProfile)MemberwiseClone();
}
