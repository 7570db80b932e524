using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>
/// Triangle mesh built in code. Winding does not matter: the host draws both faces.
/// Positions are in the owning object's local space (y up, left-handed like the rest of the engine).
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"Mesh '{name}': normals, uvs and colours must have one entry per vertex ({vertices.Length}).");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a multiple of 3.");
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }

    /// <summary>Per-vertex colours multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; }

    /// <summary>Meshes whose vertices move every frame (the net) are marked dynamic so the host streams them.</summary>
    public bool Dynamic { get; init; }

    /// <summary>Bumped after the vertex arrays were edited in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
