using Swish.Engine.Core;
using Swish.Game.Audio;

namespace Swish.Game.Platform.Social;

/// <summary>Rank and Close for the Facebook service; Rank shows the friends leaderboard.</summary>
public sealed class FacebookDialog : Component
{
    public FacebookRankLayer? facebookRankingLayer;

    public void RankCallback()
    {
        GameSoundController.share?.PlayButton();
        // Activating the layer runs its OnEnable, which rebuilds the rows; this dialog stays
        // active.
        facebookRankingLayer?.GameObject.SetActive(true);
    }

    public void CloseCallback()
    {
        GameSoundController.share?.PlayButton();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => Transform.SetAsLastSibling();
}
