/*
 * Hands a setter the blend of two endpoints fixed at construction: From at p = 0, To at p = 1, and
 * beyond them when p overshoots.
 */
using System.Numerics;

namespace Swish.Engine.Tweening;

/// <summary>Tweens a vector handed to a setter.</summary>
public sealed class Vector3Tween : Tweener
{
    private readonly Action<Vector3> _setter;

    internal Vector3Tween(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
        : base(duration, Ease.OutQuad)
    {
        From = from;
        To = to;
        _setter = setter;
    }

    public Vector3 From { get; }
    public Vector3 To { get; }

    private protected override void Apply(float p) => _setter(Mix(From, To, p));
}
