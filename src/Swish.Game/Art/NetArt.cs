using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// The net's rest shape as particles for the cloth: <see cref="Rows"/> rings of <see cref="Columns"/> particles
/// hanging from the rim (row 0, pinned) and tapering to the bottom. Odd rows are turned half a step, so the
/// cords between rows form the diamond mesh of a real net. Positions are in court coordinates.
/// Particle index = row × Columns + column.
/// </summary>
public static class NetArt
{
    public const int Columns = D.NetColumns;
    public const int Rows = D.NetRows;
    public const int ParticleCount = Columns * Rows;

    /// <summary>Width of each drawn cord.</summary>
    public const float CordWidth = 0.011f;

    /// <summary>Height of the pinned ring: just under the rim's bar.</summary>
    public const float TopY = D.RimHeight - D.RimTubeRadius * 0.5f;

    public static readonly Color CordColor = new(0.97f, 0.97f, 0.95f);

    private static readonly Vector3[] Rest = BuildRest();
    private static readonly NetLink[] CordLinks = BuildCords();
    private static readonly NetLink[] Rings = BuildRings();
    private static readonly Lazy<Material> SharedMaterial = new(() => new Material("net", CordColor));

    /// <summary>The particles' rest positions (read only; copy them for a simulation's state).</summary>
    public static ReadOnlySpan<Vector3> RestPositions => Rest;

    /// <summary>The drawn cords: each particle to its two neighbours in the row below (diamonds).</summary>
    public static ReadOnlySpan<NetLink> Cords => CordLinks;

    /// <summary>Links between neighbours in the same row (below the rim), not drawn: they keep the net round.</summary>
    public static ReadOnlySpan<NetLink> RingLinks => Rings;

    public static Material Material => SharedMaterial.Value;

    public static int Index(int row, int column) => row * Columns + ((column % Columns) + Columns) % Columns;

    /// <summary>The top ring is tied to the rim and never moves.</summary>
    public static bool IsPinned(int index) => index < Columns;

    public static Vector3[] CreateRestPositions() => (Vector3[])Rest.Clone();

    /// <summary>A new net mesh at rest; each hoop's net needs its own, since the cloth moves it.</summary>
    public static NetMesh CreateMesh() => new(Rest, CordLinks);

    /// <summary>Radius of the net at a fraction of its length: narrowing fastest near the rim, like a real net.</summary>
    public static float RadiusAt(float t) => D.NetTopRadius + (D.NetBottomRadius - D.NetTopRadius) * t * (1.35f - 0.35f * t);

    private static Vector3[] BuildRest()
    {
        var points = new Vector3[ParticleCount];
        for (var row = 0; row < Rows; row++)
        {
            var t = row / (float)(Rows - 1);
            var radius = RadiusAt(t);
            var y = TopY - D.NetLength * t;
            for (var column = 0; column < Columns; column++)
            {
                var angle = (column + 0.5f * (row % 2)) * MathF.Tau / Columns;
                points[Index(row, column)] = new Vector3(D.RimCenter.X + MathF.Cos(angle) * radius, y, D.RimCenter.Z + MathF.Sin(angle) * radius);
            }
        }

        return points;
    }

    private static NetLink[] BuildCords()
    {
        var links = new NetLink[(Rows - 1) * Columns * 2];
        var k = 0;
        for (var row = 0; row < Rows - 1; row++)
        {
            // The row below is turned half a step: its two nearest particles are at column and column ∓ 1.
            var other = row % 2 == 0 ? -1 : 1;
            for (var column = 0; column < Columns; column++)
            {
                var a = Index(row, column);
                links[k++] = Link(a, Index(row + 1, column));
                links[k++] = Link(a, Index(row + 1, column + other));
            }
        }

        return links;
    }

    private static NetLink[] BuildRings()
    {
        var links = new NetLink[(Rows - 1) * Columns];
        var k = 0;
        for (var row = 1; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                links[k++] = Link(Index(row, column), Index(row, column + 1));
            }
        }

        return links;
    }

    private static NetLink Link(int a, int b) => new(a, b, Vector3.Distance(Rest[a], Rest[b]));
}
