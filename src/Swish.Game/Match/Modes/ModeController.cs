using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// What the five modes share: the timing model and the hoop's bonus mix set on the first frame, a fresh match,
/// a relive that keeps the score, and the end (an extra chance once, else the game over).
/// </summary>
public abstract class ModeController : SingleModelController
{
    protected abstract GameModel Model { get; }

    /// <summary>The hoop's bonus shares in percent: points, extra ball, extra time.</summary>
    protected abstract (int Score, int Ball, int Time) BonusMix { get; }

    /// <summary>Balls or seconds a fresh match starts with.</summary>
    protected abstract int StartAllowance { get; }

    public override void StartGame()
    {
        base.StartGame();
        SetAllowance(StartAllowance);
        _rewardCond.ResetCond();
        _player.Reset();
        PrepareRound();
        PlaceBall();
        Play();
    }

    /// <summary>Continues the match with extra balls or seconds, keeping the score, counters and fire bar.</summary>
    public override void Relive(int extra, bool isVideo)
    {
        base.Relive(extra, isVideo);
        _isTimeOut = false;
        SetAllowance(extra);
        _player.ClearBalls();
        PlaceBall();
        Play();
    }

    public override void GameOver()
    {
        base.GameOver();
        EndMatch();
    }

    /// <summary>Gives the match this many balls or seconds.</summary>
    protected abstract void SetAllowance(int amount);

    /// <summary>Mode state to reset before the first ball of a match.</summary>
    protected virtual void PrepareRound()
    {
    }

    protected override void Start()
    {
        base.Start();
        _gameModel = Model;
        var (score, ball, time) = BonusMix;
        Shooting.HoopCore.share?.SetPercent(score, ball, time);
        StartGame();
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
