/*
 * Turns a transform by building each rotation from the one it had when the tween started, and
 * writes it back in the space it was read from. The To and By factories choose between slerping to
 * an absolute end and adding scaled Euler angles to the start. Tween.Render calls Begin before the
 * first Apply, which depends on the captured start.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Tweening;

/// <summary>
/// Turns a transform: to a rotation by the shortest way (world or local), or by Euler angles in local space,
/// which may wind past a full turn (spins).
/// </summary>
public sealed class RotationTween : Tweener
{
    private readonly Transform _transform;
    private readonly Quaternion _end;
    private readonly Vector3 _byEuler;
    private readonly bool _world;
    private readonly bool _relative;
    private Quaternion _from;

    private RotationTween(Transform transform, Quaternion end, Vector3 byEuler, bool world, bool relative, float duration)
        : base(duration, Ease.OutQuad)
    {
        _transform = transform;
        _end = end;
        _byEuler = byEuler;
        _world = world;
        _relative = relative;
        ConfigureTarget(transform);
    }

    internal static RotationTween To(Transform transform, Quaternion end, bool world, float duration) =>
        new(transform, Quaternion.Normalize(end), default, world, relative: false, duration);

    internal static RotationTween By(Transform transform, Vector3 eulerDegrees, float duration) =>
        new(transform, Quaternion.Identity, eulerDegrees, world: false, relative: true, duration);

    private protected override void Begin() => _from = _world ? _transform.Rotation : _transform.LocalRotation;

    private protected override void Apply(float p)
    {
        Quaternion q;
        if (_relative)
        {
            // Scaling the angles, not the finished rotation, keeps whole turns: 720 degrees at p =
            // 0.25 turns by 180, while a slerp to the end rotation would lose the two turns.
            q = _from * Rotation.Euler(_byEuler * p);
        }
        else
        {
            // At exactly 1 the end is written as it is, free of slerp rounding; an overshooting
            // ease still reaches Slerp with p above 1.
            q = p == 1f ? _end : Quaternion.Slerp(_from, _end, p);
        }

        if (_world)
        {
            _transform.Rotation = q;
        }
        else
        {
            _transform.LocalRotation = q;
        }
    }
}
