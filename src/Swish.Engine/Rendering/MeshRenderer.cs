using Swish.Engine.Core;

namespace Swish.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Shadow-free flat drawing order hint for transparent meshes (higher draws later).</summary>
    public int SortOrder { get; set; }

    protected override void OnEnable() => Engine.GetOrAddSystem(static e => new RenderRegistry()).Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderRegistry>()?.Remove(this);
}
