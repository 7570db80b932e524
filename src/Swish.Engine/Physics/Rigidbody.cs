using System.Numerics;
using Jitter2.Dynamics;
using Swish.Engine.Core;
using JContact = Jitter2.Dynamics.ContactData.Contact;

namespace Swish.Engine.Physics;

/// <summary>
/// Makes its object a body in the physics world, carrying the colliders on it and its children. A dynamic body
/// is moved by physics and writes its world pose to the transform after each step; moving the transform from game
/// code teleports it. A kinematic body follows its transform and pushes dynamic bodies out of the way (a jump of
/// more than 25 m/s worth in one step is a teleport instead).
/// Velocities are world space. Damping is zero unless set, so a throw flies exactly as computed.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>A kinematic body whose transform moved faster than this was placed, not moved: it teleports.</summary>
    private const float KinematicJumpSpeed = 25f;

    private PhysicsWorld? _world;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _hollow;
    private bool _continuousCollision;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping;
    private float _rollingDamping;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;
    private bool _hasPendingVelocity;
    private bool _hasPendingAngularVelocity;
    private bool _needsTeleport;
    private bool _gravityLag;
    private bool _massDirty = true;
    private int _writtenVersion = int.MinValue;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation = Quaternion.Identity;
    private Vector3 _triggerOffset;

    /// <summary>Kinematic: physics does not move it; it follows its transform.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Body != null && IsActiveAndEnabled)
            {
                ApplyMotionType();
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Mass in kg; the inertia follows from the colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A rigid body needs a positive mass, got {value}.");
            _massDirty = true;
        }
    }

    /// <summary>Mass in a thin shell (a ball: 2/3·m·r² instead of the solid 2/5·m·r²).</summary>
    public bool Hollow
    {
        get => _hollow;
        set
        {
            _hollow = value;
            _massDirty = true;
        }
    }

    /// <summary>Fraction of linear speed lost per second (exponential). Zero by default, unlike Jitter.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set => _linearDamping = CheckRate(value, nameof(LinearDamping));
    }

    /// <summary>Fraction of spin lost per second (exponential). Zero by default, unlike Jitter.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set => _angularDamping = CheckRate(value, nameof(AngularDamping));
    }

    /// <summary>
    /// Rolling resistance while pushed by any surface (per second, exponential, on the speed along the surface and
    /// the spin). A surface's <see cref="Collider.RollingFriction"/> applies too; the larger wins.
    /// </summary>
    public float RollingDamping
    {
        get => _rollingDamping;
        set => _rollingDamping = CheckRate(value, nameof(RollingDamping));
    }

    /// <summary>
    /// The body's sphere is swept ahead each slice while it moves fast, and the world is stepped up to the touch
    /// before anything static or kinematic it would hit, so it never sinks in and no contact is passed over.
    /// Costs one sweep per fast body per slice, and an extra Jitter step only where a hit is coming. On by default.
    /// </summary>
    public bool SweptContacts { get; set; } = true;

    /// <summary>Jitter's own swept collision against fast impacts (about 3× the cost; off by default).</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Body != null)
            {
                Body.EnableCcd = value;
            }
        }
    }

    /// <summary>
    /// World velocity. Setting it means "fly from here at this velocity": the engine corrects for the integrator
    /// (and for Jitter's missing gravity on the first step after a body turns dynamic) so the flight follows the
    /// exact parabola at step boundaries. Takes effect at the next physics step.
    /// </summary>
    public Vector3 Velocity
    {
        get => _hasPendingVelocity ? _pendingVelocity : Body != null && IsActiveAndEnabled ? Body.Velocity.ToNumerics() : Vector3.Zero;
        set
        {
            _pendingVelocity = value;
            _hasPendingVelocity = true;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _hasPendingAngularVelocity ? _pendingAngularVelocity : Body != null && IsActiveAndEnabled ? Body.AngularVelocity.ToNumerics() : Vector3.Zero;
        set
        {
            _pendingAngularVelocity = value;
            _hasPendingAngularVelocity = true;
        }
    }

    /// <summary>Number of objects this body was pushed by in the last step.</summary>
    public int ContactCount => Contacts.Count;

    internal RigidBody? Body { get; private set; }
    internal List<Collider> Colliders { get; } = [];
    internal ContactTracker Contacts { get; } = new();
    internal Vector3 StepStartVelocity { get; private set; }
    internal Vector3 SweepStart { get; private set; }
    internal Vector3 SweepEnd { get; private set; }
    internal float SweepRadius { get; private set; }

    /// <summary>Jitter arbiters (shape pairs) currently on this body; tests compare it with the per-object count.</summary>
    internal int ArbiterCount => Body?.Contacts.Count ?? 0;

    /// <summary>Whether this body was pushed by the object in the last physics step.</summary>
    public bool IsTouching(GameObject other) => _world != null && Contacts.IsTouching(_world.StepCount, other);

    internal void MarkMassDirty() => _massDirty = true;

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Get(Engine);
        if (Body == null)
        {
            Body = _world.CreateBody();
            Body.Tag = this;
        }

        Body.AffectedByGravity = _useGravity;
        Body.EnableCcd = _continuousCollision;
        Body.Position = Transform.Position.ToJitter();
        Body.Orientation = Transform.Rotation.ToJitter();
        ApplyMotionType();
        SweepStart = SweepEnd = Transform.Position;
        _world.AddBody(this);
    }

    protected override void OnDisable()
    {
        _world?.RemoveBody(this);
        Contacts.Clear();
        _hasPendingVelocity = false;
        _hasPendingAngularVelocity = false;
        if (Body != null)
        {
            // Kept for reuse (pooled balls): shapeless and static it costs nothing in the world.
            Body.MotionType = MotionType.Static;
        }
    }

    protected override void OnDestroy()
    {
        if (Body != null)
        {
            _world?.DestroyBody(Body);
            Body = null;
        }
    }

    /// <summary>Pose and velocity into Jitter before the step.</summary>
    internal void BeforeStep(float dt, float slice, int substeps, Vector3 gravity)
    {
        var body = Body!;
        var substep = slice / substeps;
        if (_massDirty)
        {
            UpdateMass();
        }

        body.Damping = (Decay(_linearDamping, slice), Decay(_angularDamping, slice));
        var t = Transform;
        if (_isKinematic)
        {
            var position = t.Position;
            var rotation = t.Rotation;
            var jump = KinematicJumpSpeed * dt;
            if (_needsTeleport || Vector3.DistanceSquared(position, body.Position.ToNumerics()) > jump * jump)
            {
                body.Position = position.ToJitter();
                body.Orientation = rotation.ToJitter();
                body.Velocity = default;
                body.AngularVelocity = default;
                _needsTeleport = false;
            }
            else
            {
                // Move there during the step, so what it hits feels its speed.
                body.Velocity = ((position - body.Position.ToNumerics()) / dt).ToJitter();
                body.AngularVelocity = (AngularStep(body.Orientation.ToNumerics(), rotation) / dt).ToJitter();
            }

            _hasPendingVelocity = false;
            _hasPendingAngularVelocity = false;
        }
        else
        {
            if (_needsTeleport || (t.Version != _writtenVersion && MovedSinceWritten(t)))
            {
                body.Position = t.Position.ToJitter();
                body.Orientation = t.Rotation.ToJitter();
                _needsTeleport = false;
            }

            if (_hasPendingVelocity || _gravityLag)
            {
                // A body just let go counts as launched at the velocity it has (zero), so it falls exactly too.
                var intended = _hasPendingVelocity ? _pendingVelocity : body.Velocity.ToNumerics();
                body.Velocity = (intended + LaunchCorrection(gravity, substep, substeps)).ToJitter();
                _hasPendingVelocity = false;
            }

            if (_hasPendingAngularVelocity)
            {
                body.AngularVelocity = _pendingAngularVelocity.ToJitter();
                _hasPendingAngularVelocity = false;
            }

            _gravityLag = false;
        }

        StepStartVelocity = body.Velocity.ToNumerics();
        SweepStart = TriggerCenter(body);
    }

    /// <summary>Records the pushes of the slice just simulated.</summary>
    internal void GatherContacts(int step, PhysicsWorld world)
    {
        foreach (var arbiter in Body!.Contacts)
        {
            WalkArbiter(arbiter, step, world);
        }
    }

    /// <summary>Pose out of Jitter, contact reports and rolling resistance after the step.</summary>
    internal void AfterStep(float dt, int step, PhysicsEventQueue events)
    {
        var body = Body!;
        if (!_isKinematic)
        {
            var t = Transform;
            _writtenPosition = body.Position.ToNumerics();
            _writtenRotation = body.Orientation.ToNumerics();
            t.Position = _writtenPosition;
            t.Rotation = _writtenRotation;
            _writtenVersion = t.Version;
        }

        SweepEnd = TriggerCenter(body);
        Contacts.EndStep(step, this, events);
        if (!_isKinematic)
        {
            ApplyRollingResistance(body, dt, step);
        }
    }

    /// <summary>
    /// What to add to a velocity set by game code so the flight is the exact parabola at step boundaries.
    /// Jitter integrates each substep h as v += g·h, then x += v·h, which lands ½·g·h·t short: start ½·g·h faster
    /// against gravity. On a body's first step as dynamic Jitter applies no gravity for the whole step (k substeps),
    /// which lands (k − ½)·g·h·t too high: start that much slower, and k(k−1)/2·g·h² higher (nothing when k = 1).
    /// </summary>
    private Vector3 LaunchCorrection(Vector3 gravity, float substep, int substeps)
    {
        if (!_useGravity)
        {
            return Vector3.Zero;
        }

        if (!_gravityLag)
        {
            return gravity * (-0.5f * substep);
        }

        if (substeps > 1)
        {
            var lift = gravity * (-0.5f * substep * substep * substeps * (substeps - 1));
            Body!.Position = (Body.Position.ToNumerics() + lift).ToJitter();
        }

        return gravity * ((substeps - 0.5f) * substep);
    }

    private static float CheckRate(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, $"{name} must be zero or positive, got {value}.");

    private static float Decay(float ratePerSecond, float dt) =>
        ratePerSecond <= 0f ? 0f : Math.Clamp(1f - MathF.Exp(-ratePerSecond * dt), 0f, 1f);

    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / sinHalf);
    }

    private static ref JContact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private void WalkArbiter(Arbiter arbiter, int step, PhysicsWorld world)
    {
        ref var data = ref arbiter.Handle.Data;

        // Low four bits: points alive now; next four: points the last solve used (a point can push and then break
        // within the step). Only a real push counts as touching.
        var mask = data.UsageMask;
        var total = 0f;
        var strongest = 0f;
        var best = -1;
        for (var i = 0; i < 4; i++)
        {
            if ((((mask >> i) | (mask >> (i + 4))) & 1u) == 0)
            {
                continue;
            }

            var impulse = ContactAt(ref data, i).Impulse;
            if (impulse > 0f)
            {
                total += impulse;
                if (impulse > strongest)
                {
                    strongest = impulse;
                    best = i;
                }
            }
        }

        if (best < 0 || !world.TryGetCollider(data.Key.Key1, out var first) || !world.TryGetCollider(data.Key.Key2, out var second))
        {
            return;
        }

        var body = Body!;
        var mine = first.Body == body ? first : second;
        var theirs = first.Body == body ? second : first;
        ref var point = ref ContactAt(ref data, best);
        // The point on the other object's surface: after the solve this body may already have moved off it.
        var onOther = arbiter.Body1 == body
            ? arbiter.Body2.Position.ToNumerics() + point.RelativePosition2.ToNumerics()
            : arbiter.Body1.Position.ToNumerics() + point.RelativePosition1.ToNumerics();

        // Jitter's normal pushes body 2 away from body 1.
        var normal = point.Normal.ToNumerics();
        if (arbiter.Body1 == body)
        {
            normal = -normal;
        }

        var otherVelocity = theirs.AttachedRigidbody?.StepStartVelocity ?? Vector3.Zero;
        var contact = new Contact(theirs, mine, onOther, normal, StepStartVelocity - otherVelocity, total);
        Contacts.Touch(step, in contact, strongest);
    }

    private void ApplyRollingResistance(RigidBody body, float dt, int step)
    {
        var rate = Contacts.RollingRate(step, _rollingDamping, out var normal);
        if (rate <= 0f)
        {
            return;
        }

        var keep = MathF.Exp(-rate * dt);
        var v = body.Velocity.ToNumerics();
        var along = normal * Vector3.Dot(v, normal);
        body.Velocity = (along + ((v - along) * keep)).ToJitter();
        body.AngularVelocity = (body.AngularVelocity.ToNumerics() * keep).ToJitter();
    }

    private void ApplyMotionType()
    {
        var body = Body!;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = default;
        body.AngularVelocity = default;
        _needsTeleport = true;

        // Jitter skips gravity on a body's first step as dynamic; the launch correction needs to know.
        _gravityLag = !_isKinematic;
    }

    private bool MovedSinceWritten(Transform t)
    {
        var moved = Vector3.DistanceSquared(t.Position, _writtenPosition) > 1e-10f
            || MathF.Abs(Quaternion.Dot(t.Rotation, _writtenRotation)) < 1f - 1e-6f;
        if (!moved)
        {
            _writtenVersion = t.Version;
        }

        return moved;
    }

    private void UpdateMass()
    {
        var body = Body!;
        body.SetMassInertia(_mass);
        if (_hollow)
        {
            var inverse = body.InverseInertia * 0.6f;
            body.SetMassInertia(in inverse, 1f / _mass, true);
        }

        var restitution = 0f;
        var friction = 0f;
        SphereCollider? sphere = null;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            restitution = MathF.Max(restitution, c.Bounciness);
            friction = MathF.Max(friction, c.Friction);
            sphere ??= c as SphereCollider;
        }

        body.Restitution = restitution;
        body.Friction = Colliders.Count > 0 ? friction : 0.2f;
        _triggerOffset = sphere?.BodyCenter ?? Vector3.Zero;
        SweepRadius = sphere?.BuiltRadius ?? 0f;
        _massDirty = false;
    }

    /// <summary>World centre of the body's sphere now.</summary>
    internal Vector3 SphereCenter => TriggerCenter(Body!);

    private Vector3 TriggerCenter(RigidBody body) =>
        body.Position.ToNumerics() + Vector3.Transform(_triggerOffset, body.Orientation.ToNumerics());
}
