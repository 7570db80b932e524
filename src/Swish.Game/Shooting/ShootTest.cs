using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;

namespace Swish.Game.Shooting;

/// <summary>
/// The player's shooter. While the finger is down the waiting ball leans and turns toward the point under it;
/// lifting it after an upward swipe of more than a tenth of the screen height throws, the swipe's length
/// correcting the forward speed (0.2 screen heights keeps it). It draws random shooting positions, brings each
/// new ball up to the shooting point, counts goals in a row for the crowd and drives the camera. The gamepad's
/// right stick is the same finger (<see cref="StickSwipe"/>), so it throws by the same rule.
/// </summary>
public sealed class ShootTest : ShootBase
{
    /// <summary>Shortest upward swipe that throws, in screen heights.</summary>
    public const float MinSwipe = 0.1f;

    /// <summary>The swipe that keeps the computed forward speed, in screen heights.</summary>
    public const float NeutralSwipe = 0.2f;

    /// <summary>How far the aiming ray reaches, and the layers it sees (the default layer only).</summary>
    public const float AimRayLength = 100f;

    public const int AimRayMask = 1;

    public const int MinAngle = -70;
    public const int MaxAngleExclusive = 70;
    public const float MinDistance = 2f;
    public const float MaxDistance = 6.8f;

    /// <summary>A new ball rises from this far below the shooting point, taking this long.</summary>
    public const float RiseDepth = 0.5f;

    public const float RiseSeconds = 0.5f;
    public const float MoveBackSeconds = 0.4f;
    public const float TurnBackSeconds = 0.8f;

    /// <summary>Real seconds between a goal and the next position, so the goal shake can finish.</summary>
    public const float GoalWaitSeconds = 0.5f;

    /// <summary>The highest cheer this shooter plays (clip 0 is left to others).</summary>
    public const int MaxCheer = 3;

    /// <summary>Raised with the camera's new aiming position when a new shooting point has been set.</summary>
    public static readonly GameEvent<Vector3> EventCameraPosChange = new();

    /// <summary>Raised with the ball when a release that could have thrown was too short or not upward.</summary>
    public static readonly GameEvent<Transform> EventSwipeTooShort = new();

    /// <summary>False at every throw; true when a new ball has arrived at the shooting point.</summary>
    public static readonly GameEvent<bool> EventBallIsReady = new();

    internal bool _ballIsReady;
    internal bool _cameraIsReady;
    internal Vector3 _beginPos;
    internal Vector3 _curPos;
    internal RaycastHit _hit;

    /// <summary>Goals in a row; a fail resets it.</summary>
    public int comb;

    internal Transform? _cameraDefaultLook;
    internal Vector3 _cameraDeltaPos;
    internal float _verticalMoveConstant = 0.5f;
    internal float _rotateVerticalDeg = 30f;
    internal float _forceFactor = 1f;

    private readonly Action _onBallArrived;
    private readonly Dictionary<BallCore, TransformTween> _rises = [];
    private readonly StickSwipe _stick = new();
    private bool _waitingForCamera;
    private bool _pressOverUi;
    private float _goalWaitLeft = -1f;
    private int _goalWaitFrom;
    private ShootPoint _waitingPos;
    private PositionDirection _waitingDir;
    private TransformTween? _moveBack;
    private RotationTween? _turnBack;

    public ShootTest()
    {
        ListenWhileEnabled(MainCameraCore.EventCameraReady, OnCameraIsReady);
        ListenWhileEnabled(GameController.EventGameStart, OnGameStart);
        _onBallArrived = BallArrived;
    }

    /// <summary>The current ball is at the shooting point and may be aimed and thrown.</summary>
    public bool BallIsReady => _ballIsReady;

    public bool CameraIsReady => _cameraIsReady;

    public void OnCameraIsReady(bool isReady) => _cameraIsReady = isReady;

    public override void Init()
    {
        base.Init();
        _shootorType = ShootorType.PLAYER;
        var ballId = GlobalData.share?.UsingBall ?? 1;
        if (Ball.all.TryGetValue(ballId, out var profile))
        {
            _ballProfile = profile;
            _ballMat = profile.mat;
        }
        else
        {
            Log.Warning($"ShootTest: no ball {ballId} in the ball catalogue (it holds {Ball.all.Count}); the player throws the template's ball at speed 100.");
        }

        PoolBall();
        PrepareRises();
        var camera = MainCameraCore.share;
        if (camera != null)
        {
            camera._lookAtTarget = _cameraDefaultLook;
            camera._ball = _currentBall?.Transform;
            camera.SetRing(_ringTrans);
        }
    }

    /// <summary>A random position: whole degrees from −70 to 69, a distance clamped to 2 … 6.8.</summary>
    public override void ResetPos()
    {
        var angle = Random.Range(MinAngle, MaxAngleExclusive);
        var z = Math.Clamp(Random.Range(_distanceMinZ, _distanceMaxZ), MinDistance, MaxDistance);
        ResetPos(new ShootPoint(angle, z));
    }

    public override void ResetPos(ShootPoint pos) => ResetPos(pos, PositionDirection.CENTER);

    /// <summary>After a goal the new position waits half a second; otherwise it is taken at once.</summary>
    public override void ResetPos(ShootPoint pos, PositionDirection dir)
    {
        if (_onGoal)
        {
            // Counted down in Update, in real seconds: no routine to make for every goal.
            _goalWaitLeft = GoalWaitSeconds;
            _goalWaitFrom = Time.FrameCount;
            _waitingPos = pos;
            _waitingDir = dir;
        }
        else
        {
            ResetCamera(pos, dir);
        }
    }

    /// <summary>New shooting point; the camera jumps to its aiming position; the ball comes up once all is still.</summary>
    public void ResetCamera(ShootPoint pos, PositionDirection dir)
    {
        // The ball comes up again at the new point; until it is there it cannot be thrown.
        SetNotReady();
        base.ResetPos(pos, dir);
        var cameraPos = Transform.TransformPoint(new Vector3(_cameraDeltaPos.X, _cameraDeltaPos.Y, _cameraDeltaPos.Z - pos.z));
        EventCameraPosChange.Invoke(cameraPos);
        MainCameraCore.share?.reset();

        // Watched at every physics step; one watch at a time, so the ball comes up once.
        _waitingForCamera = true;
    }

    /// <summary>Brings the current ball up from below the shooting point; it is ready when it arrives.</summary>
    public void ResetBall()
    {
        var ball = _currentBall;
        if (ball == null)
        {
            return;
        }

        var t = ball.Transform;
        StopGlide();
        Tweens.KillTweensOf(Engine, t);
        if (_ballRigidbody != null)
        {
            _ballRigidbody.IsKinematic = true;
            _ballRigidbody.Velocity = Vector3.Zero;
            _ballRigidbody.AngularVelocity = Vector3.Zero;
        }

        t.LocalRotation = Quaternion.Identity;
        var point = Transform.InverseTransformPoint(_shootPoint);
        t.LocalPosition = new Vector3(point.X, -RiseDepth, point.Z);
        ball.ResetBall();
        ball.BallFire(_ballFire);
        ball.GameObject.SetActive(true);
        // Each ball keeps its own rise and plays it again: nothing is made per shot.
        if (_rises.TryGetValue(ball, out var rise))
        {
            rise.Restart(_shootPoint);
        }
        else
        {
            _rises[ball] = t.MoveTo(_shootPoint, RiseSeconds).SetEase(Ease.OutCubic).OnComplete(_onBallArrived);
        }
    }

    /// <summary>Makes the rise of every ball in the pool now, so the first throws of a match make nothing either.</summary>
    private void PrepareRises()
    {
        for (var i = 0; i < _balls.Count; i++)
        {
            if (_balls[i].GetComponent<BallCore>() is { } ball && !_rises.ContainsKey(ball))
            {
                var rise = ball.Transform.MoveTo(ball.Transform.Position, RiseSeconds).SetEase(Ease.OutCubic).OnComplete(_onBallArrived);
                rise.Kill();
                _rises[ball] = rise;
            }
        }
    }

    /// <summary>The throw: sound, shot bookkeeping, events, launch, and the camera follows.</summary>
    public void Shoot()
    {
        GameSoundController.share?.PlayShootBall();
        ShootReset();
        EventShoot.Invoke(this);
        _ballIsReady = false;
        EventBallIsReady.Invoke(false);
        // Any tween still moving the ball (a glide back, a rise) would hold it back.
        StopGlide();
        if (_currentBall != null)
        {
            Tweens.KillTweensOf(Engine, _currentBall.Transform);
        }

        Launch();
        MainCameraCore.share?.LookAtBall();
    }

    /// <summary>Glides the ball back to the shooting point and turns it straight again.</summary>
    public void BallMoveBack()
    {
        var ball = _currentBall;
        if (ball == null)
        {
            return;
        }

        // A finger held off the screen asks every frame; the glide already on its way goes to the same place.
        if (_moveBack is { IsActive: true } || _turnBack is { IsActive: true })
        {
            return;
        }

        var t = ball.Transform;
        _moveBack = t.MoveTo(_shootPoint, MoveBackSeconds).SetEase(Ease.OutCubic);
        _turnBack = t.LocalRotateTo(Quaternion.Identity, TurnBackSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>The drag starts again from here; a ready ball glides back.</summary>
    public void BallResetPos()
    {
        _beginPos = _curPos;
        if (_ballIsReady)
        {
            BallMoveBack();
        }
    }

    public override void ClearBalls()
    {
        _rises.Clear();
        base.ClearBalls();
        PoolBall();
        PrepareRises();
        FollowCurrentBall();
    }

    public override void OnGoal(GoalType type)
    {
        PoolBall();
        FollowCurrentBall();
        EventOnGoal.Invoke(type, this);
        comb++;
        GameSoundController.share?.PlayCheers(Math.Min(comb, MaxCheer));
        if (type == GoalType.CLEAR)
        {
            MainCameraCore.share?.Shake();
        }
    }

    public override void OnFail()
    {
        PoolBall();
        FollowCurrentBall();
        EventOnFail.Invoke(this);
        comb = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _waitingForCamera = false;
        _goalWaitLeft = -1f;
    }

    protected override void Update()
    {
        CountGoalWait();
        var touch = ReadTouch();
        var p = new Vector3(touch.Position, 0f);
        if (touch.Cancelled)
        {
            _curPos = p;
            BallResetPos();
        }
        else if (_ballIsReady && _cameraIsReady)
        {
            if (touch.Down)
            {
                _beginPos = _curPos = p;
                _pressOverUi = UiSystem.Of(Engine).IsPointerOverUi;
            }
            else if (touch.Held)
            {
                Drag(p);
            }
            else if (touch.Up)
            {
                Release(p);
            }
        }
        else if (touch.Held)
        {
            _beginPos = p;
        }

        MainCameraCore.share?.UpdateCamera(touch);
    }

    /// <summary>The finger of this frame: the right stick while it is pushed (and the mouse is not dragging), else the mouse.</summary>
    private SwipeTouch ReadTouch()
    {
        var input = Input;
        var stick = input.RightStick;
        if (!_stick.IsDown && (input.PointerHeld || input.PointerUp))
        {
            return SwipeTouch.Of(input);
        }

        var origin = _stick.Presses(stick) ? BallOnScreen() : Vector2.Zero;
        var touch = _stick.Update(stick, input.GamepadLost, origin, Engine.Screen.Width, Engine.Screen.Height);
        return touch.Any ? touch : SwipeTouch.Of(input);
    }

    // Where the waiting ball shows, for the stick's finger to start on it.
    private Vector2 BallOnScreen()
    {
        var camera = Camera.Main(Engine);
        if (camera == null || _currentBall == null)
        {
            return new Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.25f);
        }

        var p = camera.WorldToScreenPoint(_currentBall.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    protected override void FixedUpdate()
    {
        if (_waitingForCamera && _cameraIsReady && !_isShooting)
        {
            _waitingForCamera = false;
            ResetBall();
        }
    }

    private void CountGoalWait()
    {
        // The wait starts with the frame after the goal's.
        if (_goalWaitLeft < 0f || Time.FrameCount == _goalWaitFrom)
        {
            return;
        }

        _goalWaitLeft -= Time.UnscaledDeltaTime;
        if (_goalWaitLeft <= 1e-4f)
        {
            _goalWaitLeft = -1f;
            ResetCamera(_waitingPos, _waitingDir);
        }
    }

    private void Drag(Vector3 p)
    {
        _curPos = p;
        if (IsOffScreen(p))
        {
            BallResetPos();
            return;
        }

        var ball = _currentBall;
        if (ball == null)
        {
            return;
        }

        // The finger takes the ball over from a glide back.
        StopGlide();
        var screenHeight = Engine.Screen.Height;
        var d = (_curPos.Y - _beginPos.Y) / screenHeight;
        var c = Math.Clamp(d, -NeutralSwipe, NeutralSwipe);
        var bt = ball.Transform;
        var target = _shootPoint + new Vector3(0f, c * _verticalMoveConstant, 0f);
        bt.Position += (target - bt.Position) * Mathf.Clamp01(damping * Time.DeltaTime);

        var camera = Camera.Main(Engine);
        if (camera == null
            || !PhysicsWorld.Get(Engine).Raycast(camera.ScreenPointToRay(new Vector2(p.X, p.Y)), AimRayLength, AimRayMask, out _hit))
        {
            return;
        }

        var local = bt.InverseTransformPoint(_hit.Point);
        local.Y = 0f;
        if (local.LengthSquared() < 1e-12f)
        {
            return;
        }

        local = Vector3.Normalize(local);
        var a = MathF.Atan2(local.Z, local.X);
        var yaw = (-a * 57.29578f) + 90f + Rotation.ToEuler(bt.LocalRotation).Y;
        var pitch = -d * _rotateVerticalDeg;
        var turn = Rotation.Euler(pitch, yaw, 0f);
        bt.LocalRotation = Quaternion.Slerp(bt.LocalRotation, turn, Mathf.Clamp01(damping * Time.DeltaTime));
    }

    private void Release(Vector3 p)
    {
        _curPos = p;
        var d = (_curPos.Y - _beginPos.Y) / Engine.Screen.Height;
        var controller = _controller;
        var mayThrow = !IsOffScreen(p) && _gameStart && (controller == null || (!controller.IsTimeOut() && !controller.IsPause));
        if (mayThrow && d > MinSwipe)
        {
            _zVelocity += (d - NeutralSwipe) * SwipeFactor();
            Shoot();
        }
        else
        {
            // A press on the court that could have thrown: say how, for a player who has not found out yet.
            if (mayThrow && !_pressOverUi && _currentBall is { } ball)
            {
                EventSwipeTooShort.Invoke(ball.Transform);
            }

            BallResetPos();
        }
    }

    /// <summary>During the guide every ball throws alike; afterwards the ball's speed rating scales the correction.</summary>
    private float SwipeFactor()
    {
        if (Engine.Preferences.GetInt(PrefKeys.NewGuide, 1) == 1)
        {
            return _forceFactor;
        }

        return _forceFactor + ((_ballProfile?.speed ?? 100f) / 100f) - 1f;
    }

    private bool IsOffScreen(Vector3 p)
    {
        var screen = Engine.Screen;
        return p.X < 0f || p.X > screen.Width || p.Y < 0f || p.Y > screen.Height;
    }

    private void StopGlide()
    {
        if (_moveBack is { IsActive: true })
        {
            _moveBack.Kill();
        }

        if (_turnBack is { IsActive: true })
        {
            _turnBack.Kill();
        }

        _moveBack = null;
        _turnBack = null;
    }

    private void SetNotReady()
    {
        if (_ballIsReady)
        {
            _ballIsReady = false;
            EventBallIsReady.Invoke(false);
        }
    }

    private void BallArrived()
    {
        _ballIsReady = true;
        EventBallIsReady.Invoke(true);
    }

    private void FollowCurrentBall()
    {
        var camera = MainCameraCore.share;
        if (camera != null)
        {
            camera._ball = _currentBall?.Transform;
        }
    }
}
