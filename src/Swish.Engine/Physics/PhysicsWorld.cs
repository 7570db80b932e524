using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Physics;

/// <summary>
/// The engine's physics: a Jitter2 world stepped once per fixed step, single-threaded and deterministic, with
/// transforms synced both ways, contact and trigger reports after each step, the net cloths, and ray casts.
/// Components register themselves; get the instance with <see cref="Get"/>.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    /// <summary>A layer mask that accepts every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Most sweeps of one slice for swept bodies; beyond them the rest of the slice is simulated whole.</summary>
    private const int MaxSplits = 4;

    /// <summary>After a touch, the short step in which the solver pushes the pair apart (seconds).</summary>
    private const float SettleTime = 0.002f;

    /// <summary>Shortest split (seconds), so a ball resting against something cannot stall the step.</summary>
    private const float MinSplit = 0.0005f;

    /// <summary>Bodies moving less than this in a slice are not swept: they cannot sink far.</summary>
    private const float SweepMinTravel = 0.01f;

    /// <summary>
    /// The swept sphere is this much smaller than the body's: a split then ends with the pair overlapping a little,
    /// so Jitter makes a contact, and a pair already in contact does not hide what lies beyond it.
    /// </summary>
    private const float SweepShrink = 0.004f;

    private readonly GameEngine _engine;
    private readonly World _world = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<TriggerVolume> _volumes = [];
    private readonly List<NetCloth> _cloths = [];
    private readonly Dictionary<ulong, Collider> _shapeOwners = [];
    private readonly PhysicsEventQueue _events = new();
    private readonly ShapeBuilder _builder = new();
    private readonly int[] _layerCollisions = new int[32];
    private readonly LayerCollisionFilter _layerFilter;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private Rigidbody? _sweeping;

    /// <summary>Shapes the swept sphere already overlaps at the start of its cast, passed over by the next cast.</summary>
    private readonly ulong[] _sweepSkip = new ulong[4];
    private int _sweepSkipped;
    private bool _attachmentsDirty;
    private int _slices = 1;
    private int _rayMask;
    private bool _disposed;

    public PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        _world.SolveMode = SolveMode.Deterministic;

        // Sleeping bodies stop reporting contacts; a resting ball must keep saying it rests.
        _world.AllowDeactivation = false;

        // The default filter only smooths contacts on triangle meshes, which no collider here makes; it cost a
        // quarter of every step's contact search.
        _world.NarrowPhaseFilter = null;
        Array.Fill(_layerCollisions, AllLayers);
        _layerFilter = new LayerCollisionFilter(this);
        _rayFilter = AcceptRayProxy;
        _sweepFilter = AcceptSweepProxy;
    }

    ~PhysicsWorld() => _world.Dispose();

    /// <summary>The engine's physics world, created on first use.</summary>
    public static PhysicsWorld Get(GameEngine engine) => engine.GetOrAddSystem(static e => new PhysicsWorld(e));

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Solver substeps per slice (1 by default); they refine the solve, not collision detection.</summary>
    public int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Physics needs at least one substep per step.");
    }

    /// <summary>
    /// Jitter steps per physics step, each with its own collision detection (1 by default). Fast bodies do not
    /// need more: their swept contacts split a slice where a hit is coming (<see cref="Rigidbody.SweptContacts"/>).
    /// </summary>
    public int Slices
    {
        get => _slices;
        set => _slices = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Physics needs at least one slice per step.");
    }

    /// <summary>Physics steps simulated so far.</summary>
    public int StepCount { get; private set; }

    internal int JitterBodyCount => _world.RigidBodies.Count;

    /// <summary>
    /// Nearest collider (trigger volumes excluded) hit by the ray within maxDistance whose object's layer is in
    /// layerMask (bit n = layer n).
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (maxDistance <= 0f || length < 1e-9f || float.IsNaN(maxDistance))
        {
            return false;
        }

        SyncStaticColliders();
        ResolveAttachments();
        var direction = ray.Direction / length;
        _rayMask = layerMask;
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.DynamicTree.RayCast(ray.Origin.ToJitter(), direction.ToJitter(), max, _rayFilter, null, out var proxy, out var normal, out var lambda)
            || proxy is not RigidBodyShape shape
            || !_shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        hit = new RaycastHit(collider, ray.Origin + direction * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, float.PositiveInfinity, AllLayers, out hit);

    /// <summary>Whether bodies on the two layers collide (all pairs do by default). Ray casts are not affected.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            _layerCollisions[layerA] |= 1 << layerB;
            _layerCollisions[layerB] |= 1 << layerA;
        }
        else
        {
            _layerCollisions[layerA] &= ~(1 << layerB);
            _layerCollisions[layerB] &= ~(1 << layerA);
        }

        var anyOff = false;
        foreach (var mask in _layerCollisions)
        {
            anyOff |= mask != AllLayers;
        }

        _world.BroadPhaseFilter = anyOff ? _layerFilter : null;
    }

    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerCollisions[layerA] & (1 << layerB)) != 0;
    }

    void IEngineSystem.OnFixedStep(float dt) => Step(dt);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>One physics step: sync in, simulate, sync out, report.</summary>
    internal void Step(float dt)
    {
        if (_disposed)
        {
            return;
        }

        SyncStaticColliders();
        ResolveAttachments();
        var gravity = Gravity;
        var slice = dt / _slices;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].BeforeStep(dt, slice, _world.SubstepCount, gravity);
        }

        StepCount++;
        for (var s = 0; s < _slices; s++)
        {
            // Jitter finds contacts only at the start of a step, so a fast ball would sink into what it meets during
            // it. Where a swept ball would hit something within the slice, simulate up to just past the touch first:
            // the contact is then there when the rest of the slice is solved.
            var remaining = slice;
            var settling = false;
            for (var split = 0; remaining > 0f; split++)
            {
                var part = remaining;
                if (settling)
                {
                    // Let the solver answer the touch before sweeping again with the velocity it leaves.
                    part = MathF.Min(remaining, SettleTime);
                    settling = false;
                }
                else if (split < MaxSplits)
                {
                    var fraction = EarliestImpact(part);
                    if (fraction < 1f)
                    {
                        part = MathF.Max(part * fraction, MathF.Min(MinSplit, part));
                        settling = true;
                    }
                }

                _world.Step(part, false);
                remaining = remaining - part > MinSplit * 0.01f ? remaining - part : 0f;

                // A contact can begin and end between two slices: gather pushes after each one.
                for (var i = 0; i < _bodies.Count; i++)
                {
                    _bodies[i].GatherContacts(StepCount, this);
                }
            }
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].AfterStep(dt, StepCount, _events);
        }

        CheckVolumes();
        for (var i = 0; i < _cloths.Count; i++)
        {
            _cloths[i].Simulate(dt, gravity);
        }

        // Listeners run last: they may deactivate or move bodies, which must not disturb the walks above.
        _events.Dispatch(_engine);
    }

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _shapeOwners.TryGetValue(shapeId, out collider!);

    internal bool LayersCollide(ulong shapeA, ulong shapeB)
    {
        if (!_shapeOwners.TryGetValue(shapeA, out var a) || !_shapeOwners.TryGetValue(shapeB, out var b))
        {
            return true;
        }

        return (_layerCollisions[a.GameObject.Layer & 31] & (1 << (b.GameObject.Layer & 31))) != 0;
    }

    // ---- registration (called by the components) ----

    internal RigidBody CreateBody() => _world.CreateRigidBody();

    internal void DestroyBody(RigidBody body)
    {
        if (!_disposed && body.IsValid)
        {
            _world.Remove(body);
        }
    }

    internal void MarkAttachmentsDirty() => _attachmentsDirty = true;

    internal void AddBody(Rigidbody body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }

        _attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        _bodies.Remove(body);
        var attached = body.Colliders;
        for (var i = attached.Count - 1; i >= 0; i--)
        {
            attached[i].DetachShapes(this);
        }

        attached.Clear();
        for (var i = 0; i < _volumes.Count; i++)
        {
            _volumes[i].Inside.Remove(body);
            _volumes[i].Barred.Remove(body);
        }

        _attachmentsDirty = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }

        _attachmentsDirty = true;
    }

    internal void RemoveCollider(Collider collider)
    {
        _colliders.Remove(collider);
        var owner = collider.AttachedRigidbody;
        collider.DetachShapes(this);
        if (owner != null)
        {
            owner.Colliders.Remove(collider);
            owner.MarkMassDirty();
        }
    }

    internal void AddVolume(TriggerVolume volume)
    {
        if (!_volumes.Contains(volume))
        {
            _volumes.Add(volume);
        }
    }

    internal void RemoveVolume(TriggerVolume volume)
    {
        _volumes.Remove(volume);
        volume.Inside.Clear();
        volume.Barred.Clear();
    }

    internal void AddCloth(NetCloth cloth)
    {
        if (!_cloths.Contains(cloth))
        {
            _cloths.Add(cloth);
        }
    }

    internal void RemoveCloth(NetCloth cloth) => _cloths.Remove(cloth);

    internal void RegisterShape(RigidBodyShape shape, Collider collider) => _shapeOwners[shape.ShapeId] = collider;

    internal void UnregisterShape(RigidBodyShape shape) => _shapeOwners.Remove(shape.ShapeId);

    /// <summary>Gives every live collider to its nearest live rigid body, or to a static body of its own.</summary>
    internal void ResolveAttachments()
    {
        if (!_attachmentsDirty)
        {
            return;
        }

        _attachmentsDirty = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var owner = FindLiveRigidbody(collider);
            if (collider.Body != null && owner == collider.AttachedRigidbody && !collider.ShapesDirty)
            {
                continue;
            }

            var previous = collider.AttachedRigidbody;
            collider.DetachShapes(this);
            if (previous != null)
            {
                previous.Colliders.Remove(collider);
                previous.MarkMassDirty();
            }

            if (owner != null)
            {
                collider.AttachTo(owner.Body!, owner, this, _builder);
                owner.Colliders.Add(collider);
                owner.MarkMassDirty();
            }
            else
            {
                collider.AttachTo(collider.GetStaticBody(this), null, this, _builder);
            }
        }
    }

    private static Rigidbody? FindLiveRigidbody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody rb && rb.IsActiveAndEnabled && rb.Body != null)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), $"Layers run from 0 to 31, got {layer}.");
        }
    }

    private void SyncStaticColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.AttachedRigidbody == null && collider.Body != null && collider.SyncStaticPose())
            {
                _attachmentsDirty = true;
            }
        }
    }

    private void CheckVolumes()
    {
        for (var v = 0; v < _volumes.Count; v++)
        {
            var volume = _volumes[v];
            volume.RefreshPose();
            for (var b = 0; b < _bodies.Count; b++)
            {
                var body = _bodies[b];
                if (((1 << (body.GameObject.Layer & 31)) & volume.LayerMask) == 0)
                {
                    continue;
                }

                var wasInside = volume.Inside.Contains(body);
                var touched = volume.SweepTouches(body.SweepStart, body.SweepEnd, body.SweepRadius);
                if (touched && !wasInside && volume.AcceptsEntry(body, body.SweepStart, body.SweepEnd))
                {
                    _events.AddTrigger(body, volume);
                }

                if (volume.Barred.Count > 0)
                {
                    volume.ReleaseBar(body, body.SweepEnd, body.SweepRadius);
                }

                var inside = touched && volume.Overlaps(body.SweepEnd, body.SweepRadius);
                if (inside && !wasInside)
                {
                    volume.Inside.Add(body);
                }
                else if (!inside && wasInside)
                {
                    volume.Inside.Remove(body);
                }
            }
        }
    }

    /// <summary>
    /// The earliest share of the coming time at which a swept body's sphere would sink a few millimetres into a
    /// static or kinematic collider it collides with; 1 when none would.
    /// </summary>
    private float EarliestImpact(float time)
    {
        var earliest = 1f;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var jitter = body.Body!;
            if (!body.SweptContacts || body.IsKinematic || body.SweepRadius <= 0f)
            {
                continue;
            }

            var move = jitter.Velocity * time;
            var travel = move.Length();
            if (travel < SweepMinTravel)
            {
                continue;
            }

            _sweeping = body;
            _sweepSkipped = 0;
            var center = body.SphereCenter;
            var radius = MathF.Max(body.SweepRadius - SweepShrink, body.SweepRadius * 0.5f);

            // A cast reports only its first hit, and one already overlapping (a ball deep against the rim) hits at 0:
            // that pair has its contact already, so cast again past it for what lies beyond (the board behind).
            while (_world.DynamicTree.SweepCastSphere(radius, center.ToJitter(), move, 1f, _sweepFilter, null, out var proxy, out _, out _, out _, out var lambda))
            {
                if (lambda > 0f)
                {
                    earliest = MathF.Min(earliest, lambda);
                    break;
                }

                if (_sweepSkipped == _sweepSkip.Length || proxy is not RigidBodyShape touching)
                {
                    break;
                }

                _sweepSkip[_sweepSkipped++] = touching.ShapeId;
            }
        }

        _sweeping = null;
        return earliest;
    }

    private bool AcceptSweepProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == null || shape.RigidBody.MotionType == MotionType.Dynamic)
        {
            return false;
        }

        for (var i = 0; i < _sweepSkipped; i++)
        {
            if (_sweepSkip[i] == shape.ShapeId)
            {
                return false;
            }
        }

        var body = _sweeping!;
        return shape.RigidBody != body.Body
            && _shapeOwners.TryGetValue(shape.ShapeId, out var collider)
            && (_layerCollisions[body.GameObject.Layer & 31] & (1 << (collider.GameObject.Layer & 31))) != 0;
    }

    private bool AcceptRayProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && _shapeOwners.TryGetValue(shape.ShapeId, out var collider)
        && ((1 << (collider.GameObject.Layer & 31)) & _rayMask) != 0;
}
