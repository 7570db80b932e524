using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Routines;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;

namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// The title screen: Play goes to the first-run guided match while the guide flag is set, else to the main menu;
/// Back closes the settings, else asks before leaving the game.
/// </summary>
public sealed class StartSceneCore : Component
{
    /// <summary>The title's panels (the settings) and the canvas the quit question shows on.</summary>
    public PanelManager? panels;
    public Transform? canvas;

    /// <summary>The object hidden as soon as the title shows (the splash cover).</summary>
    public const string CoverName = "Image";

    public static bool IsNewPlayer(GameEngine engine) => engine.Preferences.GetInt(PrefKeys.NewGuide, 1) == 1;

    public void PlayBtnCallback()
    {
        GameSoundController.share?.PlayStart();
        var scenes = GameSceneManager.share;
        if (scenes == null)
        {
            Log.Warning("+++ StartSceneCore: no scene manager on the game-wide object, Play does nothing.");
            return;
        }

        if (!IsNewPlayer(Engine))
        {
            scenes.GotoMainMenuScene(MenuType.Main);
            return;
        }

        scenes.Loading(MatchStarter.Guide(GameManager.share));
        GameSDKManager.share?.UmengOnEventValue("newplayer", "play", "1", 1);
    }

    public IEnumerator Wait()
    {
        yield return new WaitForSeconds(2f);
        GameSceneManager.share?.GotoLevelScene(-1, -1);
    }

    protected override void OnEnable() => Engine.Find(CoverName)?.SetActive(false);

    protected override void Start()
    {
        GameBMGController.share?.PlayOutGame();
        if (IsNewPlayer(Engine))
        {
            GameSDKManager.share?.UmengOnEventValue("newplayer", "enter", "1", 1);
        }
    }

    protected override void Update()
    {
        var sdk = GameSDKManager.share;
        sdk?.CheckHasVideo();
        if (!Input.GetKeyDown(Key.Back))
        {
            return;
        }

        // A question or notice first (as No / OK), then the settings, and only then the quit question.
        if (Engine.FindObjectOfType<ConfirmDialog>() is { IsDestroyed: false } question)
        {
            question.CancelCallBack();
        }
        else if (Engine.FindObjectOfType<TextDialogPanel>() is { IsDestroyed: false } notice)
        {
            notice.CloseDialog();
        }
        else if (panels?.m_SubOpen is { ActiveSelf: true })
        {
            panels.CloseCurrentSubPanel();
        }
        else
        {
            QuitQuestion.Ask(Engine, canvas ?? Transform);
        }
    }

    protected override void OnDisable() => Log.Info("+++ StartSceneCore.Dis");
}
