/*
 * Start spawns the player's shooter and calls StartGame, which resets the sheet and runs the
 * CountDown routine. While _isTimeOut is set, IsRunning is false; CountDown clears the flag and
 * announces the start through EventGameStart. From then on the shot handlers drive play: a throw
 * is counted, a goal or a miss updates the streak in _combs, and both put the next ball in place.
 * Update only drains the fire bar, and only while IsRunning holds.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Match;

/// <summary>
/// A free practice match: the player's shooter at the hoop, a 3-2-1, then endless shooting from random
/// positions with the shared goal points and fire bar, and no clock, no bonuses and no end.
/// </summary>
public sealed class PracticeController : GameController
{
    public const string PlayerTemplatePath = "Templates/Player";
    public const string ClearGoalText = "Hud.Perfect";
    public const string GoText = "Hud.Go";

    private static readonly string[] CountDownTexts = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The player's score sheet; the scene setup wires its labels and bar.</summary>
    public GamePlayer player = new();

    internal PlusScoreText? _plusScoreText;
    internal Text? _countDownText;

    /// <summary>How to throw, shown until the first throw.</summary>
    internal GameObject? _swipeHint;
    internal string _playerTemplate = PlayerTemplatePath;
    internal int _energyIncreaseAmp = 40;
    internal int _energyDecreaseAmp = 10;
    internal int _countDownFrom = 3;
    internal float _countDownStep = 1f;

    private float _energyTimer;
    private Routine? _countDown;

    public PracticeController()
    {
        HearShots(OnGoal, OnFail, shoot: OnShoot);
    }

    /// <summary>The player's shooter, once the first frame has made it.</summary>
    public ShootTest? Shooter => player.shootor as ShootTest;

    /// <summary>Throws are accepted: the count-down is over.</summary>
    public bool IsRunning => !_isTimeOut && !IsPause;

    public override ScoreSummary? PlayerSummary => new ScoreSummary(player.Score, player.Goals, player.Shots);

    /// <summary>From the start: score sheet cleared, balls cleared, a new position, then the count-down.</summary>
    public override void StartGame()
    {
        // With no clock in this mode, the flag means "not started yet": it is set first and stays
        // set until CountDown reaches its go signal.
        _isTimeOut = true;
        EventGameStart.Invoke(false);
        _combs = 0;
        _energyTimer = 0f;
        player.Reset();
        HoopCore.share?.HideBonus();
        _plusScoreText?.GameObject.SetActive(false);
        player.ResetBallPos();
        // A restart during the count-down must end the old routine, or it would clear _isTimeOut
        // before the new count is over.
        StopRoutine(_countDown);
        _countDown = StartRoutine(CountDown());
    }

    protected override void Start()
    {
        base.Start();
        // The shooter has to exist before StartGame, which places its ball.
        CreatePlayer();
        StartGame();
    }

    protected override void Update()
    {
        if (IsRunning)
        {
            // The timer is passed by reference so that it carries over between frames; StartGame
            // zeroes it.
            ScoreRules.DrainEnergy(player, ref _energyTimer, Time.DeltaTime, _energyDecreaseAmp);
        }
    }

    private void CreatePlayer() => ShooterSpawner.Spawn(Engine, _playerTemplate, player);

    private IEnumerator CountDown()
    {
        var sound = GameSoundController.share;
        for (var i = _countDownFrom; i > 0; i--)
        {
            // The table is offset by one: i = 3 reads index 2, "3". Starts above 9 fall back to
            // formatting the number.
            ShowCountDown(i <= CountDownTexts.Length ? CountDownTexts[i - 1] : i.ToString(CultureInfo.InvariantCulture));
            sound?.PlayCountDown();
            yield return new WaitForSeconds(_countDownStep);
        }

        ShowCountDown(GameTexts.Text(Engine, GoText));
        sound?.PlayBegin();
        // Play opens as soon as the go text shows, after 3 × 1 s with the default values; the
        // remaining 0.6 s wait only keeps the label up.
        _isTimeOut = false;
        EventGameStart.Invoke(true);
        yield return new WaitForSeconds(_countDownStep * 0.6f);
        _countDownText?.GameObject.SetActive(false);
        _countDown = null;
    }

    private void ShowCountDown(string text)
    {
        var label = _countDownText;
        if (label == null)
        {
            return;
        }

        label.Value = text;
        label.GameObject.SetActive(true);
        var t = label.Transform;
        // A step shorter than the 0.35 s tween would otherwise leave two tweens driving the same
        // scale.
        Tweens.KillTweensOf(Engine, t);
        t.LocalScale = new Vector3(1.6f);
        t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private void OnShoot(ShootBase shooter)
    {
        if (shooter != player.shootor)
        {
            return;
        }

        player.Shots++;
        _plusScoreText?.GameObject.SetActive(false);
        _swipeHint?.SetActive(false);
    }

    private void OnGoal(GoalType type, ShootBase shooter)
    {
        if (shooter != player.shootor)
        {
            return;
        }

        _combs++;
        GoalScoring.Score(Engine, player, type, _energyIncreaseAmp, bonus: null, _plusScoreText, ClearGoalText, restartPopUp: true, fireSound: true);
        // _combs was raised above, so this goal counts: a fifth in a row lifts a best of 4 to 5. A
        // miss zeroes _combs but leaves MaxCombs.
        player.MaxCombs = Math.Max(player.MaxCombs, _combs);
        player.ResetBallPos();
    }

    private void OnFail(ShootBase shooter)
    {
        if (shooter != player.shootor)
        {
            return;
        }

        _combs = 0;
        player.ClearCombs = 0;
        player.ResetBallPos();
    }
}
