using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Mathematics;
using Swish.Engine.Tweening;

namespace Swish.Game.Shooting;

/// <summary>
/// The match camera. Before a throw it stands behind the player's shooting point facing the hoop and swings a
/// little with the finger; after a throw it glides along its curves to a point in front of and above the rim,
/// turning to face it; a clean goal shakes it. Driven by the player's shooter (direct calls and the shooter's
/// two events); it reports whether it has settled through <see cref="EventCameraReady"/>.
/// </summary>
public sealed class MainCameraCore : Component
{
    /// <summary>How far the shake drops the camera, and how long each leg takes.</summary>
    public static readonly Vector3 ShakeOffset = new(0f, -0.15f, 0f);

    public const float ShakeLegSeconds = 0.15f;

    /// <summary>The flight ends this far above the rim and this far in front of it, toward the shooter.</summary>
    public const float EndHeightAboveRing = 0.8f;

    public const float EndDistance = 2.5f;

    static MainCameraCore() => StaticState.OnReset(static () => share = null);

    public static MainCameraCore? share;

    /// <summary>True when the camera has settled at its aiming position, false when it starts following a throw.</summary>
    public static readonly GameEvent<bool> EventCameraReady = new();

    internal Transform? _ball;
    internal Transform? _lookAtTarget;
    internal float _horizantalDeg = 45f;
    internal float _verticalDeg = 30f;

    /// <summary>Rate of the aiming turns.</summary>
    public float damping = 6f;

    /// <summary>Progress of the flight motion over seconds since the throw (0 start, 1 end).</summary>
    internal AnimationCurve _curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Height share of the flight motion over its progress.</summary>
    internal AnimationCurve _movePath = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    internal Vector3 _touchBeginPos;
    internal Vector3 _touchCurPos;
    internal bool _isLookAtHoop = true;
    internal bool _isLookAtBall;
    internal Vector3 _startPos;
    internal Quaternion _startRotation = Quaternion.Identity;
    internal bool _cameraIsReady;
    internal bool _ballIsReady;
    internal Transform? _ringTrans;
    internal Vector3 _cameraEndPos;
    internal float _moveSpeed;
    internal float _dt;

    private readonly Action _onShakeDone;
    private TransformTween? _shake;
    private TransformTween? _shakeClip;

    public MainCameraCore()
    {
        ListenWhileEnabled(ShootTest.EventCameraPosChange, OnCameraPosChange);
        ListenWhileEnabled(ShootTest.EventBallIsReady, OnBallIsReady);
        _onShakeDone = ShakeDone;
    }

    /// <summary>Where the flight motion ends, in world space (the ring marker's parent frame), if a ring is set.</summary>
    public Vector3? EndPosition => _ringTrans == null ? null : RingFrameToWorld(_cameraEndPos);

    public void OnCameraPosChange(Vector3 position)
    {
        _startPos = position;
        if (_lookAtTarget != null)
        {
            _startRotation = Rotation.LookRotation(_lookAtTarget.Position - position);
        }
    }

    public void OnBallIsReady(bool isReady) => _ballIsReady = isReady;

    public void SetRing(Transform? ring)
    {
        _ringTrans = ring;
        if (ring != null)
        {
            _cameraEndPos = new Vector3(0f, ring.LocalPosition.Y + EndHeightAboveRing, -EndDistance);
        }
    }

    /// <summary>Settled: reports ready and stands at the aiming position at once.</summary>
    public void SmoothMove()
    {
        _cameraIsReady = true;
        EventCameraReady.Invoke(true);
        Transform.Position = _startPos;
    }

    /// <summary>Faces the look-at target at once and stops the smooth turn toward it.</summary>
    public void LookAtHoop()
    {
        _isLookAtHoop = false;
        if (_lookAtTarget != null)
        {
            Transform.LookAt(_lookAtTarget.Position);
        }
    }

    /// <summary>At the aiming position, facing the target, ready, with no motion running.</summary>
    public void reset()
    {
        // A shake still running would resume the flight motion when it ends.
        StopShake();
        _isLookAtHoop = true;
        _isLookAtBall = false;
        SmoothMove();
        LookAtHoop();
    }

    /// <summary>Starts the flight motion that follows a throw.</summary>
    public void LookAtBall()
    {
        _dt = 0f;
        _cameraIsReady = false;
        _isLookAtHoop = false;
        _isLookAtBall = true;
        EventCameraReady.Invoke(false);
    }

    /// <summary>A short drop and return; the flight motion pauses for it and resumes where it was.</summary>
    public void Shake()
    {
        _isLookAtBall = false;
        StopShake();

        // One shake for every goal, played again from wherever the camera stands.
        if (_shakeClip == null)
        {
            _shakeClip = Transform.LocalMoveBy(ShakeOffset, ShakeLegSeconds)
                .SetEase(Ease.OutQuad)
                .SetLoops(2, LoopType.Yoyo)
                .OnComplete(_onShakeDone);
        }
        else
        {
            _shakeClip.Restart();
        }

        _shake = _shakeClip;
    }

    public bool IsReady() => _cameraIsReady;

    public void SetLookBall(Transform? ball) => _ball = ball;

    public void SetLookDefault(Transform? target) => _lookAtTarget = target;

    /// <summary>The aiming swing; the player's shooter calls it once per frame with the finger it read (mouse or stick).</summary>
    public void UpdateCamera(SwipeTouch touch)
    {
        var p = new Vector3(touch.Position, 0f);
        if (_cameraIsReady && _ballIsReady)
        {
            if (touch.Down)
            {
                _touchBeginPos = _touchCurPos = p;
            }
            else if (touch.Held)
            {
                Swing(p);
            }
            else if (touch.Up || touch.Cancelled)
            {
                _isLookAtHoop = true;
                _touchBeginPos = _touchCurPos;
            }
        }
        else if (touch.Held)
        {
            _touchBeginPos = _touchCurPos = p;
        }
    }

    protected override void Awake() => share = this;

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        var t = Transform;
        if (_isLookAtHoop && _lookAtTarget != null)
        {
            t.Rotation = Quaternion.Slerp(t.Rotation, Rotation.LookRotation(_lookAtTarget.Position - t.Position), Mathf.Clamp01(step * damping));
        }

        if (!_isLookAtBall || _ball == null || _ringTrans == null)
        {
            return;
        }

        _dt += step;
        t.Rotation = Quaternion.Slerp(t.Rotation, Rotation.LookRotation(_ringTrans.Position - t.Position), Mathf.Clamp01(step * _moveSpeed));

        var end = RingFrameToWorld(_cameraEndPos);
        var start = _startPos;
        var s = _curve.Evaluate(_dt);
        var across = Mathf.Clamp01(s);
        var up = Mathf.Clamp01(_movePath.Evaluate(s));
        t.Position = new Vector3(
            start.X + ((end.X - start.X) * across),
            start.Y + ((end.Y - start.Y) * up),
            start.Z + ((end.Z - start.Z) * across));
    }

    private void Swing(Vector3 p)
    {
        _isLookAtHoop = false;
        _touchCurPos = p;
        var screen = Engine.Screen;
        if (p.X < 0f || p.X > screen.Width || p.Y < 0f || p.Y > screen.Height)
        {
            _isLookAtHoop = true;
            _touchBeginPos = _touchCurPos;
            return;
        }

        var dx = (p.X - _touchBeginPos.X) / screen.Width;
        var dy = Math.Clamp((p.Y - _touchBeginPos.Y) / screen.Height, -0.2f, 0.4f);
        var e = Rotation.ToEuler(_startRotation);
        var target = Rotation.Euler(e.X - (dy * _verticalDeg), e.Y + (dx * _horizantalDeg), e.Z);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Mathf.Clamp01(damping * Time.DeltaTime));
    }

    private Vector3 RingFrameToWorld(Vector3 local)
    {
        var parent = _ringTrans?.Parent;
        return parent == null ? local : parent.TransformPoint(local);
    }

    private void StopShake()
    {
        if (_shake is { IsActive: true })
        {
            _shake.Kill();
        }

        _shake = null;
    }

    private void ShakeDone()
    {
        _shake = null;
        _isLookAtBall = true;
    }
}
