/*
 * Keeps a native and GPU copy of each engine mesh, made the first time Get is asked for it and
 * refreshed when the mesh's Version differs from the one stored. Each Get stamps the entry with
 * the current frame number; EndFrame advances that number and at intervals frees entries left
 * unused. The cache owns the native arrays, so every removal has to pass through Free.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Swish.Engine.Rendering.Mesh;

namespace Swish.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's meshes, one per Mesh instance. A changed Version re-uploads a static mesh and
/// streams a dynamic one into its existing buffers. Meshes with more vertices than 16-bit indices reach are
/// unrolled into plain triangles.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int SweepEvery = 600;
    private const int PositionBuffer = 0;
    private const int UvBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;

    private readonly Dictionary<EngineMesh, Entry> _entries = [];
    private readonly List<EngineMesh> _stale = [];
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>
    /// The returned struct shares its native arrays with the entry. Use it at once: a later version
    /// change, sweep or Dispose frees them.
    /// </summary>
    public Mesh Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = Create(mesh);
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            if (mesh.Dynamic)
            {
                Stream(mesh, entry);
            }
            else
            {
                // A static mesh may come back with other array sizes, so its buffers are rebuilt
                // instead of overwritten.
                Free(entry);
                entry = Create(mesh);
                _entries[mesh] = entry;
            }
        }

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _entries)
        {
            // With sweeps at frames 600 and 1200, a mesh last used at frame 10 survives the first
            // (590) and goes at the second (1190). Keys are collected first, so the dictionary is
            // not changed while it is enumerated.
            if (_frame - entry.LastUsed > SweepEvery)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Free(entry);
        }

        _entries.Clear();
    }

    private static Entry Create(EngineMesh mesh)
    {
        var indexed = mesh.Vertices.Length <= ushort.MaxValue;
        // Unrolled, each index becomes a vertex of its own: 70,000 vertices with 300,000 indices
        // give 300,000 vertices, 100,000 triangles and no index array.
        var count = indexed ? mesh.Vertices.Length : mesh.Indices.Length;
        var gpu = new Mesh
        {
            VertexCount = count,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Colors = Alloc<byte>(count * 4),
        };
        if (indexed)
        {
            gpu.Indices = Alloc<ushort>(mesh.Indices.Length);
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                // The cast loses nothing: an index into at most 65,535 vertices is at most 65,534.
                gpu.Indices[i] = (ushort)mesh.Indices[i];
            }
        }

        var entry = new Entry { Gpu = gpu, Version = mesh.Version, Indexed = indexed };
        // Fill must precede the upload, which reads the native arrays. The upload writes the GPU
        // buffer ids into entry.Gpu through the ref.
        Fill(mesh, entry);
        Raylib.UploadMesh(ref entry.Gpu, mesh.Dynamic);
        return entry;
    }

    /// <summary>
    /// Rewrites vertex data at the vertex count Create fixed; the index buffer is not sent again.
    /// </summary>
    private static void Stream(EngineMesh mesh, Entry entry)
    {
        Fill(mesh, entry);
        var n = entry.Gpu.VertexCount;
        Raylib.UpdateMeshBuffer(entry.Gpu, PositionBuffer, entry.Gpu.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(entry.Gpu, NormalBuffer, entry.Gpu.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(entry.Gpu, UvBuffer, entry.Gpu.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(entry.Gpu, ColorBuffer, entry.Gpu.Colors, n * 4, 0);
        entry.Version = mesh.Version;
    }

    /// <summary>Copies the engine arrays into the native ones (in index order when unrolled).</summary>
    private static void Fill(EngineMesh mesh, Entry entry)
    {
        // A copy of the struct, but its pointers lead to the entry's own arrays.
        var g = entry.Gpu;
        var colors = mesh.Colors;
        for (var i = 0; i < g.VertexCount; i++)
        {
            var s = entry.Indexed ? i : mesh.Indices[i];
            var p = mesh.Vertices[s];
            var n = mesh.Normals[s];
            var uv = mesh.Uvs[s];
            g.Vertices[i * 3] = p.X;
            g.Vertices[i * 3 + 1] = p.Y;
            g.Vertices[i * 3 + 2] = p.Z;
            g.Normals[i * 3] = n.X;
            g.Normals[i * 3 + 1] = n.Y;
            g.Normals[i * 3 + 2] = n.Z;
            g.TexCoords[i * 2] = uv.X;
            g.TexCoords[i * 2 + 1] = uv.Y;
            // Without vertex colours each vertex is opaque white, which leaves the shader's
            // product of texture and material colour unchanged.
            if (colors == null)
            {
                *(uint*)(g.Colors + i * 4) = 0xFFFFFFFF;
            }
            else
            {
                var c = colors[s];
                g.Colors[i * 4] = RaylibColors.Byte(c.R);
                g.Colors[i * 4 + 1] = RaylibColors.Byte(c.G);
                g.Colors[i * 4 + 2] = RaylibColors.Byte(c.B);
                g.Colors[i * 4 + 3] = RaylibColors.Byte(c.A);
            }
        }
    }

    private static void Free(Entry entry)
    {
        // The arrays are ours: free them here so raylib only releases the GPU side.
        var g = entry.Gpu;
        NativeMemory.Free(g.Vertices);
        NativeMemory.Free(g.Normals);
        NativeMemory.Free(g.TexCoords);
        NativeMemory.Free(g.Colors);
        // Indices is null for an unrolled mesh; freeing null does nothing.
        NativeMemory.Free(g.Indices);
        g.Vertices = null;
        g.Normals = null;
        g.TexCoords = null;
        g.Colors = null;
        g.Indices = null;
        Raylib.UnloadMesh(g);
    }

    /// <summary>
    /// At least one element is allocated, even for an empty mesh. The memory is not zeroed, so Fill
    /// has to write every element.
    /// </summary>
    private static T* Alloc<T>(int count)
        where T : unmanaged => (T*)NativeMemory.Alloc((nuint)Math.Max(1, count), (nuint)sizeof(T));

    private sealed class Entry
    {
        /// <summary>
        /// A field, not a property, because UploadMesh takes it by ref.
        /// </summary>
        public Mesh Gpu;
        public int Version;
        public bool Indexed;
        public int LastUsed;
    }
}
