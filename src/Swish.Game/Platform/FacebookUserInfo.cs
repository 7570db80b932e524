namespace Swish.Game.Platform;

/// <summary>One friend on the friends leaderboard.</summary>
public sealed class FacebookUserInfo
{
    public string id = "";
    public string name = "";
    public int score;

    /// <summary>Address of the profile picture.</summary>
    public string imageSource = "";
}
