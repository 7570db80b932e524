using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.Physics;

/// <summary>
/// A region that reports rigid bodies entering it and never pushes them. It is not part of the simulation: after
/// each step every body's sphere (its first sphere collider, or its origin) is swept from where it was to where
/// it is now, so a fast ball cannot jump over a thin volume. Entry is reported once; leaving and coming back
/// reports again.
/// </summary>
public sealed class TriggerVolume : Component
{
    private TriggerShape _shape = TriggerShape.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private PhysicsWorld? _world;
    private int _poseVersion = int.MinValue;
    private Vector3 _worldCenter;
    private Quaternion _inverseRotation = Quaternion.Identity;
    private Vector3 _halfExtents;
    private float _worldRadius;

    public TriggerShape Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            _poseVersion = int.MinValue;
        }
    }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _poseVersion = int.MinValue;
        }
    }

    /// <summary>Full edge lengths of a box volume, in the object's space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value.X >= 0f && value.Y >= 0f && value.Z >= 0f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), $"A trigger volume's size cannot be negative, got {value}.");
            _poseVersion = int.MinValue;
        }
    }

    /// <summary>Radius of a sphere volume (scaled by the largest axis of the object's scale).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A trigger volume's radius cannot be negative, got {value}.");
            _poseVersion = int.MinValue;
        }
    }

    /// <summary>Layers of the bodies it reports (bit n = layer n).</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>
    /// Only bodies coming down into it count, as through a ring: an entry is reported for a body moving down whose
    /// centre, at the start of the step, was at least <see cref="EntryHeight"/> above the volume's centre (along the
    /// object's up axis). A body that comes into it moving up is not reported again until it has dropped out below.
    /// </summary>
    public bool FromAboveOnly { get; set; }

    /// <summary>With <see cref="FromAboveOnly"/>: how high above the centre a body's centre must have been, in world units.</summary>
    public float EntryHeight { get; set; }

    internal List<Rigidbody> Inside { get; } = [];

    /// <summary>Bodies that came in from below and are not heard until they are out underneath.</summary>
    internal List<Rigidbody> Barred { get; } = [];

    /// <summary>Whether a sphere at this world point (radius 0: a point) overlaps the volume now.</summary>
    public bool Overlaps(Vector3 worldPoint, float radius = 0f)
    {
        RefreshPose();
        if (_shape == TriggerShape.Sphere)
        {
            var reach = _worldRadius + radius;
            return Vector3.DistanceSquared(worldPoint, _worldCenter) <= reach * reach;
        }

        return VolumeGeometry.PointBoxDistanceSquared(ToLocal(worldPoint), _halfExtents) <= radius * radius;
    }

    /// <summary>Whether the rigid body is inside as of the last physics step.</summary>
    public bool Contains(Rigidbody body) => Inside.Contains(body);

    internal bool SweepTouches(Vector3 from, Vector3 to, float radius)
    {
        if (_shape == TriggerShape.Sphere)
        {
            var reach = _worldRadius + radius;
            return VolumeGeometry.SegmentPointDistanceSquared(from, to, _worldCenter) <= reach * reach;
        }

        return VolumeGeometry.SegmentTouchesBox(ToLocal(from), ToLocal(to), _halfExtents, radius);
    }

    /// <summary>Whether a body whose sphere just came into the volume along from → to is reported.</summary>
    internal bool AcceptsEntry(Rigidbody body, Vector3 from, Vector3 to)
    {
        if (!FromAboveOnly)
        {
            return true;
        }

        if (Barred.Contains(body))
        {
            return false;
        }

        var start = ToLocal(from).Y;
        var down = ToLocal(to).Y < start;
        if (!down)
        {
            Barred.Add(body);
            return false;
        }

        return start >= EntryHeight;
    }

    /// <summary>Lifts the bar of a body whose sphere is now wholly below the volume.</summary>
    internal void ReleaseBar(Rigidbody body, Vector3 at, float radius)
    {
        var bottom = _shape == TriggerShape.Sphere ? _worldRadius : _halfExtents.Y;
        if (ToLocal(at).Y < -bottom - radius)
        {
            Barred.Remove(body);
        }
    }

    internal void RefreshPose()
    {
        var t = Transform;
        if (t.Version == _poseVersion)
        {
            return;
        }

        _poseVersion = t.Version;
        _worldCenter = t.TransformPoint(_center);
        _inverseRotation = Quaternion.Inverse(t.Rotation);
        var scale = Vector3.Abs(t.LossyScale);
        _halfExtents = _size * scale * 0.5f;
        _worldRadius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Get(Engine);
        _world.AddVolume(this);
        _poseVersion = int.MinValue;
    }

    protected override void OnDisable() => _world?.RemoveVolume(this);

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - _worldCenter, _inverseRotation);
}
