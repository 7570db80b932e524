using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Rendering;

namespace Swish.Engine.Physics;

/// <summary>
/// The hoop's net: a Verlet cloth of Rows × Columns particles hanging from a ring in the object's XZ plane
/// (row 0, pinned, at the origin's height; the last row Length below). Each row is turned half a column from the
/// one above so the cords form diamonds. The spheres handed over with <see cref="SetSphereColliders"/> push the
/// particles aside; nothing pushes back on them. Simulated in world space in the physics step, so a moving hoop
/// swings its net. Particle index = row * Columns + column.
/// </summary>
public sealed class NetCloth : Component
{
    /// <summary>Movement of every particle in one step below which the net counts as hanging still.</summary>
    private const float StillMotion = 1e-5f;

    /// <summary>Still steps in a row after which a net with no ball near is not simulated.</summary>
    private const int StillStepsToRest = 10;

    private int _stillSteps;
    private int _stillVersion = int.MinValue;

    /// <summary>Hanging still with no ball near: the steps leave it alone.</summary>
    internal bool IsResting => _stillSteps >= StillStepsToRest;
    private int _columns = 12;
    private int _rows = 5;
    private float _topRadius = 0.23f;
    private float _bottomRadius = 0.15f;
    private float _length = 0.42f;
    private int _iterations = 6;
    private float _damping = 0.04f;
    private float _margin = 0.01f;
    private float _cordWidth = 0.008f;
    private PhysicsWorld? _physics;
    private SphereColliderPair[]? _pairs;
    private Vector3[] _rest = [];
    private Vector3[] _world = [];
    private Vector3[] _previous = [];
    private Vector3[] _local = [];
    private int[] _links = [];
    private float[] _linkRest = [];
    private int[] _cords = [];
    private Vector3[] _sphereCenters = new Vector3[20];
    private float[] _sphereRadii = new float[20];
    private Mesh? _mesh;
    private bool _layoutDirty = true;
    private bool _needsReset = true;
    private int _simulationVersion;
    private int _meshVersion = -1;

    public int Columns
    {
        get => _columns;
        set => SetLayout(ref _columns, value >= 3 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A net needs at least 3 columns, got {value}."));
    }

    /// <summary>Rows of particles including the pinned top row.</summary>
    public int Rows
    {
        get => _rows;
        set => SetLayout(ref _rows, value >= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A net needs at least 2 rows, got {value}."));
    }

    public float TopRadius
    {
        get => _topRadius;
        set => SetLayout(ref _topRadius, Positive(value, nameof(TopRadius)));
    }

    public float BottomRadius
    {
        get => _bottomRadius;
        set => SetLayout(ref _bottomRadius, Positive(value, nameof(BottomRadius)));
    }

    /// <summary>Height from the pinned ring to the bottom row.</summary>
    public float Length
    {
        get => _length;
        set => SetLayout(ref _length, Positive(value, nameof(Length)));
    }

    /// <summary>Constraint passes per physics step.</summary>
    public int Iterations
    {
        get => _iterations;
        set => _iterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The net needs at least one iteration, got {value}.");
    }

    /// <summary>Fraction of particle speed lost per step, 0 to 1.</summary>
    public float Damping
    {
        get => _damping;
        set => _damping = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Net damping runs from 0 to 1, got {value}.");
    }

    /// <summary>Clearance kept between the cords and a ball's surface.</summary>
    public float Margin
    {
        get => _margin;
        set => _margin = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The net's margin cannot be negative, got {value}.");
    }

    /// <summary>Width of the cord strips in <see cref="Mesh"/>.</summary>
    public float CordWidth
    {
        get => _cordWidth;
        set => _cordWidth = Positive(value, nameof(CordWidth));
    }

    public int ParticleCount => _columns * _rows;

    /// <summary>Particle positions in the object's local space, as of the last physics step.</summary>
    public ReadOnlySpan<Vector3> LocalPositions
    {
        get
        {
            EnsureBuilt();
            return _local;
        }
    }

    /// <summary>
    /// White cord strips along the diamond links, in the object's local space, refreshed in LateUpdate after a
    /// physics step. Changing the layout later makes a new mesh.
    /// </summary>
    public Mesh Mesh
    {
        get
        {
            EnsureBuilt();
            return _mesh!;
        }
    }

    /// <summary>Number of cords (the mesh has four vertices per cord, in this order).</summary>
    public int CordCount => _cords.Length / 2;

    public Vector3 GetWorldPosition(int index)
    {
        EnsureBuilt();
        return _world[index];
    }

    /// <summary>Where a particle hangs at rest, in local space.</summary>
    public Vector3 GetRestPosition(int index)
    {
        EnsureBuilt();
        return _rest[index];
    }

    /// <summary>The particle indices at both ends of a cord.</summary>
    public (int A, int B) GetCord(int cord) => (_cords[cord * 2], _cords[(cord * 2) + 1]);

    /// <summary>The spheres that push the net. The array is kept, not copied: edit its entries in place.</summary>
    public void SetSphereColliders(SphereColliderPair[]? pairs) => _pairs = pairs;

    /// <summary>Puts every particle back at rest (after a teleport of the hoop, say).</summary>
    public void ResetToRest()
    {
        EnsureBuilt();
        _stillSteps = 0;
        var m = Transform.LocalToWorldMatrix;
        for (var i = 0; i < _rest.Length; i++)
        {
            _world[i] = _previous[i] = Vector3.Transform(_rest[i], m);
            _local[i] = _rest[i];
        }

        for (var k = 0; k < _linkRest.Length; k++)
        {
            _linkRest[k] = Vector3.Distance(_world[_links[k * 2]], _world[_links[(k * 2) + 1]]);
        }

        _needsReset = false;
        _simulationVersion++;
    }

    internal void Simulate(float dt, Vector3 gravity)
    {
        EnsureBuilt();
        if (_needsReset)
        {
            ResetToRest();
        }

        var t = Transform;

        // A net hanging still with no ball near stays as it is: skip the work until something moves it.
        var spheres = GatherSpheres(t.Position, t.LossyScale);
        if (spheres == 0 && _stillSteps >= StillStepsToRest && t.Version == _stillVersion)
        {
            return;
        }

        var m = t.LocalToWorldMatrix;
        var columns = _columns;
        for (var c = 0; c < columns; c++)
        {
            _world[c] = _previous[c] = Vector3.Transform(_rest[c], m);
        }

        var keep = 1f - _damping;
        var pull = gravity * (dt * dt);
        for (var i = columns; i < _world.Length; i++)
        {
            var current = _world[i];
            _world[i] = current + ((current - _previous[i]) * keep) + pull;
            _previous[i] = current;
        }

        for (var iteration = 0; iteration < _iterations; iteration++)
        {
            SolveLinks(columns);
            PushOut(columns, spheres, t.Position);
        }

        var moved = 0f;
        for (var i = columns; i < _world.Length; i++)
        {
            moved = MathF.Max(moved, Vector3.DistanceSquared(_world[i], _previous[i]));
        }

        var still = spheres == 0 && moved < StillMotion * StillMotion && t.Version == _stillVersion;
        _stillSteps = still ? _stillSteps + 1 : 0;
        _stillVersion = t.Version;

        if (Matrix4x4.Invert(m, out var toLocal))
        {
            for (var i = 0; i < _world.Length; i++)
            {
                _local[i] = Vector3.Transform(_world[i], toLocal);
            }
        }

        _simulationVersion++;
    }

    protected override void OnEnable()
    {
        _physics = PhysicsWorld.Get(Engine);
        _physics.AddCloth(this);
        _needsReset = true;
    }

    protected override void OnDisable() => _physics?.RemoveCloth(this);

    protected override void LateUpdate() => UpdateMesh();

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, $"The net's {name} must be positive, got {value}.");

    private void SetLayout<T>(ref T field, T value)
    {
        field = value;
        _layoutDirty = true;
        _needsReset = true;
    }

    private void EnsureBuilt()
    {
        if (!_layoutDirty)
        {
            return;
        }

        _layoutDirty = false;
        var n = _columns * _rows;
        _rest = new Vector3[n];
        _world = new Vector3[n];
        _previous = new Vector3[n];
        _local = new Vector3[n];
        for (var r = 0; r < _rows; r++)
        {
            var f = r / (float)(_rows - 1);
            var radius = _topRadius + ((_bottomRadius - _topRadius) * f);
            for (var c = 0; c < _columns; c++)
            {
                var angle = 2f * MathF.PI * (c + (0.5f * (r & 1))) / _columns;
                _rest[(r * _columns) + c] = new Vector3(radius * MathF.Sin(angle), -_length * f, radius * MathF.Cos(angle));
            }
        }

        BuildLinks();
        BuildMesh();
        _needsReset = true;
        Array.Copy(_rest, _local, n);
        if (IsActiveAndEnabled)
        {
            ResetToRest();
        }
    }

    private void BuildLinks()
    {
        // Diamond cords to the two nearest particles of the row below, then rings that hold the cone's width.
        var cols = _columns;
        var cordCount = 2 * cols * (_rows - 1);
        var ringCount = cols * (_rows - 1);
        _cords = new int[cordCount * 2];
        _links = new int[(cordCount + ringCount) * 2];
        var k = 0;
        for (var r = 0; r < _rows - 1; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var a = (r * cols) + c;
                var side = (r & 1) == 0 ? c - 1 : c + 1;
                _links[k++] = a;
                _links[k++] = ((r + 1) * cols) + c;
                _links[k++] = a;
                _links[k++] = ((r + 1) * cols) + ((side + cols) % cols);
            }
        }

        Array.Copy(_links, _cords, _cords.Length);
        for (var r = 1; r < _rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                _links[k++] = (r * cols) + c;
                _links[k++] = (r * cols) + ((c + 1) % cols);
            }
        }

        _linkRest = new float[_links.Length / 2];
    }

    private void BuildMesh()
    {
        var cords = _cords.Length / 2;
        var vertices = new Vector3[cords * 4];
        var normals = new Vector3[cords * 4];
        var uvs = new Vector2[cords * 4];
        var indices = new int[cords * 6];
        for (var i = 0; i < cords; i++)
        {
            var v = i * 4;
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(1f, 1f);
            uvs[v + 3] = new Vector2(0f, 1f);
            var x = i * 6;
            indices[x] = v;
            indices[x + 1] = v + 1;
            indices[x + 2] = v + 2;
            indices[x + 3] = v;
            indices[x + 4] = v + 2;
            indices[x + 5] = v + 3;
        }

        _mesh = new Mesh("NetCloth", vertices, normals, uvs, indices) { Dynamic = true };
        _meshVersion = -1;
    }

    private void UpdateMesh()
    {
        EnsureBuilt();
        if (_meshVersion == _simulationVersion)
        {
            return;
        }

        _meshVersion = _simulationVersion;
        var vertices = _mesh!.Vertices;
        var normals = _mesh.Normals;
        var halfWidth = _cordWidth * 0.5f;
        for (var i = 0; i < _cords.Length / 2; i++)
        {
            var a = _local[_cords[i * 2]];
            var b = _local[_cords[(i * 2) + 1]];
            var mid = (a + b) * 0.5f;
            var outward = new Vector3(mid.X, 0f, mid.Z);
            outward = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : Vector3.UnitZ;
            var side = Vector3.Cross(b - a, outward);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * halfWidth : Vector3.UnitY * halfWidth;
            var v = i * 4;
            vertices[v] = a - side;
            vertices[v + 1] = a + side;
            vertices[v + 2] = b + side;
            vertices[v + 3] = b - side;
            normals[v] = normals[v + 1] = normals[v + 2] = normals[v + 3] = outward;
        }

        _mesh.MarkChanged();
    }

    private int GatherSpheres(Vector3 netCenter, Vector3 scale)
    {
        if (_pairs == null)
        {
            return 0;
        }

        if (_sphereCenters.Length < _pairs.Length * 2)
        {
            _sphereCenters = new Vector3[_pairs.Length * 2];
            _sphereRadii = new float[_pairs.Length * 2];
        }

        var s = Vector3.Abs(scale);
        var reach = (MathF.Max(_topRadius, _bottomRadius) + _length) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var n = 0;
        for (var i = 0; i < _pairs.Length; i++)
        {
            n = AddSphere(_pairs[i].First, netCenter, reach, n);
            n = AddSphere(_pairs[i].Second, netCenter, reach, n);
        }

        return n;
    }

    private int AddSphere(SphereCollider? sphere, Vector3 netCenter, float reach, int n)
    {
        if (sphere == null || !sphere.IsActiveAndEnabled)
        {
            return n;
        }

        var center = sphere.WorldCenter;
        var radius = sphere.WorldRadius + _margin;
        var limit = reach + radius;
        if (Vector3.DistanceSquared(center, netCenter) > limit * limit)
        {
            return n;
        }

        _sphereCenters[n] = center;
        _sphereRadii[n] = radius;
        return n + 1;
    }

    private void SolveLinks(int pinned)
    {
        for (var k = 0; k < _linkRest.Length; k++)
        {
            var a = _links[k * 2];
            var b = _links[(k * 2) + 1];
            var wa = a < pinned ? 0f : 1f;
            var wb = b < pinned ? 0f : 1f;
            var w = wa + wb;
            if (w <= 0f)
            {
                continue;
            }

            var delta = _world[b] - _world[a];
            var length = delta.Length();
            if (length < 1e-9f)
            {
                continue;
            }

            var correction = delta * ((length - _linkRest[k]) / (length * w));
            _world[a] += correction * wa;
            _world[b] -= correction * wb;
        }
    }

    private void PushOut(int pinned, int spheres, Vector3 netCenter)
    {
        for (var s = 0; s < spheres; s++)
        {
            var center = _sphereCenters[s];
            var radius = _sphereRadii[s];
            var r2 = radius * radius;
            for (var i = pinned; i < _world.Length; i++)
            {
                var d = _world[i] - center;
                var d2 = d.LengthSquared();
                if (d2 >= r2)
                {
                    continue;
                }

                if (d2 < 1e-12f)
                {
                    // Dead centre: push out sideways, away from the net's axis.
                    d = new Vector3(_world[i].X - netCenter.X, 0f, _world[i].Z - netCenter.Z);
                    d2 = d.LengthSquared();
                    if (d2 < 1e-12f)
                    {
                        d = Vector3.UnitX;
                        d2 = 1f;
                    }
                }

                _world[i] = center + (d * (radius / MathF.Sqrt(d2)));
            }
        }
    }
}
