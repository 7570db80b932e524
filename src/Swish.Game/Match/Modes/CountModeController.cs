using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// A mode played on a number of balls: a goal keeps the ball, a miss costs one, and the miss that leaves none
/// ends the match.
/// </summary>
public abstract class CountModeController : SingleModelController
{
    /// <summary>The hoop's bonus shares in percent: points, extra ball, extra time.</summary>
    protected abstract (int Score, int Ball, int Time) BonusMix { get; }

    public override void StartGame()
    {
        base.StartGame();
        LeftBall = _ballCount;
        _rewardCond.ResetCond();
        _player.Reset();
        PlaceBall();
        Play();
    }

    /// <summary>Continues the match with extra balls, keeping the score, counters and fire bar.</summary>
    public override void Relive(int extra, bool isVideo)
    {
        base.Relive(extra, isVideo);
        _isTimeOut = false;
        LeftBall = extra;
        _player.ClearBalls();
        PlaceBall();
        Play();
    }

    public override void GameOver()
    {
        base.GameOver();
        EndMatch();
    }

    protected override void Start()
    {
        base.Start();
        _gameModel = GameModel.COUNT;
        var (score, ball, time) = BonusMix;
        Shooting.HoopCore.share?.SetPercent(score, ball, time);
        StartGame();
    }

    protected override void OnGoal(GoalType type)
    {
        base.OnGoal(type);
        PlaceBall();
    }

    protected override void OnFail()
    {
        LeftBall--;
        if (LeftBall != 0)
        {
            PlaceBall();
        }
        else
        {
            TimeOut();
        }
    }

    protected override void TimeOutDoSomething()
    {
        _isTimeOut = true;
        EndOrOffer();
    }

    /// <summary>Offers the extra chance once, else ends the match.</summary>
    protected void EndOrOffer()
    {
        if (!OfferExtraChance())
        {
            share?.GameOver();
        }
    }
}
