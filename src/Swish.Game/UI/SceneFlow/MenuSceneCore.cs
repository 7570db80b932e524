using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The menu scene: opens the menu it was sent to (the main menu by default), plays the menu music, Back quits.</summary>
public sealed class MenuSceneCore : Component
{
    public PanelManager? menuManager;
    public GameObject? mainMenu;
    public GameObject? championshipsMenu;
    public GameObject? missionsMenu;
    public GameObject? classicSelectMenu;

    /// <summary>The tournament court selection, which a scripted start enters directly.</summary>
    public CSScenePageManager? tournamentCourts;

    /// <summary>The panel the menu scene opens for a menu type; a menu the scene does not have yet falls back to the main one.</summary>
    public GameObject? PanelFor(MenuType type)
    {
        var panel = type switch
        {
            MenuType.Missions => missionsMenu,
            MenuType.CSMath => championshipsMenu,
            MenuType.ClassicSelect => classicSelectMenu,
            _ => mainMenu,
        };
        return panel ?? mainMenu;
    }

    /// <summary>The leaderboard button.</summary>
    public void gPlusRank() => GameSDKManager.share?.GoogleLB();

    protected override void OnEnable() => GameBMGController.share?.PlayOutGame();

    protected override void Start()
    {
        var court = MainMenuManager.share?.TakeTournamentCourt() ?? 0;
        if (court > 0 && tournamentCourts != null)
        {
            // As the court card's click: the fee is checked and the search starts, or the player is told.
            menuManager?.OpenPanel(tournamentCourts.GameObject);
            tournamentCourts.ShowCourt(court - 1);
            tournamentCourts.SelectScene(court - 1);
            return;
        }

        var type = MainMenuManager.share?.currentMenu ?? MenuType.Main;
        menuManager?.OpenPanel(PanelFor(type));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back))
        {
            GameSDKManager.share?.ExitGame();
        }
    }
}
