namespace Swish.Engine.Core;

/// <summary>Holds creation callbacks while a template or scene is being built; disposing releases them.</summary>
public readonly struct BuildScope(GameEngine engine) : IDisposable
{
    public void Dispose() => engine.EndBuild();
}
