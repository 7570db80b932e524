using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>The versus pause panel: throws are refused while it shows, but the match clock keeps running.</summary>
public sealed class PausePanel : Component
{
    public void Resume() => GameController.share?.Resume();

    public void Quit() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    /// <summary>Leaves a tournament: its bracket, which lives only in memory, is dropped with the match.</summary>
    public void QuitChampionShips()
    {
        GlobalData.share?.RemoveCSMatchCore();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }
}
