using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Localization;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Challenge;

/// <summary>
/// The challenge panel between stages: the target and the player's score on cards, what the last stage paid,
/// and the buttons of the moment (start, continue, after a failure retry / return / start over, after a success
/// the next stage). After a success the cards slide left to bring in the next target.
/// </summary>
public sealed class ChallengeUIManger : Component
{
    public const string MenuManagerName = "MenuManager";
    public const string ShopName = "Shop";
    public const string ShopPanelManagerName = "ShopPanelManager";
    public const string CashPanelName = "Panel_Cash";

    /// <summary>How far the cards slide after a success, and how long it takes.</summary>
    public static readonly Vector3 SlideBy = new(-220f, 0f, 0f);
    public const float SlideSeconds = 0.5f;

    internal ChallengeController? _controller;
    internal PanelManager? _buttonManager;
    internal Template? _targetTemplate;
    internal Template? _selfTemplate;
    internal Transform? _pageParent;
    internal Image? _titleImage;
    internal Sprite? _newSprite;
    internal Sprite? _successSprite;
    internal Sprite? _failSprite;
    internal Text? _levelText;
    internal GameObject? _newCheckTag;
    internal Text? _returnLevelText;
    internal GameObject? _menu1;
    internal GameObject? _menu2;
    internal GameObject? _menu3;
    internal GameObject? _menu4;

    /// <summary>The menus' buttons: Play in the new, continue and success menus; Retry, Back and Start over when failed.</summary>
    internal Swish.Engine.UI.Controls.Button? _newPlayButton;
    internal Swish.Engine.UI.Controls.Button? _continuePlayButton;
    internal Swish.Engine.UI.Controls.Button? _nextStageButton;
    internal Swish.Engine.UI.Controls.Button? _retryButton;
    internal Swish.Engine.UI.Controls.Button? _returnButton;
    internal Swish.Engine.UI.Controls.Button? _failedResetButton;
    internal Text? _rewardText;
    internal Text? _cashRewardText;
    internal Image? _reliveImage;

    /// <summary>[0] video, [1] cash.</summary>
    internal Sprite?[] _reliveSprite = new Sprite?[2];

    internal Image? _costImage;
    internal Text? _costText;
    internal int _reliveCost = SingleModeTable.Authored.ChallengeRetryCost;
    internal Vector3 _posLeft1 = new(-110f, 0f, 0f);
    internal Vector3 _posRight1 = new(110f, 0f, 0f);
    internal Vector3 _posRight2 = new(330f, 0f, 0f);

    /// <summary>The title under the picture (optional): what the panel is about right now.</summary>
    internal Text? _titleText;

    /// <summary>
    /// Whether a failed stage may be retried by watching a video. This build has no video service (the facade
    /// never reports a watched video), so the retry is bought with cash; a platform with videos turns this on.
    /// </summary>
    internal bool _videoRetry;

    internal PanelManager? _menuMgr;
    internal GameObject? _shopMenu;
    internal PanelManager? _shopPanelMgr;
    internal GameObject? _cashPanel;

    private readonly List<Transform> _cards = [];

    /// <summary>The cards on the panel, left to right as built.</summary>
    public IReadOnlyList<Transform> Cards => _cards;

    /// <summary>The retry is offered for a video rather than cash.</summary>
    public bool OffersVideo => _videoRetry && (GameSDKManager.share?.HasVideo() ?? false);

    public void Play()
    {
        if (_controller == null)
        {
            return;
        }

        if (_controller.State == ChallengeState.SUCCESS)
        {
            _controller.NextLevel();
        }
        else
        {
            _controller.StartLevel();
        }
    }

    public void ReturnLevel() => _controller?.StartGame();

    public void ResetGame()
    {
        _controller?.ResetProgress();
        _controller?.StartGame();
    }

    public void GoStartMenu() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    /// <summary>Retries the failed stage with the same target and the current score: for a video, or for cash (the shop when short).</summary>
    public void RetryLevel()
    {
        var controller = _controller;
        if (controller == null)
        {
            return;
        }

        var sdk = GameSDKManager.share;
        if (OffersVideo)
        {
            // The platform's report of a watched video leads to the controller's Relive.
            sdk?.ShowVideo(2, 0);
            return;
        }

        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        var paid = Wallet.Of(Engine).Spend(MoneyType.Cash, _reliveCost, "challenge retry");
        if (paid.Outcome == SpendOutcome.Short)
        {
            OpenCashShop();
            return;
        }

        if (PaymentNotice.ShowIfNotSaved(Engine, Transform, paid))
        {
            return;
        }

        var mode = GameManager.share?.singleModeType ?? SingleType.CHALLENGE;
        sdk?.UmengOnEventValue("cashrevive", mode.ToString(), _reliveCost.ToString(CultureInfo.InvariantCulture), 1);
        controller.StartLevel();
    }

    public void NewChallenge()
    {
        var controller = _controller!;
        ClearCards();
        AddCard(_targetTemplate, controller.GetTarget(controller.Stage), _posLeft1);
        AddCard(_selfTemplate, controller.GetScore(), _posRight1);
    }

    public void ChallengeSuccess()
    {
        var controller = _controller!;
        var stage = controller.Stage;
        ClearCards();
        AddCard(_targetTemplate, controller.TargetScore, _posLeft1);
        AddCard(_selfTemplate, controller.GetScore(), _posRight1)?.Success();
        AddCard(_targetTemplate, controller.GetTarget(stage + 1), _posRight2);
        var reward = new Phrase(GameTexts.NumberKey, controller.GetReward());
        if (_rewardText != null)
        {
            _rewardText.Say(reward);
        }

        if (_cashRewardText != null)
        {
            _cashRewardText.Say(reward);
        }

        StartRoutine(SuccessAnim(stage));
    }

    public void ChallengeFailed()
    {
        var controller = _controller!;
        ClearCards();
        AddCard(_targetTemplate, controller.TargetScore, _posLeft1)?.Failed();
        AddCard(_selfTemplate, controller.GetScore(), _posRight1);
        if (_returnLevelText != null)
        {
            _returnLevelText.Value = (controller.Progress.level + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (_costText != null)
        {
            _costText.Value = _reliveCost.ToString(CultureInfo.InvariantCulture);
        }

        var video = OffersVideo;
        if (_reliveImage != null)
        {
            _reliveImage.Sprite = _reliveSprite[video ? 0 : 1] ?? _reliveImage.Sprite;
            _reliveImage.SetNativeSize();
        }

        _costImage?.GameObject.SetActive(!video);
        StartRoutine(FailedAnim());
    }

    protected override void Awake()
    {
        var canvas = Engine.FindWithTag(SingleModelController.CanvasTag)?.Transform;
        if (canvas == null)
        {
            return;
        }

        _menuMgr = canvas.Find(MenuManagerName)?.GameObject.GetComponent<PanelManager>();
        var shop = canvas.Find(ShopName);
        _shopMenu = shop?.GameObject;
        _shopPanelMgr = shop?.Find(ShopPanelManagerName)?.GameObject.GetComponent<PanelManager>();
        _cashPanel = shop?.Find(CashPanelName)?.GameObject;
    }

    protected override void OnEnable()
    {
        var controller = _controller;
        if (controller == null)
        {
            return;
        }

        switch (controller.State)
        {
            case ChallengeState.NEW:
                SetTitle(_newSprite, "Challenge.Title");
                NewChallenge();
                _buttonManager?.OpenPanel(_menu1);
                break;
            case ChallengeState.CONTINUE:
                SetTitle(_newSprite, "Challenge.Title");
                NewChallenge();
                _buttonManager?.OpenPanel(_menu2);
                break;
            case ChallengeState.SUCCESS:
                SetTitle(_successSprite, "Challenge.Cleared");
                ChallengeSuccess();
                break;
            case ChallengeState.FAILED:
                SetTitle(_failSprite, "Challenge.FailedTitle");
                ChallengeFailed();
                break;
        }

        SetStage(controller.Stage);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Back))
        {
            return;
        }

        // A shop opened over this panel steps back first; then Back is Home, which every menu here has.
        if (ShopPanel.Find(Engine) is { GameObject.ActiveInHierarchy: true } shop)
        {
            shop.Return();
            return;
        }

        GameSoundController.share?.PlayButton();
        GoStartMenu();
    }

    protected override void OnDisable()
    {
        _newCheckTag?.SetActive(false);
        _buttonManager?.CloseCurrentImmediate();
        for (var i = 0; i < _cards.Count; i++)
        {
            Tweens.KillTweensOf(Engine, _cards[i]);
        }

    }

    private void SetTitle(Sprite? sprite, string title)
    {
        if (_titleImage != null && sprite != null)
        {
            _titleImage.Sprite = sprite;
        }

        if (_titleText != null)
        {
            _titleText.Say(title);
        }
    }

    private void SetStage(int stage)
    {
        if (_levelText != null)
        {
            _levelText.Value = stage.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ClearCards()
    {
        _cards.Clear();
        if (_pageParent == null)
        {
            return;
        }

        var children = _pageParent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;

            // Hidden at once: the object itself goes at the end of the frame.
            child.SetActive(false);
            Engine.Destroy(child);
        }
    }

    private ChallengeScorePage? AddCard(Template? template, int score, Vector3 position)
    {
        if (template == null || _pageParent == null)
        {
            return null;
        }

        var go = Engine.Instantiate(template, _pageParent);
        var t = go.Transform;
        t.LocalPosition = position;
        t.LocalScale = Vector3.One;
        _cards.Add(t);
        var page = go.GetComponent<ChallengeScorePage>();
        page?.SetScore(score);
        return page;
    }

    private IEnumerator SuccessAnim(int stage)
    {
        yield return new WaitForSeconds(2f * Time.TimeScale);
        SetStage(stage + 1);
        for (var i = 0; i < _cards.Count; i++)
        {
            _cards[i].LocalMoveBy(SlideBy, SlideSeconds).SetEase(Ease.OutQuad).SetTarget(_cards[i]).OnComplete(() => SlideEnded(stage));
        }
    }

    /// <summary>Once per card, as each slide ends: the buttons, the new target's tag, the checkpoint tag.</summary>
    private void SlideEnded(int stage)
    {
        _buttonManager?.OpenPanel(_menu4);
        if (_cards.Count > 2)
        {
            _cards[2].GameObject.GetComponent<ChallengeScorePage>()?.NewTarget();
        }

        if ((stage + 1) % ChallengeController.CheckpointEvery == 0)
        {
            _newCheckTag?.SetActive(true);
        }
    }

    private IEnumerator FailedAnim()
    {
        yield return new WaitForSeconds(2f * Time.TimeScale);
        _buttonManager?.OpenPanel(_menu3);
    }

    private void OpenCashShop()
    {
        if (ShopPanel.OpenForMissing(Engine, MoneyType.Cash, _reliveCost))
        {
            return;
        }

        if (_menuMgr != null && _shopMenu != null)
        {
            _menuMgr.OpenSubPanel(_shopMenu);
            _shopPanelMgr?.OpenPanel(_cashPanel);
            return;
        }

        // No shop in this scene yet: say why nothing happened.
        var canvas = Engine.FindWithTag(SingleModelController.CanvasTag)?.Transform;
        if (canvas != null)
        {
            GameDialogs.ShowMessage(Engine, canvas, new Phrase("Challenge.NoCash", _reliveCost));
        }
    }
}
