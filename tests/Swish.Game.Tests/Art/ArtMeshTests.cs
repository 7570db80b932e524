/*
 * Checks the generated geometry of the court, hoop and ball against the shared dimension
 * constants. The court and hoop theories run once per part name, look the part up again with
 * ArtPart.Find and pass it to AssertPart for the general mesh rules. The other tests measure
 * vertices directly, so a change to a constant or to a mesh builder shows up as a mismatch between
 * the two.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Art;

public class ArtMeshTests
{
    /// <summary>
    /// Theories receive names instead of parts, so each mesh is reported as its own readable case.
    /// </summary>
    public static TheoryData<string> CourtParts => Names(CourtArt.Default);

    public static TheoryData<string> HoopParts => Names(HoopArt.Parts);

    [Theory]
    [MemberData(nameof(CourtParts))]
    public void Court_parts_are_valid_meshes(string name) => AssertPart(ArtPart.Find(CourtArt.Default, name));

    [Theory]
    [MemberData(nameof(HoopParts))]
    public void Hoop_parts_are_valid_meshes(string name) => AssertPart(ArtPart.Find(HoopArt.Parts, name));

    [Fact]
    public void Every_court_style_builds_and_the_scene_stays_cheap()
    {
        foreach (var style in CourtStyle.All)
        {
            // The count restarts for each style and adds the hoop, because court and hoop together
            // make up the scene. Three indices make one triangle, and the lower bound of 500
            // catches geometry that has gone missing.
            var triangles = 0;
            foreach (var part in CourtArt.Get(style))
            {
                triangles += part.Mesh.Indices.Length / 3;
            }

            foreach (var part in HoopArt.Parts)
            {
                triangles += part.Mesh.Indices.Length / 3;
            }

            Assert.InRange(triangles, 500, 4000);
        }

        // Asking twice must return the same object, so a style is not rebuilt on each request.
        Assert.Same(CourtArt.Get(CourtStyle.Sunset), CourtArt.Get(CourtStyle.Sunset));
    }

    [Fact]
    public void Floor_is_level_at_zero_with_paint_and_lines_stacked_just_above()
    {
        var parts = CourtArt.Default;
        Assert.All(ArtPart.Find(parts, "Floor").Mesh.Vertices, v => Assert.Equal(D.FloorY, v.Y));
        var paint = ArtPart.Find(parts, "FloorPaint").Mesh.Vertices;
        var lines = ArtPart.Find(parts, "Lines").Mesh.Vertices;
        // The highest paint vertex is the one to beat: each line vertex must lie strictly above
        // it, or the two layers would fight for the same depth. Staying under 0.01 keeps the lines
        // visually on the floor.
        var paintTop = paint.Max(v => v.Y);
        Assert.All(lines, v => Assert.True(v.Y > paintTop && v.Y < 0.01f));
        // The lines reach the court's corners.
        Assert.Equal(D.SidelineX + D.LineWidth * 0.5f, lines.Max(v => v.X), tolerance: 1e-3f);
        // Lines are centred on their nominal coordinate, so the outer edge lies half a line width
        // beyond it.
        Assert.Equal(D.BaselineZ + D.LineWidth * 0.5f, lines.Max(v => v.Z), tolerance: 1e-3f);
    }

    [Fact]
    public void Board_mesh_is_exactly_the_board_box()
    {
        var board = ArtPart.Find(HoopArt.Parts, "Board").Mesh;
        // The smallest and largest coordinates on each axis give the mesh's bounding box. The
        // front face has the smaller Z, because Z grows from the shooters towards the board.
        var min = new Vector3(board.Vertices.Min(v => v.X), board.Vertices.Min(v => v.Y), board.Vertices.Min(v => v.Z));
        var max = new Vector3(board.Vertices.Max(v => v.X), board.Vertices.Max(v => v.Y), board.Vertices.Max(v => v.Z));
        Assert.True(Vector3.Distance(new Vector3(-D.BoardWidth / 2f, D.BoardBottomY, D.BoardFrontZ), min) < 1e-5f, $"min {min}");
        Assert.True(Vector3.Distance(new Vector3(D.BoardWidth / 2f, D.BoardTopY, D.BoardBackZ), max) < 1e-5f, $"max {max}");
        // The face towards the shooters carries the markings: its UVs span the whole texture.
        var front = Enumerable.Range(0, board.Vertices.Length).Where(i => board.Normals[i].Z < -0.9f).ToArray();
        Assert.Equal(1f, front.Max(i => board.Uvs[i].X) - front.Min(i => board.Uvs[i].X), tolerance: 1e-5f);
    }

    [Fact]
    public void Rim_is_a_ring_round_the_rim_centre_with_the_given_radii()
    {
        var ring = ArtPart.Find(HoopArt.Parts, "ring").Mesh;
        var inner = float.MaxValue;
        foreach (var v in ring.Vertices)
        {
            // Checks that each vertex lies on the surface of a torus. The offset from the tube's
            // centre circle is (radial - RimRingRadius, o.Y), and its length must equal the tube
            // radius. A vertex at the innermost point has radial = RimRingRadius - RimTubeRadius
            // and o.Y = 0, which gives exactly that length.
            var o = v - D.RimCenter;
            var radial = new Vector2(o.X, o.Z).Length();
            Assert.Equal(D.RimTubeRadius, new Vector2(radial - D.RimRingRadius, o.Y).Length(), tolerance: 1e-4f);
            inner = MathF.Min(inner, radial);
        }

        Assert.Equal(D.RimInnerRadius, inner, tolerance: 1e-3f);
    }

    [Fact]
    public void Ball_mesh_has_the_ball_radius()
    {
        AssertPart(new ArtPart("ball", BallArt.Mesh, BallArt.CreateMaterial(BallLook.Classic)));
        // The ball is centred on its own origin, so a vertex's length is its radius. The 4 is a
        // number of decimal places, not a tolerance.
        Assert.All(BallArt.Mesh.Vertices, v => Assert.Equal(D.BallRadius, v.Length(), 4));
    }

    /// <summary>
    /// Applies the rules common to all parts: FindProblem returns null for a sound mesh, and there
    /// must be something to draw. Repeating textures skip the UV check, since coordinates beyond
    /// 0..1 simply tile.
    /// </summary>
    private static void AssertPart(ArtPart part)
    {
        Assert.Null(MeshValidation.FindProblem(part.Mesh));
        Assert.NotEmpty(part.Mesh.Indices);
        if (part.Material.Texture is { } texture && !texture.Repeat)
        {
            // Clamped textures need UVs inside the picture.
            Assert.All(part.Mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{part.Name}: uv {uv} outside 0..1"));
        }
    }

    private static TheoryData<string> Names(IReadOnlyList<ArtPart> parts)
    {
        var data = new TheoryData<string>();
        foreach (var part in parts)
        {
            data.Add(part.Name);
        }

        return data;
    }
}
