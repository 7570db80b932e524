using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Art;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.Progression.Money;

namespace Swish.Game.Progression;

/// <summary>
/// The reward centre: a coin bonus and a cash bonus, each a few times a day with a rest after each. This game has
/// no video service, so a bonus button pays at once through the same path a watched video takes.
/// </summary>
public sealed class RewardCenter : Component
{
    /// <summary>
    /// Registers the clearing of share with StaticState, so a reset does not leave it pointing at
    /// an old centre.
    /// </summary>
    static RewardCenter() => StaticState.OnReset(static () => share = null);

    public static RewardCenter? share;

    public const string ReadyText = RewardButtonView.ReadyText;
    public const string DoneTodayText = RewardButtonView.DoneTodayText;

    public CDManager? _freeCoinCD;
    public CDManager? _videoCD;
    public int _timeReward = 200;
    public Text? _timeRewardText;
    public Button? _timeRewardButton;
    public int _videoReward = 3;
    public Text? _videoRewardText;
    public Button? _videoButton;
    public Button? _closeButton;
    /// <summary>
    /// Pictures for a bonus that can be taken, [0] coin and [1] cash; _noVideoSprite serves both
    /// while they cannot.
    /// </summary>
    public Sprite?[] _hasVideoSprite = new Sprite?[2];
    /// <summary>
    /// Badges shown while the bonus can be taken, [0] coin and [1] cash.
    /// </summary>
    public GameObject?[] _masks = new GameObject?[2];
    public Sprite? _noVideoSprite;
    public Template? _coinTemplate;
    public Template? _cashTemplate;

    /// <summary>The menus' panel stack the centre is a sub-panel of; without one it just hides.</summary>
    public Swish.Game.UI.Panels.PanelManager? _panelManager;

    /// <summary>[0] coin, [1] cash: "FREE", the rest left as mm:ss, or "Tomorrow".</summary>
    public Text?[] _stateTexts = new Text?[2];

    /// <summary>[0] coin, [1] cash: how many are left today.</summary>
    public Text?[] _leftTexts = new Text?[2];

    /// <summary>The line under the title: what the centre is, or what the player was short of when it opened for that.</summary>
    public Text? _aboutText;

    public const string AboutText = "Reward.About";

    public const int FallingPictures = 50;

    /// <summary>
    /// Built by the first Refresh from the widget fields as they are then; a widget assigned later
    /// does not reach its view.
    /// </summary>
    private RewardButtonView[]? _views;
    /// <summary>
    /// Cleared in OnEnable, so a changed reward amount is written the next time the panel is shown.
    /// </summary>
    private bool _amountsShown;

    /// <summary>Where the coin (0) or cash (1) bonus stands now.</summary>
    public RewardState StateOf(int type)
    {
        var core = RewardCore.share;
        if (core == null)
        {
            // Without RewardCore there are no counts to check, so the bonus is reported as used up
            // and VideoCallback refuses to pay.
            return RewardState.DoneToday;
        }

        // Any type other than 0 is treated as cash, here as in LeftToday and VideoCallback.
        return type == 0
            ? RewardCore.StateOf(core.CoinVideoTimes, core.coinVideoMaxTimes, _freeCoinCD)
            : RewardCore.StateOf(core.CashVideoTimes, core.cashVideoMaxTimes, _videoCD);
    }

    /// <summary>Bonuses of that kind still to take today.</summary>
    public int LeftToday(int type)
    {
        var core = RewardCore.share;
        if (core == null)
        {
            return 0;
        }

        // Held at zero in case the stored count exceeds the maximum: 5 allowed and 6 taken gives
        // 0, not -1.
        return type == 0 ? Math.Max(0, core.coinVideoMaxTimes - core.CoinVideoTimes) : Math.Max(0, core.cashVideoMaxTimes - core.CashVideoTimes);
    }

    /// <summary>The coin bonus button.</summary>
    public void TimeRewardButtonCallback()
    {
        GameSoundController.share?.PlayButton();
        var sdk = GameSDKManager.share;
        // Checked before ShowVideo, so no video is requested for a bonus that VideoCallback would
        // refuse.
        if (StateOf(0) != RewardState.Ready || sdk == null || !sdk.HasVideo())
        {
            return;
        }

        Log.Info("+++ TimeRewardButtonCallback");
        sdk.ShowVideo(0, _timeReward);

        // No video player here: the watch ends at once.
        VideoCallback_Coin();
    }

    /// <summary>The cash bonus button.</summary>
    public void VideoRewardButtonCallback()
    {
        GameSoundController.share?.PlayButton();
        var sdk = GameSDKManager.share;
        if (StateOf(1) != RewardState.Ready || sdk == null || !sdk.HasVideo())
        {
            return;
        }

        Log.Info("+++ VideoRewardButtonCallback");
        sdk.ShowVideo(1, _videoReward);
        VideoCallback_Cash();
    }

    public void VideoCallback_Coin() => VideoCallback(0);

    public void VideoCallback_Cash() => VideoCallback(1);

    /// <summary>
    /// Pays one bonus: coins (type 0) or cash. Refused (false) past today's limit or while that bonus rests,
    /// whoever calls, so no path pays more than the limits allow.
    /// </summary>
    public bool VideoCallback(int type)
    {
        var core = RewardCore.share;
        var data = GlobalData.share;
        if (core == null || data == null || StateOf(type) != RewardState.Ready)
        {
            return false;
        }

        var sdk = GameSDKManager.share;
        var wallet = Wallet.Of(Engine);
        if (type != 0)
        {
            // Paid, counted and rested in one saved change: a claim is never paid without being counted.
            var cash = wallet.Earn(MoneyType.Cash, _videoReward, "free cash bonus", () =>
            {
                core.CashVideoTimes++;
                _videoCD?.StartCD();
            });
            if (!Claimed(cash, _videoCD))
            {
                return false;
            }

            RechargeEvent(MoneyType.Cash);
            if (core.CashVideoTimes == core.cashVideoMaxTimes)
            {
                sdk?.UmengOnEventValue("Catch_All_Video", "Cash", "1", 1);
            }

            return true;
        }

        var coins = wallet.Earn(MoneyType.Coin, _timeReward, "free coin bonus", () =>
        {
            core.CoinVideoTimes++;
            _freeCoinCD?.StartCD();
        });
        if (!Claimed(coins, _freeCoinCD))
        {
            return false;
        }

        sdk?.UmengOnEventValue("freecoin", "Reward", _timeReward.ToString(CultureInfo.InvariantCulture), 1);
        RechargeEvent(MoneyType.Coin);
        if (core.CoinVideoTimes == core.coinVideoMaxTimes)
        {
            sdk?.UmengOnEventValue("Catch_All_Video", "Coin", "1", 1);
        }

        return true;
    }

    private bool Claimed(SpendResult result, CDManager? rest)
    {
        if (result.IsPaid)
        {
            // What was missing a moment ago no longer holds.
            SayAbout();
            GameSoundController.share?.PlayGetCoins();
            return true;
        }

        // Nothing was saved: the rest goes back to what the save says, and the player is told.
        rest?.InitCD();
        PaymentNotice.ShowIfNotSaved(Engine, Transform, result);
        return false;
    }

    /// <summary>Money rains down the panel.</summary>
    public void RechargeEvent(MoneyType type)
    {
        var template = type == MoneyType.Cash ? _cashTemplate : _coinTemplate;
        // The rain is decoration: the money is already added when VideoCallback gets here, so a
        // hidden panel or a missing template skips the pictures and not the payment.
        if (template != null && GameObject.ActiveInHierarchy)
        {
            StartRoutine(RecharSuccess(template));
        }
    }

    public void CloseDialog()
    {
        GameSoundController.share?.PlayButton();
        // The stack closes the centre only if it is the sub-panel now open; otherwise the object
        // is hidden directly.
        if (_panelManager != null && _panelManager.m_SubOpen == GameObject)
        {
            _panelManager.CloseSubPanel(GameObject);
            return;
        }

        GameObject.SetActive(false);
    }

    /// <summary>Opened because the player could not pay: the line under the title says what is missing until closed.</summary>
    public void SayMissing(in Phrase missing)
    {
        if (_aboutText != null)
        {
            _aboutText.Say(missing);
            _aboutText.Color = UiSkin.Gold;
        }
    }

    protected override void Awake() => share = this;

    protected override void OnDisable() => SayAbout();

    /// <summary>The line under the title says what the centre is (again, once a bonus was taken or it closed).</summary>
    private void SayAbout()
    {
        if (_aboutText != null)
        {
            _aboutText.Say(new Phrase(AboutText));
            _aboutText.Color = UiSkin.TextMuted;
        }
    }

    protected override void OnEnable()
    {
        GameSDKManager.share?.CheckHasVideo();
        _amountsShown = false;
        // On the first enabling there are no views yet; Refresh builds them, and new views write
        // their texts anyway.
        if (_views != null)
        {
            foreach (var view in _views)
            {
                view.Invalidate();
            }
        }

        Refresh();
    }

    /// <summary>
    /// Polling lets the countdown and the buttons follow the cool-downs and counts without any
    /// event; the views skip texts that have not changed.
    /// </summary>
    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!_amountsShown)
        {
            _amountsShown = true;
            if (_timeRewardText != null)
            {
                _timeRewardText.Value = _timeReward.ToString("N0", CultureInfo.InvariantCulture);
            }

            if (_videoRewardText != null)
            {
                _videoRewardText.Value = _videoReward.ToString("N0", CultureInfo.InvariantCulture);
            }
        }

        _views ??=
        [
            View(0, _timeRewardButton),
            View(1, _videoButton),
        ];
        var hasVideo = GameSDKManager.share?.HasVideo() ?? false;
        for (var type = 0; type < 2; type++)
        {
            var cd = type == 0 ? _freeCoinCD : _videoCD;
            // With no video to show, both bonuses appear as DoneToday whatever their counts, in
            // step with the button callbacks, which refuse in that case.
            var state = hasVideo ? StateOf(type) : RewardState.DoneToday;
            // A missing cool-down gives 0 seconds; the view uses the time only while the bonus is
            // resting.
            _views[type].Show(state, cd?.GetLeftTime() ?? 0f, LeftToday(type));
        }
    }

    private RewardButtonView View(int type, Button? button) => new()
    {
        Button = button,
        ReadySprite = _hasVideoSprite[type],
        WaitingSprite = _noVideoSprite,
        Badge = _masks[type],
        StateText = _stateTexts[type],
        LeftText = _leftTexts[type],
    };

    private IEnumerator RecharSuccess(Template template)
    {
        var rt = GetComponent<RectTransform>();
        var size = rt?.Rect.Size ?? new Vector2(640f, 960f);
        // The cast comes before the division, so both steps drop fractions. The fallback 640 × 960
        // gives 320 and 480: pictures start at y 480, with x between -320 and 320, and end at
        // -560, which is 80 below the lower edge.
        var halfW = (int)size.X / 2;
        var halfH = (int)size.Y / 2;
        for (var i = 0; i < FallingPictures; i++)
        {
            var picture = Engine.Instantiate(template, Transform);
            var x = Engine.Random.Range((float)-halfW, halfW);
            picture.Transform.LocalPosition = new Vector3(x, halfH, 0f);
            var go = picture;
            // Varying fall times keep the pictures from moving as one block, and each is destroyed
            // when its own fall ends, so none pile up under the panel.
            picture.Transform.LocalMoveTo(new Vector3(x, -halfH - 80f, 0f), Engine.Random.Range(0.3f, 0.8f))
                .SetEase(Ease.InQuad)
                .OnComplete(() => Engine.Destroy(go));
            // Spawns one picture per step of the routine, which spreads the 50 out instead of
            // creating them at once.
            yield return null;
        }
    }
}
