using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Shooting;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tutorial;

/// <summary>
/// The first-run guided match, in six steps: a greeting, a demonstrated swipe, a first real throw, praise,
/// three goals, and a reward of coins and cash, after which the guide is marked done. A miss on the first
/// throw goes back to the demonstration. Skip (confirmed) marks the guide done without the reward; Home leaves
/// it to be played again.
/// </summary>
public sealed class NewGuideController : GameController
{
    public const string PlayerTemplatePath = "Templates/Player";

    /// <summary>Seconds a guide line takes to type.</summary>
    public const float TypeSeconds = 1f;

    /// <summary>The swipe the demonstration shows and step 2 asks for, as a fraction of the screen height.</summary>
    public const float SwipeFraction = 0.2f;

    /// <summary>Seconds of one pass of the finger demonstration.</summary>
    public const float DemoSeconds = 2f;

    public const int GoalsToWin = 3;

    /// <summary>The steps by number: the demonstration is step 2, the first real throw 3, the three goals 5.</summary>
    public const int DemonstrationStep = 2;
    public const int FirstThrowStep = 3;
    public const int ThreeGoalsStep = 5;

    // Catalogue keys of the guide's texts.
    public const string Step1Text = "Guide.Greeting";
    public const string Step2Text = "Guide.Demonstration";
    public const string Step3Text = "Guide.FirstThrow";
    public const string Step4Text = "Guide.Praise";
    public const string Step6Text = "Guide.Finish";
    public const string SkipQuestion = "Guide.SkipQuestion";
    public const string PerfectText = "Guide.Perfect";

    internal GamePlayer _player = new();
    internal PlusScoreText? _plusScoreText;
    internal int _energyIncreaseAmp = 40;
    internal ShootPoint _fixPoint = new(0f, 3f);
    internal PanelManager? _panelManager;
    internal GameObject? _tipPanel;
    internal GameObject? _rewardDialog;
    internal Text? _guideText;
    internal Text? _tipText;
    internal Image? _finger;
    internal GameObject? _ballPanel;
    internal Image?[] _ballImages = new Image?[GoalsToWin];
    internal Text? _coinText;
    internal Text? _cashText;
    internal Template? _confirmDialog;

    /// <summary>Home, Skip and the reward's OK, which call back into the guide.</summary>
    internal Swish.Engine.UI.Controls.Button? _homeButton;
    internal Swish.Engine.UI.Controls.Button? _skipButton;
    internal Swish.Engine.UI.Controls.Button? _rewardOkButton;
    internal int _coinBonus = 500;
    internal int _cashBonus = 5;
    internal int _step;
    internal bool _tapEnable;
    private InputDevice? _demonstrationFor;
    internal Vector3 _beginPos;
    internal Vector3 _fingerPos;
    internal int _goalCount;

    /// <summary>The full-screen tap layer: it takes the pointer only while a tap continues, so swipes reach the shooter.</summary>
    internal Image? _guideLayer;

    /// <summary>The box the instruction line sits in, shown and hidden with it.</summary>
    internal GameObject? _guideBox;

    /// <summary>Step 6's closing line, typed into the reward dialog (the instruction line is hidden by then).</summary>
    internal Text? _rewardLineText;

    /// <summary>A ball picture before and after its goal.</summary>
    internal Color _ballOffColor = Color.White.WithAlpha(0.28f);
    internal Color _ballOnColor = Color.White;

    private readonly Action<string> _setGuideText;
    private readonly Action<string> _setRewardLine;
    private readonly Action _showTapTip;
    private readonly Action<GameObject> _skipConfirm;
    private readonly Action<GameObject> _skipCancel;
    private readonly GuideStep[] _steps;
    private GameObject? _skipDialog;
    private Vector2 _fingerRest;

    public NewGuideController()
    {
        HearShots(BallOnGoal, BallOnFail, bonusShow: HoopBonusShow);
        _setGuideText = SetGuideText;
        _setRewardLine = SetRewardLine;
        _showTapTip = ShowTapTip;
        _skipConfirm = SkipConfirm;
        _skipCancel = SkipCancel;
        _steps =
        [
            new GuideStep("Greeting", EnterGreeting),
            new GuideStep("Demonstration", EnterDemonstration),
            new GuideStep("First throw", EnterFirstThrow),
            new GuideStep("Praise", EnterPraise),
            new GuideStep("Three goals", EnterThreeGoals),
            new GuideStep("Reward", Finish),
        ];
    }

    /// <summary>The current step, 0 before the first.</summary>
    public int CurrentStep => _step;

    /// <summary>The current step's name, empty before the first.</summary>
    public string CurrentStepName => _step >= 1 && _step <= _steps.Length ? _steps[_step - 1].Name : "";

    public GamePlayer Player => _player;

    public bool TapEnabled => _tapEnable;

    public int GoalCount => _goalCount;

    public override void StartGame()
    {
        base.StartGame();
        StopAllRoutines();
        _isTimeOut = false;
        HoopCore.share?.HideBonus();
        _bonusGetTip?.SetActive(false);
        _bonusActiveTip?.SetActive(false);
        _player.Reset();
        _player.ResetBallPos(_fixPoint, PositionDirection.CENTER);
        Step();
    }

    /// <summary>Moves to the next step (ignored while paused), first taking back the permission to throw.</summary>
    public void Step()
    {
        if (IsPause)
        {
            return;
        }

        SetTapEnable(false);
        _step++;
        EventGameStart.Invoke(false);
        if (_step >= 1 && _step <= _steps.Length)
        {
            _steps[_step - 1].Enter();
        }
    }

    private void EnterGreeting()
    {
        _panelManager?.OpenPanel(_tipPanel);
        Type(Step1Text, true);
    }

    private void EnterDemonstration()
    {
        _tipText?.GameObject.SetActive(false);
        Type(DemonstrationText, false);
        StartFingerDemo();
    }

    private void EnterFirstThrow()
    {
        Type(Step3Text, false);
        StopFingerDemo();
        EventGameStart.Invoke(true);
    }

    private void EnterPraise() => Type(Step4Text, true);

    private void EnterThreeGoals()
    {
        _tipText?.GameObject.SetActive(false);
        _guideText?.GameObject.SetActive(false);
        _guideBox?.SetActive(false);
        _ballPanel?.SetActive(true);
        EventGameStart.Invoke(true);
    }

    public void OnGoal(GoalType type)
    {
        GoalScoring.Score(Engine, _player, type, _energyIncreaseAmp, bonus: null, _plusScoreText, PerfectText, restartPopUp: true, fireSound: true);
        _player.ResetBallPos(_fixPoint, PositionDirection.CENTER);
        if (_step == FirstThrowStep)
        {
            Step();
        }
        else if (_step == ThreeGoalsStep)
        {
            if (_goalCount < _ballImages.Length && _ballImages[_goalCount] is { } ball)
            {
                ball.Color = _ballOnColor;
            }

            _goalCount++;
            if (_goalCount >= GoalsToWin)
            {
                Step();
            }
        }
    }

    /// <summary>A miss: the ball comes back; on the first real throw the demonstration is shown again.</summary>
    public void OnFail()
    {
        _player.ResetBallPos(_fixPoint, PositionDirection.CENTER);
        if (_step == FirstThrowStep)
        {
            _step = DemonstrationStep - 1;
            Step();
        }
    }

    public void ShowTapTip()
    {
        SetTapEnable(true);
        _tipText?.GameObject.SetActive(true);
    }

    /// <summary>A tap anywhere on the guide layer.</summary>
    public void GuideLayerClick()
    {
        if (_tapEnable)
        {
            Step();
        }
    }

    /// <summary>Back to the menus; the guide will start again next time Play is pressed on the title.</summary>
    public void HomeButtonCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoLevelScene(0, -1);
    }

    /// <summary>Asks whether to give up the guide (and its reward); the match stands still meanwhile.</summary>
    public void SkipButtonCallback()
    {
        GameSoundController.share?.PlayButton();
        if (_skipDialog is { IsDestroyed: false } || _confirmDialog == null)
        {
            return;
        }

        _skipDialog = Engine.Instantiate(_confirmDialog, _tipPanel?.Transform);
        var dialog = _skipDialog.GetComponent<ConfirmDialog>();
        if (dialog != null)
        {
            dialog.SetContent(new Phrase(SkipQuestion));
            dialog.AddConfirmListener(_skipConfirm);
            dialog.AddCancelListener(_skipCancel);
        }

        // The question is the guide's pause panel: the match stands still exactly while it shows.
        Pausing.StopsTime = true;
        Pausing.Panel = _skipDialog;
        Pausing.Refresh();
    }

    public void SkipConfirm(GameObject dialog)
    {
        dialog?.SetActive(false);
        Resume();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
        Engine.Preferences.SetInt(PrefKeys.NewGuide, 0);
        GameSDKManager.share?.UmengOnEventValue("tutorial", "tutorial", "skip", 1);
    }

    public void SkipCancel(GameObject dialog) => Resume();

    /// <summary>The reward dialog's button: on to the menus.</summary>
    public void RewardCloseCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoLevelScene(0, -1);
    }

    public void HoopBonusShow(bool isShow)
    {
        if (isShow)
        {
            _bonusActiveTip?.SetActive(true);
            GameSoundController.share?.HoopBonusShow();
            return;
        }

        HoopHide();
    }

    protected override void Start()
    {
        base.Start();
        HoopCore.share?.SetPercent(100, 0, 0);
        _step = 0;
        CreateShooter();
        if (_finger != null)
        {
            _fingerRest = _finger.RectTransform.AnchoredPosition;
            _fingerPos = _finger.Transform.LocalPosition;
        }

        if (_coinText != null)
        {
            _coinText.Value = GameTexts.Of(Engine).Number(_coinBonus);
        }

        if (_cashText != null)
        {
            _cashText.Value = GameTexts.Of(Engine).Number(_cashBonus);
        }

        StartGame();
        GameSDKManager.share?.UmengOnEventValue("tutorial", "tutorial", "enter", 1);
    }

    protected override void Update()
    {
        // Back (Escape, the gamepad's B) is the guide's pause: it asks the skip question, and on it answers No.
        var ui = UiSystem.Of(Engine);
        var asking = _skipDialog is { IsDestroyed: false, ActiveInHierarchy: true };
        if (Input.GetKeyDown(Key.Back) && !ui.KeysUsedThisFrame)
        {
            ui.UseKeysThisFrame();
            if (asking)
            {
                _skipDialog!.GetComponent<ConfirmDialog>()?.CancelCallBack();
            }
            else
            {
                SkipButtonCallback();
            }

            return;
        }

        // Enter (the gamepad's A) goes on where a tap would; while the question shows, Enter is the question's.
        if (!asking && _tapEnable && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && !ui.KeysUsedThisFrame)
        {
            ui.UseKeysThisFrame();
            GuideLayerClick();
            return;
        }

        if (_step != DemonstrationStep)
        {
            return;
        }

        if (_demonstrationFor != Input.LastDevice)
        {
            Type(DemonstrationText, false);
        }

        // The right stick pushed as far as the neutral swipe is the finger held that far up.
        if (Input.RightStick.Y * StickSwipe.FullPushSwipe >= SwipeFraction)
        {
            Step();
        }
        else if (Input.PointerDown)
        {
            var p = Input.PointerPosition;
            _beginPos = new Vector3(p.X, p.Y, 0f);
        }
        else if (Input.PointerHeld && (Input.PointerPosition.Y - _beginPos.Y) / Engine.Screen.Height >= SwipeFraction)
        {
            Step();
        }
    }

    /// <summary>Step 2's instruction for the device the player used last (the finger, or the right stick).</summary>
    public string DemonstrationText => Input.LastDevice == InputDevice.Gamepad ? PromptTexts.GuideStickStep : Step2Text;

    private void BallOnGoal(GoalType type, ShootBase shooter) => OnGoal(type);

    private void BallOnFail(ShootBase shooter) => OnFail();

    private void CreateShooter() => ShooterSpawner.Spawn(Engine, PlayerTemplatePath, _player);

    /// <summary>Step 6: the reward, paid once; the guide is done.</summary>
    private void Finish()
    {
        PayReward(Engine, _coinBonus, _cashBonus);
        _panelManager?.OpenSubPanel(_rewardDialog);
        if (_rewardLineText != null)
        {
            _rewardLineText.Value = "";
            Tweens.KillTweensOf(Engine, _rewardLineText);
            Tweens.TypeText(Engine, _setRewardLine, GameTexts.Text(Engine, Step6Text), TypeSeconds).SetTarget(_rewardLineText);
        }

        GameSDKManager.share?.UmengOnEventValue("tutorial", "tutorial", "finish", 1);
    }

    /// <summary>The reward and the guide's "done" mark in one saved change: paid once, never lost half-way.</summary>
    internal static void PayReward(GameEngine engine, int coins, int cash)
    {
        var store = engine.Preferences;
        var wallet = Wallet.Of(engine);
        try
        {
            store.RunAtomically(() =>
            {
                if (store.GetInt(PrefKeys.NewGuide, 1) == 1)
                {
                    wallet.Earn(MoneyType.Coin, coins, "guide reward");
                    wallet.Earn(MoneyType.Cash, cash, "guide reward");
                }

                store.SetInt(PrefKeys.NewGuide, 0);
            });
        }
        catch (IOException e)
        {
            engine.Log.Warning($"The guide's reward was not saved: {e.Message}");
        }
    }

    /// <summary>Empties the instruction line and types the text into it; a tap may follow once it is written.</summary>
    private void Type(string text, bool thenTap)
    {
        if (_guideText == null)
        {
            if (thenTap)
            {
                ShowTapTip();
            }

            return;
        }

        _demonstrationFor = _step == DemonstrationStep ? Input.LastDevice : null;
        _guideText.GameObject.SetActive(true);
        _guideBox?.SetActive(true);
        Tweens.KillTweensOf(Engine, _guideText);
        _guideText.Value = "";
        var tween = Tweens.TypeText(Engine, _setGuideText, GameTexts.Text(Engine, text), TypeSeconds).SetTarget(_guideText);
        if (thenTap)
        {
            tween.OnComplete(_showTapTip);
        }
    }

    private void SetGuideText(string text)
    {
        if (_guideText != null)
        {
            _guideText.Value = text;
        }
    }

    private void SetRewardLine(string text)
    {
        if (_rewardLineText != null)
        {
            _rewardLineText.Value = text;
        }
    }

    private void SetTapEnable(bool value)
    {
        _tapEnable = value;
        if (_guideLayer != null)
        {
            _guideLayer.RaycastTarget = value;
        }
    }

    /// <summary>The finger slides up a fifth of the screen from its rest place, over and over.</summary>
    private void StartFingerDemo()
    {
        if (_finger == null)
        {
            return;
        }

        var t = _finger.Transform;
        Tweens.KillTweensOf(Engine, t);

        // The rest place is kept in layout terms: the screen may have changed size since the first frame.
        _finger.RectTransform.AnchoredPosition = _fingerRest;
        _fingerPos = t.LocalPosition;
        _finger.GameObject.SetActive(true);
        var parent = t.Parent?.GameObject.GetComponent<RectTransform>();
        var pixelsPerUnit = parent != null ? parent.ScreenScale.Y : 1f;
        var rise = SwipeFraction * Engine.Screen.Height / (pixelsPerUnit > 0f ? pixelsPerUnit : 1f);
        t.LocalMoveTo(_fingerPos + new Vector3(0f, rise, 0f), DemoSeconds)
            .SetEase(Ease.OutQuad)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }

    private void StopFingerDemo()
    {
        if (_finger == null)
        {
            return;
        }

        Tweens.KillTweensOf(Engine, _finger.Transform);
        _finger.RectTransform.AnchoredPosition = _fingerRest;
        _finger.GameObject.SetActive(false);
    }
}
