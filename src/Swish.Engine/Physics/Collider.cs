using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Swish.Engine.Core;

namespace Swish.Engine.Physics;

/// <summary>
/// A solid shape on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object or a
/// parent; without one it is static (it still follows its transform if moved). A collider on a child of the
/// body keeps the pose it had relative to the body when it was attached.
/// Jitter combines the two sides' bounciness and friction with MAX: keep moving balls at 0 bounciness and put
/// it on the surfaces they hit.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private float _bounciness;
    private float _friction = 0.2f;
    private float _rollingFriction;
    private PhysicsWorld? _world;
    private RigidBody? _staticBody;
    private Vector3 _builtPosition;
    private Quaternion _builtRotation = Quaternion.Identity;
    private Vector3 _builtScale;
    private int _poseVersion = int.MinValue;

    /// <summary>Offset of the shape from the object's origin, in its local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapesDirty();
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Bounciness runs from 0 to 1, got {value}.");
            RefreshMaterial();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Friction cannot be negative, got {value}.");
            RefreshMaterial();
        }
    }

    /// <summary>
    /// How fast a body rolling or sliding on this surface loses speed (per second, exponential); Jitter itself has
    /// no rolling resistance, so a ball on a floor with 0 here rolls for ever.
    /// </summary>
    public float RollingFriction
    {
        get => _rollingFriction;
        set => _rollingFriction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Rolling friction cannot be negative, got {value}.");
    }

    /// <summary>The rigid body carrying this collider, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    public bool IsStatic => AttachedRigidbody == null;

    internal RigidBody? Body { get; private set; }
    internal List<RigidBodyShape> Shapes { get; } = [];
    internal bool ShapesDirty { get; private set; } = true;

    /// <summary>Creates this collider's primitives through the builder (called only when something changed).</summary>
    internal abstract void BuildShapes(ShapeBuilder builder);

    protected void MarkShapesDirty()
    {
        ShapesDirty = true;
        _world?.MarkAttachmentsDirty();
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Get(Engine);
        _world.AddCollider(this);
    }

    protected override void OnDisable() => _world?.RemoveCollider(this);

    protected override void OnDestroy()
    {
        if (_staticBody != null)
        {
            _world?.DestroyBody(_staticBody);
            _staticBody = null;
        }
    }

    internal RigidBody GetStaticBody(PhysicsWorld world)
    {
        if (_staticBody == null)
        {
            _staticBody = world.CreateBody();
            _staticBody.MotionType = MotionType.Static;
            _staticBody.Tag = this;
        }

        return _staticBody;
    }

    /// <summary>Puts this collider's shapes on the body (owner null: the collider's own static body).</summary>
    internal void AttachTo(RigidBody body, Rigidbody? owner, PhysicsWorld world, ShapeBuilder builder)
    {
        var framePosition = Vector3.Zero;
        var frameRotation = Quaternion.Identity;
        if (owner != null && owner.GameObject != GameObject)
        {
            var inverse = Quaternion.Inverse(owner.Transform.Rotation);
            framePosition = Vector3.Transform(Transform.Position - owner.Transform.Position, inverse);
            frameRotation = Quaternion.Normalize(inverse * Transform.Rotation);
        }

        var scale = Transform.LossyScale;
        if (ShapesDirty || Shapes.Count == 0 || framePosition != _builtPosition || frameRotation != _builtRotation || scale != _builtScale)
        {
            Shapes.Clear();
            builder.Begin(Shapes, framePosition, frameRotation, scale);
            BuildShapes(builder);
            _builtPosition = framePosition;
            _builtRotation = frameRotation;
            _builtScale = scale;
            ShapesDirty = false;
        }

        if (owner == null)
        {
            body.Position = Transform.Position.ToJitter();
            body.Orientation = Transform.Rotation.ToJitter();
            _poseVersion = Transform.Version;
        }

        foreach (var shape in Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.RegisterShape(shape, this);
        }

        Body = body;
        AttachedRigidbody = owner;
        RefreshMaterial();
    }

    internal void DetachShapes(PhysicsWorld world)
    {
        if (Body != null)
        {
            foreach (var shape in Shapes)
            {
                Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                world.UnregisterShape(shape);
            }
        }

        Body = null;
        AttachedRigidbody = null;
    }

    /// <summary>Moves a static collider's body to its transform; true when its scale changed and shapes need a rebuild.</summary>
    internal bool SyncStaticPose()
    {
        var t = Transform;
        if (t.Version == _poseVersion)
        {
            return false;
        }

        _poseVersion = t.Version;
        Body!.Position = t.Position.ToJitter();
        Body.Orientation = t.Rotation.ToJitter();
        if (t.LossyScale != _builtScale)
        {
            ShapesDirty = true;
            return true;
        }

        return false;
    }

    private void RefreshMaterial()
    {
        if (AttachedRigidbody != null)
        {
            AttachedRigidbody.MarkMassDirty();
        }
        else if (Body != null)
        {
            Body.Restitution = _bounciness;
            Body.Friction = _friction;
        }
    }
}
