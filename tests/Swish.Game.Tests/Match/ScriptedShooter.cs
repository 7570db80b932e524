using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Match;

/// <summary>
/// A player's shooter whose shots end when the test says: <see cref="Shoot"/> starts a shot as a real shooter
/// does (the ball is then in the air), <see cref="Score"/> and <see cref="Miss"/> end it with the shooter's own
/// goal and fail reports. It refuses to throw when the match would refuse, and records where it was placed.
/// </summary>
internal sealed class ScriptedShooter : ShootBase
{
    private readonly ShootorType _type;

    /// <summary>A stand-in for the player's shooter, or for the computer's with COMPETITOR.</summary>
    public ScriptedShooter(ShootorType type = ShootorType.PLAYER) => _type = type;

    /// <summary>Every placement the controller asked for: the shooter's own choice is null.</summary>
    public List<(ShootPoint Point, PositionDirection Dir)?> Placements { get; } = [];

    public bool MayThrow => _gameStart && _controller != null && !_controller.IsTimeOut() && !_controller.IsPause && !_isShooting;

    public override void Init()
    {
        base.Init();
        _shootorType = _type;
        PoolBall();
    }

    public override void ResetPos() => Placements.Add(null);

    public override void ResetPos(ShootPoint pos, PositionDirection dir)
    {
        base.ResetPos(pos, dir);
        Placements.Add((pos, dir));
    }

    public override void ClearBalls()
    {
        base.ClearBalls();
        PoolBall();
    }

    /// <summary>Starts a shot; false (nothing thrown) when the match refuses throws.</summary>
    public bool Shoot()
    {
        if (!MayThrow)
        {
            return false;
        }

        ShootReset();
        EventShoot.Invoke(this);
        return true;
    }

    public void Score(GoalType type)
    {
        _isShooting = false;
        OnGoal(type);
    }

    public void Miss()
    {
        _isShooting = false;
        OnFail();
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
