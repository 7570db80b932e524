/*
 * Plays the click sound, then forwards the press to the manager, which is looked up on each press
 * rather than kept. Without a manager the request is skipped, but the sound and any hiding still
 * happen.
 */
using Swish.Engine.Core;
using Swish.Game.Audio;

namespace Swish.Game.Platform.Social;

/// <summary>Like, Share, Rank and Close for the Google service; Rank and Close hide the dialog.</summary>
public sealed class GoogleDialog : Component
{
    public void LikeCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleLike();
    }

    public void ShareCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleShare();
    }

    public void RankCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleLB();
        Log.Info("Google dialog: leaderboard asked for");
        GameObject.SetActive(false);
    }

    public void CloseCallback()
    {
        GameSoundController.share?.PlayButton();
        Log.Info("Google dialog: closed");
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Runs on each showing, so siblings added since the last one end up before it.
    /// </summary>
    protected override void OnEnable() => Transform.SetAsLastSibling();
}
