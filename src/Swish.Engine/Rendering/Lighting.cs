using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>The scene's light: one directional key light plus ambient (set by the scene setup).</summary>
public sealed class Lighting
{
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.92f);
    public Color Ambient { get; set; } = new(0.42f, 0.44f, 0.5f);
    public Color Fog { get; set; } = new(0.05f, 0.06f, 0.1f);
}
