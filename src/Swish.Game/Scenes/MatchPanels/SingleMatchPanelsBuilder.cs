using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>
/// Makes the single-player panels under a match canvas (all hidden), for the single-player controller's
/// template to wire: pause (`_pauseMenu`), game over (`_gameOverMenu`), extra chance (`_extraMenu`), mission
/// display, succeed and failed. The pause, extra and mission result panels open as sub-panels of the stack,
/// the game-over panel as its main panel.
/// </summary>
public static class SingleMatchPanelsBuilder
{
    public static SingleMatchPanels Build(GameEngine engine, RectTransform canvas, PanelManager manager)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var display = MissionPanelsBuilder.BuildDisplay(canvas);
        var gameOver = SingleGameOverBuilder.Build(canvas, manager);
        var extra = SingleExtraBuilder.Build(engine, canvas, manager);
        var succeed = MissionPanelsBuilder.BuildSucceed(canvas, manager);
        var failed = MissionPanelsBuilder.BuildFailed(canvas, manager);
        var pause = SinglePauseBuilder.Build(canvas, manager);
        return new SingleMatchPanels(pause, gameOver, extra, display, succeed, failed);
    }
}
