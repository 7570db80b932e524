/*
 * Fills one store row from a ball profile and passes its button presses on. InitItem must run
 * first: it stores the profile, fills the widgets and picks the visible panel from ownership. Buy
 * hands the row to its listener and changes no data itself, while Use saves the chosen ball in
 * GlobalData before its listener runs, so a list rebuilt there already shows the new choice.
 */
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Progression.Shop;

/// <summary>One ball of the store: picture, name, speed and grip bars, and either its price and Buy or Use / "in use".</summary>
public sealed class BallItem : Component
{
    public Image? _ballImage;
    public Image? _speedBar;
    public Image? _gripBar;
    public Image? _costImage;
    public Sprite? _goldSprite;
    public Sprite? _cashSprite;
    public Text? _itemName;
    public Text? _costText;

    /// <summary>The buy controls (price and Buy).</summary>
    public GameObject? _panel1;

    /// <summary>The owned controls (Use or the in-use tag).</summary>
    public GameObject? _panel2;

    public GameObject? _inUsingTag;
    public Button? _buttonUse;
    internal Action<BallItem>? _buyListener;
    internal Action<BallItem>? _useListener;

    public BallProfile? pf;

    public void InitItem(BallProfile ball)
    {
        ArgumentNullException.ThrowIfNull(ball);
        pf = ball;
        if (_ballImage != null)
        {
            _ballImage.Sprite = ball.imageSprite;
        }

        // Speed and grip count up to 100 for a full bar: 75 fills 0.75 of it.
        _speedBar?.FillAmount = ball.speed / 100f;
        _gripBar?.FillAmount = ball.grip / 100f;
        _itemName?.Say(OfferTexts.BallName(ball.name));
        _costText?.Say(new Phrase(GameTexts.NumberKey, (int)ball.price));
        if (_costImage != null)
        {
            _costImage.Sprite = ball.costType == MoneyType.Coin ? _goldSprite : _cashSprite;
        }

        var owned = ball.IsBuy(Engine.Preferences);
        _panel1?.SetActive(!owned);
        _panel2?.SetActive(owned);
        // Ownership is required too, so a selected id alone never marks an unbought ball as in
        // use.
        var inUse = owned && GlobalData.share?.UsingBall == ball.id;
        _inUsingTag?.SetActive(inUse);
        _buttonUse?.GameObject.SetActive(owned && !inUse);
    }

    /// <summary>
    /// Holds a single listener; a second call replaces the first.
    /// </summary>
    public void AddBuyListener(Action<BallItem> listener) => _buyListener = listener;

    public void AddUseListener(Action<BallItem> listener) => _useListener = listener;

    public void Buy()
    {
        GameSoundController.share?.PlayButton();
        _buyListener?.Invoke(this);
    }

    public void Use()
    {
        GameSoundController.share?.PlayButton();
        var data = GlobalData.share;
        if (data != null && pf != null)
        {
            data.UsingBall = pf.id;
        }

        // Kept last because BallStore's listener rebuilds the list and destroys this row.
        _useListener?.Invoke(this);
    }
}
