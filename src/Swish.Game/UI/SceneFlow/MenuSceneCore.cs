using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The menu scene: opens the menu it was sent to (the main menu by default), plays the menu music; Back on the main menu asks before quitting.</summary>
public sealed class MenuSceneCore : Component
{
    public PanelManager? menuManager;
    public GameObject? mainMenu;
    public GameObject? championshipsMenu;
    public GameObject? missionsMenu;
    public GameObject? classicSelectMenu;
    public GameObject? singlePlayerMenu;

    /// <summary>The stats page, which a return from a watched highlight opens on its Highlights tab.</summary>
    public Swish.Game.Stats.StatsPage? statsPage;

    /// <summary>The friends leaderboard the Ranking button shows.</summary>
    public Swish.Game.Platform.Social.FacebookRankLayer? friendsLayer;

    /// <summary>
    /// Dialogs shown over the menus by switching them on (rating, friends, social), all under the canvas: Back
    /// switches the front one off before it closes panels or leaves the game.
    /// </summary>
    public readonly List<GameObject> backDialogs = [];

    public const string QuitQuestionKey = QuitQuestion.Key;

    /// <summary>The journey map, opened first when the player comes back from a journey level or the guide.</summary>
    public GameObject? journeyMenu;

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
            MenuType.SinglePalyer => singlePlayerMenu,
            MenuType.Highlights => statsPage?.GameObject,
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
        menuManager?.OpenPanel(type == MenuType.Main && journeyMenu != null && BackFromJourney(GameManager.share) ? journeyMenu : PanelFor(type));
        if (type == MenuType.Highlights)
        {
            statsPage?.ShowTab(Swish.Game.Highlights.HighlightsPage.TabName);
        }
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Back))
        {
            return;
        }

        // Back answers a question or a notice first (as No / OK), then closes an open dialog, then returns from a
        // page to the main menu, and only there leaves.
        var menus = menuManager;
        if (Engine.FindObjectOfType<ConfirmDialog>() is { IsDestroyed: false } question)
        {
            question.CancelCallBack();
        }
        else if (Engine.FindObjectOfType<TextDialogPanel>() is { IsDestroyed: false } notice)
        {
            notice.CloseDialog();
        }
        else if (FrontDialog() is { } dialog)
        {
            GameSoundController.share?.PlayButton();
            dialog.SetActive(false);
        }
        else if (menus != null && menus.m_SubOpen != null && menus.m_SubOpen.ActiveSelf)
        {
            menus.CloseCurrentSubPanel();
        }
        else if (ShopPanel.Find(Engine) is { GameObject.ActiveInHierarchy: true } shop)
        {
            // The shop covers the pages: Back steps through it as its own back button does.
            shop.Return();
        }
        else if (journeyMenu?.GetComponent<Progression.Journey.JourneyPanel>()?.OpenDetail is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } level)
        {
            // A level's card closes as its close button does, back to the map.
            level.CloseDialog();
        }
        else if (menus?.m_Open?.GetComponent<ClassicMatchPanel>() is { } stake)
        {
            // Back to the courts as its return button, and nothing once that is hidden (the opponent is found).
            stake.Back();
        }
        else if (menus != null && mainMenu != null && menus.m_Open != null && menus.m_Open != mainMenu)
        {
            // Leaving the tournament's search or bracket is what its own return buttons do: the tournament is dropped,
            // so a search left half-way can never come back later as a draw nobody paid for.
            if (menus.m_Open == championshipsMenu)
            {
                GlobalData.share?.RemoveCSMatchCore();
            }

            menus.OpenPanel(mainMenu);
        }
        else
        {
            QuitQuestion.Ask(Engine, mainMenu?.Transform.Parent ?? Transform);
        }
    }

    private GameObject? FrontDialog()
    {
        GameObject? front = null;
        foreach (var dialog in backDialogs)
        {
            if (dialog.ActiveInHierarchy && (front == null || dialog.Transform.GetSiblingIndex() > front.Transform.GetSiblingIndex()))
            {
                front = dialog;
            }
        }

        return front;
    }
}
