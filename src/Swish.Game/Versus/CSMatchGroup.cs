using Swish.Game.Progression;

namespace Swish.Game.Versus;

/// <summary>One pair of a tournament stage and the sets each side has won.</summary>
public sealed class CSMatchGroup
{
    public PlayerInfo? player1;
    public PlayerInfo? player2;
    public int score1;
    public int score2;

    public CSMatchGroup(PlayerInfo player1) => this.player1 = player1;

    /// <summary>Both sides have a score and they differ; an equal pair is not decided yet.</summary>
    public bool IsDecided => score1 != score2;

    /// <summary>player1 with more sets, player2 in every other case (so an undecided pair sends player2 on).</summary>
    public PlayerInfo? Winner => score1 > score2 ? player1 : player2;

    public bool Holds(PlayerInfo? player) => player != null && (ReferenceEquals(player1, player) || ReferenceEquals(player2, player));

    /// <summary>The other side of the pair from the given entrant.</summary>
    public PlayerInfo? Opponent(PlayerInfo? player) => ReferenceEquals(player1, player) ? player2 : player1;
}
