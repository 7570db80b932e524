using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>The versus pause panel: throws are refused while it shows, but the match clock keeps running.</summary>
public sealed class PausePanel : Component
{
    public Swish.Engine.UI.Controls.Button? ResumeButton { get; internal set; }

    /// <summary>The way out of a classic match; a tournament's pause has <see cref="LeaveTournamentButton"/> instead.</summary>
    public Swish.Engine.UI.Controls.Button? QuitButton { get; internal set; }

    public Swish.Engine.UI.Controls.Button? LeaveTournamentButton { get; internal set; }

    /// <summary>The line saying how to resume, by the device used last.</summary>
    public Swish.Game.UI.DevicePrompt? Hint { get; internal set; }

    public void Resume() => GameController.share?.Resume();

    public void Quit() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    /// <summary>Leaves a tournament: its bracket, which lives only in memory, is dropped with the match.</summary>
    public void QuitChampionShips()
    {
        GlobalData.share?.RemoveCSMatchCore();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }
}
