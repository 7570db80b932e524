using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Versus;

/// <summary>
/// The classic match's controller template: the controller, and its canvas (tagged "Canvas") whose "MenuManager"
/// panel stack holds the versus HUD, the waiting panel, the versus pause, the score panel and the result panel.
/// </summary>
public static class ClassicControllerTemplate
{
    public const string Path = MatchSceneBuilder.ClassicControllerPath;
    public const string RootName = "ClassicController";
    public const string CanvasName = SingleControllerTemplate.CanvasName;
    public const string MenuManagerName = SingleControllerTemplate.MenuManagerName;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(Path, new Template(RootName, Build));
    }

    public static GameObject Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var rig = VersusControllerRig.Build(engine);
        rig.AddPause(tournament: false);
        var score = VersusPanelsBuilder.BuildScore(rig.Menus, rig.Manager);
        var over = VersusPanelsBuilder.BuildOver(rig.Menus, rig.Manager);
        score._overPanel = over.GameObject;

        var root = new GameObject(engine, RootName);
        root.AddComponent(rig.Wire(new ClassicModelController
        {
            _scorePanel = score.GameObject,
            _overMenu = over.GameObject,
        }));
        return root;
    }
}
