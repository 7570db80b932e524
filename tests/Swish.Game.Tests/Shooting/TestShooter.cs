using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>
/// The smallest real shooter: it throws on demand from the shooting point (optionally turned by a yaw and with a
/// forward-speed change), reports goals and fails like the real shooters do, and remembers them.
/// </summary>
internal sealed class TestShooter : ShootBase
{
    public List<GoalType> Goals { get; } = [];

    public int Fails { get; private set; }

    /// <summary>Shots that ended, by goal or fail.</summary>
    public int Finished => Goals.Count + Fails;

    public override void Init()
    {
        base.Init();
        _shootorType = ShootorType.PLAYER;
        PoolBall();
    }

    /// <summary>Brings the current ball to the shooting point and throws it at once.</summary>
    public BallCore Throw(float yawDegrees = 0f, float extraForwardSpeed = 0f)
    {
        PlaceCurrentBall();
        var ball = _currentBall!;
        ball.Transform.LocalRotation = Rotation.Euler(0f, yawDegrees, 0f);
        _zVelocity += extraForwardSpeed;
        ShootReset();
        EventShoot.Invoke(this);
        Launch();
        return ball;
    }

    /// <summary>Starts a shot with the current ball let go at rest at a world point (no throw).</summary>
    public BallCore Release(Vector3 worldPosition)
    {
        PlaceCurrentBall();
        var ball = _currentBall!;
        ball.Transform.Position = worldPosition;
        ShootReset();
        _ballRigidbody!.IsKinematic = false;
        return ball;
    }

    public override void ClearBalls()
    {
        base.ClearBalls();
        PoolBall();
    }

    public override void OnGoal(GoalType type)
    {
        PoolBall();
        Goals.Add(type);
        EventOnGoal.Invoke(type, this);
    }

    public override void OnFail()
    {
        PoolBall();
        Fails++;
        EventOnFail.Invoke(this);
    }
}
