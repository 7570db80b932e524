using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;

namespace Swish.Game.Versus;

/// <summary>
/// One tournament match, best of three sets. Each set is a full versus match with its overtimes; after it a cup
/// flies to the set winner's slot, and once a side has two sets the result screen opens and writes the match into
/// the bracket.
/// </summary>
public sealed class ChampionshipsController : MultiModelController
{
    public const int SetCount = 3;
    public const string SetKey = "Versus.Set";
    public const string GameOverLog = "游戏结束";
    public const string NextSetLog = "下一轮";
    public const float CupFlightSeconds = 0.3f + 0.7f + 0.3f + 0.15f + 0.15f;

    internal GameObject? _overPanel;
    internal GameObject? _roundPanel;
    internal Text? _roundText;
    internal int _round;
    internal Sprite? _winCup;
    internal Image?[] _playerCups = new Image?[SetCount];
    internal Image?[] _competitorCups = new Image?[SetCount];
    internal Image? _actionCup;
    internal GameObject? _cupEffect;
    internal ScoreSet[] _scoreSets = [new(0, 0), new(0, 0), new(0, 0)];
    internal int _playerWinTimes;
    internal int _competitorWinTimes;


    /// <summary>The set being played, 1 to 3; the HUD's set label follows it.</summary>
    public int Round
    {
        get => _round;
        set
        {
            _round = value;
            if (_roundText != null)
            {
                _roundText.Say(SetLabel(value));
            }
        }
    }

    /// <summary>"SET 2": the one name of a set, on the HUD and on the panel before it.</summary>
    public static Phrase SetLabel(int set) => new(SetKey, set);

    public IReadOnlyList<ScoreSet> ScoreSets => _scoreSets;
    public int PlayerWinTimes => _playerWinTimes;
    public int CompetitorWinTimes => _competitorWinTimes;

    /// <summary>One side has won two sets: the match is decided (each set alone decides nothing).</summary>
    public bool IsMatchOver { get; private set; }

    /// <summary>A cup is on its way to a set winner's slot.</summary>
    public bool CupFlying { get; private set; }

    /// <summary>The next set: the clock and both sheets start again behind the set panel, which starts the 3-2-1.</summary>
    public void NextRound()
    {
        Round = _round + 1;
        InitData();
        _menuManager?.OpenPanel(_roundPanel);
    }

    protected override void OnGoal(GoalType type, GamePlayer player) => base.OnGoal(type, player);

    /// <summary>The end of one set: its scores are kept, the set goes to the higher score and its cup flies.</summary>
    protected override void OnGameOver()
    {
        var index = Math.Clamp(_round - 1, 0, SetCount - 1);
        _scoreSets[index] = new ScoreSet(_player.Score, _competitor.Score);
        var playerTook = _player.Score > _competitor.Score;
        if (playerTook)
        {
            _playerWinTimes++;
        }
        else
        {
            _competitorWinTimes++;
        }

        _menuManager?.CloseCurrentSubPanel();
        CupAction(playerTook ? _playerCups[index] : _competitorCups[index], playerTook);
    }

    protected override void Start()
    {
        _gameModel = GameModel.TIME;
        base.Start();
        if (GlobalData.share is { } data && UI.GameManager.share != null)
        {
            _gameTime = data.GetCurrentTouramentGameTime();
        }

        var core = CSMatchCore.Live;
        if (_player.nameText != null && core?.Player is { } me)
        {
            _player.nameText.Say(me.ShownName);
        }

        if (_competitor.nameText != null && core?.Competitor is { } rival)
        {
            _competitor.nameText.Say(rival.ShownName);
        }

        NextRound();
    }

    /// <summary>The cup grows in the middle, then flies into the slot and wobbles there.</summary>
    private void CupAction(Image? target, bool playerTook)
    {
        if (_actionCup == null || target == null)
        {
            StartRoutine(RoundOver());
            return;
        }

        CupFlying = true;
        var cup = _actionCup.Transform;
        cup.LocalPosition = new Vector3(0f, 0f, -75f);
        cup.LocalScale = Vector3.Zero;
        cup.LocalRotation = Quaternion.Identity;
        _actionCup.GameObject.SetActive(true);
        var parent = cup.Parent;
        var end = parent != null ? parent.InverseTransformPoint(target.Transform.Position) : target.Transform.Position;
        if (_cupEffect != null)
        {
            var effect = _cupEffect.Transform;
            effect.LocalPosition = new Vector3(end.X, end.Y, effect.LocalPosition.Z);
        }

        _actionCup.Color = _actionCup.Color.WithAlpha(0.1f);
        var cupSize = _actionCup.RectTransform.Rect.Size;
        var slotSize = target.RectTransform.Rect.Size;
        var landing = new Vector3(cupSize.X > 0f ? slotSize.X / cupSize.X : 1f, cupSize.Y > 0f ? slotSize.Y / cupSize.Y : 1f, 1f);

        Tweens.Sequence(Engine)
            .Append(cup.ScaleTo(0.8f, 0.3f).SetEase(Ease.OutBack))
            .Join(_actionCup.FadeTo(1f, 0.3f).SetEase(Ease.InQuad))
            .Append(cup.LocalMoveTo(Vector3.Zero, 0.7f).SetEase(Ease.OutQuad))
            .Join(cup.ScaleTo(1f, 0.7f).SetEase(Ease.OutQuad))
            .Append(cup.LocalMoveTo(new Vector3(end.X, end.Y, end.Z), 0.3f).SetEase(Ease.InQuad))
            .Join(cup.ScaleTo(landing, 0.3f).SetEase(Ease.InQuad))
            .Append(cup.LocalRotateTo(new Vector3(0f, 0f, -30f), 0.15f))
            .Append(cup.LocalRotateTo(Vector3.Zero, 0.15f))
            .OnComplete(() => ActionComplete(target));
    }

    private void ActionComplete(Image target)
    {
        CupFlying = false;
        _actionCup?.GameObject.SetActive(false);
        PlayCupEffect();
        target.Sprite = _winCup ?? target.Sprite;
        target.Color = Color.White;
        StartRoutine(RoundOver());
    }

    /// <summary>A flash where the cup lands: it swells and fades.</summary>
    private void PlayCupEffect()
    {
        if (_cupEffect == null)
        {
            return;
        }

        _cupEffect.SetActive(true);
        var flash = _cupEffect.GetComponent<Image>();
        _cupEffect.Transform.LocalScale = new Vector3(0.4f);
        _cupEffect.Transform.ScaleTo(1.6f, 0.4f).SetEase(Ease.OutQuad);
        if (flash != null)
        {
            flash.Color = flash.Color.WithAlpha(1f);
            flash.FadeTo(0f, 0.4f).OnComplete(() => _cupEffect?.SetActive(false));
        }
    }

    private IEnumerator RoundOver()
    {
        yield return new WaitForSeconds(1f);
        if (_playerWinTimes >= CSMatchCore.SetsToWin || _competitorWinTimes >= CSMatchCore.SetsToWin)
        {
            Log.Info(GameOverLog);
            IsMatchOver = true;
            EventGameStart.Invoke(false);
            if (_playerWinTimes >= CSMatchCore.SetsToWin)
            {
                GameSoundController.share?.PlayVictory();
                _isPlayerWin = true;
            }
            else
            {
                GameSoundController.share?.PlayDefeat();
                _isPlayerWin = false;
            }

            _menuManager?.OpenPanel(_overPanel);
            yield break;
        }

        Log.Info(NextSetLog);
        GameSoundController.share?.PlayRest();
        NextRound();
    }
}
