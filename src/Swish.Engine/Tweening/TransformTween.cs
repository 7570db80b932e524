/*
 * Moves or scales a transform by mixing between two vectors and writing the result to the property
 * they were read from. Both ends are settled in Begin, at the first rendered frame after the
 * delay, so changes made to the transform before then are respected. Later frames use those stored
 * ends and overwrite the chosen property.
 */
using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.Tweening;

/// <summary>Moves or scales a transform from wherever it is when the tween starts (after its delay).</summary>
public sealed class TransformTween : Tweener
{
    private readonly Transform _transform;
    /// <summary>
    /// The destination itself, or an offset from the start when _relative is set.
    /// </summary>
    private Vector3 _end;
    private readonly bool _relative;
    private Vector3 _from;
    private Vector3 _to;

    internal TransformTween(Transform transform, TransformProperty property, Vector3 end, bool relative, float duration)
        : base(duration, Ease.OutQuad)
    {
        _transform = transform;
        Property = property;
        _end = end;
        _relative = relative;
        ConfigureTarget(transform);
    }

    public TransformProperty Property { get; }

    /// <summary>Plays again from wherever the transform is then, toward a new end.</summary>
    public void Restart(Vector3 end)
    {
        _end = end;
        // Only resets the clock and rejoins the system if needed; the new end takes effect when
        // Begin next runs, after any delay.
        Restart();
    }

    private protected override void Begin()
    {
        _from = Read();
        // A relative end of 3 from a start of 2 gives 5; restarting from 5 then aims for 8.
        _to = _relative ? _from + _end : _end;
    }

    private protected override void Apply(float p)
    {
        var v = Mix(_from, _to, p);
        switch (Property)
        {
            case TransformProperty.Position:
                _transform.Position = v;
                break;
            case TransformProperty.LocalPosition:
                _transform.LocalPosition = v;
                break;
            default:
                _transform.LocalScale = v;
                break;
        }
    }

    private Vector3 Read() => Property switch
    {
        TransformProperty.Position => _transform.Position,
        TransformProperty.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };
}
