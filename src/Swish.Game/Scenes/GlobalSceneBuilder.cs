using Swish.Engine.Core;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>The boot scene: the game-wide object (made once per run) and the component that keeps it.</summary>
public static class GlobalSceneBuilder
{
    public static void Build(GameEngine engine, GameSceneOptions options)
    {
        ScreenCanvas.Plain(engine);
        var global = GlobalObject.Find() ?? GlobalObject.Create(engine, options);
        new GameObject(engine, nameof(GlobalSceneCore)).AddComponent(new GlobalSceneCore { globalData = global });
    }
}
