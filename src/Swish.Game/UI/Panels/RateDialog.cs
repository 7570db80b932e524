/*
 * Passes a rating request to the platform SDK and marks the player as having rated; both buttons
 * click, but only closing hides the dialog.
 */
using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Platform;
using Swish.Game.Progression;

namespace Swish.Game.UI.Panels;

/// <summary>Asks for a rating; shown by activating it, hidden by its close button.</summary>
public sealed class RateDialog : Component
{
    public void CloseCallback()
    {
        GameSoundController.share?.PlayButton();
        GameObject.SetActive(false);
    }

    public void RateCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleLike();
        if (GlobalData.share != null)
        {
            GlobalData.share.IsRate = true;
        }
    }

    /// <summary>
    /// Last sibling draws on top, so each showing lifts it above panels raised since.
    /// </summary>
    protected override void OnEnable() => Transform.SetAsLastSibling();
}
