/*
 * Checks meshes from the builder against geometry worked out by hand. BuildPrimitive turns a shape
 * name into a mesh placed at the shared Center, so the theories and several facts look at the same
 * shapes in the same sizes. MeshValidation.FindProblem judges whether a mesh is sound, while the
 * facts compare positions, normals, uvs and colours with formulas. Their expected numbers repeat
 * sizes passed in BuildPrimitive, so the two have to change together.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;

namespace Swish.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Off the origin and different on each axis, so a primitive that ignores its centre or swaps
    /// two axes gives wrong positions.
    /// </summary>
    private static readonly Vector3 Center = new(1f, 2f, -3f);

    public static TheoryData<string> Primitives => new()
    {
        "box", "sphere", "cylinder", "frustum", "cone", "tube", "torus", "grid", "disc", "annulus", "line", "arc",
    };

    /// <summary>
    /// A name without a case adds no geometry and Build then throws, so a new entry in Primitives
    /// needs a case here as well.
    /// </summary>
    private static Mesh BuildPrimitive(string name)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "box": b.AddBox(Center, new Vector3(1f, 2f, 3f)); break;
            case "sphere": b.AddSphere(Center, 0.5f, 24, 12); break;
            case "cylinder": b.AddCylinder(Center, 0.3f, 2f, 16); break;
            case "frustum": b.AddFrustum(Center, Center + new Vector3(1f, 1f, 0.5f), 0.2f, 0.1f, 12); break;
            case "cone": b.AddFrustum(Center, Center + Vector3.UnitX, 0.2f, 0f, 12); break;
            case "tube": b.AddTube(Center, 0.5f, 0.4f, 1f, 16); break;
            case "torus": b.AddTorus(Center, 1f, 0.1f, 32, 8); break;
            case "grid": b.AddGrid(Center, new Vector2(4f, 2f), 4, 2, Vector2.One); break;
            case "disc": b.AddDisc(Center, 1f, 16); break;
            case "annulus": b.AddAnnulus(Center, 0.5f, 1f, 16, 0.3f, 2f); break;
            case "line": b.AddLine(new Vector2(0f, 0f), new Vector2(3f, 4f), 0.05f, 0.01f); break;
            case "arc": b.AddArc(Vector2.Zero, 6.75f, 0.05f, -0.2f, -2.7f, 64, 0.01f); break;
        }

        return b.Build(name);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_valid_meshes(string name)
    {
        var mesh = BuildPrimitive(name);
        Assert.Null(MeshValidation.FindProblem(mesh));
        Assert.True(mesh.Indices.Length >= 6, $"{name} has only {mesh.Indices.Length / 3} triangles");
    }

    /// <summary>
    /// In a convex solid the direction from an inner point to a triangle's centroid leads outwards,
    /// so an outward normal has a positive dot product with it. The torus and tube would fail this,
    /// as their inner walls face the middle.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    public void Closed_convex_primitives_have_outward_normals(string name)
    {
        var mesh = BuildPrimitive(name);
        // AddCylinder takes the centre of the base, so with height 2 the inner point lies 1 above
        // Center.
        var middle = name == "cylinder" ? Center + new Vector3(0f, 1f, 0f) : Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(normal, centroid - middle) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Sphere_lies_on_its_radius_and_its_uvs_follow_the_equirectangular_direction()
    {
        var mesh = BuildPrimitive("sphere");
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var offset = mesh.Vertices[i] - Center;
            Assert.Equal(0.5f, offset.Length(), tolerance: 1e-4f);
            // Dividing the offset by the radius gives a unit direction, which has to match both
            // the stored normal and the direction recomputed from the uv.
            Assert.True(Vector3.Distance(offset / 0.5f, mesh.Normals[i]) < 1e-4f);
            var expected = MeshBuilder.SphereDirection(mesh.Uvs[i].X, mesh.Uvs[i].Y);
            Assert.True(Vector3.Distance(expected, offset / 0.5f) < 1e-4f, $"uv {mesh.Uvs[i]} does not point at vertex {i}");
        }

        // The texture's top row is the north pole.
        Assert.Equal(Vector3.UnitY, MeshBuilder.SphereDirection(0.3f, 0f));
    }

    [Fact]
    public void Torus_has_its_major_and_minor_radii()
    {
        var mesh = BuildPrimitive("torus");
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var p in mesh.Vertices)
        {
            var o = p - Center;
            var radial = new Vector2(o.X, o.Z).Length();
            // Every vertex sits at the minor radius from the ring's centre circle.
            Assert.Equal(0.1f, new Vector2(radial - 1f, o.Y).Length(), tolerance: 1e-4f);
            min = MathF.Min(min, radial);
            max = MathF.Max(max, radial);
        }

        // The major radius 1 minus and plus the minor radius 0.1.
        Assert.Equal(0.9f, min, tolerance: 1e-3f);
        Assert.Equal(1.1f, max, tolerance: 1e-3f);
    }

    [Fact]
    public void Box_spans_its_size()
    {
        var mesh = BuildPrimitive("box");
        var (min, max) = Bounds(mesh);
        // Half of the size (1, 2, 3) on either side of Center gives the corners (0.5, 1, -4.5) and
        // (1.5, 3, -1.5).
        Assert.True(Vector3.Distance(Center - new Vector3(0.5f, 1f, 1.5f), min) < 1e-5f);
        Assert.True(Vector3.Distance(Center + new Vector3(0.5f, 1f, 1.5f), max) < 1e-5f);
    }

    [Fact]
    public void Rect_faces_a_camera_looking_along_z_with_uv_origin_top_left()
    {
        var b = new MeshBuilder();
        // The axis vectors are half extents, so the rectangle runs from -1 to 1 in x and y.
        b.AddRect(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        var mesh = b.Build("rect");
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // The match is exact, and a missing corner gives -1, which makes the next line fail with
        // an index error.
        var topLeft = Array.FindIndex(mesh.Vertices, v => v == new Vector3(-1f, 1f, 0f));
        Assert.Equal(Vector2.Zero, mesh.Uvs[topLeft]);
    }

    [Fact]
    public void Transform_moves_points_and_keeps_normals_perpendicular_under_uneven_scale()
    {
        // Row vectors meet the left matrix first: x is doubled, then 5 is added, so (1, 0, 0)
        // lands on (7, 0, 0).
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f) };
        b.AddSphere(Vector3.Zero, 1f, 16, 8);
        var mesh = b.Build("ellipsoid");
        Assert.Null(MeshValidation.FindProblem(mesh));
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i] - new Vector3(5f, 0f, 0f);
            // The ellipsoid x²/4 + y² + z² = 1 has its normal along (x/4, y, z).
            Assert.Equal(1f, p.X * p.X / 4f + p.Y * p.Y + p.Z * p.Z, tolerance: 1e-3f);
            // Normals cannot be scaled like points: the sphere point (0.6, 0.8, 0) moves to (1.2,
            // 0.8, 0), but its normal there points along (0.3, 0.8, 0).
            var expected = Vector3.Normalize(new Vector3(p.X / 4f, p.Y, p.Z));
            Assert.True(Vector3.Distance(expected, mesh.Normals[i]) < 1e-3f, $"normal {i} is {mesh.Normals[i]}, expected {expected}");
        }
    }

    [Fact]
    public void Colours_appear_only_once_a_colour_is_set()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        Assert.Null(b.Build("plain").Colors);
        // Build leaves the geometry in the builder, so the second mesh holds both boxes, and
        // vertices added before the colour was set come out white.
        b.Color = Color.Red;
        b.AddBox(Vector3.UnitX * 3f, Vector3.One);
        var colors = b.Build("tinted").Colors;
        Assert.NotNull(colors);
        Assert.Equal(Color.White, colors[0]);
        Assert.Equal(Color.Red, colors[^1]);
    }

    [Fact]
    public void Building_nothing_or_broken_geometry_is_refused_with_a_reason()
    {
        var empty = Assert.Throws<InvalidOperationException>(() => new MeshBuilder().Build("nothing"));
        Assert.Contains("nothing", empty.Message);

        var b = new MeshBuilder();
        var a = b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        // The builder holds one vertex, so index 7 points nowhere; AddTriangle accepts it and
        // Build is what refuses.
        b.AddTriangle(a, a, 7);
        var broken = Assert.Throws<InvalidOperationException>(() => b.Build("broken"));
        Assert.Contains("index", broken.Message);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        // Starting inverted lets the first vertex replace both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return (min, max);
    }
}
