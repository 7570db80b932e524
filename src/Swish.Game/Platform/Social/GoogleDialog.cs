using Swish.Engine.Core;
using Swish.Game.Audio;

namespace Swish.Game.Platform.Social;

/// <summary>Rank and Close for the Google service; Rank shows the leaderboard in place of the dialog.</summary>
public sealed class GoogleDialog : Component
{
    public FacebookRankLayer? rankLayer;

    public void RankCallback()
    {
        GameSoundController.share?.PlayButton();
        GameSDKManager.share?.GoogleLB();
        GameObject.SetActive(false);
        rankLayer?.GameObject.SetActive(true);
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
