using Swish.Engine.Core;
using Swish.Engine.Routines;

namespace Swish.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 while the scene is prepared and stays there while
/// activation is held; once AllowSceneActivation is true the scene replaces the current one and Progress is 1.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    bool IWait.IsReady(GameEngine engine) => IsDone;
}
