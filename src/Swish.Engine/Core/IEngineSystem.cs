namespace Swish.Engine.Core;

/// <summary>
/// An engine service that runs in fixed slots of the frame (physics, UI events, tweens, particles).
/// Every hook is optional.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After the components' physics-step callbacks: simulate and report contacts.</summary>
    void OnFixedStep(float dt)
    {
    }

    /// <summary>Right after the pointer was updated, before any frame callback (UI event routing).</summary>
    void OnPointer()
    {
    }

    /// <summary>After the frame callbacks and routines (tweens).</summary>
    void OnFrame()
    {
    }

    /// <summary>After the late callbacks, before drawing (particles, cloth meshes).</summary>
    void OnLateFrame()
    {
    }

    /// <summary>The scene's objects are about to be destroyed for a scene load.</summary>
    void OnSceneUnloading()
    {
    }
}
