using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// A mode played on the clock: the match ends when it reaches 0, and a ball still flying then is scored before
/// the end.
/// </summary>
public abstract class TimeModeController : SingleModelController
{
    protected abstract (int Score, int Ball, int Time) BonusMix { get; }

    /// <summary>The match is over once the current ball has landed.</summary>
    protected virtual bool RoundOver => _isTimeOut;

    public override void StartGame()
    {
        base.StartGame();
        LeftTime = _gameTime;
        _rewardCond.ResetCond();
        _player.Reset();
        PrepareRound();
        PlaceBall();
        Play();
    }

    /// <summary>Continues the match with extra seconds, keeping the score, counters and fire bar.</summary>
    public override void Relive(int extra, bool isVideo)
    {
        base.Relive(extra, isVideo);
        _isTimeOut = false;
        LeftTime = extra;
        _player.ClearBalls();
        PlaceBall();
        Play();
    }

    public override void GameOver()
    {
        base.GameOver();
        EndMatch();
    }

    /// <summary>Mode state to reset before the first ball of a match.</summary>
    protected virtual void PrepareRound()
    {
    }

    protected override void Start()
    {
        base.Start();
        _gameModel = GameModel.TIME;
        var (score, ball, time) = BonusMix;
        Shooting.HoopCore.share?.SetPercent(score, ball, time);
        StartGame();
    }

    protected override void OnGoal(GoalType type)
    {
        base.OnGoal(type);
        NextBallOrEnd();
    }

    protected override void OnFail() => NextBallOrEnd();

    protected override void TimeOutDoSomething()
    {
        _isTimeOut = true;
        if (!OfferExtraChance())
        {
            share?.GameOver();
        }
    }

    private void NextBallOrEnd()
    {
        if (RoundOver)
        {
            TimeOut();
        }
        else
        {
            PlaceBall();
        }
    }
}
