using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Audio;

using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Shop;

/// <summary>
/// One money pack row. Packs cost real money, which this game never takes: pressing one only clicks and says so.
/// A completed purchase would arrive through <see cref="PayCallback"/>, the only way a pack is ever credited.
/// </summary>
public sealed class PurchaseItem : Component
{
    public const string NotSoldText = "Shop.NotSold";

    public PurchaseProfile? profile;
    public Image? _image;
    public Text? _addText;
    public Text? _oldCountText;
    public Text? _nowCountText;
    public Text? _priceText;
    public Swish.Engine.UI.Controls.Button? _buyButton;

    public void InitItem(PurchaseProfile p)
    {
        ArgumentNullException.ThrowIfNull(p);
        profile = p;
        if (_image != null && p.image != null)
        {
            _image.Sprite = p.image;
        }

        _addText?.Say(OfferTexts.Gain(p.oldCount, p.nowCount));
        _oldCountText?.Say(OfferTexts.Count(p.oldCount));
        _nowCountText?.Say(OfferTexts.Count(p.nowCount));
        _priceText?.Say(new Phrase("Shop.PackPrice", OfferTexts.Price(p.price)));
    }

    public void Buy()
    {
        GameSoundController.share?.PlayButton();
        var parent = ShopPanel.Find(Engine)?.Transform ?? Transform;
        GameDialogs.ShowMessage(Engine, parent, new Phrase(NotSoldText));
    }

    /// <summary>
    /// A completed purchase of productId: credits the first pack with that identifier and lets the shop celebrate.
    /// An identifier that matches no pack changes nothing. Returns whether a pack was credited.
    /// </summary>
    public static bool PayCallback(string productId)
    {
        var data = GlobalData.share;
        if (data == null || string.IsNullOrEmpty(productId))
        {
            return false;
        }

        for (var id = 1; id <= Purchase.all.Count; id++)
        {
            if (!Purchase.all.TryGetValue(id, out var pack) || pack.purchaseID != productId)
            {
                continue;
            }

            if (!data.AddUserMoney(pack.type, pack.nowCount, "money pack " + productId))
            {
                return false;
            }

            var shop = ShopPanel.Find(data.Engine);
            if (shop != null && shop.GameObject.ActiveInHierarchy)
            {
                shop.RechargeEvent(pack.type);
            }

            return true;
        }

        return false;
    }
}
