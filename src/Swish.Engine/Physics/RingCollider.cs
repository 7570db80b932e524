using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>
/// A torus lying in the object's local XZ plane around Center (a hoop's rim), built as a ring of capsules whose
/// caps overlap at the joints. Everything touching it hears one contact, not one per capsule.
/// </summary>
public sealed class RingCollider : Collider
{
    private float _ringRadius = 0.23f;
    private float _tubeRadius = 0.015f;
    private int _segments = 20;

    /// <summary>Radius from the centre to the middle of the tube.</summary>
    public float RingRadius
    {
        get => _ringRadius;
        set
        {
            _ringRadius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A ring collider needs a positive ring radius, got {value}.");
            MarkShapesDirty();
        }
    }

    public float TubeRadius
    {
        get => _tubeRadius;
        set
        {
            _tubeRadius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A ring collider needs a positive tube radius, got {value}.");
            MarkShapesDirty();
        }
    }

    /// <summary>Number of capsules (16 to 24 is smooth enough for a rim).</summary>
    public int Segments
    {
        get => _segments;
        set
        {
            _segments = value is >= 3 and <= 128 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A ring collider needs 3 to 128 segments, got {value}.");
            MarkShapesDirty();
        }
    }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        var s = builder.UniformScale;
        var half = MathF.PI / _segments;
        var chord = 2f * _ringRadius * MathF.Sin(half);
        var inset = _ringRadius * MathF.Cos(half);
        for (var i = 0; i < _segments; i++)
        {
            // Yaw turns +z into (sin, 0, cos); the tangent there is (cos, 0, -sin).
            var angle = (2f * i + 1f) * half;
            var radial = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var tangent = new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
            var turn = FromTo(Vector3.UnitY, tangent);
            builder.Add(new CapsuleShape(_tubeRadius * s, chord * s), Center + radial * inset, turn);
        }
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var w = 1f + Vector3.Dot(from, to);
        return w < 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            : Quaternion.Normalize(new Quaternion(axis, w));
    }
}
