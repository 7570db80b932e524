/*
 * Keeps a box's edge lengths and, when the shapes are rebuilt, hands the physics engine a box with
 * the builder's scale already multiplied in.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>An axis-aligned box (in the object's space) of full edge lengths Size around Center.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            // NaN fails these comparisons too, and the throw leaves the old size in place.
            _size = value.X > 0f && value.Y > 0f && value.Z > 0f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), $"A box collider needs positive edge lengths, got {value}.");
            MarkShapesDirty();
        }
    }

    internal override void BuildShapes(ShapeBuilder builder) =>
        builder.Add(new BoxShape((_size * builder.Scale).ToJitter()), Center, Quaternion.Identity);
}
