/*
 * Follows the game from the logo through the boot scene and the title to the menus or the guided
 * first match, and checks quitting and crash reports on the way. Some tests load the first scene
 * and step through the real sequence, others boot to the title or start directly in a scene. The
 * saved NewGuide preference decides which way Play goes, so it is set before the boot. Results are
 * read from the scene names, the shared managers, the engine log and the recorded audio calls.
 */
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.Tutorial;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Scenes;

public sealed class StartupFlowTests : GameSceneTest
{
    private StartSceneHandles Title => Handles<StartSceneHandles>();

    [Fact]
    public void The_logo_shows_three_seconds_then_the_boot_scene_keeps_the_game_object_and_opens_the_title()
    {
        Engine.Scenes.LoadSceneNow(GameScenes.FirstScene);
        Assert.Equal("Logo", Scene);
        // The shared managers do not exist during the logo; they appear with the boot scene.
        Assert.Null(GlobalData.share);

        // At sixty frames a second 179 frames are just short of three seconds, so the logo must
        // still be up. The next check allows three more frames for the change.
        Step(179);
        Assert.Equal("Logo", Scene);
        Assert.True(RunUntil(() => Scene == "GloabalScene", 3));

        // Kept from the boot scene so that the check after the next load can tell the same object
        // from a fresh copy.
        var global = GlobalData.share;
        Assert.NotNull(global);
        Assert.True(RunUntil(() => Scene == "StartScene", 4), "the boot scene lasts a frame or two");
        Assert.Equal(["Logo", "GloabalScene", "StartScene"], Loaded);

        // The one game-wide object survived the load and carries every shared manager.
        Assert.Same(global, GlobalData.share);
        // Persistence is what carries the object over a scene load; without it the shared managers
        // would go with the boot scene.
        Assert.True(global.GameObject.IsPersistent);
        Assert.False(global.IsDestroyed);
        var go = global.GameObject;
        Assert.Same(go, GameManager.share!.GameObject);
        Assert.Same(go, GameSceneManager.share!.GameObject);
        Assert.Same(go, MainMenuManager.share!.GameObject);
        Assert.Same(go, GameSDKManager.share!.GameObject);
        Assert.NotNull(GameBMGController.share);
        Assert.NotNull(GameSoundController.share);

        // The title hid its splash cover and started the menu music.
        Step();
        Assert.False(Title.Cover.GameObject.ActiveSelf);
        Assert.Contains(Backend.Calls, c => c.StartsWith("Play bmgTheme", StringComparison.Ordinal));
    }

    [Fact]
    public void The_logo_starts_what_comes_after_it_once_its_first_frame_is_shown_and_only_once()
    {
        var calls = 0;
        // The logo runs on a bare object with a counting callback, so nothing but its own frames
        // can raise the count.
        new GameObject(Engine, "Logo").AddComponent(new LogoScene { crashLogPath = CrashLog, afterFirstFrame = () => calls++ });

        // The callback has to wait for the second step. A count of 1 here would mean that it ran
        // before the first frame was shown.
        Step();
        Assert.Equal(0, calls);
        Step();
        Assert.Equal(1, calls);
        // Thirty more frames would expose a callback that repeats each frame.
        Step(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_new_player_s_Play_goes_through_the_loading_screen_to_the_guided_match_in_S2()
    {
        BootToTitle();
        Assert.True(Engine.Log.Contains("+++ SDK UmengOnEventValue(newplayer, enter, 1, 1)"));

        Tap(Title.Play);
        Assert.Equal("LoadingScene", Scene);
        // The loading scene is already open at this point, and NextScene holds where it leads.
        Assert.Equal("S2", GameSceneManager.share!.NextScene);
        Assert.Equal(ControllerMode.NewGuide, GameManager.share!.playMode);
        Assert.True(Engine.Log.Contains("+++ SDK UmengOnEventValue(newplayer, play, 1, 1)"));
        Assert.Contains("OneShot btnStart vol=1", Backend.Calls);

        Assert.True(RunUntil(() => Scene == "S2", 130));
        Step();
        Assert.Equal(["Logo", "GloabalScene", "StartScene", "LoadingScene", "S2"], Loaded);
        // Reaching S2 is not enough, since the created match must also carry the guide's
        // controller.
        Assert.NotNull(Handles<MatchSceneHandles>().Creator.Created?.GetComponent<NewGuideController>());
    }

    [Fact]
    public void A_returning_player_s_Play_opens_the_main_menu()
    {
        // Zero marks a returning player. It must be saved before the boot, because the new-player
        // event is already in the log when BootToTitle returns.
        Engine.Preferences.SetInt(PrefKeys.NewGuide, 0);
        BootToTitle();
        Assert.False(Engine.Log.Contains("UmengOnEventValue(newplayer"));

        Tap(Title.Play);
        Assert.Equal("MenuScene", Scene);
        Step();
        var menus = Handles<MenuSceneHandles>();
        var manager = menus.Manager;
        var mainMenu = menus.MainMenu.Panel.GameObject;
        Assert.Same(mainMenu, manager.m_Open);
        Assert.True(mainMenu.ActiveSelf);
        // No match was chosen on this way, so the level range stays at -1 and the play mode at
        // None.
        Assert.Equal((-1, -1), (GameManager.share!.fromLevel, GameManager.share.toLevel));
        Assert.Equal(ControllerMode.None, GameManager.share.playMode);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_title_plays_on_Enter_or_Space_and_its_arrows_reach_the_settings(Key key)
    {
        Engine.Preferences.SetInt(PrefKeys.NewGuide, 0);
        BootToTitle();

        // Play and the settings are all the title offers: no "More Games".
        var buttons = new List<Swish.Engine.UI.Controls.Button>();
        // Inactive buttons are included, so a hidden extra one would be found too. The settings
        // panel's own buttons are then filtered out by their parent.
        Title.Canvas.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        Assert.Equal([Title.Play, Title.Settings], buttons.Where(b => !b.Transform.IsChildOf(Title.SettingPanel.Panel.Transform)));

        // Down lights Play, Down again the settings; Up comes back and the key plays.
        PressKey(Key.Down);
        Step();
        PressKey(Key.Down);
        Step();
        Assert.True(Title.Settings.IsHighlighted);
        // Going back Up matters: with the settings still lit, the key would open them instead of
        // playing.
        PressKey(Key.Up);
        Step();
        PressKey(key);
        Step();
        Assert.Equal("MenuScene", Scene);
    }

    /// <summary>
    /// The title and the main menu ask the same question: Back (Escape, or the pad's B) asks, Back again or No
    /// stays, Enter stays (Stay is lit), and only Yes quits, so no stray Back ever closes the game.
    /// </summary>
    [Theory]
    [InlineData("StartScene", false)]
    [InlineData("StartScene", true)]
    [InlineData("MenuScene", false)]
    [InlineData("MenuScene", true)]
    public void Back_on_the_title_and_the_main_menu_asks_before_quitting_and_Back_again_stays(string scene, bool pad)
    {
        StartAt(scene);
        Step(5);
        // Key and pad run through the same steps. The three frames give the dialog time to open or
        // close before it is looked up.
        void Back()
        {
            if (pad)
            {
                PressButton(GamepadButton.B);
            }
            else
            {
                PressKey(Key.Back);
            }

            Step(3);
        }

        Back();
        Assert.False(Engine.QuitRequested);
        // The dialog is searched for again after each Back, since every answer removes it and the
        // next Back creates another.
        var question = Engine.FindObjectOfType<ConfirmDialog>()!;
        Assert.NotNull(question);
        Assert.Equal(Swish.Game.Localization.GameTexts.Text(Engine, QuitQuestion.Key), question.content!.Value);

        Back();
        Assert.False(Engine.QuitRequested);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());

        Back();
        // Nothing was selected first, so this shows that the answer lit by default is the one that
        // stays.
        PressKey(Key.Enter);
        Step(3);
        Assert.False(Engine.QuitRequested);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());

        Back();
        Tap(Engine.FindObjectOfType<ConfirmDialog>()!.cancelButton!);
        Step(3);
        Assert.False(Engine.QuitRequested);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
        // Three different ways of staying have been used by now, and none may have changed the
        // scene.
        Assert.Equal(scene, Scene);

        Back();
        Tap(Engine.FindObjectOfType<ConfirmDialog>()!.confirmButton!);
        Step();
        Assert.True(Engine.QuitRequested);
        Assert.True(Engine.Log.Contains("+++ SDK ExitGame()"));
    }

    [Fact]
    public void Back_on_the_title_s_settings_closes_them_and_asks_nothing()
    {
        StartAt("StartScene");
        Step(5);
        Tap(Title.Settings);
        Settle();
        Assert.True(Title.SettingPanel.Panel.GameObject.ActiveInHierarchy);

        // The open panel takes this Back. If it also reached the title, the quit question would be
        // found below.
        PressKey(Key.Back);
        Settle();
        Assert.False(Title.SettingPanel.Panel.GameObject.ActiveInHierarchy);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void Errors_caught_after_the_logo_go_to_the_crash_log()
    {
        Engine.Scenes.LoadSceneNow(GameScenes.FirstScene);
        Step();
        // The log file is made by the first error, so a run without errors leaves none behind.
        Assert.False(File.Exists(CrashLog));

        // Tests let callback errors through; the report is written before that.
        Assert.Throws<InvalidOperationException>(() => Engine.ReportError("Update of Probe", new InvalidDataException("the ball left the court")));
        Assert.Throws<InvalidOperationException>(() => Engine.ReportError("Update of Probe", new InvalidDataException("again")));

        // Both messages are expected in one file, so the second report must be added after the
        // first and not replace it.
        var text = File.ReadAllText(CrashLog);
        Assert.Contains("[2026-03-14 10:00:00] Error in Update of Probe", text, StringComparison.Ordinal);
        Assert.Contains("the ball left the court", text, StringComparison.Ordinal);
        Assert.Contains("again", text, StringComparison.Ordinal);
        Assert.Equal(2, CrashReportAgent.Of(Engine)!.Reports);

        // Enabling twice (the boot of a later scene) does not double the reports.
        GameScenes.PrepareDirectStart(Engine, "MenuScene", Options);
        Assert.Throws<InvalidOperationException>(() => Engine.ReportError("Start of Probe", new InvalidDataException("third")));
        // Three reports in total. A second subscription would have counted the last error twice
        // and given four.
        Assert.Equal(3, CrashReportAgent.Of(Engine)!.Reports);
    }
}
