using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>A ball: radius around Center (radius scaled by the largest axis of the object's scale).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A sphere collider needs a positive radius, got {value}.");
            MarkShapesDirty();
        }
    }

    /// <summary>Centre of the sphere in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>Centre in the carrying body's frame and world radius, as last built (trigger sweeps use them).</summary>
    internal Vector3 BodyCenter { get; private set; }

    internal float BuiltRadius { get; private set; }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        BuiltRadius = _radius * builder.UniformScale;
        BodyCenter = builder.ToBody(Center);
        builder.Add(new SphereShape(BuiltRadius), Center, Quaternion.Identity);
    }
}
