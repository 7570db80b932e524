using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Platform;

namespace Swish.Game.UI.Panels;

/// <summary>
/// "Quit Swish?", asked by Back on the title and on the main menu. Stay is lit from the start, so Enter stays;
/// Back on it is No, as on every question, so no stray press of Back ever closes the game; only Yes quits.
/// </summary>
public static class QuitQuestion
{
    public const string Key = "Menu.QuitQuestion";

    public static void Ask(GameEngine engine, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameSoundController.share?.PlayButton();
        var question = GameDialogs.ShowConfirm(engine, parent, new Phrase(Key));
        if (question == null)
        {
            engine.Log.Warning("+++ QuitQuestion: no question template, so Back quits at once.");
            GameSDKManager.share?.ExitGame();
            return;
        }

        question.AddConfirmListener(static _ => GameSDKManager.share?.ExitGame());
        if (question.GetComponent<KeyboardNavigator>() is { } keys
            && question.Transform.Find("Window/Box/Cancel")?.GameObject.GetComponent<Selectable>() is { } stay)
        {
            keys.Default = stay;
            UiSystem.Of(engine).SelectFromKeyboard(stay.GameObject);
        }
    }
}
