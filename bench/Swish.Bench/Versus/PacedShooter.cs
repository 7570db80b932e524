using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Tests.Match;

namespace Swish.Bench.Versus;

/// <summary>
/// A stand-in player for the odds runs: its throws go in with a set chance, spread over the goal types as a good
/// player's are, at the real swipe shooter's pace (the times measured by <see cref="ThrowCycle"/>): the flight to
/// the goal or the miss, the wait for the next ball, and the player's own aim and swipe on top.
/// </summary>
internal sealed class PacedShooter : StandInShooter
{
    /// <summary>Seconds from a goal's throw to the goal, and from a miss's throw to the miss (the ball on the floor).</summary>
    public float goalFlight = 1.36f;
    public float missFlight = 2.31f;

    /// <summary>Seconds from a goal, and from a miss, until the next ball is up and can be thrown.</summary>
    public float goalWait = 1.02f;
    public float missWait = 0.52f;

    /// <summary>The player's own seconds from a ready ball to the finger's release.</summary>
    public float aim = 0.8f;

    public float hitRate = 0.75f;

    private float _clock;
    private float _pause;
    private bool _flying;
    private bool _scores;

    public PacedShooter()
        : base(ShootorType.PLAYER)
    {
    }

    /// <summary>The first throw of a match also waits for the player's aim.</summary>
    public override void OnGameStart(bool isStart)
    {
        if (isStart && !_gameStart)
        {
            _clock = 0f;
            _pause = aim;
        }

        base.OnGameStart(isStart);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_flying)
        {
            if (_clock < (_scores ? goalFlight : missFlight))
            {
                return;
            }

            _flying = false;
            _clock = 0f;
            _pause = (_scores ? goalWait : missWait) + aim;
            if (_scores)
            {
                var kind = Random.Value;
                Land(kind < 0.45f ? GoalType.CLEAR : kind < 0.85f ? GoalType.NORMAL : GoalType.HOOP);
            }
            else
            {
                Land(null);
            }

            return;
        }

        if (_clock < _pause || !_gameStart || _controller == null || _controller.IsTimeOut() || _controller.IsPause)
        {
            return;
        }

        _clock = 0f;
        _flying = true;
        _scores = Random.Value < hitRate;
        Throw();
    }
}
