using Swish.Engine.Core;

namespace Swish.Engine.Scenes;

/// <summary>
/// An object template: code that builds a ready object tree. Instantiating runs the builder with callbacks held,
/// so every tuning value the builder sets is in place before the components' Awake runs.
/// </summary>
public sealed class Template(string name, Func<GameEngine, GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Runs the builder in the engine instantiating it (a template may be shared by several engines).</summary>
    internal GameObject Build(GameEngine engine) => build(engine);
}
