using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Game.Core;

namespace Swish.Game.Shooting;

/// <summary>
/// Free-aim shooting on its own: the ball waits at a random spot, an upward drag throws it as soon as it is long
/// enough, at the point under the pointer (over the hoop when the pointer is on nothing), with a fixed flight time.
/// The hoop's goal rules judge the throw (the upper volume, then the lower one); a moment after it lands the ball
/// waits at a new spot. It keeps the session's figures and reports to no match. It sits on the ball; the ball's
/// parent is the pivot under the rim the ball is placed around.
/// </summary>
public sealed class ShootCore : Component, IContactListener, ITriggerListener
{
    public const string BallTag = "BasketBall";
    public const string FloorTag = "Floor";
    public const float MaxFrameStep = 0.2f;
    public const float PhysicsStep = 0.008f;
    public const float AimRayLength = 100f;
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>Seconds the landed ball stays in view, so the throw is seen to its end, before the next spot.</summary>
    public const float LandPause = 1.2f;

    /// <summary>How far the forward speed may drift (m/s) before it is set back.</summary>
    public const float ForwardSpeedTolerance = 0.01f;

    public static ShootCore? share;

    public Vector3 beginPos;
    internal Vector3 _curPos;
    /// <summary>
    /// True from the throw until the next reset; it blocks a second throw and starts the timeout
    /// check.
    /// </summary>
    internal bool _isShoot;
    public float minDistance = 100f;
    public Rigidbody? _ball;
    internal Transform? _ballParent;
    internal float _zVelocity = 10f;
    /// <summary>
    /// Upward launch speed, worked out by each reset; Drag also uses the same number as the ball's
    /// spin rate.
    /// </summary>
    internal float _yVelocity = 10f;
    public float _distanceMinZ = 1f;
    public float _distanceMaxZ = 6f;
    public float _distanceMinX = -6f;
    public float _distanceMaxX = 6f;
    /// <summary>
    /// True while the ball waits as well as while it flies: a floor contact clears it, and the
    /// reset that follows at once sets it again.
    /// </summary>
    internal bool _isShooting;
    public Transform? _ringTrans;
    internal bool _enableTouch = true;
    public float screenWidth;
    public float screenHeight;
    public bool _isInTutorial;
    /// <summary>
    /// Must be above zero, since reset divides by it, and below _giveUpSeconds, or a throw is cut
    /// off before it reaches rim height.
    /// </summary>
    public float _flyTime = 2f;

    /// <summary>A thrown ball that has not reached the floor by then (stuck on the rim or the board) waits at a new spot.</summary>
    public float _giveUpSeconds = 6f;

    private float _thrownAt;
    private float _landedAt = -1f;
    private bool _passed1;
    private bool _decided;
    private bool _touched;
    private GoalType _goalType;

    internal RaycastHit _hit;

    // The engine's timing before this scene changed it, put back when the scene is left.
    private float _previousMaxStep;
    private float _previousPhysicsStep;
    private bool _timingChanged;

    public float BallPositionX { get; private set; }

    public float BallPositionZ { get; private set; } = -22f;

    /// <summary>A window stays the way it was turned; the height is what the drag length follows.</summary>
    public string orientation { get; private set; } = "Portrait";

    public bool IsShooting => _isShooting;

    public bool IsThrown => _isShoot;

    public bool TouchEnabled => _enableTouch;

    /// <summary>Made of thrown and the best run since the court was opened.</summary>
    public FreeAimSession Session { get; } = new();

    /// <summary>How the last decided throw ended; <see cref="Results"/> counts the decisions, so a reader sees each once.</summary>
    public FreeAimResult LastResult { get; private set; }

    public int Results { get; private set; }

    public void reset()
    {
        var x = Random.Range(_distanceMinX, _distanceMaxX);
        var z = Random.Range(_distanceMinZ, _distanceMaxZ);
        reset(-x, -z);
    }

    public void reset(float x, float z)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#c3ff55>Reset Ball Pos, x = {0}, z = {1}</color>", x, z));
        BallPositionZ = z;
        BallPositionX = x;
        _isShoot = false;
        _isShooting = true;
        _landedAt = -1f;
        if (_ball == null || _ballParent == null)
        {
            return;
        }

        _ball.IsKinematic = true;
        _ball.Velocity = Vector3.Zero;
        _ball.AngularVelocity = Vector3.Zero;
        _ball.Transform.LocalRotation = Quaternion.Identity;

        var facing = new Vector2(-x, -z);
        if (facing.LengthSquared() > 0f)
        {
            facing = Vector2.Normalize(facing);
            var yaw = (-MathF.Atan2(facing.Y, facing.X) * DegreesPerRadian) + 90f;
            _ballParent.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        }

        _ball.Transform.LocalPosition = new Vector3(0f, 0f, z);
        _zVelocity = MathF.Abs(_ball.Transform.LocalPosition.Z) / _flyTime;
        var g = PhysicsWorld.Get(Engine).Gravity.Y;
        var rimHeight = _ringTrans?.LocalPosition.Y ?? 0f;
        _yVelocity = (rimHeight - (0.5f * g * _flyTime * _flyTime)) / _flyTime;
    }

    public void calculateFactors()
    {
        screenHeight = Engine.Screen.Height;
        screenWidth = Engine.Screen.Width;
        // The drag needed grows with the screen height: 960 pixels ask for 100, 1920 for 200.
        minDistance = screenHeight * 100f / 960f;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Free aim: orientation {0}, screen {1}x{2}, drag to throw {3} px", orientation, screenWidth, screenHeight, minDistance));
    }

    public void enableTouch() => _enableTouch = true;

    /// <summary>
    /// Touch stays on until the end of the frame, so a drag handled earlier in that frame can still
    /// throw.
    /// </summary>
    public void disableTouch() => StartRoutine(DisableAtEndOfFrame());

    void IContactListener.OnContactEnter(in Contact contact)
    {
        if (!_isShoot)
        {
            return;
        }

        _touched = true;
        switch (contact.GameObject.Tag)
        {
            case FloorTag:
                // The throw is over: a miss unless it went in; the ball stays in view a moment before the next spot.
                Decide(made: false);
                if (_landedAt < 0f)
                {
                    _landedAt = Time.Time;
                }

                break;
            case ShootBase.BoardTag:
                _goalType = GoalType.HOOP;
                break;
            case ShootBase.RingTag:
                if (_goalType == GoalType.CLEAR)
                {
                    _goalType = GoalType.NORMAL;
                }

                break;
        }
    }

    void ITriggerListener.OnVolumeEnter(TriggerVolume volume)
    {
        if (!_isShoot || _decided)
        {
            return;
        }

        if (volume.GameObject.Name == ShootBase.FirstVolumeName)
        {
            _passed1 = true;
        }
        else if (volume.GameObject.Name == ShootBase.SecondVolumeName && _passed1)
        {
            _touched = true;
            Decide(made: true);
            HoopCore.share?.PlayGoalEffect((int)_goalType);
        }
    }

    void IContactListener.OnContactStay(in Contact contact)
    {
    }

    protected override void Awake()
    {
        share = this;
        _isShooting = true;
        _ball ??= GetComponent<Rigidbody>();
        _ballParent = Transform.Parent;
    }

    protected override void Start()
    {
        var time = Engine.Time;
        // The old steps must be read before they are overwritten, as OnDestroy restores them.
        _previousMaxStep = time.MaximumDeltaTime;
        _previousPhysicsStep = time.FixedDeltaTime;
        time.MaximumDeltaTime = MaxFrameStep;
        time.FixedDeltaTime = PhysicsStep;
        _timingChanged = true;
        calculateFactors();
        reset();
    }

    protected override void Update()
    {
        if (_landedAt >= 0f && Time.Time - _landedAt >= LandPause)
        {
            reset();
        }

        if (!_isShooting)
        {
            return;
        }

        if (_enableTouch && !_isInTutorial)
        {
            var p = new Vector3(Input.PointerPosition, 0f);
            if (Input.PointerDown)
            {
                beginPos = p;
            }
            else if (Input.PointerHeld)
            {
                Drag(p);
            }
        }

        if (_isShoot)
        {
            // Until the ball meets something: then the court takes over.
            if (!_touched)
            {
                KeepForwardSpeed();
            }

            if (Time.Time - _thrownAt > _giveUpSeconds)
            {
                Decide(made: false);
                reset();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (Engine.Screen.Height != screenHeight)
        {
            calculateFactors();
        }
    }

    protected override void OnDestroy()
    {
        // Without this flag, an object destroyed before Start would write zero steps into the
        // engine.
        if (_timingChanged)
        {
            // The other courts were tuned for the engine's own steps.
            Engine.Time.MaximumDeltaTime = _previousMaxStep;
            Engine.Time.FixedDeltaTime = _previousPhysicsStep;
            _timingChanged = false;
        }

        // Another instance may have taken over share in its Awake; only its own entry is cleared.
        if (share == this)
        {
            share = null;
        }
    }

    private void Drag(Vector3 p)
    {
        if (p == _curPos)
        {
            return;
        }

        _curPos = p;
        var d = p - beginPos;
        if (d.Y <= 0f || _isShoot || d.Length() < minDistance || _ball == null || _ballParent == null)
        {
            return;
        }

        var camera = Camera.Main(Engine);
        if (camera == null)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(new Vector2(p.X, p.Y));
        Vector3 aim;
        if (PhysicsWorld.Get(Engine).Raycast(ray, AimRayLength, PhysicsWorld.AllLayers, out _hit))
        {
            // On the ball itself there is no direction to read yet.
            if (_hit.GameObject.Tag == BallTag)
            {
                return;
            }

            aim = _hit.Point;
        }
        else
        {
            // Over the hoop, on nothing: aim where the pointer's line crosses the hoop's upright plane.
            aim = AimOverHoop(ray);
        }

        var local = _ball.Transform.InverseTransformPoint(aim);
        local.Y = 0f;
        if (local.LengthSquared() < 1e-8f)
        {
            // Straight under the ball: no direction to throw in.
            return;
        }

        local = Vector3.Normalize(local);
        var a = MathF.Atan2(local.Z, local.X);
        _isShoot = true;
        _thrownAt = Time.Time;
        _passed1 = false;
        _decided = false;
        _touched = false;
        _goalType = GoalType.CLEAR;
        Session.Throw();
        _ball.IsKinematic = false;
        var side = _zVelocity * MathF.Tan((90f - (a * DegreesPerRadian)) / DegreesPerRadian);
        _ball.Velocity = _ballParent.TransformDirection(new Vector3(side, _yVelocity, _zVelocity));
        _ball.AngularVelocity = _ballParent.TransformDirection(new Vector3(_yVelocity, 0f, 0f));
    }

    private Vector3 AimOverHoop(Ray ray)
    {
        var rim = _ringTrans?.Position ?? Vector3.Zero;
        var facing = _ball!.Transform.Position - rim;
        facing.Y = 0f;
        if (facing.LengthSquared() < 1e-8f)
        {
            return rim;
        }

        facing = Vector3.Normalize(facing);
        var across = Vector3.Dot(ray.Direction, facing);
        if (MathF.Abs(across) < 1e-5f)
        {
            return rim;
        }

        var t = Vector3.Dot(rim - ray.Origin, facing) / across;
        return t > 0f ? ray.Origin + (ray.Direction * t) : rim;
    }

    /// <summary>The throw's verdict, once: the session's figures and the result a reader can show.</summary>
    private void Decide(bool made)
    {
        if (_decided || !_isShoot)
        {
            return;
        }

        _decided = true;
        if (made)
        {
            Session.Goal();
        }
        else
        {
            Session.Miss();
        }

        LastResult = new FreeAimResult(made, _goalType);
        Results++;
    }

    private void KeepForwardSpeed()
    {
        if (_ball == null || _ballParent == null || _ball.IsKinematic)
        {
            return;
        }

        // A free flight keeps its forward speed by itself; setting the velocity again every frame would count as a
        // fresh launch each time (the launch's half step of gravity), which lifts the ball over the hoop.
        var local = _ballParent.InverseTransformDirection(_ball.Velocity);
        if (MathF.Abs(local.Z - _zVelocity) < ForwardSpeedTolerance)
        {
            return;
        }

        local.Z = _zVelocity;
        _ball.Velocity = _ballParent.TransformDirection(local);
    }

    private IEnumerator DisableAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        _enableTouch = false;
    }
}
