using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Shooting;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match;

/// <summary>
/// Runs one single-player match: makes the player's shooter, counts down 3-2-1, runs the clock or the ball count,
/// brings up hoop bonuses on a timer, scores goals with the fire bar, and checks a journey level's or a task's
/// target after every shot. Each mode is a subclass that picks the timing model and how the match ends.
/// </summary>
public class SingleModelController : GameController, ISingleMatch, IGoalBonus
{
    public const string PlayerTemplatePath = "Templates/Player";
    public const string CanvasTag = "Canvas";
    public const string PerfectText = "Hud.Perfect";

    internal SingleType _singleType = SingleType.NONE;
    internal GamePlayer _player = new();
    internal Text? _countDownText;
    internal PlusScoreText? _plusScoreText;
    internal PanelManager? _menuManager;
    internal GameObject? _mainMenu;
    internal GameObject? _extraMenu;
    internal GameObject? _missionDisplay;
    internal GameObject? _gameOverMenu;
    internal GameObject? _missionSucceed;
    internal GameObject? _missionFailed;
    internal Text? _timeText;
    internal int _gameTime = 60;
    internal int _leftTime;
    internal Text? _ballText;
    internal int _ballCount = 10;
    internal int _leftBall;
    internal LevelProfile? _currentLevel;
    internal bool _isLevelMode;
    internal bool _isLevelFinished;
    internal Template? _levelStartPanelTemplate;
    internal LevelTargetPanel? _levelTargetPanel;

    /// <summary>The level bonus earned by the last completion; the mission-succeed panel shows what it paid.</summary>
    public int levelBonus;

    internal TaskProfile? _currentTask;
    internal bool _isTaskMode;
    internal bool _isTaskFinished;
    internal int _energyIncreaseAmp = 40;
    internal int _energyDecreaseAmp = 10;
    internal float _energyUpdateTime;
    internal RewardCond _rewardCond = new();
    internal Transform? _canvas;

    /// <summary>Whether the extra-chance panel may be offered when a match runs out (once per match).</summary>
    internal bool _offerExtraChance = true;

    private readonly Action _gameStarted;
    private readonly MatchClock _clock;
    private readonly HoopBonusTimer _bonusTimer = new();

    // A mission (level or task target) is decided at most once per match, so it can never pay twice.
    private bool _missionDecided;
    private bool _extraChanceOffered;
    private bool _missionDisplayShown;

    public SingleModelController()
    {
        HearShots(BallOnGoal, BallOnFail, OnShoot, HoopBonusShow);
        _gameStarted = GameStarted;
        _clock = new MatchClock(this, () => LeftTime, v => LeftTime = v, lowestAlert: 1, ClockExpired);
    }

    /// <summary>Seconds left; writing also shows them as minutes and seconds.</summary>
    public int LeftTime
    {
        get => _leftTime;
        set
        {
            _leftTime = value;
            if (_timeText != null)
            {
                _timeText.Value = IntLabels.Clock[Math.Max(value, 0)];
            }
        }
    }

    /// <summary>Balls left; writing also shows the number.</summary>
    public int LeftBall
    {
        get => _leftBall;
        set
        {
            _leftBall = value;
            if (_ballText != null)
            {
                _ballText.Value = IntLabels.Numbers[value];
            }
        }
    }

    public SingleType SingleType => _singleType;

    public GameModel GameModel => _gameModel;

    /// <summary>The player's score sheet.</summary>
    public GamePlayer Player => _player;

    public RewardCond RewardCounters => _rewardCond;

    /// <summary>When the next hoop bonus comes up.</summary>
    public HoopBonusTimer BonusTimer => _bonusTimer;

    public bool IsLevelMode => _isLevelMode;

    public bool IsTaskMode => _isTaskMode;

    public bool IsLevelFinished => _isLevelFinished;

    public bool IsTaskFinished => _isTaskFinished;

    public TaskProfile? CurrentTask => _currentTask;

    /// <summary>The mode pays cash as well as coins at the end of a free match.</summary>
    public virtual bool PaysCash => false;

    public override ScoreSummary? PlayerSummary => new ScoreSummary(_player.Score, _player.Goals, _player.Shots);

    int ISingleMatch.LevelBonus => levelBonus;

    public int GetScore() => _player.Score;

    public LevelProfile? GetCurrentLevel() => _currentLevel;

    public override void StartGame()
    {
        base.StartGame();
        StopAllRoutines();
        Resume();
        _videoReliveTimes = 0;
        _isTimeOut = true;
        _combs = 0;
        _isLevelFinished = false;
        _isTaskFinished = false;
        _missionDecided = false;
        _extraChanceOffered = false;
        _missionDisplayShown = false;
        _bonusTimer.CancelPending();
        _energyUpdateTime = 0f;
        HoopCore.share?.HideBonus();
        HideTips();
        HidePlusScore();
        _player.Reset();
        if (_isLevelMode && _currentLevel != null)
        {
            InitLevelData();
            GameSDKManager.share?.UmengStartLv("stage_" + _currentLevel.id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Closes whatever sub-panel is up and starts the count-down. A journey level or a task first shows its goal on the
    /// mission display (once per match), whose Play starts the count-down.
    /// </summary>
    public void Play()
    {
        _menuManager?.CloseCurrentSubPanel();
        if ((_isLevelMode || _isTaskMode) && _missionDisplay != null && _menuManager != null && !_missionDisplayShown)
        {
            _missionDisplayShown = true;
            _menuManager.OpenPanel(_mainMenu);
            _menuManager.OpenSubPanel(_missionDisplay);
            return;
        }

        PlayImmediate();
    }

    public void PlayImmediate()
    {
        _menuManager?.OpenPanel(_mainMenu);
        StartRoutine(CountDown());
    }

    public override void Relive(int extra, bool isVideo)
    {
        base.Relive(extra, isVideo);
        if (isVideo)
        {
            _videoReliveTimes++;
        }
    }

    /// <summary>Stores a new best score of the mode; each mode then ends the match its own way.</summary>
    public override void GameOver()
    {
        base.GameOver();
        var data = GlobalData.share;
        if (data != null && _player.Score > data.GetSingleRecord(_singleType))
        {
            data.SingleRecordFlush(_singleType, _player.Score);
        }
    }

    public virtual int GetReward() => _rewardCond.GetReward();

    public virtual void TimeOut()
    {
        _isTimeOut = true;
        LeftTime = 0;
        StartRoutine(TimeOutWait());
    }

    public override void ResetHoopBonusCondition() => _hoopBonusCond = Random.Range(4, 8);

    public override void HoopHide()
    {
        ResetHoopBonusCondition();
        _bonusTimer.ResetElapsed();
    }

    /// <summary>
    /// Replay from the pause panel (1) or from the mission-failed panel (2). With the journey's level detail panel
    /// it shows that panel, which starts the level again; its Close returns to the pause panel (1) or to the main
    /// menu (2). Without it, the match starts again at once (a journey level still costs its energy point).
    /// </summary>
    public void Retry(int i)
    {
        GameSoundController.share?.PlayJump(0);
        var level = _currentLevel;
        if (_levelStartPanelTemplate != null && level != null && _canvas != null)
        {
            var go = Engine.Instantiate(_levelStartPanelTemplate, _canvas);
            go.Transform.SetAsLastSibling();
            var panel = go.GetComponent<ILevelStartPanel>();
            if (panel == null)
            {
                Log.Error($"The level detail panel template '{_levelStartPanelTemplate.Name}' has no component implementing {nameof(ILevelStartPanel)}.");
                return;
            }

            panel.Init(level);
            panel.AddCloseListener(i == 1 ? OpenPauseMenu : GoMainMenu);
            return;
        }

        if (_isLevelMode)
        {
            if (EnergyManager.GetCount(Engine.Preferences) <= 0)
            {
                ShowMessage("No energy left: it refills by itself over time.");
                if (i == 1)
                {
                    OpenPauseMenu();
                }
                else
                {
                    GoMainMenu();
                }

                return;
            }

            EnergyManager.AddEnergy(Engine, -1);
        }

        StartGame();
    }

    /// <summary>Opens the pause panel over the match (the HUD's pause button, the keys, the window going behind).</summary>
    public void OpenPauseMenu() => Pausing.Pause();

    /// <summary>Not over a result or an offer: pausing would close it and leave the match without a way on.</summary>
    private bool MayPause()
    {
        var menus = _menuManager;
        if (menus == null)
        {
            return false;
        }

        if (menus.m_SubOpen != null && menus.m_SubOpen != Pausing.Panel && menus.m_SubOpen.ActiveSelf)
        {
            return false;
        }

        return _mainMenu == null || menus.m_Open == _mainMenu;
    }

    public void LevelFinished(bool fastShow)
    {
        var level = _currentLevel;
        if (level == null)
        {
            return;
        }

        var sdk = GameSDKManager.share;
        sdk?.UmengFinishLv("stage_" + level.id.ToString(CultureInfo.InvariantCulture));
        StopAllRoutines();
        EventGameStart.Invoke(false);
        _isLevelFinished = true;
        _missionDecided = true;
        var firstTime = !level.IsFinished(Engine.Preferences);
        levelBonus = firstTime ? level.bonusCount : level.bonusCount / 10;
        var nextLevel = PayLevelReward(Engine, level, levelBonus);
        if (nextLevel)
        {
            sdk?.googleUploadLB(level.id, 0);
        }

        ShowResult(_missionSucceed, fastShow);
    }

    public void LevelFailed(bool fastShow)
    {
        var level = _currentLevel;
        GameSDKManager.share?.UmengFailLv("stage_" + (level?.id ?? 0).ToString(CultureInfo.InvariantCulture), "");
        StopAllRoutines();
        EventGameStart.Invoke(false);
        _missionDecided = true;
        ShowResult(_missionFailed, fastShow);
        _isLevelFinished = false;
    }

    public void TaskFinished()
    {
        _isTaskFinished = true;
        _missionDecided = true;
        if (_currentTask != null)
        {
            _currentTask.SetFinished(Engine.Preferences, true);
        }

        StopAllRoutines();
        EventGameStart.Invoke(false);
        ShowResult(_missionSucceed, true);
    }

    public void TaskFailed()
    {
        _isTaskFinished = false;
        _missionDecided = true;
        StopAllRoutines();
        EventGameStart.Invoke(false);
        ShowResult(_missionFailed, true);
    }

    /// <summary>Level mode: shows the target panel and takes the level's hoop odds and its time or ball limit.</summary>
    public void InitLevelData()
    {
        var level = _currentLevel;
        if (level == null)
        {
            return;
        }

        if (_levelTargetPanel != null)
        {
            _levelTargetPanel.GameObject.SetActive(true);
            _levelTargetPanel.InitWithLevel(level);
        }

        if (level.bonusProb is { Length: HoopCore.BonusKinds })
        {
            HoopCore.share?.SetPercent(level.bonusProb);
        }
        else
        {
            Log.Warning($"Level {level.id} has no five-entry bonusProb table (+2, +4, +6, ball, time); the mode's hoop odds stay.");
        }

        if (level.limitTime != 0)
        {
            _gameTime = level.limitTime;
        }

        if (level.limitBall != 0)
        {
            _ballCount = level.limitBall;
        }
    }

    protected virtual void OnGoal(GoalType type)
    {
        var points = GoalScoring.Score(Engine, _player, type, _energyIncreaseAmp, this, _plusScoreText, PerfectText, restartPopUp: false, fireSound: true);
        if (type == GoalType.CLEAR)
        {
            _rewardCond.clearGoals++;
        }
        else if (type == GoalType.HOOP)
        {
            _rewardCond.hoopGoals++;
        }

        _rewardCond.score += points;
        _player.MaxCombs = Math.Max(_player.MaxCombs, _combs);
    }

    protected virtual void OnFail()
    {
    }

    protected virtual void TimeOutDoSomething()
    {
    }

    protected virtual void BallShoot()
    {
    }

    /// <summary>Where the next ball waits: the shooter's own choice unless the mode has fixed positions.</summary>
    protected virtual void PlaceBall() => _player.ResetBallPos();

    /// <summary>
    /// The end of a mode's match: a journey level or task not completed fails; a free match pays the mode's
    /// reward and opens the game-over panel.
    /// </summary>
    protected void EndMatch()
    {
        if (_isLevelMode)
        {
            if (!_missionDecided)
            {
                DecideLevelAtEnd();
            }

            return;
        }

        if (_isTaskMode)
        {
            if (!_missionDecided)
            {
                DecideTaskAtEnd();
            }

            return;
        }

        var reward = GetReward();
        if (GlobalData.share != null)
        {
            PayReward(reward);
        }

        _menuManager?.CloseCurrentSubPanel();
        _menuManager?.OpenPanel(_gameOverMenu);
        _isTimeOut = true;
    }

    /// <summary>A match that ran out without the level decided: a misses target is met if the misses stayed within it.</summary>
    protected void DecideLevelAtEnd()
    {
        var level = _currentLevel;
        if (level != null && level.targetType == LevelTargetType.FailedShots && MissionJudge.MissesWithin(_player, level.target))
        {
            LevelFinished(true);
            return;
        }

        LevelFailed(true);
    }

    protected void DecideTaskAtEnd()
    {
        var task = _currentTask;
        if (task != null && task.targetType == TaskTargetType.FailedShots && MissionJudge.MissesWithin(_player, task.target))
        {
            TaskFinished();
            return;
        }

        TaskFailed();
    }

    /// <summary>
    /// When the match has run out, offers the extra-chance panel once per match instead of ending it; its Use
    /// continues the match through <see cref="GameController.Relive"/> and its decline ends it with GameOver.
    /// </summary>
    protected bool OfferExtraChance()
    {
        if (!_offerExtraChance || _extraMenu == null || _menuManager == null || _extraChanceOffered || _missionDecided)
        {
            return false;
        }

        _extraChanceOffered = true;
        _menuManager.OpenSubPanel(_extraMenu);
        return true;
    }

    protected override void Start()
    {
        base.Start();
        Pausing.StopsTime = true;
        Pausing.Menus ??= _menuManager;
        Pausing.MayOpen = MayPause;
        _canvas = Engine.FindWithTag(CanvasTag)?.Transform;
        var context = GameManager.share;
        if (context != null)
        {
            _singleType = context.singleModeType;
            _currentTask = context.currentTask;
            _currentLevel = context.currentLevel;
        }

        _isTaskMode = _currentTask != null;
        _isLevelMode = _currentLevel != null;
        CreatePlayer();
        _rewardCond = new RewardCond();
    }

    protected override void Update()
    {
        if (_isTimeOut)
        {
            return;
        }

        ScoreRules.DrainEnergy(_player, ref _energyUpdateTime, Time.DeltaTime, _energyDecreaseAmp);
        _bonusTimer.Tick(Time.DeltaTime, _hoopBonusCond, HoopCore.share, ShooterIsFlying(_player.shootor));
    }

    private static bool ShooterIsFlying(ShootBase? shooter) => shooter != null && shooter.BallIsShooting;

    /// <summary>
    /// The level's mark, its reward, the next level and that level's energy point: one saved change, all or
    /// nothing. True when the journey moved on to the next level.
    /// </summary>
    internal static bool PayLevelReward(GameEngine engine, LevelProfile level, int levelBonus)
    {
        var data = GlobalData.share;
        var nextLevel = false;
        try
        {
            engine.Preferences.RunAtomically(() =>
            {
                level.SetFinished(engine.Preferences, true);
                if (data == null)
                {
                    return;
                }

                var wallet = Wallet.Of(engine);
                var reason = "level " + level.id.ToString(CultureInfo.InvariantCulture);
                wallet.Earn(MoneyType.Coin, levelBonus * 5, reason);
                wallet.Earn(MoneyType.Cash, levelBonus / 20, reason);
                if (level.id == data.GetCurrentJourneyLevel())
                {
                    data.SetCurrentJourneyLevel(level.id + 1);
                    EnergyManager.AddEnergy(engine, 1);
                    nextLevel = true;
                }
            });
        }
        catch (IOException e)
        {
            engine.Log.Warning($"Level {level.id}'s reward was not saved, and nothing of it was kept: {e.Message}");
            return false;
        }

        return nextLevel;
    }

    /// <summary>The match's reward in coins (and as much cash where the mode pays it), saved as one change.</summary>
    private void PayReward(int reward)
    {
        var reason = _singleType.ToString().ToLowerInvariant().Replace('_', ' ') + " reward";
        var wallet = Wallet.Of(Engine);
        try
        {
            Engine.Preferences.RunAtomically(() =>
            {
                wallet.Earn(MoneyType.Coin, reward, reason);
                if (PaysCash)
                {
                    wallet.Earn(MoneyType.Cash, reward, reason);
                }
            });
        }
        catch (IOException e)
        {
            Log.Warning($"The match reward was not saved: {e.Message}");
        }
    }

    int IGoalBonus.Collect(GamePlayer sheet, HoopCore hoop, int factor)
    {
        _bonusGetTip?.SetActive(true);
        return CollectBonus(hoop, factor);
    }

    private int CollectBonus(HoopCore hoop, int f)
    {
        var value = hoop.BonusValue;
        _player.CollectBonus(hoop.BonusType, value);
        switch (hoop.BonusType)
        {
            case HoopBonusType.TIME:
                LeftTime += value;
                return ScoreRules.GoalPoints(GoalType.HOOP, f);
            case HoopBonusType.BALL:
                LeftBall += value;
                return ScoreRules.GoalPoints(GoalType.HOOP, f);
            case HoopBonusType.SCORE:
                return ScoreRules.ScoreBonusPoints(value, f);
            default:
                return 0;
        }
    }

    private void CreatePlayer() => ShooterSpawner.Spawn(Engine, PlayerTemplatePath, _player);

    private void OnShoot(ShootBase shooter)
    {
        if (shooter != _player.shootor)
        {
            return;
        }

        _player.Shots++;
        BallShoot();
        HidePlusScore();
        HideTips();
    }

    private void BallOnGoal(GoalType type, ShootBase shooter)
    {
        if (shooter != _player.shootor)
        {
            return;
        }

        _combs++;
        OnGoal(type);
        LevelChecking();
        TaskChecking();
    }

    private void BallOnFail(ShootBase shooter)
    {
        if (shooter != _player.shootor)
        {
            return;
        }

        _combs = 0;
        _player.ClearCombs = 0;
        OnFail();
        LevelChecking();
        TaskChecking();
    }

    private void HoopBonusShow(bool isShow)
    {
        if (isShow)
        {
            _bonusActiveTip?.SetActive(true);
            GameSoundController.share?.HoopBonusShow();
        }
        else
        {
            HoopHide();
        }
    }

    private void LevelChecking()
    {
        var level = _currentLevel;
        if (level == null || _missionDecided)
        {
            return;
        }

        var kind = (int)level.targetType;
        var v = MissionJudge.TargetValue(_player, kind, _combs, bestRun: false);
        switch (MissionJudge.Judge(kind, v, level.target))
        {
            case MissionVerdict.Finished:
                LevelFinished(false);
                break;
            case MissionVerdict.Failed:
                LevelFailed(false);
                break;
        }

        _levelTargetPanel?.RefreshTarget(v);
    }

    private void TaskChecking()
    {
        var task = _currentTask;
        if (task == null || _missionDecided)
        {
            return;
        }

        var kind = (int)task.targetType;
        var v = MissionJudge.TargetValue(_player, kind, _combs, bestRun: true);
        switch (MissionJudge.Judge(kind, v, task.target))
        {
            case MissionVerdict.Finished:
                TaskFinished();
                break;
            case MissionVerdict.Failed:
                TaskFailed();
                break;
        }
    }

    /// <summary>A result panel as a sub-panel, now or half a second later; without one, the game-over panel so the player is not stuck.</summary>
    private void ShowResult(GameObject? panel, bool fastShow)
    {
        if (panel == null)
        {
            Log.Warning("+++ No mission result panel in this scene: the game-over panel stands in.");
            _menuManager?.OpenPanel(_gameOverMenu);
            return;
        }

        if (fastShow)
        {
            _menuManager?.OpenSubPanel(panel);
        }
        else
        {
            StartRoutine(WaitForDialog(panel));
        }
    }

    private IEnumerator WaitForDialog(GameObject panel)
    {
        yield return new WaitForSeconds(0.5f);
        _menuManager?.OpenSubPanel(panel);
    }

    private IEnumerator CountDown()
    {
        EventGameStart.Invoke(false);
        return MatchCountDown.Run(Time, _countDownText, _gameStarted);
    }

    private void GameStarted()
    {
        EventGameStart.Invoke(true);
        _isTimeOut = false;
        if (_gameModel == GameModel.TIME)
        {
            StartRoutine(_clock.Run());
        }
    }

    /// <summary>Time is up: the match ends now, or when the ball in the air lands (the mode then calls TimeOut).</summary>
    private void ClockExpired()
    {
        if (!ShooterIsFlying(_player.shootor))
        {
            TimeOut();
        }
    }

    private IEnumerator TimeOutWait()
    {
        yield return new WaitForSeconds(1f);
        HideTips();
        HidePlusScore();
        TimeOutDoSomething();
    }

    private void HidePlusScore() => _plusScoreText?.GameObject.SetActive(false);

    private void HideTips()
    {
        _bonusActiveTip?.SetActive(false);
        _bonusGetTip?.SetActive(false);
    }

    private void GoMainMenu() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    private void ShowMessage(string text)
    {
        if (_canvas != null)
        {
            GameDialogs.ShowMessage(Engine, _canvas, text);
        }
    }
}
