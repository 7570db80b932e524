using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression;

/// <summary>One offer row of the energy page: its picture, the gain, the points and the price with its buy button.</summary>
public sealed class EnergyItem : Component
{
    internal EnergyProfile? _profile;
    public Image? _image;
    public Text? _addText;
    public Text? _oldCountText;
    public Text? _nowCountText;
    public Text? _priceText;

    /// <summary>The coin or cash mark beside the price.</summary>
    public Image? _costImage;

    public const string FullText = "Shop.EnergyFull";

    public EnergyProfile? Profile => _profile;

    public void InitItem(EnergyProfile p)
    {
        ArgumentNullException.ThrowIfNull(p);
        _profile = p;
        if (_image != null && p.image != null)
        {
            _image.Sprite = p.image;
        }

        _addText?.Say(OfferTexts.Gain(p.oldCount, p.nowCount));
        _oldCountText?.Say(OfferTexts.Count(p.oldCount));
        _nowCountText?.Say(OfferTexts.Count(p.nowCount));
        _priceText?.Say(new Phrase("Shop.Price", OfferTexts.Price(p.price)));
        _costImage?.Sprite = IconArt.Get(p.costType == MoneyType.Cash ? IconKind.Cash : IconKind.Coin);
    }

    /// <summary>
    /// Pays the price and adds the points; without the money the shop says so and offers money instead. An offer
    /// the tank cannot take whole says how much would be lost and asks first.
    /// </summary>
    public void Buy() => Buy(asked: false);

    private void Buy(bool asked)
    {
        GameSoundController.share?.PlayButton();
        var p = _profile;
        var data = GlobalData.share;
        if (p == null || data == null)
        {
            return;
        }

        // A full tank would take none of the points, so nothing is sold: the price stays with the player.
        var room = RoomLeft();
        if (room <= 0)
        {
            GameDialogs.ShowMessage(Engine, ShopPanel.Find(Engine)?.Transform ?? Transform, new Phrase(FullText));
            return;
        }

        var price = (int)p.price;
        if (p.price > data.GetUserMoney(p.costType))
        {
            NotEnough(p.costType, price);
            return;
        }

        if (!asked && (room < p.nowCount || PurchaseLimits.AsksFirst(p.costType, p.price)))
        {
            AskFirst(room < p.nowCount
                ? OfferTexts.OverflowQuestion(room, p.nowCount, p.costType, p.price)
                : OfferTexts.EnergyQuestion(p.nowCount, p.costType, p.price));
            return;
        }

        // The balance is checked again as it is paid (the question may have waited), with the points in the same change.
        var result = Wallet.Of(Engine).Spend(p.costType, price, $"energy offer {p.id}", () => AddPoints(p.nowCount));
        if (result.Outcome == SpendOutcome.Short)
        {
            NotEnough(p.costType, price);
            return;
        }

        PaymentNotice.ShowIfNotSaved(Engine, ShopPanel.Find(Engine)?.Transform ?? Transform, result);
    }

    private void NotEnough(MoneyType currency, int price)
    {
        var shop = ShopPanel.Find(Engine);
        if (shop != null)
        {
            shop.NotEnoughMoney(currency, price);
        }
        else
        {
            LevelScene.videoDialog = true;
        }
    }

    private void AddPoints(int points)
    {
        if (EnergyAssistant.share is { } keeper && !keeper.IsDestroyed)
        {
            keeper.AddEnergy(points);
        }
        else
        {
            EnergyManager.AddEnergy(Engine, points);
        }
    }

    private void AskFirst(in Swish.Engine.Localization.Phrase question)
    {
        var dialog = GameDialogs.ShowConfirm(Engine, ShopPanel.Find(Engine)?.Transform ?? Transform, question);
        dialog?.AddConfirmListener(go =>
        {
            go.SetActive(false);
            Buy(asked: true);
        });
    }

    private int RoomLeft()
    {
        if (EnergyAssistant.share is { } keeper && !keeper.IsDestroyed)
        {
            return keeper.Capacity - EnergyManager.Refresh(Engine.Preferences, Engine.Clock.Now, keeper.Settings);
        }

        var settings = EnergySettings.Default;
        return settings.Capacity - EnergyManager.Refresh(Engine.Preferences, Engine.Clock.Now, settings);
    }
}
