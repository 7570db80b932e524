/*
 * Turns a court style into a list of meshes paired with materials. Get looks the style up in a
 * cache and, on a miss, runs Build, which fills a single MeshBuilder group by group: floor and
 * paint from the helpers here, lines from CourtMarkings, surroundings from ArenaMeshes. The floor
 * group must be built before the next begins, because the builder is cleared and reused. Wood and
 * light textures are shared by all styles, while boards, crowd and banners get pictures made from
 * the style.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// The indoor court: maple floor, painted key and centre circle, white lines, the apron, and the arena round it.
/// Built once per style and shared; every part is in court coordinates (the rim's floor point is the origin).
/// Part names: "Floor" (the surface balls land on), "FloorPaint", "Lines", "Boards", "Stands", "Arena", "Banners", "Lights".
/// </summary>
public static class CourtArt
{
    /// <summary>Height of the painted areas above the bare wood.</summary>
    public const float PaintHeight = 0.003f;

    private static readonly Lazy<Texture> Wood = new(() => Texture.Painted(WoodFloorTexture.Create));
    /// <summary>
    /// Reads Wood.Value, so asking for the painted wood first also creates the bare wood. The Art.
    /// prefix is needed because the property below has the same name as the class.
    /// </summary>
    private static readonly Lazy<Texture> PaintedWood = new(() => Texture.Painted(() => Art.PaintedWoodTexture.Create(Wood.Value)));
    private static readonly Lazy<Texture> Light = new(() => Texture.Painted(LightTexture.Create));
    /// <summary>
    /// CourtStyle is a record, so two instances with equal members share one entry. GetOrAdd may
    /// run its factory twice when threads race, but only the stored Lazy is evaluated, so Build
    /// runs once per style. If Build throws, the Lazy keeps the exception and rethrows it on later
    /// calls.
    /// </summary>
    private static readonly ConcurrentDictionary<CourtStyle, Lazy<IReadOnlyList<ArtPart>>> Built = new();

    public static Texture WoodTexture => Wood.Value;
    public static Texture PaintedWoodTexture => PaintedWood.Value;

    public static IReadOnlyList<ArtPart> Default => Get(CourtStyle.Classic);

    public static IReadOnlyList<ArtPart> Get(CourtStyle style) =>
        Built.GetOrAdd(style, s => new Lazy<IReadOnlyList<ArtPart>>(() => Build(s))).Value;

    private static List<ArtPart> Build(CourtStyle style)
    {
        var b = new MeshBuilder();
        var half = ArenaMeshes.FloorHalfWidth;
        var near = ArenaMeshes.NearEndZ;
        var far = ArenaMeshes.FarEndZ;

        // Bare wood inside the lines.
        AddFloor(b, -D.SidelineX, D.SidelineX, 2f * D.HalfCourtZ - D.BaselineZ, D.BaselineZ, 0f, 8, 14);
        var floor = b.Build("Floor");
        b.Clear();

        // Paint: the apron frame, both keys and the centre circle, tinted over near-white wood.
        b.Color = style.Apron;
        // The apron is four strips in one plane: the two end strips take the full width, and the
        // side strips stop at the baselines, so corners are not covered twice.
        AddFloor(b, -half, half, D.BaselineZ, near, 0f, 10, 1);
        AddFloor(b, -half, half, far, 2f * D.HalfCourtZ - D.BaselineZ, 0f, 10, 1);
        AddFloor(b, -half, -D.SidelineX, 2f * D.HalfCourtZ - D.BaselineZ, D.BaselineZ, 0f, 1, 14);
        AddFloor(b, D.SidelineX, half, 2f * D.HalfCourtZ - D.BaselineZ, D.BaselineZ, 0f, 1, 14);
        b.Color = style.Key;
        AddFloor(b, -D.KeyWidth * 0.5f, D.KeyWidth * 0.5f, D.FreeThrowLineZ, D.BaselineZ, PaintHeight, 3, 4);
        // Mirrors a z about the half-court line as 2 * HalfCourtZ - z: -24.85 + 4.22 = -20.63. The
        // far key then runs from the far baseline at -26.425 to there, 5.795 m long like the near
        // one.
        var farFreeThrow = 2f * D.HalfCourtZ - D.FreeThrowLineZ;
        AddFloor(b, -D.KeyWidth * 0.5f, D.KeyWidth * 0.5f, 2f * D.HalfCourtZ - D.BaselineZ, farFreeThrow, PaintHeight, 3, 4);
        AddFloorDisc(b, new Vector2(0f, D.HalfCourtZ), D.CenterCircleRadius, PaintHeight, 48);
        var paint = b.Build("FloorPaint");
        b.Clear();

        CourtMarkings.Add(b);
        var lines = b.Build("Lines");
        b.Clear();

        ArenaMeshes.AddBoards(b);
        var boards = b.Build("Boards");
        b.Clear();

        ArenaMeshes.AddStands(b);
        var stands = b.Build("Stands");
        b.Clear();

        ArenaMeshes.AddShell(b, style);
        var shell = b.Build("Arena");
        b.Clear();

        ArenaMeshes.AddBanners(b);
        var banners = b.Build("Banners");
        b.Clear();

        ArenaMeshes.AddLights(b);
        var lights = b.Build("Lights");

        // ArtPart.Find matches these names exactly and throws when one is missing, so renaming a
        // part breaks lookups by its old name.
        return
        [
            new ArtPart("Floor", floor, new Material("floor-wood", style.Wood, Wood.Value)),
            new ArtPart("FloorPaint", paint, new Material("floor-paint", style.Wood, PaintedWood.Value)),
            new ArtPart("Lines", lines, new Material("court-lines", new Color(0.97f, 0.97f, 0.95f))),
            new ArtPart("Boards", boards, new Material("led-boards", Color.White, Texture.Painted(() => HoardingTexture.Create(style))) { Unlit = true }),
            new ArtPart("Stands", stands, new Material("crowd", Color.White, Texture.Painted(() => CrowdTexture.Create(style))) { Unlit = true }),
            new ArtPart("Arena", shell, new Material("arena-shell", Color.White) { Unlit = true }),
            new ArtPart("Banners", banners, new Material("banners", Color.White, Texture.Painted(() => BannerTexture.Create(style))) { Unlit = true, Transparent = true }),
            new ArtPart("Lights", lights, new Material("ceiling-lights", Color.White, Light.Value) { Unlit = true, Transparent = true }),
        ];
    }

    /// <summary>A floor rectangle whose UVs follow world position, so neighbouring pieces continue the same planks.</summary>
    private static void AddFloor(MeshBuilder b, float minX, float maxX, float minZ, float maxZ, float y, int cellsX, int cellsZ)
    {
        // The builder may already hold earlier pieces, so indices count from here rather than from
        // zero.
        var first = b.VertexCount;
        for (var iz = 0; iz <= cellsZ; iz++)
        {
            var z = maxZ + (minZ - maxZ) * iz / cellsZ;
            for (var ix = 0; ix <= cellsX; ix++)
            {
                var x = minX + (maxX - minX) * ix / cellsX;
                b.AddVertex(new Vector3(x, y, z), Vector3.UnitY, WoodUv(x, z));
            }
        }

        var stride = cellsX + 1;
        for (var iz = 0; iz < cellsZ; iz++)
        {
            for (var ix = 0; ix < cellsX; ix++)
            {
                // Rows are cellsX + 1 vertices apart. With 8 cells across, row 1, column 2 starts
                // at first + 11 and its quad uses offsets 11, 12, 21 and 20, which runs
                // counter-clockwise seen from above.
                var a = first + iz * stride + ix;
                b.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    private static void AddFloorDisc(MeshBuilder b, Vector2 center, float radius, float y, int segments)
    {
        var middle = b.AddVertex(new Vector3(center.X, y, center.Y), Vector3.UnitY, WoodUv(center.X, center.Y));
        var first = b.VertexCount;
        // The rim gets segments + 1 vertices, the last repeating the first position, so first + i
        // + 1 below stays valid without wrapping: 48 segments give 49 rim vertices.
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var x = center.X + MathF.Cos(a) * radius;
            var z = center.Y + MathF.Sin(a) * radius;
            b.AddVertex(new Vector3(x, y, z), Vector3.UnitY, WoodUv(x, z));
        }

        for (var i = 0; i < segments; i++)
        {
            b.AddTriangle(middle, first + i, first + i + 1);
        }
    }

    /// <summary>Planks run along z (texture columns); the texture's top is towards the hoop.</summary>
    private static Vector2 WoodUv(float x, float z) => new(x / WoodFloorTexture.TileMetres, -z / WoodFloorTexture.TileMetres);
}
