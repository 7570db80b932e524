using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Match;

namespace Swish.Game.Shooting;

/// <summary>
/// The computer competitor's shooter: a fixed delay after each new position (and after the match starts) it throws
/// with the exact speed for the distance, turned sideways by a random angle. The physics decides the rest.
/// </summary>
public sealed class ShootAI : ShootBase
{
    /// <summary>Seconds of game time between a new position and the throw.</summary>
    internal float _shootDelayTime = 0.8f;

    /// <summary>Largest sideways aiming error, in degrees, either side.</summary>
    internal float _shootOffset = 5f;


    /// <summary>
    /// Game times at which pending waits end, oldest first. Each wait is its own (a start and a reposition can both
    /// be pending); kept here rather than as a routine per throw, so throwing makes no garbage.
    /// </summary>
    private readonly List<float> _waitsEnd = new(4);

    public ShootAI() => ListenWhileEnabled(GameController.EventGameStart, OnGameStart);

    public float ShootDelayTime => _shootDelayTime;

    public float ShootOffset => _shootOffset;

    /// <summary>The sideways angle of the last throw, in degrees.</summary>
    public float LastYaw { get; private set; }

    public override void Init()
    {
        base.Init();
        _shootorType = ShootorType.COMPETITOR;
        PoolBall();
    }

    /// <summary>The first start of shooting schedules a throw; repeated starts do not add more.</summary>
    public override void OnGameStart(bool isStart)
    {
        if (isStart && !_gameStart && GameObject.ActiveInHierarchy)
        {
            WaitShoot();
        }

        _gameStart = isStart;
    }

    /// <summary>New position and side; the ball is placed there at once and the next throw is scheduled.</summary>
    public override void ResetPos(ShootPoint pos, PositionDirection dir)
    {
        base.ResetPos(pos, dir);

        // The current ball is still in the air: it is not pulled back; its landing brings the next one here.
        if (_isShooting)
        {
            return;
        }

        ResetBall();
        if (GameObject.ActiveInHierarchy)
        {
            WaitShoot();
        }
    }

    /// <summary>Holds the current ball still at the shooting point, shown, with no rise.</summary>
    public void ResetBall() => PlaceCurrentBall();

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

    /// <summary>The throw: shot bookkeeping, the event, then the launch turned by a random yaw.</summary>
    public void AutoShoot()
    {
        var ball = _currentBall;
        if (ball == null || _ballRigidbody == null)
        {
            return;
        }

        ShootReset();
        EventShoot.Invoke(this);
        _ballRigidbody.IsKinematic = false;
        LastYaw = Random.Range(-_shootOffset, _shootOffset);
        ball.Transform.LocalRotation = Rotation.Euler(0f, LastYaw, 0f);
        Launch();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A shooter switched off forgets its waits, as a routine would be stopped.
        _waitsEnd.Clear();
    }

    /// <summary>Ends the waits whose time has come, after every Update, where a timed routine would resume.</summary>
    protected override void LateUpdate()
    {
        var now = Time.Time;
        while (_waitsEnd.Count > 0 && now >= _waitsEnd[0])
        {
            _waitsEnd.RemoveAt(0);
            WaitEnded();
        }
    }

    /// <summary>Starts a wait of <see cref="_shootDelayTime"/> seconds of game time (see <see cref="WaitEnded"/>).</summary>
    private void WaitShoot()
    {
        var end = Time.Time + _shootDelayTime;
        var i = _waitsEnd.Count;
        while (i > 0 && _waitsEnd[i - 1] > end)
        {
            i--;
        }

        _waitsEnd.Insert(i, end);
    }

    /// <summary>After the delay, throws only while the match runs, the clock is not out and no own shot is flying.</summary>
    private void WaitEnded()
    {
        if (_gameStart && _controller is { } controller && !controller.IsTimeOut() && !_isShooting)
        {
            AutoShoot();
        }
    }
}
