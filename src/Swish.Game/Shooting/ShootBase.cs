using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;

namespace Swish.Game.Shooting;

/// <summary>
/// Common base of the player's and the computer's shooters. It stands at the hoop's player position, owns a pool
/// of balls (the waiting one a child of its object, thrown and spent ones standing on their own), turns a shooting position into a shooting point, flight time and forward
/// speed, launches the current ball so it reaches rim height in exactly that time, and judges the current
/// ball's contacts: board → HOOP, rim → NORMAL, "trigger1" then "trigger2" → goal; floor first or coming to
/// rest → fail. Subclasses throw (<see cref="ShootReset"/>, <see cref="EventShoot"/>, <see cref="Launch"/>) and
/// report the end of a shot from <see cref="OnGoal"/> and <see cref="OnFail"/>.
/// </summary>
public class ShootBase : Component
{
    public const string BoardTag = "Board";
    public const string RingTag = "ring";
    public const string FirstVolumeName = "trigger1";
    public const string SecondVolumeName = "trigger2";

    /// <summary>Balls a fresh pool is made with: the most that quick play has out at once, and the one waiting.</summary>
    public const int ReservedBalls = 4;

    /// <summary>Below this speed (units per second) a ball in contact with anything has come to rest.</summary>
    public const float RestSpeed = 0.05f;

    /// <summary>Raised at the start of every throw, before the ball moves.</summary>
    public static readonly GameEvent<ShootBase> EventShoot = new();

    /// <summary>Raised after a goal, once the next ball is current.</summary>
    public static readonly GameEvent<GoalType, ShootBase> EventOnGoal = new();

    /// <summary>Raised after a fail, once the next ball is current.</summary>
    public static readonly GameEvent<ShootBase> EventOnFail = new();

    internal ShootorType _shootorType;
    internal bool _gameStart;
    internal GoalType _goalType = GoalType.CLEAR;
    internal bool _passed1;
    internal bool _onGoal;
    internal bool _isShooting;
    internal bool _ballFire;
    internal Vector3 _shootPoint;
    internal List<GameObject> _balls = [];
    internal BallCore? _currentBall;
    internal BallProfile? _ballProfile;
    internal Material? _ballMat;
    internal Rigidbody? _ballRigidbody;
    internal Template? _ballTemplate;
    internal GameController? _controller;
    internal Transform? _ringTrans;
    internal float _zVelocity = 10f;
    internal float _yVelocity = 10f;
    internal float _distanceMinZ = 1f;
    internal float _distanceMaxZ = 7.17f;
    internal float _ballRadius = 0.13f;
    internal float _flyTime = 2f;
    internal float _flyTimeMin = 1.1f;
    internal float _flyTimeMax = 1.5f;

    /// <summary>Follow rate of the player's aiming motions.</summary>
    public float damping = 8f;

    private bool _warnedNoRing;

    public ShootBase()
    {
        // Heard while enabled; the listeners are made once, so enabling makes no garbage.
        ListenWhileEnabled(BallCore.EventOnContactEnter, BallOnContactEnter);
        ListenWhileEnabled(BallCore.EventOnContactStay, BallOnContactStay);
        ListenWhileEnabled(BallCore.EventOnVolumeEnter, BallOnVolumeEnter);
    }

    public ShootorType SType => _shootorType;

    /// <summary>A shot is in flight: from the throw until its goal or fail.</summary>
    public bool BallIsShooting => _isShooting;

    /// <summary>The fire effect on the current ball; writing shows or hides it at once.</summary>
    public bool BallFire
    {
        get => _ballFire;
        set
        {
            _ballFire = value;
            _currentBall?.BallFire(value);
        }
    }

    /// <summary>The ball of the shot in flight or of the next shot.</summary>
    public BallCore? CurrentBall => _currentBall;

    /// <summary>The pool, in creation order.</summary>
    public IReadOnlyList<GameObject> Balls => _balls;

    /// <summary>World point where the current ball waits before a throw.</summary>
    public Vector3 ShootPosition => _shootPoint;

    /// <summary>The shooting position the shooter was last placed at (angle and distance).</summary>
    public ShootPoint CurrentPoint { get; private set; }

    /// <summary>Flight time to rim height for the current shooting point.</summary>
    public float FlyTime => _flyTime;

    /// <summary>Forward launch speed of the next throw.</summary>
    public float ZVelocity => _zVelocity;

    public GoalType GoalType => _goalType;

    public virtual void Init() => _controller = GameController.share;

    public void SetController(GameController? controller) => _controller = controller;

    public virtual void OnGameStart(bool isStart) => _gameStart = isStart;

    /// <summary>
    /// Makes the first inactive ball of the pool current, kinematic and hidden. An empty pool is first filled with
    /// <see cref="ReservedBalls"/> balls; when every ball is busy one more is made.
    /// </summary>
    public void PoolBall()
    {
        var chosen = FirstFreeBall();
        if (chosen == null)
        {
            // A ball stays out for its flight and two seconds on the floor, so quick play has a few out at once:
            // making them all when the pool starts keeps steady play from ever building one.
            var make = _balls.Count == 0 ? ReservedBalls : 1;
            for (var i = 0; i < make; i++)
            {
                if (!MakeBall())
                {
                    return;
                }
            }

            chosen = FirstFreeBall();
            if (chosen == null)
            {
                return;
            }
        }

        // A waiting ball turns with its shooter; one that was thrown stood on its own until now.
        chosen.Transform.SetParent(Transform, worldPositionStays: false);
        _currentBall = chosen.GetComponent<BallCore>();
        _currentBall?.BallFire(_ballFire);
        _currentBall?.ReadSoundSwitch();
        _ballRigidbody = chosen.GetComponent<Rigidbody>();
        if (_ballRigidbody != null)
        {
            _ballRigidbody.IsKinematic = true;
        }
    }

    /// <summary>Creates one ball under the shooter, registers it with the net, then pools.</summary>
    public void addBall()
    {
        if (MakeBall())
        {
            PoolBall();
        }
    }

    private GameObject? FirstFreeBall()
    {
        for (var i = 0; i < _balls.Count; i++)
        {
            var ball = _balls[i];
            if (!ball.ActiveSelf && !ball.IsDestroyed)
            {
                return ball;
            }
        }

        return null;
    }

    /// <summary>One hidden ball more in the pool, registered with the net; false (logged) when the template cannot make a usable one.</summary>
    private bool MakeBall()
    {
        if (_ballTemplate == null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no ball template: set _ballTemplate in the shooter's template (the hoop scene's ball template).");
            return false;
        }

        var ball = Engine.Instantiate(_ballTemplate, Transform);
        ball.SetActive(false);
        _balls.Add(ball);
        if (_ballMat != null && ball.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = _ballMat;
        }

        NetCore.share?.addBallCollider2Net(ball.GetComponent<SphereCollider>());
        if (ball.GetComponent<BallCore>() == null || ball.GetComponent<Rigidbody>() == null)
        {
            Log.Error($"The ball template '{_ballTemplate.Name}' needs a Rigidbody and a BallCore on its root object.");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Destroys every ball, flying ones too, and empties the pool. A shot in flight is abandoned: no goal or fail
    /// is reported for it, and it no longer counts as shooting, so the next ball can come up. The other shot flags
    /// stay as they were.
    /// </summary>
    public virtual void ClearBalls()
    {
        for (var i = 0; i < _balls.Count; i++)
        {
            var ball = _balls[i];
            if (ball.IsDestroyed)
            {
                continue;
            }

            NetCore.share?.ReleaseBallCollider(ball.GetComponent<SphereCollider>());

            // Out of the physics at once; the object itself goes at the end of the frame.
            ball.SetActive(false);
            Engine.Destroy(ball);
        }

        _balls.Clear();
        _currentBall = null;
        _ballRigidbody = null;
        _isShooting = false;
    }

    /// <summary>The player's shooter draws its own position; the base does nothing.</summary>
    public virtual void ResetPos()
    {
    }

    public virtual void ResetPos(ShootPoint pos)
    {
    }

    /// <summary>New shooting point, flight time and forward speed for a position and a side.</summary>
    public virtual void ResetPos(ShootPoint pos, PositionDirection dir)
    {
        CurrentPoint = pos;
        var z = pos.z;
        _flyTime = _flyTimeMax + ((z - _distanceMaxZ) * (_flyTimeMin - _flyTimeMax) / (_distanceMinZ - _distanceMaxZ));
        _zVelocity = z / _flyTime;

        // The angle one ball diameter subtends as a chord at distance z.
        var side = MathF.Acos(1f - (2f * _ballRadius * _ballRadius / (z * z))) * 57.29578f;
        var yaw = dir switch
        {
            PositionDirection.LEFT => pos.angle + side,
            PositionDirection.RIGHT => pos.angle - side,
            _ => pos.angle,
        };
        Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        _shootPoint = Transform.TransformPoint(new Vector3(0f, 0f, -z));
    }

    /// <summary>Starts a shot's bookkeeping; both shooters call it first when they throw.</summary>
    public void ShootReset()
    {
        _passed1 = false;
        _onGoal = false;
        _goalType = GoalType.CLEAR;
        _isShooting = true;
    }

    public virtual void OnGoal(GoalType type) => PoolBall();

    public virtual void OnFail() => PoolBall();

    public void BallOnContactEnter(BallCore ball, Contact contact)
    {
        if (ball == _currentBall)
        {
            HandleContactEnter(in contact);
        }
    }

    public void BallOnContactStay(BallCore ball, Contact contact)
    {
        if (ball == _currentBall)
        {
            HandleContactStay(in contact);
        }
    }

    public void BallOnVolumeEnter(BallCore ball, TriggerVolume volume)
    {
        if (ball == _currentBall)
        {
            HandleVolumeEnter(volume);
        }
    }

    /// <summary>Floor: the shot fails unless it scored. Board: HOOP. Rim: NORMAL unless already HOOP.</summary>
    public void HandleContactEnter(in Contact contact)
    {
        var sound = GameSoundController.share;
        switch (contact.GameObject.Tag)
        {
            case BallCore.FloorTag:
                _currentBall?.PlayRandomClip(sound?.ballImpactFloor, 1f);
                if (_isShooting)
                {
                    _isShooting = false;
                    if (!_onGoal)
                    {
                        OnFail();
                    }
                }

                break;
            case BoardTag:
                _goalType = GoalType.HOOP;
                _currentBall?.PlayRandomClip(sound?.ballImpactHoop, 1f);
                HoopCore.share?.PlayHitEffect();
                break;
            case RingTag:
                if (_goalType == GoalType.CLEAR)
                {
                    _goalType = GoalType.NORMAL;
                }

                _currentBall?.PlayRandomClip(sound?.ballImpactRing, GameSoundController.RingVolume);
                break;
        }
    }

    /// <summary>
    /// A ball touching anything at almost no speed has come to rest there (on the rim, between rim and board):
    /// the shot fails. A waiting ball is held kinematic and is not judged: it is not resting, it is held.
    /// </summary>
    public void HandleContactStay(in Contact contact)
    {
        var body = _ballRigidbody;
        if (body == null || body.IsKinematic || body.Velocity.Length() >= RestSpeed)
        {
            return;
        }

        _isShooting = false;
        _currentBall?.SetDropDown();
        OnFail();
    }

    /// <summary>"trigger1" arms the goal; "trigger2" slows the ball in the net and scores if armed.</summary>
    public void HandleVolumeEnter(TriggerVolume volume)
    {
        switch (volume.GameObject.Name)
        {
            case FirstVolumeName:
                _passed1 = true;
                break;
            case SecondVolumeName:
                if (_ballRigidbody != null)
                {
                    _ballRigidbody.Velocity /= 3f;
                }

                if (_passed1)
                {
                    _onGoal = true;
                    _isShooting = false;
                    _currentBall?.PlayRandomClip(GameSoundController.share?.ballImpactNet, 1f);
                    OnGoal(_goalType);
                }

                break;
        }
    }

    /// <summary>
    /// Shows the current ball at the shooting point, held still: kinematic, no spin, no turn. For shooters that
    /// place the ball directly (the player's shooter raises it with a tween instead).
    /// </summary>
    protected void PlaceCurrentBall()
    {
        var ball = _currentBall;
        if (ball == null)
        {
            return;
        }

        if (_ballRigidbody != null)
        {
            _ballRigidbody.IsKinematic = true;
            _ballRigidbody.Velocity = Vector3.Zero;
            _ballRigidbody.AngularVelocity = Vector3.Zero;
        }

        var t = ball.Transform;
        t.LocalRotation = Quaternion.Identity;
        t.Position = _shootPoint;
        ball.ResetBall();
        ball.GameObject.SetActive(true);
    }

    /// <summary>
    /// The launch: from the ball's local yaw ψ, flight time t and gravity g, the shooter-frame velocity
    /// (z·tan ψ, (Δy − ½·g·t²) / t, z) reaches rim height exactly t seconds later; the ball spins about its own
    /// right axis. Call it right after <see cref="ShootReset"/> and <see cref="EventShoot"/>.
    /// </summary>
    protected void Launch()
    {
        var ball = _currentBall;
        var body = _ballRigidbody;
        if (ball == null || body == null)
        {
            return;
        }

        var bt = ball.Transform;
        var yaw = Rotation.ToEuler(bt.LocalRotation).Y * (MathF.PI / 180f);
        var t = _flyTime;
        var g = PhysicsWorld.Get(Engine).Gravity.Y;
        var dy = RingHeight - bt.LocalPosition.Y;
        var local = new Vector3(_zVelocity * MathF.Tan(yaw), (dy - (0.5f * g * t * t)) / t, _zVelocity);

        body.IsKinematic = false;
        body.Velocity = Transform.TransformDirection(local);
        body.AngularVelocity = bt.TransformDirection(new Vector3(_yVelocity, 0f, 0f));

        // Once thrown the ball is the court's: the shooter turning to its next position must not swing it.
        bt.SetParent(Transform.Parent, worldPositionStays: true);
    }

    /// <summary>The rim's height above the shooter frame's origin, from the ring marker.</summary>
    private float RingHeight
    {
        get
        {
            if (_ringTrans != null)
            {
                return _ringTrans.LocalPosition.Y;
            }

            if (!_warnedNoRing)
            {
                _warnedNoRing = true;
                Log.Warning($"{GetType().Name} on '{Name}' has no ring marker (_ringTrans): throws aim at its own height.");
            }

            return 0f;
        }
    }
}
