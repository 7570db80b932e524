using Swish.Game.Progression;
using Swish.Game.Tests.Progression;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>A tournament bracket on the game-wide object, drawn on its first frame.</summary>
public abstract class BracketTest : GlobalDataTest
{
    /// <summary>Starts a new tournament and runs the frame that draws it.</summary>
    protected CSMatchCore NewTournament(int seed = 1)
    {
        Engine.Random.Seed(seed);
        Data.AddCSMatchCore();
        var core = CSMatchCore.share!;
        Step();
        return core;
    }

    /// <summary>Writes the player's sets into the player's pair, as the match result screen does, and advances.</summary>
    protected static void PlayersMatch(CSMatchCore core, int playerSets, int competitorSets)
    {
        var mine = core.MyselfGroup()!;
        core.DoAI();
        if (ReferenceEquals(mine.player1, core.Player))
        {
            (mine.score1, mine.score2) = (playerSets, competitorSets);
        }
        else
        {
            (mine.score2, mine.score1) = (playerSets, competitorSets);
        }

        core.DoGroup();
    }

    protected static IEnumerable<PlayerInfo?> Entrants(IEnumerable<CSMatchGroup> groups) =>
        groups.SelectMany(g => new[] { g.player1, g.player2 });
}
