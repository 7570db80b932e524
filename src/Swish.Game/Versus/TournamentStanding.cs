namespace Swish.Game.Versus;

/// <summary>How the player's tournament is going.</summary>
public enum TournamentStanding
{
    Playing,
    Out,
    RunnerUp,
    Champion,
}
