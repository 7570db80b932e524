/*
 * Holds cameras and renderers in lists edited through the internal Add and Remove methods, next to
 * one Lighting instance.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Rendering;

/// <summary>What the host draws: the live cameras and mesh renderers, kept in enable order.</summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];

    public Lighting Lighting { get; } = new();
    /// <summary>
    /// A live view, not a copy, so changing the list while enumerating it throws.
    /// </summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    /// <summary>
    /// Removing the first camera promotes the next one added.
    /// </summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);
}
