using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Match;

/// <summary>
/// A stand-in shooter whose throws are judged by whoever drives it, not by the ball's flight: a throw starts as a
/// real shooter's does (the ball is then in the air), and landing it as a goal or a miss puts a fresh ball in hand
/// and reports it as the game's shooters do. The benchmarks share this file.
/// </summary>
internal abstract class StandInShooter : ShootBase
{
    private readonly ShootorType _type;

    protected StandInShooter(ShootorType type) => _type = type;

    public override void Init()
    {
        base.Init();
        _shootorType = _type;
        PoolBall();
    }

    public override void ClearBalls()
    {
        base.ClearBalls();
        PoolBall();
    }

    public override void OnGoal(GoalType type)
    {
        PoolBall();
        EventOnGoal.Invoke(type, this);
    }

    public override void OnFail()
    {
        PoolBall();
        EventOnFail.Invoke(this);
    }

    /// <summary>Starts a throw: the shot is counted and the ball is in the air until it lands.</summary>
    protected void Throw()
    {
        ShootReset();
        EventShoot.Invoke(this);
    }

    /// <summary>Ends the throw in the air: a goal of the type given, or a miss for null.</summary>
    protected void Land(GoalType? goal)
    {
        _isShooting = false;
        if (goal is { } type)
        {
            OnGoal(type);
        }
        else
        {
            OnFail();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameController.EventGameStart.Add(OnGameStart);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameController.EventGameStart.Remove(OnGameStart);
    }
}
