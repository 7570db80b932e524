using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;
using Swish.Game.UI;

namespace Swish.Game.Stats;

/// <summary>
/// Writes the player's throws to the shot chart as each is decided (goal or miss), from the spot the throw was
/// made; the computer's throws are never written. A match row is made at the player's first decided throw, so
/// a match left before any throw leaves nothing. The row's score follows the match (written at the end of a
/// frame with a decided throw, once the controller has counted it), so closing the window loses nothing.
/// Sits in every match scene; the guided first match and practice are not recorded.
/// </summary>
public sealed class ShotRecorder : Component
{
    private long _matchId;
    private ShootPoint _spot;
    private bool _spotKnown;
    private bool _running;
    private GameController? _controller;
    private bool _scoreStale;

    public ShotRecorder()
    {
        ListenWhileEnabled(ShootBase.EventShoot, OnShoot);
        ListenWhileEnabled(ShootBase.EventOnGoal, (type, shooter) => Decided(shooter, type));
        ListenWhileEnabled(ShootBase.EventOnFail, shooter => Decided(shooter, null));
        ListenWhileEnabled(GameController.EventGameStart, OnGameStart);
    }

    /// <summary>The match row of the match being played, 0 before its first decided throw.</summary>
    public long MatchId => _matchId;

    protected override void OnDisable()
    {
        FinishMatch();
    }

    private static bool IsPlayers(ShootBase shooter) => shooter.SType == ShootorType.PLAYER;

    private void OnShoot(ShootBase shooter)
    {
        if (IsPlayers(shooter))
        {
            _spot = shooter.CurrentPoint;
            _spotKnown = true;
        }
    }

    private void OnGameStart(bool started)
    {
        // A new start (a replay of the match too) is a new match; an end writes the score. A ball still in the
        // air when the match ends counts for nothing, so it is not written either.
        FinishMatch();
        _running = started;
        _controller = started ? GameController.share : _controller;
    }

    private void Decided(ShootBase shooter, GoalType? goal)
    {
        var mode = StatsModes.Of(GameManager.share);
        if (!_running || !IsPlayers(shooter) || mode is not { } m || !_spotKnown)
        {
            return;
        }

        _spotKnown = false;
        var court = GameManager.share!.sceneID;
        var shots = ShotChart.Of(Engine).Shots;
        if (_matchId == 0)
        {
            _matchId = shots.StartMatch(m, court, Engine.Clock.Now);
        }

        shots.RecordShot(_matchId, m, court, _spot, goal, Engine.Clock.Now);
        _scoreStale = true;
    }

    protected override void LateUpdate()
    {
        if (_scoreStale && _matchId != 0)
        {
            _scoreStale = false;
            ShotChart.Of(Engine).Shots.FinishMatch(_matchId, Score());
        }
    }

    private int Score() => _controller?.PlayerSummary?.Score ?? 0;

    private void FinishMatch()
    {
        if (_matchId == 0)
        {
            return;
        }

        ShotChart.Of(Engine).Shots.FinishMatch(_matchId, Score());
        _matchId = 0;
        _scoreStale = false;
    }
}
