/*
 * Keeps a capsule's measures in local units and turns them into a physics shape on rebuild. Each
 * setter checks its value, if it has a limit, and then marks the shapes dirty, so a change takes
 * effect at the next build.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>A capsule of total Height (caps included) along a local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A capsule collider needs a positive radius, got {value}.");
            MarkShapesDirty();
        }
    }

    /// <summary>End-to-end length including both caps; shorter than two radii gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A capsule collider's height cannot be negative, got {value}.");
            MarkShapesDirty();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapesDirty();
        }
    }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        // One factor scales both radius and height, so the caps stay round.
        var s = builder.UniformScale;
        var radius = _radius * s;
        // The shape takes the length between the caps: radius 0.5 and height 2 give 1, while
        // height 0.6 would give -0.4 and is held at 0, a sphere.
        var length = MathF.Max(0f, (_height * s) - (2f * radius));

        // Jitter's capsule runs along its local Y.
        var turn = _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        builder.Add(new CapsuleShape(radius, length), Center, turn);
    }
}
