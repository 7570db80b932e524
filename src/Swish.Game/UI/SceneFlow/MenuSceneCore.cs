using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.UI.Panels;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The menu scene: opens the menu it was sent to (the main menu by default), plays the menu music, Back quits.</summary>
public sealed class MenuSceneCore : Component
{
    public PanelManager? menuManager;
    public GameObject? mainMenu;
    public GameObject? championshipsMenu;
    public GameObject? missionsMenu;
    public GameObject? classicSelectMenu;

    /// <summary>The journey map, opened first when the player comes back from a journey level or the guide.</summary>
    public GameObject? journeyMenu;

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

    /// <summary>Back from a journey level ("Next" hands over the level, > 0) or from the guide (0, -1).</summary>
    public static bool BackFromJourney(GameManager? context) =>
        context != null && (context.fromLevel > 0 || (context.fromLevel == 0 && context.toLevel == -1));

    /// <summary>The leaderboard button.</summary>
    public void gPlusRank() => GameSDKManager.share?.GoogleLB();

    protected override void OnEnable() => GameBMGController.share?.PlayOutGame();

    protected override void Start()
    {
        var type = MainMenuManager.share?.currentMenu ?? MenuType.Main;
        menuManager?.OpenPanel(type == MenuType.Main && journeyMenu != null && BackFromJourney(GameManager.share) ? journeyMenu : PanelFor(type));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back))
        {
            GameSDKManager.share?.ExitGame();
        }
    }
}
