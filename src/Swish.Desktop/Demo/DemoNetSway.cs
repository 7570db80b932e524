/*
 * Swings a hanging mesh by rewriting its vertices each frame: Start keeps a copy of the rest
 * shape, and Update offsets that copy rather than the last frame's result, so the sway cannot add
 * up and drift.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Rendering;

namespace Swish.Desktop.Demo;

/// <summary>Sways the demo net's lower rings so the host's streaming of dynamic meshes is exercised.</summary>
internal sealed class DemoNetSway : Component
{
    private Mesh? _mesh;
    private Vector3[] _rest = [];

    protected override void Start()
    {
        _mesh = GetComponent<MeshRenderer>()?.Mesh;
        _rest = _mesh != null ? (Vector3[])_mesh.Vertices.Clone() : [];
    }

    protected override void Update()
    {
        if (_mesh == null)
        {
            return;
        }

        var t = Time.Time;
        for (var i = 0; i < _rest.Length; i++)
        {
            var p = _rest[i];
            // Vertices hang at negative Y, so depth is 0 at the rim, which stays still, and 0.42
            // at the net's bottom, where X moves by at most 0.021.
            var depth = -p.Y;
            _mesh.Vertices[i] = p + new Vector3(MathF.Sin(t * 2.3f + p.Z * 9f) * 0.05f * depth, 0f, MathF.Cos(t * 1.7f) * 0.04f * depth);
        }

        _mesh.MarkChanged();
    }
}
