using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Shooting;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// One timed head-to-head match: the player and the computer shoot at the same hoop from the same positions,
/// one position on after every goal. A 3-2-1, a clock; a ball in the air at the end still counts, and a draw is
/// broken by 10-second overtimes. The derived controllers decide what a finished match means.
/// </summary>
public class MultiModelController : GameController, IGoalBonus
{
    public const string PlayerTemplatePath = "Templates/Player";
    public const string CompetitorTemplatePath = "Templates/Competitor";
    public const string PerfectText = "Hud.Perfect";
    public const int OvertimeSeconds = 10;
    public const float GameOverDelay = 1.5f;
    public const string OvertimeLog = "加时赛";

    private static readonly string[] SecondsTexts = MakeSecondsTexts(121);

    internal GamePlayer _player = new();
    internal GamePlayer _competitor = new();
    internal Text? _timeText;
    internal Image? _timeImage;
    internal Text? _countDownText;
    internal int _gameTime = 45;
    internal ShootPoint[] _shootPoints = [];
    internal PanelManager? _menuManager;
    internal GameObject? _mainMenu;
    internal GameObject? _waitingPanel;
    internal GameObject? _scorePanel;
    internal PlusScoreText? _playerPlusScore;
    internal PlusScoreText? _competitorPlusScore;
    internal int _energyIncreaseAmp = 40;
    internal int _energyDecreaseAmp = 10;
    internal bool _isPlayerWin;
    internal float _energyUpdateTime;
    internal int _leftTime;

    /// <summary>The "OVERTIME" banner, shown while an overtime runs.</summary>
    internal GameObject? _overtimeBanner;

    /// <summary>The HUD's pause button, clock and time bar, which the controller leaves alone.</summary>
    internal Swish.Engine.UI.Controls.Button? _pauseButton;
    internal GameObject? _clockPanel;
    internal GameObject? _timeBarBack;

    private readonly Action _startGame;
    private readonly MatchClock _clock;
    private readonly HoopBonusShotTrigger _bonusTrigger = new();
    private Routine? _clockRoutine;
    private Routine? _countDownRoutine;
    private bool _finishing;

    public MultiModelController()
    {
        HearShots(BallOnGoal, BallOnFail, BallOnShoot, HoopBonusShow);
        _startGame = StartGame;
        _clock = new MatchClock(this, () => LeftTime, v => LeftTime = v, lowestAlert: 0, TimeOut);
    }

    /// <summary>Seconds left; writing also shows them and fills the clock bar.</summary>
    public int LeftTime
    {
        get => _leftTime;
        set
        {
            _leftTime = value;
            if (_timeText != null)
            {
                _timeText.Value = value >= 0 && value < SecondsTexts.Length ? SecondsTexts[value] : value.ToString(CultureInfo.InvariantCulture);
            }

            if (_timeImage != null)
            {
                _timeImage.FillAmount = _gameTime > 0 ? Math.Clamp(value / (float)_gameTime, 0f, 1f) : 0f;
            }
        }
    }

    public bool IsPlayerWin => _isPlayerWin;

    public GamePlayer Player => _player;

    public GamePlayer Competitor => _competitor;

    public int GameTime => _gameTime;

    public IReadOnlyList<ShootPoint> ShootPoints => _shootPoints;

    /// <summary>Overtimes played in this match (or set).</summary>
    public int Overtimes { get; private set; }

    /// <summary>The match is decided (the clock ran out with one side ahead and the result has been settled).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The clock ran out with a ball still in the air: the match waits for it.</summary>
    public bool IsWaitingForBalls { get; private set; }

    /// <summary>Throws of the player and of the computer since the hoop bonus last went.</summary>
    public int PlayerShoot => _bonusTrigger.PlayerShots;

    public int CompetitorShoot => _bonusTrigger.CompetitorShots;

    public override ScoreSummary? PlayerSummary => new ScoreSummary(_player.Score, _player.Goals, _player.Shots);

    /// <summary>The computer's numbers in the running match.</summary>
    public ScoreSummary CompetitorSummary => new(_competitor.Score, _competitor.Goals, _competitor.Shots);

    /// <summary>Clock and both score sheets back to the start, both shooters at the first position.</summary>
    public void InitData()
    {
        EventGameStart.Invoke(false);
        StopRoutine(_clockRoutine);
        _clockRoutine = null;
        LeftTime = _gameTime;
        _isTimeOut = false;
        _finishing = false;
        IsFinished = false;
        IsWaitingForBalls = false;
        Overtimes = 0;
        _overtimeBanner?.SetActive(false);
        _combs = 0;
        foreach (var sheet in (ReadOnlySpan<GamePlayer>)[_player, _competitor])
        {
            sheet.Score = 0;
            sheet.PosIndex = 0;
            sheet.Energy = 0f;
            sheet.EnergyBonus = false;
            sheet.ScoreFactor = 1;
            sheet.Shots = 0;
            sheet.Goals = 0;
            sheet.ClearGoals = 0;
            sheet.HoopGoals = 0;
            sheet.MaxCombs = 0;
            sheet.ClearCombs = 0;
        }

        if (_shootPoints.Length == 0)
        {
            Log.Error("The versus controller has no shooting positions (_shootPoints): the shooters cannot be placed.");
            return;
        }

        _player.ResetBallPos(_shootPoints[0], PositionDirection.RIGHT);
        _competitor.ResetBallPos(_shootPoints[0], PositionDirection.LEFT);
    }

    /// <summary>The pause panel over the match (the HUD's pause button, the keys, the window going behind).</summary>
    public void OpenPauseMenu() => Pausing.Pause();

    /// <summary>Opens the in-match panel and starts the 3-2-1 once the panel it replaces (the set panel) is gone.</summary>
    public void Play()
    {
        var leaving = _menuManager?.m_Open;
        _menuManager?.OpenPanel(_mainMenu);
        StopRoutine(_countDownRoutine);
        _countDownRoutine = StartRoutine(CountDownAfter(leaving == _mainMenu ? null : leaving));
    }

    /// <summary>Shooting on and a new clock (after the 3-2-1, and at once for an overtime).</summary>
    public override void StartGame()
    {
        EventGameStart.Invoke(true);
        StopRoutine(_clockRoutine);
        _clockRoutine = StartRoutine(_clock.Run());
    }

    public override void HoopHide()
    {
        _bonusTrigger.Reset();
        ResetHoopBonusCondition();
    }

    /// <summary>
    /// The end of time: waits while a ball is in the air; then a lead finishes the match 1.5 s later, and a draw
    /// starts a 10-second overtime at once.
    /// </summary>
    protected void TimeOut()
    {
        if (ShooterFlying(_competitor) || ShooterFlying(_player))
        {
            IsWaitingForBalls = true;
            _menuManager?.OpenSubPanel(_waitingPanel);
            return;
        }

        IsWaitingForBalls = false;
        if (_waitingPanel != null && _waitingPanel.ActiveSelf)
        {
            _menuManager?.CloseSubPanel(_waitingPanel);
        }

        if (_player.Score != _competitor.Score)
        {
            if (!_finishing)
            {
                _finishing = true;
                StartRoutine(TimeOutWait());
            }

            return;
        }

        Log.Info(OvertimeLog);
        Overtimes++;
        _overtimeBanner?.SetActive(true);
        LeftTime = OvertimeSeconds;
        _isTimeOut = false;
        PlaceAtCurrent(_player);
        PlaceAtCurrent(_competitor);
        StartGame();
    }

    /// <summary>Scores a goal on a sheet: points (with a collected bonus), the fire bar, the score and its label.</summary>
    protected virtual void OnGoal(GoalType type, GamePlayer player)
    {
        var isPlayer = player == _player;
        GoalScoring.Score(
            Engine, player, type, _energyIncreaseAmp, this, isPlayer ? _playerPlusScore : _competitorPlusScore,
            isPlayer ? PerfectText : null, restartPopUp: true, fireSound: isPlayer);
        if (isPlayer)
        {
            player.MaxCombs = Math.Max(player.MaxCombs, _combs);
        }
    }

    /// <summary>A versus hoop bonus: a score bonus adds its points; the others score nothing here (no clock or balls to add to).</summary>
    int IGoalBonus.Collect(GamePlayer sheet, HoopCore hoop, int factor)
    {
        var points = hoop.BonusType == HoopBonusType.SCORE ? ScoreRules.ScoreBonusPoints(hoop.BonusValue, factor) : 0;
        sheet.CollectBonus(hoop.BonusType, hoop.BonusValue);
        if (sheet == _player)
        {
            _bonusGetTip?.SetActive(true);
        }

        return points;
    }

    protected virtual void OnFail(GamePlayer player)
    {
    }

    /// <summary>What a finished match means; the derived controllers decide.</summary>
    protected virtual void OnGameOver()
    {
    }

    protected override void Awake() => share = this;

    /// <summary>Pausing is for the running match: over the HUD, not over the waiting panel, a result or the next set's panel.</summary>
    protected virtual bool MayPause()
    {
        var menus = _menuManager;
        if (menus == null || IsFinished || (_mainMenu != null && menus.m_Open != _mainMenu))
        {
            return false;
        }

        return menus.m_SubOpen == null || menus.m_SubOpen == Pausing.Panel || !menus.m_SubOpen.ActiveSelf;
    }

    /// <summary>First frame: both shooters made and placed at the hoop, and the first bonus condition drawn.</summary>
    protected override void Start()
    {
        base.Start();
        Pausing.MayOpen = MayPause;
        ShooterSpawner.Spawn(Engine, PlayerTemplatePath, _player);
        ShooterSpawner.Spawn(Engine, CompetitorTemplatePath, _competitor);
        ResetHoopBonusCondition();
    }

    /// <summary>Both fire bars drain a tenth of the amount every 0.1 s, whatever else the match is doing.</summary>
    protected override void Update()
    {
        if (_energyUpdateTime < 0.1f)
        {
            _energyUpdateTime += Time.DeltaTime;
            return;
        }

        _energyUpdateTime = 0f;
        ScoreRules.DrainTick(_player, _energyDecreaseAmp);
        ScoreRules.DrainTick(_competitor, _energyDecreaseAmp);
    }

    private static bool ShooterFlying(GamePlayer sheet) => sheet.shootor is { BallIsShooting: true };

    private static string[] MakeSecondsTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    /// <summary>The sheet of a shooter: the player's when it is the player's shooter, the computer's otherwise.</summary>
    private GamePlayer SheetOf(ShootBase shooter) => shooter == _player.shootor ? _player : _competitor;

    private void PlaceAtCurrent(GamePlayer sheet)
    {
        if (_shootPoints.Length > 0)
        {
            sheet.ResetBallPos(_shootPoints[Math.Clamp(sheet.PosIndex, 0, _shootPoints.Length - 1)]);
        }
    }

    private void BallOnGoal(GoalType type, ShootBase shooter)
    {
        var sheet = SheetOf(shooter);
        if (sheet == _player)
        {
            _combs++;
        }

        OnGoal(type, sheet);
        if (_shootPoints.Length > 0)
        {
            sheet.PosIndex = (sheet.PosIndex + 1) % _shootPoints.Length;
        }

        if (_isTimeOut)
        {
            TimeOut();
        }

        PlaceAtCurrent(sheet);
    }

    private void BallOnFail(ShootBase shooter)
    {
        var sheet = SheetOf(shooter);
        if (sheet == _player)
        {
            _combs = 0;
            sheet.ClearCombs = 0;
        }

        OnFail(sheet);
        if (_isTimeOut)
        {
            TimeOut();
        }

        PlaceAtCurrent(sheet);
    }

    private void BallOnShoot(ShootBase shooter)
    {
        var sheet = SheetOf(shooter);
        sheet.Shots++;
        var isPlayer = sheet == _player;
        if (isPlayer)
        {
            _bonusActiveTip?.SetActive(false);
            _bonusGetTip?.SetActive(false);
        }

        _bonusTrigger.Count(isPlayer, _hoopBonusCond, HoopCore.share);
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

    private IEnumerator CountDownAfter(GameObject? leaving)
    {
        // The 3-2-1 is not drawn over a panel that is still fading out.
        while (leaving is { IsDestroyed: false, ActiveSelf: true })
        {
            yield return null;
        }

        yield return MatchCountDown.Run(Time, _countDownText, _startGame);
    }

    private IEnumerator TimeOutWait()
    {
        yield return new WaitForSeconds(GameOverDelay);
        IsFinished = true;
        OnGameOver();
    }
}
