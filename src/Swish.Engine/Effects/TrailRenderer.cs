using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Rendering;

namespace Swish.Engine.Effects;

/// <summary>
/// A ribbon through the recent positions of its object (the ball's fire trail). The newest point follows the
/// object; a new one is laid each time it has moved MinVertexDistance; points older than PointLifetime drop off the tail.
/// The host draws <see cref="Points"/> (oldest first) as a camera-facing strip.
/// </summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] _points = new TrailPoint[64];
    private int _count;
    private float _time = 0.5f;

    /// <summary>Seconds a point stays on the ribbon.</summary>
    public float PointLifetime
    {
        get => _time;
        set => _time = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A trail's point lifetime must be positive, got {value}.");
    }

    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Width at the head and at the tail.</summary>
    public Ramp Width { get; set; } = new(0.2f, 0f);

    /// <summary>Colour at the head and at the tail.</summary>
    public ColorGradient Colors { get; set; } = ColorGradient.FadeOut;

    /// <summary>Lays new points while true; the ribbon shrinks away once it is false.</summary>
    public bool Emitting { get; set; } = true;

    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            if (value < 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"A trail needs room for at least 2 points, got {value}.");
            }

            if (value != _points.Length)
            {
                _points = new TrailPoint[value];
                _count = 0;
            }
        }
    }

    public Texture? Texture { get; set; }
    public bool Additive { get; set; } = true;

    public int PointCount => _count;

    /// <summary>The ribbon from tail (oldest) to head (newest).</summary>
    public ReadOnlySpan<TrailPoint> Points => new(_points, 0, _count);

    /// <summary>Drops every point (after a teleport, so the ribbon does not streak across the court).</summary>
    public void Clear() => _count = 0;

    public void Simulate(float dt)
    {
        if (dt <= 0f || IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < _count; i++)
        {
            _points[i].Age += dt;
        }

        var expired = 0;
        while (expired < _count && _points[expired].Age >= _time)
        {
            expired++;
        }

        DropOldest(expired);
        if (Emitting)
        {
            Lay(Transform.Position);
        }

        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _points[i];
            var t = p.Age / _time;
            p.Width = Width.At(t);
            p.Color = Colors.At(t);
        }
    }

    protected override void OnEnable()
    {
        ParticleRegistry.Of(Engine).Add(this);
        _count = 0;
    }

    protected override void OnDisable() => Engine.GetSystem<ParticleRegistry>()?.Remove(this);

    private void Lay(Vector3 head)
    {
        if (_count < 2)
        {
            // An anchor where the trail starts and a head that follows the object.
            if (_count == 0)
            {
                Add(head);
            }

            Add(head);
            return;
        }

        ref var last = ref _points[_count - 1];
        last.Position = head;
        last.Age = 0f;
        if (Vector3.Distance(_points[_count - 2].Position, head) >= MinVertexDistance)
        {
            if (_count == _points.Length)
            {
                DropOldest(1);
            }

            Add(head);
        }
    }

    private void Add(Vector3 position) => _points[_count++] = new TrailPoint { Position = position };

    private void DropOldest(int n)
    {
        if (n <= 0)
        {
            return;
        }

        Array.Copy(_points, n, _points, 0, _count - n);
        _count -= n;
    }
}
