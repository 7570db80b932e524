/*
 * Scans a mesh in three passes and returns at the first fault, which `MeshBuilder.Build` throws as
 * its exception message. Vertex data comes first, then index range, then triangle area; the area
 * pass looks vertices up through the indices, so it must follow the range pass.
 */
using System.Numerics;

namespace Swish.Engine.Rendering;

/// <summary>Checks a mesh for the faults that make a renderer draw garbage or crash.</summary>
public static class MeshValidation
{
    /// <summary>A sentence describing the first problem found, or null when the mesh is sound.</summary>
    public static string? FindProblem(Mesh mesh)
    {
        var n = mesh.Vertices.Length;
        // One bound serves all three arrays because the `Mesh` constructor rejects unequal
        // lengths.
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Vertices[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                return $"Mesh '{mesh.Name}': vertex {i} is not a finite position ({p}).";
            }

            var normal = mesh.Normals[i];
            // The tolerance absorbs rounding: a length of 1.0005 passes, 1.002 fails.
            if (!float.IsFinite(normal.X) || MathF.Abs(normal.Length() - 1f) > 1e-3f)
            {
                return $"Mesh '{mesh.Name}': normal {i} is not unit length ({normal}).";
            }

            var uv = mesh.Uvs[i];
            if (!float.IsFinite(uv.X) || !float.IsFinite(uv.Y))
            {
                return $"Mesh '{mesh.Name}': uv {i} is not finite ({uv}).";
            }
        }

        for (var t = 0; t < mesh.Indices.Length; t++)
        {
            var index = mesh.Indices[t];
            if (index < 0 || index >= n)
            {
                return $"Mesh '{mesh.Name}': index {t} points at vertex {index}, but there are {n}.";
            }
        }

        // Reading `t + 2` stays in range because the constructor requires a multiple of three
        // indices.
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            // The cross product vanishes when corners coincide or line up, as with x = 0, 1, 2 on
            // one axis; thin slivers still pass.
            if (Vector3.Cross(b - a, c - a).LengthSquared() <= 0f)
            {
                return $"Mesh '{mesh.Name}': triangle {t / 3} has no area.";
            }
        }

        return null;
    }
}
