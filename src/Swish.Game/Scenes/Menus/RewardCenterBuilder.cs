/*
 * Puts the reward dialog on a canvas and wires its RewardCenter component. Build registers the
 * falling-coin and falling-cash templates, opens the dialog, and adds two cooldown timers and the
 * RewardCenter to the object that holds the dialog's animator. The center has to exist before the
 * cards, because Card writes the controls it makes straight into the center's fields and arrays.
 * Index 0 stands for coins and index 1 for cash in those arrays. Build then hooks the clicks to
 * the center and returns it.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The reward centre, a sub-panel of the menus: a coin card and a cash card side by side, each with its amount,
/// a button that reads "FREE", the rest left or "Tomorrow", and how many are left today; close at the top.
/// </summary>
public static class RewardCenterBuilder
{
    public const string Name = "RewardCenter";
    public const string CoinTemplatePath = "Templates/FallingCoin";
    public const string CashTemplatePath = "Templates/FallingCash";

    /// <summary>
    /// A null table falls back to RewardTable.Create(), which then supplies both cooldown lengths
    /// and both reward amounts.
    /// </summary>
    public static RewardCenter Build(RectTransform canvas, PanelManager manager, RewardTable? table = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var rewards = table ?? RewardTable.Create();
        var engine = canvas.Engine;
        // The lambdas hold no piece themselves: Falling runs when a template is built, with the
        // engine passed in at that moment. The same two template objects go to the registry and to
        // the center, so both refer to one definition.
        var coinTemplate = new Template("FallingCoin", built => Falling(built, IconKind.Coin));
        var cashTemplate = new Template("FallingCash", built => Falling(built, IconKind.Cash));
        engine.Templates.Register(CoinTemplatePath, coinTemplate);
        engine.Templates.Register(CashTemplatePath, cashTemplate);

        var box = UiKit.Dialog(canvas, Name, new Vector2(580f, 560f), new Phrase("Reward.Title"), out var animator).RectTransform;
        var go = animator.GameObject;
        // Both timers are the same component type on the same object, so the center keeps a
        // reference to each. They need different preference keys, or the two countdowns would
        // share one saved entry.
        var freeCoin = go.AddComponent(new CDManager { _CD = rewards.CoinCooldownSeconds, _name = PrefKeys.FreeCoinCD });
        var cashCd = go.AddComponent(new CDManager { _CD = rewards.CashCooldownSeconds, _name = PrefKeys.VideoCashCD });
        var center = go.AddComponent(new RewardCenter
        {
            _freeCoinCD = freeCoin,
            _videoCD = cashCd,
            _timeReward = rewards.CoinReward,
            _videoReward = rewards.CashReward,
            _coinTemplate = coinTemplate,
            _cashTemplate = cashTemplate,
            _noVideoSprite = UiSkin.ButtonBlue,
            _panelManager = manager,
        });
        center._hasVideoSprite[0] = UiSkin.ButtonOrange;
        center._hasVideoSprite[1] = UiSkin.ButtonGreen;

        // Two lines' room: opened for a purchase the player could not pay, it says what is missing.
        var about = UiKit.Label(box, "About", new Phrase(RewardCenter.AboutText), TextStyle.Caption, new Vector2(520f, 56f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        about.Wrap = true;
        // Offsets place an element's centre. This label spans -102 to -158 below the dialog's top,
        // and the cards start at -160, so a taller label would run into them.
        about.At(UiKit.Top, 0f, -130f);
        center._aboutText = about;

        // At x = -136 and 136, cards 240 wide leave 32 between them and 34 to each side of the
        // 580-wide dialog.
        var coinCard = Card(box, "Coin", IconKind.Coin, UiSkin.Gold, -136f, center, 0);
        center._timeRewardButton = coinCard;
        coinCard.OnClick.AddListener(center.TimeRewardButtonCallback);
        var cashCard = Card(box, "Cash", IconKind.Cash, UiSkin.Cash, 136f, center, 1);
        center._videoButton = cashCard;
        cashCard.OnClick.AddListener(center.VideoRewardButtonCallback);

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(center.CloseDialog);
        center._closeButton = close;
        return center;
    }

    /// <summary>
    /// The type argument must match the icon and name passed with it: it chooses the array slots
    /// and the amount field that this card fills.
    /// </summary>
    private static Swish.Engine.UI.Controls.Button Card(RectTransform box, string name, IconKind icon, Color tint, float x, RewardCenter center, int type)
    {
        var card = UiKit.Image(box, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.6f), new Vector2(240f, 340f));
        card.At(UiKit.Top, x, -330f);
        var rt = card.RectTransform;

        // The badge shows while the bonus can be taken.
        var badge = UiKit.Icon(rt, "Badge", IconKind.Gift, 44f);
        badge.At(UiKit.TopRight, -26f, -26f);
        center._masks[type] = badge.GameObject;

        UiKit.Icon(rt, "Icon", icon, 96f).At(UiKit.Top, 0f, -78f);
        var amount = UiKit.Label(rt, "Amount", "0", TextStyle.Number, new Vector2(200f, 48f), TextAlignment.MiddleCenter, tint);
        amount.FontSize = 40f;
        amount.Wrap = false;
        amount.At(UiKit.Top, 0f, -160f);
        // The amounts live in two separate fields rather than an array, so 0 goes to the coin text
        // and any other value to the cash text.
        if (type == 0)
        {
            center._timeRewardText = amount;
        }
        else
        {
            center._videoRewardText = amount;
        }

        var button = UiButtons.Button(rt, "Take", new Phrase(RewardCenter.ReadyText), ButtonStyle.Primary, new Vector2(200f, 76f));
        button.At(UiKit.Bottom, 0f, 92f);
        // The state text is the button's own label, found by its path inside the button. If
        // UiButtons renames "Face" or "Label", the lookup gives null and this slot stays empty
        // without an error here.
        center._stateTexts[type] = button.Transform.Find("Face/Label")?.GameObject.GetComponent<Text>();

        var left = UiKit.Label(rt, "Left", "", TextStyle.Caption, new Vector2(220f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        left.FontSize = 24f;
        left.Wrap = false;
        left.At(UiKit.Bottom, 0f, 28f);
        center._leftTexts[type] = left;
        return button;
    }

    private static GameObject Falling(GameEngine engine, IconKind icon)
    {
        var rt = new GameObject(engine, "Falling" + icon).AddComponent(new RectTransform());
        rt.SizeDelta = new Vector2(44f);
        // With RaycastTarget off, a falling piece that passes over a button does not catch the
        // pointer.
        rt.GameObject.AddComponent(new Image { Sprite = IconArt.Get(icon), PreserveAspect = true }).RaycastTarget = false;
        return rt.GameObject;
    }
}
