/*
 * Turns button presses into a click sound followed by a platform request or a change of
 * visibility, using the manager picked up whenever the dialog is enabled.
 */
using Swish.Engine.Core;
using Swish.Game.Audio;

namespace Swish.Game.Platform.Social;

/// <summary>Like, Share, Rank and Close for the Facebook service; Rank shows the friends leaderboard.</summary>
public sealed class FacebookDialog : Component
{
    public FacebookRankLayer? facebookRankingLayer;

    private GameSDKManager? _sdk;

    public void LikeCallback()
    {
        GameSoundController.share?.PlayButton();
        _sdk?.FacebookLike();
    }

    public void ShareCallback()
    {
        GameSoundController.share?.PlayButton();
        _sdk?.FacebookShare();
    }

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

    protected override void OnEnable()
    {
        // While this is null, Like and Share only play the sound.
        _sdk = GameSDKManager.share;
        Transform.SetAsLastSibling();
    }
}
