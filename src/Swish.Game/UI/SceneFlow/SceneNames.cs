namespace Swish.Game.UI.SceneFlow;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    /// <summary>The first scene of the game: the logo.</summary>
    public const string Logo = "Logo";

    public const string Global = "GloabalScene";
    public const string Start = "StartScene";
    public const string Menu = "MenuScene";
    public const string Loading = "LoadingScene";

    /// <summary>The free-aim practice court.</summary>
    public const string FreeAim = "FreeAim";

    /// <summary>A kept highlight played again on its court (from the stats page).</summary>
    public const string Highlight = "Highlight";

    /// <summary>The match scenes are "S1" … "S5".</summary>
    public const int MatchSceneCount = 5;

    private static readonly string[] Matches = ["S1", "S2", "S3", "S4", "S5"];

    /// <summary>"S" followed by the scene number, 1 … 5.</summary>
    public static string Match(int sceneId)
    {
        if (sceneId < 1 || sceneId > MatchSceneCount)
        {
            throw new ArgumentOutOfRangeException(nameof(sceneId), $"Match scenes are numbered 1 to {MatchSceneCount}, got {sceneId}.");
        }

        return Matches[sceneId - 1];
    }
}
