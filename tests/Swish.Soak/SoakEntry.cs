using Swish.Engine.Core;
using Swish.Game.Scenes;

namespace Swish.Soak;

/// <summary>A place a soak run starts a launch from: a scene, with whatever the game sets before loading it.</summary>
public sealed record SoakEntry(string Name, Action<GameEngine, GameSceneOptions> Start)
{
    /// <summary>Starts in the scene as the desktop's --scene does (the logo starts as a fresh launch).</summary>
    public static SoakEntry Scene(string scene) => new(scene, (engine, options) =>
    {
        GameScenes.PrepareDirectStart(engine, scene, options);
        engine.Scenes.LoadSceneNow(scene);
    });
}
