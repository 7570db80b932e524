/*
 * Drives the menu scene by tapping its real controls and checks which panel opens, what it shows
 * and where it leads. PanelManager holds the state most tests read: m_Open is the current menu and
 * m_SubOpen a panel laid over it. Saved records and money are written to the preferences before
 * the scene starts, and Settle lets a panel change finish before the next tap or check. Choices
 * made here reach the match through GameManager.share.
 */
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Scenes;

public sealed class MenuSceneTests : GameSceneTest
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so a test that starts in a match can still
    /// read it once the menu scene has loaded.
    /// </summary>
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private GameObject MainMenu => Parts.MainMenu.Panel.GameObject;

    private SinglePlayerPageHandles Page => Parts.SinglePlayer;

    private PanelManager Menus => Parts.Manager;

    [Theory]
    [InlineData(SingleType.CHALLENGE, "S1", "ChallengeController")]
    [InlineData(SingleType.ARCADE, "S2", "ArcadeController")]
    [InlineData(SingleType.TIME_ATTACK, "S3", "TimeAttackController")]
    [InlineData(SingleType.NOT_MISS, "S4", "NotMissController")]
    [InlineData(SingleType.FREE_THROW, "S5", "FreeThrowController")]
    [InlineData(SingleType.THREE_POINT, "S5", "ThreePointController")]
    public void Each_mode_s_Play_loads_its_match_scene_through_the_loading_screen(SingleType type, string scene, string controllerType)
    {
        OpenSinglePlayerPage();
        var context = GameManager.share!;
        // Leaves a mission in the context as if from earlier play. Play on this page must clear
        // both the mission and its target type, or the plain game would start as a mission.
        context.currentTask = new TaskProfile { id = 3 };
        context.singleTargetType = SingleTargetType.Task;

        // The page's modes are in SingleType order, so the enum value is the index.
        Tap(Page.Modes[(int)type].Play);
        Assert.Equal("LoadingScene", Scene);
        // The scene ID is the digit in the scene's name: for "S3", the character '3' minus '0'
        // gives 3.
        Assert.Equal((ControllerMode.Single, type, (int)scene[1] - '0'), (context.playMode, context.singleModeType, context.sceneID));
        Assert.Null(context.currentTask);
        Assert.Equal(SingleTargetType.None, context.singleTargetType);

        // The loading screen counts 0 to 100 at one point a frame, so 130 frames leave room for
        // the whole count and the change of scene.
        Assert.True(RunUntil(() => Scene == scene, 130));
        Step(2);

        // The scene made the single-player controller and woke the mode's own.
        var controller = Assert.IsAssignableFrom<SingleModelController>(GameController.share);
        Assert.Equal(controllerType, controller.GetType().Name);
        Assert.Equal(type, controller.SingleType);
        Assert.True(controller.IsActiveAndEnabled);
    }

    [Fact]
    public void The_single_player_page_shows_each_saved_record_and_its_back_button_returns_to_the_main_menu()
    {
        Engine.Preferences.SetInt(PrefKeys.RecordArcade, 42);
        Engine.Preferences.SetInt(PrefKeys.RecordThreePoint, 1234);
        OpenSinglePlayerPage();
        var page = Page.Page;
        // In SingleType order: 42 sits at index 1 for ARCADE and 1234 at index 5 for THREE_POINT.
        // Modes without a saved record show 0.
        string[] expected = ["0", "42", "0", "0", "0", "1234"];
        for (var t = 0; t < 6; t++)
        {
            Assert.Equal(expected[t], page.records[t]!.Value);
            // The page and the handles must share one text object per mode; otherwise index t
            // could mean different modes in the two lists.
            Assert.Same(page.records[t], Page.Modes[t].Record);
        }

        // Main menu closed behind it.
        Assert.False(MainMenu.ActiveSelf);

        Tap(Page.Back);
        Settle();
        Assert.Same(MainMenu, Menus.m_Open);
        Assert.False(page.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_as_a_sub_panel_over_the_open_menu()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.Settings);
        Settle();
        var settings = Parts.SettingPanel.Panel.GameObject;
        // The settings take the sub-panel slot and leave m_Open alone, which is what keeps the
        // main menu active when they close.
        Assert.Same(settings, Menus.m_SubOpen);
        Assert.Same(MainMenu, Menus.m_Open);

        Tap(Parts.SettingPanel.Done);
        Settle();
        Assert.Null(Menus.m_SubOpen);
        Assert.False(settings.ActiveSelf);
        Assert.True(MainMenu.ActiveSelf);
    }

    [Fact]
    public void The_main_menu_asks_for_no_rating_the_desktop_cannot_take()
    {
        StartAt("MenuScene");
        Settle();
        // Every button on the main menu is one of its entries: none asks for a rating.
        var buttons = new List<Button>();
        // Hidden buttons are included so that one waiting to be shown is found too. Comparing the
        // lists also fixes the order of the entries.
        MainMenu.GetComponentsInChildren(buttons, includeInactive: true);
        Assert.Equal(Parts.MainMenu.Buttons, buttons);

        // Nor does any dialog: over the background picture the canvas holds only the scene's known layers.
        var known = new HashSet<Transform>
        {
            MainMenu.Transform.Parent!, Parts.Ranking.Layer.Transform, Parts.RewardCenter.Transform, Parts.Facebook.Dialog.Transform,
            Parts.Google.Dialog.Transform, Parts.TopBar.Bar.Transform, Parts.SettingPanel.Panel.Transform, Parts.Shop.Shop.Transform,
        };
        // Skip(1) passes over the background, the canvas's first child. A new layer on the canvas
        // fails here until it is added to the known set.
        Assert.All(Parts.Canvas.Transform.Children.Skip(1), layer => Assert.Contains(layer, known));
        Tap(Parts.MainMenu.Stats);
        Assert.True(Parts.Stats.Page.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_shows_the_saved_coins_and_cash_and_follows_them()
    {
        Engine.Preferences.SetInt(PrefKeys.CoinCount, 12500);
        Engine.Preferences.SetInt(PrefKeys.CashCount, 30);
        StartAt("MenuScene");
        var bar = Parts.TopBar;
        Assert.Equal("12.5K", bar.Coins.Amount.Value);
        Assert.Equal("30", bar.Cash.Amount.Value);

        // A negative amount takes coins away. 12500 - 500 leaves 12000, shown as "12.0K" with its
        // decimal kept, while ShownCoins holds the full number.
        GlobalData.share!.AddUserMoney(MoneyType.Coin, -500);
        Step();
        Assert.Equal("12.0K", bar.Coins.Amount.Value);
        Assert.Equal(12000, bar.Core.ShownCoins);
    }

    [Fact]
    public void Going_back_to_the_menus_from_a_match_opens_the_main_menu_with_no_level()
    {
        StartAt("S4");
        Tap(Handles<Swish.Game.Scenes.Match.MatchSceneHandles>().Home!);
        Assert.Equal("MenuScene", Scene);
        Step();
        Assert.Same(MainMenu, Menus.m_Open);
        // -1 in both fields means no level was chosen.
        Assert.Equal((-1, -1), (GameManager.share!.fromLevel, GameManager.share.toLevel));
        Assert.Equal(MenuType.Main, MainMenuManager.share!.currentMenu);
    }

    [Theory]
    [InlineData(MenuType.Missions)]
    [InlineData(MenuType.ClassicSelect)]
    [InlineData(MenuType.SinglePalyer)]
    public void Going_back_to_the_menus_for_a_menu_opens_that_menu(MenuType type)
    {
        StartAt("S1");
        GameSceneManager.share!.GotoMainMenuScene(type);
        Step(2);
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(type, MainMenuManager.share!.currentMenu);
        var core = Parts.Core;
        // Makes sure the type has a panel of its own. If PanelFor fell back to the main menu, the
        // next check could pass with the wrong menu open.
        Assert.NotSame(core.mainMenu, core.PanelFor(type));
        Assert.Same(core.PanelFor(type), Menus.m_Open);
    }

    [Theory]
    [InlineData(640, 960)]
    [InlineData(540, 960)]
    [InlineData(600, 1200)]
    [InlineData(367, 652)]   // the first window on a 1366×768 monitor
    [InlineData(344, 612)]   // … on 1280×720
    [InlineData(516, 918)]   // … on 1920×1080
    [InlineData(1032, 1836)] // … on 3840×2160
    [InlineData(225, 400)]   // a monitor smaller than the readable minimum
    public void On_every_portrait_screen_each_control_is_on_screen_uncovered_and_clear_of_the_others(int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        OpenSinglePlayerPage();
        var page = new List<GameObject> { Page.Back.GameObject };
        foreach (var mode in Page.Modes)
        {
            // A mode's root is checked as one control: the pointer may hit any child of it, so its
            // inner buttons do not count as covering it.
            page.Add(mode.Root.GameObject);
        }

        page.Add(Page.FreeAim.Root.GameObject);

        // The top bar and Settings stay on screen over the page, so they are measured together
        // with its controls. The coin and cash chips are only looked at and need not be reachable.
        AssertLaidOut([.. page, Parts.Settings.GameObject], [Parts.TopBar.Coins.Chip.GameObject, Parts.TopBar.Cash.Chip.GameObject]);

        Tap(Page.Back);
        Settle();
        var menu = Parts.MainMenu;
        AssertLaidOut([menu.SinglePlayer.GameObject, menu.Classic.GameObject, menu.Tournament.GameObject, menu.Missions.GameObject,
            menu.Ranking.GameObject, Parts.Settings.GameObject], [menu.Name.GameObject, menu.Tagline.GameObject]);
    }

    private void AssertLaidOut(GameObject[] controls, GameObject[] shown) => LayoutCheck.AssertLaidOut(Engine, controls, shown);

    /// <summary>
    /// Checks the open panel before and after the tap, so a failed opening is reported here and not
    /// as a puzzling failure later in the test.
    /// </summary>
    private void OpenSinglePlayerPage()
    {
        StartAt("MenuScene");
        Settle();
        Assert.Same(MainMenu, Menus.m_Open);
        Tap(Parts.MainMenu.SinglePlayer);
        Settle();
        Assert.Same(Page.Page.GameObject, Menus.m_Open);
    }
}
