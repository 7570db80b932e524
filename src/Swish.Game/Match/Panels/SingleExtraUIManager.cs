using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Match.Panels;

/// <summary>
/// The extra-chance panel at the end of a match: extra seconds (clock modes) or extra balls (ball modes), for a
/// watched video once per match or for cash. It waits the table's offer seconds, its ring running down,
/// and then declines by itself. This build has no video player: the facade always offers a video and never
/// reports one watched, so choosing the video counts as watched at once.
/// </summary>
public sealed class SingleExtraUIManager : Component
{
    public const string ShopName = "Shop";
    public const string CanvasTag = "Canvas";
    public const string ExtraTimeTitle = "Extra.Time";
    public const string ExtraBallTitle = "Extra.Ball";
    public const string SecondsUnit = "Extra.Seconds";
    public const string BallUnit = "Extra.Balls";

    static SingleExtraUIManager() => StaticState.OnReset(static () => share = null);

    public static SingleExtraUIManager? share;

    public Text? _titleText;
    public Text? _extraText;
    public Text? _costText;
    public Image? _extraImage;
    public Image? _progressImage;
    public Image? _videoImage;
    public Text? _useText;
    public Image? _costBg;

    /// <summary>Use (the video or the price) and No thanks.</summary>
    public Swish.Engine.UI.Controls.Button? _useButton;
    public Swish.Engine.UI.Controls.Button? _noUseButton;

    /// <summary>[0] extra time, [1] extra ball.</summary>
    public Sprite?[] _sprites = new Sprite?[2];

    /// <summary>The extra chance's cost, what it gives and how long it is offered.</summary>
    internal SingleModeTable _table = SingleModeTable.Authored;

    /// <summary>Seconds left of the offer.</summary>
    public float _updateTime;

    public GameObject? _shop;

    /// <summary>The stack that holds this panel (declining closes it).</summary>
    public PanelManager? _panelManager;

    /// <summary>The notice shown when the player lacks cash and the scene has no shop.</summary>
    public Template? _noticeTemplate;

    private bool _running;
    private bool _chosen;
    private Routine? _countDown;

    /// <summary>The video is offered: the facade has one and the match has not had its video relive yet.</summary>
    public bool CanOfferVideo =>
        GameSDKManager.share is { } sdk && sdk.HasVideo() && GameController.share is { } c && !c.IsVideoReliveMax();

    /// <summary>The ring is running down.</summary>
    public bool IsCounting => _running;

    /// <summary>The player took an extra chance or declined (or the time ran out).</summary>
    public bool IsChosen => _chosen;

    public void Use()
    {
        var controller = GameController.share;
        if (controller == null || _chosen)
        {
            return;
        }

        var amount = Amount(controller);
        if (CanOfferVideo)
        {
            StopCountDown();
            GameSDKManager.share?.ShowVideo(2, amount);

            // No video player here: the watch ends at once.
            VideoCallback_Extra();
            return;
        }

        var data = GlobalData.share;
        var paid = data == null ? SpendResult.Short(MoneyType.Cash, _table.ExtraChanceCost) : Wallet.Of(Engine).Spend(MoneyType.Cash, _table.ExtraChanceCost, "extra chance");
        if (PaymentNotice.ShowIfNotSaved(Engine, Transform, paid))
        {
            StopCountDown();
            return;
        }

        if (paid.IsPaid)
        {
            StopCountDown();
            _chosen = true;
            controller.Relive(amount, false);
            var mode = GameManager.share?.singleModeType ?? SingleType.NONE;
            GameSDKManager.share?.UmengOnEventValue("cashrevive", mode.ToString(), _table.ExtraChanceCost.ToString(CultureInfo.InvariantCulture), 1);
            return;
        }

        // Not enough cash: the player goes shopping, so the offer stops running down and waits.
        StopCountDown();
        if (ShopPanel.OpenForMissing(Engine, MoneyType.Cash, _table.ExtraChanceCost))
        {
            return;
        }

        if (_shop != null)
        {
            _shop.SetActive(true);
            return;
        }

        var notice = _noticeTemplate != null ? Engine.Instantiate(_noticeTemplate, Transform) : null;
        notice?.GetComponent<TextDialogPanel>()?.SetText(NotEnoughCashText(_table.ExtraChanceCost, data?.GetUserMoney(MoneyType.Cash) ?? 0));
    }

    public void NoUse()
    {
        if (_chosen)
        {
            return;
        }

        StopCountDown();
        _chosen = true;
        _panelManager?.CloseSubPanel(GameObject);
        GameController.share?.GameOver();
    }

    /// <summary>A video watched to the end: the match's one video relive.</summary>
    public void VideoCallback_Extra()
    {
        var controller = GameController.share;
        if (controller == null || _chosen)
        {
            return;
        }

        StopCountDown();
        _chosen = true;
        controller.Relive(Amount(controller), true);
    }

    /// <summary>One step of the count-down: dt seconds off, the ring follows, and at 0 the offer declines itself.</summary>
    public void Timer(float dt)
    {
        if (!_running)
        {
            return;
        }

        _updateTime -= dt;
        if (_progressImage != null)
        {
            _progressImage.FillAmount = _table.ExtraChanceOfferSeconds > 0f ? _updateTime / _table.ExtraChanceOfferSeconds : 0f;
        }

        if (_updateTime <= 0f)
        {
            NoUse();
        }
    }

    public static Phrase NotEnoughCashText(int cost, int cash) => new("Extra.NoCash", cost, cash);

    protected override void Awake()
    {
        share = this;
        var canvas = Engine.FindWithTag(CanvasTag);
        _shop = canvas?.Transform.Find(ShopName)?.GameObject;
    }

    protected override void OnEnable()
    {
        GameSDKManager.share?.CheckHasVideo();
        var controller = GameController.share;
        var isTime = controller != null && controller._gameModel == GameModel.TIME;
        var amount = isTime ? _table.ExtraChanceSeconds : _table.ExtraChanceBalls;
        if (_titleText != null)
        {
            _titleText.Say(isTime ? ExtraTimeTitle : ExtraBallTitle);
        }

        if (_extraText != null)
        {
            _extraText.Say(new Phrase(isTime ? SecondsUnit : BallUnit, amount));
        }

        if (_extraImage != null)
        {
            _extraImage.Sprite = _sprites[isTime ? 0 : 1];
            _extraImage.SetNativeSize();
        }

        if (_costText != null)
        {
            _costText.Value = _table.ExtraChanceCost.ToString(CultureInfo.InvariantCulture);
        }

        _updateTime = _table.ExtraChanceOfferSeconds;
        if (_progressImage != null)
        {
            _progressImage.FillAmount = 1f;
        }

        var video = CanOfferVideo;
        _videoImage?.GameObject.SetActive(video);
        _useText?.GameObject.SetActive(!video);
        _costBg?.GameObject.SetActive(!video);

        _chosen = false;
        _running = true;
        _countDown = StartRoutine(CountDown());
    }

    protected override void OnDisable()
    {
        _countDown = null;
        _running = false;
    }

    private int Amount(GameController controller) => controller._gameModel == GameModel.TIME ? _table.ExtraChanceSeconds : _table.ExtraChanceBalls;

    private void StopCountDown()
    {
        _running = false;
        StopRoutine(_countDown);
        _countDown = null;
    }

    /// <summary>Runs on game time, one frame a step.</summary>
    private IEnumerator CountDown()
    {
        while (_running)
        {
            yield return null;
            Timer(Time.DeltaTime);
        }
    }
}
