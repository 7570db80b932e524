using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Engine.Physics;

/// <summary>
/// Places a collider's primitive shapes in the frame of the body that carries them: the collider's own frame
/// (static) or its pose relative to the rigid body's object, with the collider's scale applied.
/// </summary>
internal sealed class ShapeBuilder
{
    private List<RigidBodyShape>? _target;
    private Vector3 _framePosition;
    private Quaternion _frameRotation = Quaternion.Identity;

    /// <summary>The collider's world scale per axis (absolute).</summary>
    public Vector3 Scale { get; private set; } = Vector3.One;

    /// <summary>One factor for radii: the largest axis scale.</summary>
    public float UniformScale => MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z));

    public void Begin(List<RigidBodyShape> target, Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        _target = target;
        _framePosition = framePosition;
        _frameRotation = frameRotation;
        Scale = Vector3.Abs(scale);
    }

    /// <summary>Where a point of the collider's local space sits in the body's frame.</summary>
    public Vector3 ToBody(Vector3 local) => _framePosition + Vector3.Transform(local * Scale, _frameRotation);

    /// <summary>Adds a primitive at a local position (collider units, before scale) and local rotation.</summary>
    public void Add(RigidBodyShape shape, Vector3 localPosition, Quaternion localRotation)
    {
        var position = ToBody(localPosition);
        var rotation = Quaternion.Normalize(_frameRotation * localRotation);
        var turned = MathF.Abs(rotation.W) < 1f - 1e-7f;
        if (position.LengthSquared() < 1e-14f && !turned)
        {
            _target!.Add(shape);
            return;
        }

        var translation = position.ToJitter();
        var matrix = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        _target!.Add(new TransformedShape(shape, translation, matrix));
    }
}
