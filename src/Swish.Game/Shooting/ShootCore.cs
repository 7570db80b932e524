/*
 * Runs a one-ball loop of wait, throw and landing from the component's callbacks. Awake finds the
 * ball body and its pivot, then Start changes the engine timing and makes the first reset. Each
 * reset places the ball and works out the forward and upward speeds; Drag launches with them
 * later, and KeepForwardSpeed holds the forward one during flight. A floor contact or a timeout in
 * Update leads back to reset. OnDestroy puts the engine timing back.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;

namespace Swish.Game.Shooting;

/// <summary>
/// Free-aim shooting on its own: the ball waits at a random spot, an upward drag throws it as soon as it is long
/// enough, at the point under the pointer, with a fixed flight time; when it lands it waits at a new spot. It
/// reports to nobody. It sits on the ball; the ball's parent is the pivot under the rim the ball is placed around.
/// </summary>
public sealed class ShootCore : Component, IContactListener
{
    public const string BallTag = "BasketBall";
    public const string FloorTag = "Floor";
    public const float MaxFrameStep = 0.2f;
    public const float PhysicsStep = 0.008f;
    public const float AimRayLength = 100f;
    public const float DegreesPerRadian = 57.29578f;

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

    public void reset()
    {
        var x = Random.Range(_distanceMinX, _distanceMaxX);
        var z = Random.Range(_distanceMinZ, _distanceMaxZ);
        reset(-x, -z);
    }

    /// <summary>
    /// Only the direction of (x, z) turns the pivot; the ball's distance from it is |z| alone.
    /// </summary>
    public void reset(float x, float z)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#c3ff55>Reset Ball Pos, x = {0}, z = {1}</color>", x, z));
        BallPositionZ = z;
        BallPositionX = x;
        _isShoot = false;
        _isShooting = true;
        // The position and flags above are updated even when there is no ball or pivot to place.
        if (_ball == null || _ballParent == null)
        {
            return;
        }

        _ball.IsKinematic = true;
        _ball.Velocity = Vector3.Zero;
        _ball.AngularVelocity = Vector3.Zero;
        _ball.Transform.LocalRotation = Quaternion.Identity;

        var facing = new Vector2(-x, -z);
        // A spot at the origin has no direction, so the pivot keeps its last turn.
        if (facing.LengthSquared() > 0f)
        {
            facing = Vector2.Normalize(facing);
            // Turns the pivot's forward axis from the spot towards the origin: x = 0, z = -4 gives
            // atan2(4, 0) = 90° and yaw 0; x = 3, z = -3 gives 135° and yaw -45°.
            var yaw = (-MathF.Atan2(facing.Y, facing.X) * DegreesPerRadian) + 90f;
            _ballParent.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        }

        _ball.Transform.LocalPosition = new Vector3(0f, 0f, z);
        // Covers the distance to the pivot in exactly the flight time: z = -4 with 2 seconds gives
        // speed 2.
        _zVelocity = MathF.Abs(_ball.Transform.LocalPosition.Z) / _flyTime;
        var g = PhysicsWorld.Get(Engine).Gravity.Y;
        var rimHeight = _ringTrans?.LocalPosition.Y ?? 0f;
        // Solves height = v·t + ½·g·t² for v, starting from local height 0. With g = -9.81, t = 2
        // and a rim at 3, v = (3 + 19.62) / 2 = 11.31.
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
        if (contact.GameObject.Tag == FloorTag)
        {
            _isShooting = false;
            reset();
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
                // The throw happens while the pointer is still held, not on release.
                Drag(p);
            }
        }

        if (_isShoot)
        {
            KeepForwardSpeed();
            if (Time.Time - _thrownAt > _giveUpSeconds)
            {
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
        // A pointer that has not moved is not judged again, which saves a raycast on each held
        // frame.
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
        if (camera == null
            || !PhysicsWorld.Get(Engine).Raycast(camera.ScreenPointToRay(new Vector2(p.X, p.Y)), AimRayLength, PhysicsWorld.AllLayers, out _hit)
            || _hit.GameObject.Tag == BallTag)
        {
            return;
        }

        // The ball was left unturned by reset, so its axes match the pivot's; with the height
        // dropped, only the sideways direction of the aimed point counts.
        var local = _ball.Transform.InverseTransformPoint(_hit.Point);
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
        _ball.IsKinematic = false;
        // An angle of 90° is straight ahead and gives no side speed; 45° gives a side speed equal
        // to the forward speed.
        var side = _zVelocity * MathF.Tan((90f - (a * DegreesPerRadian)) / DegreesPerRadian);
        _ball.Velocity = _ballParent.TransformDirection(new Vector3(side, _yVelocity, _zVelocity));
        _ball.AngularVelocity = _ballParent.TransformDirection(new Vector3(_yVelocity, 0f, 0f));
    }

    private void KeepForwardSpeed()
    {
        if (_ball == null || _ballParent == null || _ball.IsKinematic)
        {
            return;
        }

        // Only the forward part, in the pivot's frame, is rewritten each frame; gravity and
        // bounces still change the sideways and vertical parts.
        var local = _ballParent.InverseTransformDirection(_ball.Velocity);
        local.Z = _zVelocity;
        _ball.Velocity = _ballParent.TransformDirection(local);
    }

    private IEnumerator DisableAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        _enableTouch = false;
    }
}
