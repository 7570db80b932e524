/*
 * Lists the balls of the current tab and carries a purchase from the button press to the closing
 * animation. Tab changes, use and finished purchases all end in RefreshList, which throws the rows
 * away and builds new ones from the saved ownership, so rows are not updated in place. Callers set
 * _currentNorPos before it, since the rebuild writes that value back to the scroll view. Buy
 * checks, may ask, and pays through Wallet; only then does PlayPurchase run, and FinishPurchase
 * rebuilds the list.
 */
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Platform;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Money;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Shop;

/// <summary>
/// The ball page: three tabs (standard balls for coins, premium balls for cash, the owned balls to choose from)
/// over one scrolling list. A purchase takes the money and gives the ball in one saved step.
/// </summary>
public sealed class BallStore : Component
{
    public const int Standard = 0;
    public const int Premium = 1;
    public const int Owned = 2;

    public Template? _itemTemplate;
    public ScrollRect? _scroll;
    public Image? _animIcon;
    public Transform? _animEnd;
    internal readonly List<BallItem> _itemList = [];
    internal int _index;
    internal float _currentNorPos = 1f;
    /// <summary>
    /// Reused buffer for the graphics of the row being faded; PlayPurchase clears it before filling
    /// it.
    /// </summary>
    private readonly List<Graphic> _graphics = [];

    /// <summary>The rows on show, in list order.</summary>
    public IReadOnlyList<BallItem> Items => _itemList;

    /// <summary>The tab on show: 0 standard, 1 premium, 2 owned.</summary>
    public int Tab => _index;

    public void StandardCLick(bool isOn) => SelectTab(isOn, Standard);

    public void PremiumClick(bool isOn) => SelectTab(isOn, Premium);

    public void OwnedClick(bool isOn) => SelectTab(isOn, Owned);

    public void RefreshList()
    {
        foreach (var row in _itemList)
        {
            if (!row.IsDestroyed)
            {
                Engine.DestroyImmediate(row.GameObject);
            }
        }

        _itemList.Clear();
        _scroll?.VerticalNormalizedPosition = _currentNorPos;
        var content = _scroll?.Content?.Transform ?? Transform;
        var store = Engine.Preferences;
        // Walks the ids from 1 to the catalogue's count, so rows come out in id order and the ids
        // must run without gaps: with ids 1, 2 and 4 the loop would stop at 3.
        for (var id = 1; id <= Ball.all.Count; id++)
        {
            if (!Ball.all.TryGetValue(id, out var ball) || !Belongs(ball, store))
            {
                continue;
            }

            if (_index == Owned)
            {
                Log.Info("+++ name:" + ball.name);
            }

            if (_itemTemplate == null)
            {
                continue;
            }

            var item = Engine.Instantiate(_itemTemplate, content).GetComponent<BallItem>();
            if (item == null)
            {
                continue;
            }

            _itemList.Add(item);
            item.InitItem(ball);
            item.AddBuyListener(BuyCallBack);
            item.AddUseListener(UseCallBack);
        }
    }

    /// <summary>
    /// Buys the row's ball: without the money the shop says so and offers the money page; with it, a dear ball asks
    /// first, then the price and the ownership are saved together and the ball flies to the owned tab.
    /// </summary>
    public void BuyCallBack(BallItem row) => Buy(row, asked: false);

    /// <summary>
    /// Runs a second time with asked set once the player confirms; everything but the question is
    /// then checked again.
    /// </summary>
    private void Buy(BallItem row, bool asked)
    {
        ArgumentNullException.ThrowIfNull(row);
        var ball = row.pf;
        var data = GlobalData.share;
        // The ownership test also swallows a second press while the bought row is still fading
        // out, as the ball is already saved as owned by then.
        if (ball == null || data == null || ball.IsBuy(Engine.Preferences))
        {
            return;
        }

        // Any cost type other than Coin is paid in cash, matching the icon choice in BallItem.
        var currency = ball.costType != MoneyType.Coin ? MoneyType.Cash : MoneyType.Coin;
        // A balance equal to the price is enough: 500 coins buy a ball costing 500.
        if (data.GetUserMoney(currency) < ball.price)
        {
            NotEnough(currency, ball.price);
            return;
        }

        if (!asked && PurchaseLimits.AsksFirst(currency, ball.price))
        {
            var dialog = GameDialogs.ShowConfirm(Engine, ShopPanel.Find(Engine)?.Transform ?? Transform, OfferTexts.BallQuestion(ball.name, currency, ball.price));
            dialog?.AddConfirmListener(go =>
            {
                go.SetActive(false);
                // The list may have been rebuilt while the question waited; a confirmation for a
                // destroyed row buys nothing.
                if (!row.IsDestroyed)
                {
                    Buy(row, asked: true);
                }
            });
            return;
        }

        // The balance is checked again as it is paid (the question may have waited); price and ball are one change.
        var result = Wallet.Of(Engine).Spend(currency, ball.price, $"ball {ball.name}", () => ball.SetBuy(Engine.Preferences, true));
        if (result.Outcome == SpendOutcome.Short)
        {
            NotEnough(currency, ball.price);
            return;
        }

        // When this reports true, the purchase is neither reported nor animated.
        if (PaymentNotice.ShowIfNotSaved(Engine, ShopPanel.Find(Engine)?.Transform ?? Transform, result))
        {
            return;
        }

        GameSDKManager.share?.UmengBuy(ball.ballID, 1, ball.price);
        PlayPurchase(row, ball);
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
            // With no shop panel to show the shortage, only this shared flag is raised.
            LevelScene.videoDialog = true;
        }
    }

    public void UseCallBack(BallItem row)
    {
        // Read before the rebuild so the player stays at the same place in the list; 1 stands in
        // when there is no scroll view.
        _currentNorPos = _scroll?.VerticalNormalizedPosition ?? 1f;
        RefreshList();
    }

    protected override void OnEnable() => RefreshList();

    private void SelectTab(bool isOn, int index)
    {
        // Tab handlers are also told when a tab turns off; ignoring that keeps the tab being left
        // from overwriting the new index.
        if (!isOn)
        {
            return;
        }

        _index = index;
        _currentNorPos = 1f;
        RefreshList();
    }

    /// <summary>
    /// Not a pure test: on the two sale tabs it can also mark a ball as owned, through
    /// GrantedByVideo, while the list is being built. Any index other than Standard or Premium
    /// lists the owned balls.
    /// </summary>
    private bool Belongs(BallProfile ball, Swish.Engine.Storage.IPreferenceStore store)
    {
        switch (_index)
        {
            case Standard:
                if (ball.costType != MoneyType.Coin || ball.IsBuy(Engine.Preferences))
                {
                    return false;
                }

                return !GrantedByVideo(ball, BallTable.FireName, PrefKeys.Fire, 5, store);
            case Premium:
                if (ball.costType != MoneyType.Cash || ball.IsBuy(Engine.Preferences))
                {
                    return false;
                }

                return !GrantedByVideo(ball, BallTable.SunName, PrefKeys.Sun, 1, store);
            default:
                return ball.IsBuy(Engine.Preferences);
        }
    }

    // The video reward's balls: once their counter has run out they are the player's the next time the tab lists.
    private static bool GrantedByVideo(BallProfile ball, string name, string key, int start, Swish.Engine.Storage.IPreferenceStore store)
    {
        // A counter that was never saved reads as its start value, 5 for the Fire ball and 1 for
        // the Sun ball, so the ball stays on sale. Only a stored 0 gets past this line, which
        // saves the ownership and drops the ball from the sale tab.
        if (ball.name != name || store.GetInt(key, start) != 0)
        {
            return false;
        }

        ball.SetBuy(store, true);
        return true;
    }

    /// <summary>
    /// Display only, as the ball is already paid for and saved. The row fades for one second while
    /// the shared icon flies from the row's picture to the end point.
    /// </summary>
    private void PlayPurchase(BallItem row, BallProfile ball)
    {
        const float fly = 1f;
        var picture = row._ballImage;
        var icon = _animIcon;
        picture?.GameObject.SetActive(false);
        _graphics.Clear();
        row.GameObject.GetComponentsInChildren(_graphics);
        foreach (var graphic in _graphics)
        {
            graphic.FadeTo(0f, fly).SetEase(Ease.InCubic);
        }

        // Without all the pieces for the flight, the list is rebuilt at once.
        if (icon == null || _animEnd == null || picture == null)
        {
            FinishPurchase();
            return;
        }

        icon.GameObject.SetActive(true);
        icon.Sprite = ball.imageSprite;
        // The same icon serves every purchase, and the last flight left it at the end point at 0.6
        // scale, so its look, place and size are set again.
        icon.Color = icon.Color.WithAlpha(1f);
        icon.Transform.Position = picture.Transform.Position;
        icon.Transform.LocalScale = System.Numerics.Vector3.One;
        var end = _animEnd;
        var sequence = Tweens.Sequence(Engine);
        sequence.Append(icon.Transform.MoveTo(end.Position, fly).SetEase(Ease.InCubic));
        // Joined rather than appended, so moving and shrinking run together and take one second in
        // all, not two.
        sequence.Join(icon.Transform.ScaleTo(0.6f, fly).SetEase(Ease.InCubic));
        sequence.OnComplete(() =>
        {
            // Two yoyo loops of 0.2 seconds swell the target to 1.2 and bring it back, 0.4 seconds
            // in total.
            end.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
            icon.GameObject.SetActive(false);
            FinishPurchase();
        });
    }

    private void FinishPurchase()
    {
        // Read when the flight ends, so scrolling done meanwhile is kept; the rebuild lists
        // whichever tab is on show by then.
        _currentNorPos = _scroll?.VerticalNormalizedPosition ?? 1f;
        RefreshList();
    }
}
