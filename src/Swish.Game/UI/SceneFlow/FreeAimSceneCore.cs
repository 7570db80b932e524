using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Audio;
using Swish.Game.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The free-aim court's way out: its back button and the Back key return to the single-player page.</summary>
public sealed class FreeAimSceneCore : Component
{
    private bool _leaving;

    public void BackCallback()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.SinglePalyer);
    }

    protected override void OnEnable() => GameBMGController.share?.PlayInGame();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back))
        {
            BackCallback();
        }
    }
}
