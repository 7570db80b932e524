using System.Numerics;
using Swish.Engine.Rendering;

namespace Swish.Game.Art;

/// <summary>
/// The drawn net: each cord is a cross of two thin strips (one along the net's surface, one across it) so it
/// shows from every side. <see cref="Update"/> rebuilds the strips from moved particles in place (no allocation)
/// and marks the mesh changed.
/// </summary>
public sealed class NetMesh
{
    private const int VerticesPerCord = 8;
    private readonly NetLink[] _cords;

    internal NetMesh(ReadOnlySpan<Vector3> rest, NetLink[] cords)
    {
        _cords = cords;
        var count = cords.Length * VerticesPerCord;
        var uvs = new Vector2[count];
        var indices = new int[cords.Length * 12];
        for (var k = 0; k < cords.Length; k++)
        {
            var v = k * VerticesPerCord;
            for (var s = 0; s < 2; s++)
            {
                var o = v + s * 4;
                uvs[o] = new Vector2(0f, 0f);
                uvs[o + 1] = new Vector2(1f, 0f);
                uvs[o + 2] = new Vector2(1f, 1f);
                uvs[o + 3] = new Vector2(0f, 1f);
                var i = k * 12 + s * 6;
                indices[i] = o;
                indices[i + 1] = o + 1;
                indices[i + 2] = o + 2;
                indices[i + 3] = o;
                indices[i + 4] = o + 2;
                indices[i + 5] = o + 3;
            }
        }

        Mesh = new Mesh("net", new Vector3[count], new Vector3[count], uvs, indices) { Dynamic = true };
        Update(rest);
    }

    public Mesh Mesh { get; }

    public int CordCount => _cords.Length;

    /// <summary>Moves the strips to the particles (indexed like <see cref="NetArt.RestPositions"/>).</summary>
    public void Update(ReadOnlySpan<Vector3> particles)
    {
        if (particles.Length < NetArt.ParticleCount)
        {
            throw new ArgumentException($"The net needs {NetArt.ParticleCount} particle positions, got {particles.Length}.", nameof(particles));
        }

        // The net's axis runs through the middle of the pinned ring.
        var axis = Vector3.Zero;
        for (var c = 0; c < NetArt.Columns; c++)
        {
            axis += particles[c];
        }

        axis /= NetArt.Columns;
        var positions = Mesh.Vertices;
        var normals = Mesh.Normals;
        var half = NetArt.CordWidth * 0.5f;
        for (var k = 0; k < _cords.Length; k++)
        {
            var a = particles[_cords[k].A];
            var b = particles[_cords[k].B];
            var along = b - a;
            var length = along.Length();
            var dir = length > 1e-6f ? along / length : -Vector3.UnitY;
            var mid = (a + b) * 0.5f;
            var radial = new Vector3(mid.X - axis.X, 0f, mid.Z - axis.Z);
            radial = radial.LengthSquared() > 1e-10f ? Vector3.Normalize(radial) : Vector3.UnitX;
            var side = Vector3.Cross(dir, radial);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitZ;
            // Strip 1 lies in the net's surface and faces outwards.
            var outward = Vector3.Normalize(Vector3.Cross(side, dir));
            if (Vector3.Dot(outward, radial) < 0f)
            {
                outward = -outward;
            }

            var v = k * 8;
            Strip(positions, normals, v, a, b, side * half, outward);
            // Strip 2 stands across the surface, facing along the ring.
            Strip(positions, normals, v + 4, a, b, outward * half, side);
        }

        Mesh.MarkChanged();
    }

    private static void Strip(Vector3[] positions, Vector3[] normals, int v, Vector3 a, Vector3 b, Vector3 offset, Vector3 normal)
    {
        positions[v] = a - offset;
        positions[v + 1] = a + offset;
        positions[v + 2] = b + offset;
        positions[v + 3] = b - offset;
        normals[v] = normal;
        normals[v + 1] = normal;
        normals[v + 2] = normal;
        normals[v + 3] = normal;
    }
}
