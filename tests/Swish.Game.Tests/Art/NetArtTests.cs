/*
 * Checks the net as a grid of knots, stored row by row from the rim down, and the strip mesh drawn
 * from it. The first two tests read the shared rest layout: knot positions, the cords between
 * neighbouring rows and the ring links within a row. The last one takes its own copy of the
 * positions, moves a knot and passes them to the mesh's Update.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Art;

public class NetArtTests
{
    /// <summary>
    /// Horizontal distance from the rim's vertical axis; height plays no part.
    /// </summary>
    private static float RadiusOf(Vector3 p) => new Vector2(p.X - D.RimCenter.X, p.Z - D.RimCenter.Z).Length();

    [Fact]
    public void Net_hangs_from_the_rim_and_tapers_to_its_bottom_ring()
    {
        var rest = NetArt.RestPositions;
        Assert.Equal(D.NetColumns * D.NetRows, rest.Length);
        var previousRadius = float.MaxValue;
        for (var row = 0; row < NetArt.Rows; row++)
        {
            // Column 0 sets the radius that the rest of its row must share.
            var radius = RadiusOf(rest[NetArt.Index(row, 0)]);
            for (var column = 0; column < NetArt.Columns; column++)
            {
                var p = rest[NetArt.Index(row, column)];
                Assert.Equal(radius, RadiusOf(p), tolerance: 1e-4f);
                // Exactly the top row is pinned, which is what holds the net to the rim; the knots
                // below it are free.
                Assert.Equal(NetArt.IsPinned(NetArt.Index(row, column)), row == 0);
            }

            Assert.True(radius < previousRadius);
            previousRadius = radius;
        }

        Assert.Equal(D.NetTopRadius, RadiusOf(rest[0]), tolerance: 1e-4f);
        Assert.Equal(D.NetBottomRadius, RadiusOf(rest[^1]), tolerance: 1e-4f);
        Assert.Equal(D.NetLength, rest[0].Y - rest[^1].Y, tolerance: 1e-4f);
        Assert.InRange(rest[0].Y, D.RimHeight - D.RimTubeRadius, D.RimHeight);
    }

    [Fact]
    public void Cords_join_each_knot_to_its_two_nearest_knots_below()
    {
        var rest = NetArt.RestPositions;
        var down = new int[NetArt.ParticleCount];
        var up = new int[NetArt.ParticleCount];
        foreach (var link in NetArt.Cords)
        {
            // Integer division by the column count turns a knot's index into its row, so A is the
            // upper end of a cord and B lies one row below.
            Assert.Equal(link.A / NetArt.Columns + 1, link.B / NetArt.Columns);
            Assert.Equal(Vector3.Distance(rest[link.A], rest[link.B]), link.RestLength, tolerance: 1e-5f);
            down[link.A]++;
            up[link.B]++;
        }

        for (var i = 0; i < NetArt.ParticleCount; i++)
        {
            var row = i / NetArt.Columns;
            // Each knot starts two cords, except in the bottom row, and ends two, except in the
            // top row.
            Assert.Equal(row < NetArt.Rows - 1 ? 2 : 0, down[i]);
            Assert.Equal(row > 0 ? 2 : 0, up[i]);
        }

        // All cords of one row have the same length: the diamonds are even.
        var first = NetArt.Cords[0].RestLength;
        // With two cords per knot, the first Columns * 2 entries are the top row's, which relies
        // on cords being listed row by row.
        for (var k = 0; k < NetArt.Columns * 2; k++)
        {
            Assert.Equal(first, NetArt.Cords[k].RestLength, tolerance: 1e-4f);
        }

        Assert.All(NetArt.RingLinks.ToArray(), link => Assert.Equal(link.A / NetArt.Columns, link.B / NetArt.Columns));
    }

    [Fact]
    public void Net_mesh_follows_moved_particles_without_allocating()
    {
        var net = NetArt.CreateMesh();
        Assert.True(net.Mesh.Dynamic);
        Assert.Null(MeshValidation.FindProblem(net.Mesh));
        var particles = NetArt.CreateRestPositions();
        var bottom = NetArt.Index(NetArt.Rows - 1, 3);
        particles[bottom] += new Vector3(0.05f, 0.1f, -0.08f);
        var version = net.Mesh.Version;

        // The first update runs outside the measurement, so one-time costs such as compiling the
        // method are not counted as allocations.
        net.Update(particles);
        var before = GC.GetAllocatedBytesForCurrentThread();
        net.Update(particles);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each update raises the version by one, including the second, whose positions are
        // unchanged.
        Assert.Equal(version + 2, net.Mesh.Version);
        Assert.Null(MeshValidation.FindProblem(net.Mesh));
        // Some strip now ends within half a cord's width of the moved knot.
        var nearest = net.Mesh.Vertices.Min(v => Vector3.Distance(v, particles[bottom]));
        Assert.True(nearest <= NetArt.CordWidth * 0.5f + 1e-4f, $"closest strip vertex is {nearest} m away");
        // Ten particles are fewer than the net has, and a short span must be refused. The span is
        // made inside the lambda because a lambda cannot capture one.
        Assert.Throws<ArgumentException>(() => net.Update(particles.AsSpan(0, 10)));
    }
}
