using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// A plain pause panel for single-player matches until the full one (with the match's figures) is plugged in:
/// showing it pauses the match; Continue, Restart and Home leave it.
/// </summary>
public sealed class PauseStandIn : Component
{
    public PanelManager? panelManager;

    private SingleModelController? Controller => GameController.share as SingleModelController;

    public void Continue()
    {
        panelManager?.CloseSubPanel(GameObject);
        Controller?.Resume();
    }

    public void Restart()
    {
        panelManager?.CloseSubPanel(GameObject);
        Controller?.Retry(1);
    }

    public void Home()
    {
        Controller?.Resume();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }

    protected override void OnEnable() => Controller?.Pause();
}
