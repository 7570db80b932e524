using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>The menu scene's tournament screens, reached through the menu scene's own references.</summary>
public abstract class TournamentMenuTest : GameSceneTest
{
    /// <summary>Frames of the opponent search at normal time (three seconds) and a little more.</summary>
    protected const int SearchFrames = (int)(CSMatchStart.SearchSeconds * 60f) + 5;

    protected MenuSceneCore Menu => Engine.FindObjectOfType<MenuSceneCore>() ?? throw new Xunit.Sdk.XunitException("not in the menu scene");

    /// <summary>The tournament's screens as the menu scene's builder returned them.</summary>
    protected TournamentMenu Tournament => Handles<MenuSceneHandles>().Tournament;
    protected CSScenePageManager Courts => Menu.tournamentCourts!;
    protected CSPanelManager Panel => Menu.championshipsMenu!.GetComponent<CSPanelManager>()!;
    protected CSMatchStart Search => Panel._searchPanel!.GetComponent<CSMatchStart>()!;
    protected CSMathLayer Bracket => Panel._matchPanel!.GetComponent<CSMathLayer>()!;
    protected GlobalData Data => GlobalData.share!;
    protected int Coins => Data.GetUserMoney(MoneyType.Coin);

    /// <summary>The menu scene with the tournament courts open and this many coins.</summary>
    protected void OpenCourts(int coins)
    {
        StartAt("MenuScene");
        Data.AddUserMoney(MoneyType.Coin, coins);
        Settle();
        Tap(Handles<MenuSceneHandles>().MainMenu.Tournament);
        Settle();
        Assert.Same(Courts.GameObject, Menus.m_Open);
    }

    protected Swish.Game.UI.Panels.PanelManager Menus => Menu.menuManager!;

    /// <summary>From the courts: pick court index, wait out the search; the bracket shows the draw.</summary>
    protected CSMatchCore EnterAndDraw(int court)
    {
        TapCourt(court);
        Assert.True(RunUntil(() => Bracket.GameObject.ActiveInHierarchy, SearchFrames), "the draw was not shown");
        Settle();
        return CSMatchCore.Live!;
    }

    /// <summary>Pages to the court's card and taps it.</summary>
    protected void TapCourt(int court)
    {
        Courts.pageView!.SetPage(court, true);
        Settle();
        Tap(Courts.Pages[court]);
    }

    /// <summary>Waits for the player's match scene to load, as the bracket starts it three seconds after showing.</summary>
    protected void WaitForMatchScene(int court)
    {
        Assert.True(RunUntil(() => Scene == "S" + (court + 1), 500), $"stuck in {Scene}");
        Step();
        Assert.Equal(ControllerMode.Tourament, GameManager.share!.playMode);
    }

    /// <summary>
    /// What the match result screen does with a played match: the player's sets into the player's pair, the bracket
    /// advanced, back to the menu's tournament panel.
    /// </summary>
    protected void FinishMatch(int playerSets, int competitorSets)
    {
        var core = CSMatchCore.Live!;
        var mine = core.MyselfGroup()!;
        if (ReferenceEquals(mine.player1, core.Player))
        {
            (mine.score1, mine.score2) = (playerSets, competitorSets);
        }
        else
        {
            (mine.score2, mine.score1) = (playerSets, competitorSets);
        }

        core.DoGroup();
        GameSceneManager.share!.GotoMainMenuScene(MenuType.CSMath);
        Step();
        Settle();
        Assert.Equal("MenuScene", Scene);
        Assert.Same(Bracket.GameObject, Panel._panelManager!.m_Open);
    }
}
