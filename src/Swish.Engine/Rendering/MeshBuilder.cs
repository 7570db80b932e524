using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles and turns them into a <see cref="Mesh"/>. Everything added goes through the
/// current <see cref="Transform"/> and takes the current <see cref="Color"/>, so parts can be placed and tinted
/// one after another into the same mesh.
/// UV (0, 0) is the texture's top-left pixel. Flat primitives lie on the xz plane facing +y; their
/// 2D points are (x, z) and their angles turn from +x towards +z.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private Color _color = Color.White;
    private bool _hasColors;

    /// <summary>Colour given to vertices added from now on; meshes stay colourless while it is never changed from white.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            _hasColors |= value != Color.White;
        }
    }

    /// <summary>Applied to vertices added from now on (normals use the inverse transpose).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = NormalMatrix(value);
        }
    }

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        _normals.Add(SafeNormalize(Vector3.TransformNormal(normal, _normalMatrix)));
        _uvs.Add(uv);
        _colors.Add(_color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Moves vertices already added (from <paramref name="firstVertex"/> on) by a matrix.</summary>
    public void TransformVertices(Matrix4x4 matrix, int firstVertex = 0)
    {
        var normalMatrix = NormalMatrix(matrix);
        for (var i = firstVertex; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], matrix);
            _normals[i] = SafeNormalize(Vector3.TransformNormal(_normals[i], normalMatrix));
        }
    }

    /// <summary>Appends another builder's geometry (its vertices as they are, with this builder's transform applied).</summary>
    public void Append(MeshBuilder other)
    {
        var offset = _positions.Count;
        var keep = _color;
        for (var i = 0; i < other._positions.Count; i++)
        {
            Color = other._colors[i];
            AddVertex(other._positions[i], other._normals[i], other._uvs[i]);
        }

        Color = keep;
        foreach (var index in other._indices)
        {
            _indices.Add(index + offset);
        }
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _hasColors = false;
        _color = Color.White;
        Transform = Matrix4x4.Identity;
    }

    public Mesh Build(string name, bool dynamic = false)
    {
        if (_positions.Count == 0)
        {
            throw new InvalidOperationException($"Mesh '{name}' has no vertices: add geometry before building it.");
        }

        var mesh = new Mesh(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices], _hasColors ? [.. _colors] : null)
        {
            Dynamic = dynamic,
        };
        var problem = MeshValidation.FindProblem(mesh);
        return problem == null ? mesh : throw new InvalidOperationException(problem);
    }

    /// <summary>
    /// A flat rectangle around a centre; its outward normal is up × right, so a rectangle with right = +x and
    /// up = +y faces −z, towards a camera that looks along +z. UVs run left to right and top to bottom.
    /// </summary>
    public void AddRect(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = SafeNormalize(Vector3.Cross(halfUp, halfRight));
        var a = AddVertex(center - halfRight + halfUp, normal, uvMin);
        var b = AddVertex(center + halfRight + halfUp, normal, new Vector2(uvMax.X, uvMin.Y));
        var c = AddVertex(center + halfRight - halfUp, normal, uvMax);
        var d = AddVertex(center - halfRight - halfUp, normal, new Vector2(uvMin.X, uvMax.Y));
        AddQuad(a, b, c, d);
    }

    public void AddRect(Vector3 center, Vector3 halfRight, Vector3 halfUp) =>
        AddRect(center, halfRight, halfUp, Vector2.Zero, Vector2.One);

    /// <summary>An axis-aligned box; each face maps the whole texture.</summary>
    public void AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var x = new Vector3(h.X, 0f, 0f);
        var y = new Vector3(0f, h.Y, 0f);
        var z = new Vector3(0f, 0f, h.Z);
        AddRect(center - z, x, y);   // front (−z)
        AddRect(center + z, -x, y);  // back (+z)
        AddRect(center + x, z, y);   // right (+x)
        AddRect(center - x, -z, y);  // left (−x)
        AddRect(center + y, x, z);   // top (+y)
        AddRect(center - y, x, -z);  // bottom (−y)
    }

    /// <summary>
    /// A UV sphere mapped for an equirectangular texture: u follows <see cref="SphereDirection"/>'s longitude,
    /// v runs from the north pole (+y, top row) to the south pole. The seam column is doubled.
    /// </summary>
    public void AddSphere(Vector3 center, float radius, int longitudeSegments = 32, int latitudeSegments = 16)
    {
        RequireSegments(longitudeSegments, 3, nameof(longitudeSegments));
        RequireSegments(latitudeSegments, 2, nameof(latitudeSegments));
        var first = VertexCount;
        for (var row = 0; row <= latitudeSegments; row++)
        {
            var v = row / (float)latitudeSegments;
            for (var col = 0; col <= longitudeSegments; col++)
            {
                var u = col / (float)longitudeSegments;
                var dir = SphereDirection(u, v);
                AddVertex(center + dir * radius, dir, new Vector2(u, v));
            }
        }

        var stride = longitudeSegments + 1;
        for (var row = 0; row < latitudeSegments; row++)
        {
            for (var col = 0; col < longitudeSegments; col++)
            {
                var a = first + row * stride + col;
                var b = a + 1;
                var c = a + stride + 1;
                var d = a + stride;
                if (row == 0)
                {
                    AddTriangle(a, c, d);
                }
                else if (row == latitudeSegments - 1)
                {
                    AddTriangle(a, b, d);
                }
                else
                {
                    AddQuad(a, b, c, d);
                }
            }
        }
    }

    /// <summary>
    /// The unit direction that an equirectangular texture shows at (u, v): longitude φ = 2πu turning from +x towards +z,
    /// polar angle θ = πv from +y. Texture painters use this so pictures land where the sphere's UVs put them.
    /// </summary>
    public static Vector3 SphereDirection(float u, float v)
    {
        var phi = u * MathF.Tau;
        var theta = v * MathF.PI;
        var s = MathF.Sin(theta);
        return new Vector3(s * MathF.Cos(phi), MathF.Cos(theta), s * MathF.Sin(phi));
    }

    /// <summary>A cylinder standing on its bottom centre along +y.</summary>
    public void AddCylinder(Vector3 bottomCenter, float radius, float height, int segments = 24, bool caps = true) =>
        AddFrustum(bottomCenter, bottomCenter + new Vector3(0f, height, 0f), radius, radius, segments, caps);

    /// <summary>
    /// A round rod between two points, possibly tapered (a cone when one radius is 0). The side's u goes around,
    /// v along the axis from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public void AddFrustum(Vector3 from, Vector3 to, float fromRadius, float toRadius, int segments = 24, bool caps = true)
    {
        RequireSegments(segments, 3, nameof(segments));
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f)
        {
            throw new ArgumentException("A rod needs two distinct end points.", nameof(to));
        }

        var dir = axis / length;
        Basis(dir, out var side, out var up);
        // Slope of the side wall: the normal leans towards the narrow end.
        var slope = (fromRadius - toRadius) / length;
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var u = i / (float)segments;
            var angle = u * MathF.Tau;
            var radial = side * MathF.Cos(angle) + up * MathF.Sin(angle);
            var normal = Vector3.Normalize(radial + dir * slope);
            AddVertex(from + radial * fromRadius, normal, new Vector2(u, 1f));
            AddVertex(to + radial * toRadius, normal, new Vector2(u, 0f));
        }

        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            // A pointed end collapses half of each side quad: keep only the triangle with area.
            if (fromRadius <= 0f)
            {
                AddTriangle(a, a + 3, a + 1);
            }
            else if (toRadius <= 0f)
            {
                AddTriangle(a, a + 2, a + 3);
            }
            else
            {
                AddQuad(a, a + 2, a + 3, a + 1);
            }
        }

        if (caps)
        {
            if (fromRadius > 0f)
            {
                AddCap(from, -dir, side, up, fromRadius, segments);
            }

            if (toRadius > 0f)
            {
                AddCap(to, dir, side, up, toRadius, segments);
            }
        }
    }

    /// <summary>A hollow round tube standing on its bottom centre along +y, with flat rings closing both ends.</summary>
    public void AddTube(Vector3 bottomCenter, float outerRadius, float innerRadius, float height, int segments = 24)
    {
        if (innerRadius <= 0f || innerRadius >= outerRadius)
        {
            throw new ArgumentException($"A tube needs 0 < inner radius < outer radius (got {innerRadius} and {outerRadius}).", nameof(innerRadius));
        }

        var top = bottomCenter + new Vector3(0f, height, 0f);
        AddFrustum(bottomCenter, top, outerRadius, outerRadius, segments, caps: false);
        var innerFirst = VertexCount;
        AddFrustum(bottomCenter, top, innerRadius, innerRadius, segments, caps: false);
        for (var i = innerFirst; i < VertexCount; i++)
        {
            _normals[i] = -_normals[i];
        }

        AddAnnulus(top, innerRadius, outerRadius, segments);
        var bottomFirst = VertexCount;
        AddAnnulus(bottomCenter, innerRadius, outerRadius, segments);
        for (var i = bottomFirst; i < VertexCount; i++)
        {
            _normals[i] = -_normals[i];
        }
    }

    /// <summary>
    /// A ring doughnut lying on the xz plane: <paramref name="majorRadius"/> from the centre to the middle of the tube,
    /// <paramref name="minorRadius"/> the tube's own radius. u goes around the ring, v around the tube.
    /// </summary>
    public void AddTorus(Vector3 center, float majorRadius, float minorRadius, int majorSegments = 48, int minorSegments = 12)
    {
        RequireSegments(majorSegments, 3, nameof(majorSegments));
        RequireSegments(minorSegments, 3, nameof(minorSegments));
        var first = VertexCount;
        for (var i = 0; i <= majorSegments; i++)
        {
            var u = i / (float)majorSegments;
            var a = u * MathF.Tau;
            var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (var j = 0; j <= minorSegments; j++)
            {
                var v = j / (float)minorSegments;
                var b = v * MathF.Tau;
                var normal = radial * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                AddVertex(center + radial * majorRadius + normal * minorRadius, normal, new Vector2(u, v));
            }
        }

        var stride = minorSegments + 1;
        for (var i = 0; i < majorSegments; i++)
        {
            for (var j = 0; j < minorSegments; j++)
            {
                var a = first + i * stride + j;
                AddQuad(a, a + stride, a + stride + 1, a + 1);
            }
        }
    }

    /// <summary>
    /// A flat grid on the xz plane facing +y, split into cells (more cells light and fog better).
    /// u runs along +x, v from the far (+z) edge to the near edge, each scaled by <paramref name="uvScale"/> to repeat a texture.
    /// </summary>
    public void AddGrid(Vector3 center, Vector2 size, int cellsX, int cellsZ, Vector2 uvScale)
    {
        RequireSegments(cellsX, 1, nameof(cellsX));
        RequireSegments(cellsZ, 1, nameof(cellsZ));
        var first = VertexCount;
        for (var iz = 0; iz <= cellsZ; iz++)
        {
            var tz = iz / (float)cellsZ;
            for (var ix = 0; ix <= cellsX; ix++)
            {
                var tx = ix / (float)cellsX;
                var p = center + new Vector3((tx - 0.5f) * size.X, 0f, (0.5f - tz) * size.Y);
                AddVertex(p, Vector3.UnitY, new Vector2(tx * uvScale.X, tz * uvScale.Y));
            }
        }

        var stride = cellsX + 1;
        for (var iz = 0; iz < cellsZ; iz++)
        {
            for (var ix = 0; ix < cellsX; ix++)
            {
                var a = first + iz * stride + ix;
                AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    /// <summary>A filled disc on the xz plane facing +y; UVs map the disc into the unit square.</summary>
    public void AddDisc(Vector3 center, float radius, int segments = 32) =>
        AddCap(center, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, radius, segments);

    /// <summary>
    /// A flat ring or ring piece on the xz plane facing +y, from <paramref name="startAngle"/> sweeping
    /// <paramref name="sweepAngle"/> radians (from +x towards +z). u runs along the sweep, v from outer to inner edge.
    /// </summary>
    public void AddAnnulus(Vector3 center, float innerRadius, float outerRadius, int segments = 32, float startAngle = 0f, float sweepAngle = MathF.Tau)
    {
        RequireSegments(segments, 1, nameof(segments));
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var u = i / (float)segments;
            var a = startAngle + sweepAngle * u;
            var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            AddVertex(center + radial * outerRadius, Vector3.UnitY, new Vector2(u, 0f));
            AddVertex(center + radial * innerRadius, Vector3.UnitY, new Vector2(u, 1f));
        }

        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            AddQuad(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>A painted line on the plane y = <paramref name="height"/>: a thin rectangle between two (x, z) points.</summary>
    public void AddLine(Vector2 from, Vector2 to, float width, float height = 0f)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-6f)
        {
            throw new ArgumentException("A line needs two distinct end points.", nameof(to));
        }

        var dir = along / length;
        var side = new Vector2(-dir.Y, dir.X) * (width * 0.5f);
        var a = AddVertex(new Vector3(from.X - side.X, height, from.Y - side.Y), Vector3.UnitY, new Vector2(0f, 0f));
        var b = AddVertex(new Vector3(to.X - side.X, height, to.Y - side.Y), Vector3.UnitY, new Vector2(1f, 0f));
        var c = AddVertex(new Vector3(to.X + side.X, height, to.Y + side.Y), Vector3.UnitY, new Vector2(1f, 1f));
        var d = AddVertex(new Vector3(from.X + side.X, height, from.Y + side.Y), Vector3.UnitY, new Vector2(0f, 1f));
        AddQuad(a, b, c, d);
    }

    /// <summary>A painted arc of the given width, centred on <paramref name="radius"/>, on the plane y = <paramref name="height"/>.</summary>
    public void AddArc(Vector2 center, float radius, float width, float startAngle, float sweepAngle, int segments = 48, float height = 0f) =>
        AddAnnulus(new Vector3(center.X, height, center.Y), radius - width * 0.5f, radius + width * 0.5f, segments, startAngle, sweepAngle);

    private void AddCap(Vector3 center, Vector3 normal, Vector3 side, Vector3 up, float radius, int segments)
    {
        RequireSegments(segments, 3, nameof(segments));
        var middle = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.Tau;
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            AddVertex(center + (side * c + up * s) * radius, normal, new Vector2(0.5f + 0.5f * c, 0.5f - 0.5f * s));
        }

        for (var i = 0; i < segments; i++)
        {
            AddTriangle(middle, first + i, first + i + 1);
        }
    }

    /// <summary>Two unit vectors perpendicular to <paramref name="dir"/> and to each other.</summary>
    private static void Basis(Vector3 dir, out Vector3 side, out Vector3 up)
    {
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        side = Vector3.Normalize(Vector3.Cross(helper, dir));
        up = Vector3.Cross(dir, side);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        if (!Matrix4x4.Invert(m, out var inverse))
        {
            throw new ArgumentException("The transform cannot be inverted (it flattens geometry), so normals cannot follow it.", nameof(m));
        }

        return Matrix4x4.Transpose(inverse);
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }

    private static void RequireSegments(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, $"{name} must be at least {minimum} (got {value}).");
        }
    }
}
