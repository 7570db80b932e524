namespace Swish.Game.Versus;

/// <summary>The stage a tournament has reached.</summary>
public enum CSStatus
{
    /// <summary>Created; the draw is still to come.</summary>
    NONE = 0,
    QUARTERFINAL = 1,
    SEMIFINAL = 2,
    FINAL = 3,

    /// <summary>The player's final has been played.</summary>
    END = 4,
}
