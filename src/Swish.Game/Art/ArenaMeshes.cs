using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// The arena round the floor: LED boards, two sloped tiers of seats, a concourse, the back walls, the ceiling,
/// hanging banners and ceiling lights. Each side is one strip per slope, mitred at the corners, so the whole
/// bowl costs a few dozen triangles.
/// </summary>
public static class ArenaMeshes
{
    /// <summary>The floor's outer edge (where the boards stand).</summary>
    public const float FloorHalfWidth = D.SidelineX + D.ApronWidth;

    public const float NearEndZ = D.BaselineZ + D.ApronWidth;
    public const float CeilingY = 18f;
    public const float LightY = 15.5f;

    public static readonly float FarEndZ = 2f * D.HalfCourtZ - NearEndZ;

    /// <summary>The bowl's cross-section: (distance out from the floor's edge, height).</summary>
    private static readonly Vector2[] Profile =
    [
        new(0f, 0f),     // 0 foot of the LED boards
        new(0f, 1f),     // 1 top of the boards
        new(0.8f, 1f),   // 2 walkway
        new(0.8f, 1.7f), // 3 front wall of the stands
        new(9.8f, 6.9f), // 4 top of the lower tier
        new(9.8f, 8.5f), // 5 concourse LED ribbon
        new(11f, 8.5f),  // 6 concourse floor
        new(18f, 14.6f), // 7 top of the upper tier
        new(18f, CeilingY), // 8 back wall
    ];

    public static float OuterHalfWidth => FloorHalfWidth + Profile[^1].X;

    public static void AddBoards(MeshBuilder b)
    {
        AddBand(b, 0, HoardingTexture.TileMetres, 0f);
        AddBand(b, 4, HoardingTexture.TileMetres, 0f);
    }

    public static void AddStands(MeshBuilder b)
    {
        AddBand(b, 3, CrowdTexture.TileMetres.X, CrowdTexture.TileMetres.Y);
        AddBand(b, 6, CrowdTexture.TileMetres.X, CrowdTexture.TileMetres.Y);
    }

    /// <summary>Plain surfaces with vertex colours: walkway, fronts, concourse, back walls and the ceiling.</summary>
    public static void AddShell(MeshBuilder b, CourtStyle style)
    {
        var walkway = Color.FromHex("#23262E");
        var front = Scale(style.Apron, 0.8f);
        var wall = Color.FromHex("#0B1024");
        b.Color = walkway;
        AddBand(b, 1, 1f, 1f);
        b.Color = front;
        AddBand(b, 2, 1f, 1f);
        b.Color = walkway;
        AddBand(b, 5, 1f, 1f);
        b.Color = wall;
        AddBand(b, 7, 1f, 1f);

        // Ceiling: dark, a little lighter over the court where the lights spill.
        var outer = OuterHalfWidth;
        var nearZ = NearEndZ + Profile[^1].X;
        var farZ = FarEndZ - Profile[^1].X;
        var down = -Vector3.UnitY;
        var rim = Color.FromHex("#06091A");
        var middle = Color.FromHex("#141B36");
        var c = new Vector3(0f, CeilingY, (nearZ + farZ) * 0.5f);
        b.Color = middle;
        var m = b.AddVertex(c, down, Vector2.Zero);
        b.Color = rim;
        var p0 = b.AddVertex(new Vector3(-outer, CeilingY, nearZ), down, Vector2.Zero);
        var p1 = b.AddVertex(new Vector3(outer, CeilingY, nearZ), down, Vector2.Zero);
        var p2 = b.AddVertex(new Vector3(outer, CeilingY, farZ), down, Vector2.Zero);
        var p3 = b.AddVertex(new Vector3(-outer, CeilingY, farZ), down, Vector2.Zero);
        b.AddTriangle(m, p0, p1);
        b.AddTriangle(m, p1, p2);
        b.AddTriangle(m, p2, p3);
        b.AddTriangle(m, p3, p0);

        // Roof trusses: dark beams across, just under the ceiling.
        b.Color = Color.FromHex("#1C2238");
        for (var z = -24f; z <= 12f; z += 6f)
        {
            b.AddBox(new Vector3(0f, CeilingY - 0.9f, z), new Vector3(outer * 2f, 0.35f, 0.35f));
        }

        b.Color = Color.White;
    }

    /// <summary>Banners hang in front of the upper tier behind the hoop and along both sides.</summary>
    public static void AddBanners(MeshBuilder b)
    {
        const float width = 1.7f;
        const float height = width * BannerTexture.Height / (BannerTexture.Width / (float)BannerTexture.Count);
        const float top = 13.4f;
        var y = top - height * 0.5f;
        var endZ = NearEndZ + 10.6f;
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 3.4f;
            // Facing the court (−z).
            AddBanner(b, new Vector3(x, y, endZ), Vector3.UnitX, width, height, i % BannerTexture.Count);
        }

        var sideX = FloorHalfWidth + 10.6f;
        for (var i = 0; i < 3; i++)
        {
            var z = -2f - i * 5f;
            AddBanner(b, new Vector3(sideX, y, z), -Vector3.UnitZ, width, height, (i + 1) % BannerTexture.Count);
            AddBanner(b, new Vector3(-sideX, y, z), Vector3.UnitZ, width, height, (i + 2) % BannerTexture.Count);
        }
    }

    /// <summary>Rows of flood lights facing down over the floor.</summary>
    public static void AddLights(MeshBuilder b)
    {
        var halfRight = new Vector3(1.4f, 0f, 0f);
        var halfUp = new Vector3(0f, 0f, 0.7f);
        for (var ix = 0; ix < 4; ix++)
        {
            for (var iz = 0; iz < 6; iz++)
            {
                var center = new Vector3(-6.6f + ix * 4.4f, LightY, 3f - iz * 5.5f);
                // Right × up points down: the lit face looks at the floor.
                b.AddRect(center, halfRight, -halfUp);
            }
        }
    }

    private static void AddBanner(MeshBuilder b, Vector3 center, Vector3 right, float width, float height, int index)
    {
        var u0 = index / (float)BannerTexture.Count;
        var u1 = (index + 1) / (float)BannerTexture.Count;
        b.AddRect(center, right * (width * 0.5f), Vector3.UnitY * (height * 0.5f), new Vector2(u0, 0f), new Vector2(u1, 1f));
    }

    /// <summary>
    /// One slope of the profile (from point <paramref name="segment"/> to the next) on all four sides.
    /// u runs along each side in world metres / <paramref name="uMetres"/>; v runs up the slope (the texture's top is uphill).
    /// </summary>
    private static void AddBand(MeshBuilder b, int segment, float uMetres, float vMetres)
    {
        var lo = Profile[segment];
        var hi = Profile[segment + 1];
        var slopeLength = Vector2.Distance(lo, hi);
        var v0 = vMetres > 0f ? 0f : 1f;
        var v1 = vMetres > 0f ? -slopeLength / vMetres : 0f;
        var half = FloorHalfWidth;
        // Sides as (corner A, corner B, outward normal); A→B runs left to right seen from the court.
        AddSide(b, new Vector3(-half, 0f, NearEndZ), new Vector3(half, 0f, NearEndZ), Vector3.UnitZ, lo, hi, uMetres, v0, v1);
        AddSide(b, new Vector3(half, 0f, NearEndZ), new Vector3(half, 0f, FarEndZ), Vector3.UnitX, lo, hi, uMetres, v0, v1);
        AddSide(b, new Vector3(half, 0f, FarEndZ), new Vector3(-half, 0f, FarEndZ), -Vector3.UnitZ, lo, hi, uMetres, v0, v1);
        AddSide(b, new Vector3(-half, 0f, FarEndZ), new Vector3(-half, 0f, NearEndZ), -Vector3.UnitX, lo, hi, uMetres, v0, v1);
    }

    private static void AddSide(MeshBuilder b, Vector3 a, Vector3 c, Vector3 outward, Vector2 lo, Vector2 hi, float uMetres, float v0, float v1)
    {
        var along = Vector3.Normalize(c - a);
        // Mitred corners: each end grows by the distance out, so neighbouring sides meet on the diagonal.
        Vector3 At(Vector3 corner, float sign, Vector2 p) => corner + outward * p.X + along * (sign * p.X) + Vector3.UnitY * p.Y;
        var a0 = At(a, -1f, lo);
        var c0 = At(c, 1f, lo);
        var a1 = At(a, -1f, hi);
        var c1 = At(c, 1f, hi);
        // Faces the court: tilted back for slopes, level or vertical for the rest.
        var slope = hi - lo;
        var normal = Vector3.Normalize(-outward * slope.Y + Vector3.UnitY * slope.X);
        if (slope.Y == 0f)
        {
            normal = Vector3.UnitY;
        }

        float U(Vector3 p) => Vector3.Dot(p - a, along) / uMetres;
        var i0 = b.AddVertex(a0, normal, new Vector2(U(a0), v0));
        var i1 = b.AddVertex(c0, normal, new Vector2(U(c0), v0));
        var i2 = b.AddVertex(c1, normal, new Vector2(U(c1), v1));
        var i3 = b.AddVertex(a1, normal, new Vector2(U(a1), v1));
        b.AddQuad(i0, i1, i2, i3);
    }

    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
