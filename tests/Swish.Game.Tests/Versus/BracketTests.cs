/*
 * Checks the eight-entrant tournament kept by CSMatchCore, from the draw through quarter-finals,
 * semi-finals and final to the payout. The first frame after creation makes the draw; in each
 * round DoAI then scores the other pairs, the player's own score is written in, and DoGroup moves
 * the winners on. NewTournament and PlayersMatch from the base class wrap those steps. Draws and
 * simulated scores depend on the seeded engine random, so several tests loop over seeds. Entrants
 * are compared by reference, because two of them may hold the same values.
 */
using Swish.Game.Progression;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

public sealed class BracketTests : BracketTest
{
    [Fact]
    public void Every_draw_pairs_the_eight_entrants_once_each_and_the_player_can_land_in_any_place()
    {
        var placesSeen = new HashSet<int>();
        // With eight places, 120 draws give about 15 for each if they are equally likely, so a
        // place that stays empty points to a biased draw.
        for (var seed = 1; seed <= 120; seed++)
        {
            var core = NewTournament(seed);
            Assert.Equal(CSStatus.QUARTERFINAL, core.Status);
            Assert.True(core.MatchSuccess);
            Assert.True(core.Promoted);
            Assert.Equal(CSMatchCore.EntrantCount, core.Players.Count);
            Assert.Same(Data.Player, core.Players[0]);

            Assert.Equal(4, core.QuarterfinalGroups.Count);
            var drawn = Entrants(core.QuarterfinalGroups).ToList();
            Assert.All(drawn, Assert.NotNull);
            // Eight filled slots whose set equals the set of eight players means that nobody is
            // missing or drawn twice.
            Assert.Equal(core.Players.ToHashSet(ReferenceEqualityComparer.Instance), drawn.ToHashSet(ReferenceEqualityComparer.Instance));
            Assert.All(core.QuarterfinalGroups, g => Assert.Equal((0, 0), (g.score1, g.score2)));
            Assert.Empty(core.SemifinalGroups);
            Assert.Empty(core.FinalGroups);

            // Computer entrants get the id and name ranges of the draw.
            foreach (var entrant in core.Players.Skip(1))
            {
                Assert.InRange(int.Parse(entrant.id, System.Globalization.CultureInfo.InvariantCulture), 2222, 9998);
                Assert.Equal("", entrant.name);
                Assert.InRange(entrant.rivalNumber, 111, 998);
                Assert.Equal(100, entrant.force);
            }

            // The index counts slots pair by pair, so 5 is player2 of the third pair.
            placesSeen.Add(drawn.FindIndex(p => ReferenceEquals(p, core.Player)));
        }

        Assert.Equal(Enumerable.Range(0, 8).ToHashSet(), placesSeen);
    }

    /// <summary>
    /// Only a strictly higher score1 picks player1, so an unplayed 0-0 pair also yields a Winner,
    /// player2. Check IsDecided before relying on it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(0, 0, 2)]
    [InlineData(1, 1, 2)]
    public void A_pair_sends_on_the_side_with_more_sets_and_an_equal_pair_sends_player2(int score1, int score2, int winner)
    {
        var a = new PlayerInfo("2", "A", 100);
        var b = new PlayerInfo("3", "A", 100);
        var group = new CSMatchGroup(a) { player2 = b, score1 = score1, score2 = score2 };
        Assert.Same(winner == 1 ? a : b, group.Winner);
    }

    [Fact]
    public void Entrants_are_placed_by_identity_filling_half_pairs_first()
    {
        // Two computer entrants with the same name and id are still two entrants.
        var twins = new[] { new PlayerInfo("4000", "Player500", 100), new PlayerInfo("4000", "Player500", 100), new PlayerInfo("5", "C", 100) };
        var groups = new List<CSMatchGroup>();
        foreach (var entrant in twins)
        {
            // The first twin opens a pair, the second fills it and the third has to open another.
            CSMatchCore.AddPlayerToGroup(entrant, groups);
        }

        Assert.Equal(2, groups.Count);
        Assert.Same(twins[0], groups[0].player1);
        Assert.Same(twins[1], groups[0].player2);
        Assert.Same(twins[2], groups[1].player1);
        Assert.Null(groups[1].player2);
        // Equal values in a new object do not count as the same entrant.
        Assert.False(CSMatchCore.IsPlayerInGroup(new PlayerInfo("5", "C", 100), groups));
        Assert.True(CSMatchCore.IsPlayerInGroup(twins[2], groups));
    }

    [Fact]
    public void The_player_has_no_pair_and_no_competitor_before_the_draw_and_after_the_final()
    {
        // The component exists but its first frame has not run, so there is no draw and the status
        // is NONE.
        Data.AddCSMatchCore();
        var core = CSMatchCore.share!;
        Assert.Equal(CSStatus.NONE, core.Status);
        Assert.Null(core.MyselfGroup());
        Assert.Null(core.Competitor);

        Step();
        Assert.NotNull(core.MyselfGroup());
        Assert.Same(core.MyselfGroup()!.Opponent(core.Player), core.Competitor);
        Assert.NotSame(core.Player, core.Competitor);

        // Three wins carry the player through quarter-final, semi-final and final.
        PlayersMatch(core, 2, 0);
        PlayersMatch(core, 2, 1);
        PlayersMatch(core, 2, 0);
        Assert.Equal(CSStatus.END, core.Status);
        Assert.Null(core.MyselfGroup());
        Assert.Null(core.Competitor);

        // Nothing moves once the tournament is over.
        core.DoGroup();
        core.DoAI();
        Assert.Equal(CSStatus.END, core.Status);
    }

    [Fact]
    public void The_other_pairs_are_decided_before_the_player_s_match_and_the_other_semi_final_only_at_the_player_s()
    {
        var core = NewTournament(7);
        var mine = core.MyselfGroup()!;
        Assert.All(core.QuarterfinalGroups, g => Assert.False(g.IsDecided));

        // Scores the other three pairs and leaves the player's at 0-0, because that result comes
        // from the match played.
        core.DoAI();
        foreach (var group in core.QuarterfinalGroups)
        {
            if (ReferenceEquals(group, mine))
            {
                Assert.Equal((0, 0), (group.score1, group.score2));
            }
            else
            {
                Assert.Contains((group.score1, group.score2), new[] { (2, 0), (2, 1), (1, 2), (0, 2) });
            }
        }

        // The player may be on either side, so the winning 2 goes to whichever score is the
        // player's. It is written here rather than through PlayersMatch because DoAI has already
        // run.
        mine.score1 = ReferenceEquals(mine.player1, core.Player) ? 2 : 1;
        mine.score2 = ReferenceEquals(mine.player1, core.Player) ? 1 : 2;
        core.DoGroup();
        Assert.Equal(CSStatus.SEMIFINAL, core.Status);
        Assert.True(core.Promoted);

        // The semi-finals hold the quarter-final winners in order; neither is decided yet.
        var winners = core.QuarterfinalGroups.Select(g => g.Winner).ToList();
        // The order matters: the winners of pairs 0 and 1 meet in the first semi-final, those of 2
        // and 3 in the second.
        Assert.Equal(winners, Entrants(core.SemifinalGroups), ReferenceEqualityComparer.Instance);
        Assert.All(core.SemifinalGroups, g => Assert.False(g.IsDecided));

        core.DoAI();
        // Assert.Single returns the one match, so it also proves that the player is in just one of
        // the two semi-finals.
        var other = Assert.Single(core.SemifinalGroups, g => !ReferenceEquals(g, core.MyselfGroup()));
        Assert.True(other.IsDecided);
        Assert.False(core.MyselfGroup()!.IsDecided);
    }

    [Fact]
    public void Losing_the_quarter_final_still_builds_both_semi_finals_undecided()
    {
        var core = NewTournament(3);
        // A 1-2 loss still advances the tournament; only the player drops out of it.
        PlayersMatch(core, 1, 2);

        Assert.Equal(CSStatus.SEMIFINAL, core.Status);
        Assert.False(core.Promoted);
        Assert.Equal(2, core.SemifinalGroups.Count);
        // Building the round does not play it, even when the player is no longer in it.
        Assert.All(core.SemifinalGroups, g => Assert.Equal((0, 0), (g.score1, g.score2)));
        Assert.DoesNotContain(core.Player, Entrants(core.SemifinalGroups));
        Assert.Null(core.MyselfGroup());
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 2, false)]
    public void The_final_makes_the_player_champion_only_with_more_sets(int playerSets, int competitorSets, bool champion)
    {
        // Several seeds vary the draw and the player's place in it, so the result does not rest on
        // one bracket.
        for (var seed = 1; seed <= 8; seed++)
        {
            var core = NewTournament(seed);
            PlayersMatch(core, 2, 0);
            PlayersMatch(core, 2, 0);
            Assert.Equal(CSStatus.FINAL, core.Status);
            Assert.True(core.Promoted);
            PlayersMatch(core, playerSets, competitorSets);

            Assert.Equal(CSStatus.END, core.Status);
            // There is no round after the final, so Promoted is false even for the champion;
            // ChallengeSuccess tells who won.
            Assert.False(core.Promoted);
            Assert.Equal(champion, core.ChallengeSuccess);
        }
    }

    [Fact]
    public void A_simulated_pair_ends_at_two_sets_and_each_of_the_four_results_occurs()
    {
        var results = new Dictionary<(int, int), int>();
        for (var seed = 1; seed <= 200; seed++)
        {
            var core = NewTournament(seed);
            core.DoAI();
            // Three simulated pairs in each of 200 tournaments make 600 results.
            foreach (var g in core.QuarterfinalGroups.Where(g => !ReferenceEquals(g, core.MyselfGroup())))
            {
                results[(g.score1, g.score2)] = results.GetValueOrDefault((g.score1, g.score2)) + 1;
            }
        }

        Assert.Equal(new[] { (0, 2), (1, 2), (2, 0), (2, 1) }, results.Keys.Order());
        // Equal odds would give 150 of each result; 100 to 200 leaves room for chance but catches
        // a clearly uneven split.
        Assert.All(results.Values, n => Assert.InRange(n, 100, 200));
    }

    [Fact]
    public void A_new_tournament_after_a_removed_one_starts_from_a_fresh_draw()
    {
        var first = NewTournament(5);
        PlayersMatch(first, 2, 0);
        Data.RemoveCSMatchCore();
        // Live is cleared at once, while the component itself is only checked as destroyed after
        // the next frame.
        Assert.Null(CSMatchCore.Live);
        Step();
        Assert.True(first.IsDestroyed);

        var second = NewTournament(6);
        Assert.NotSame(first, second);
        Assert.Same(second, CSMatchCore.Live);
        Assert.Equal(CSStatus.QUARTERFINAL, second.Status);
        Assert.Empty(second.SemifinalGroups);
        // The first entry is skipped because the player is the same object in both tournaments;
        // the computer entrants must be new ones.
        Assert.Empty(first.Players.Skip(1).Intersect(second.Players, ReferenceEqualityComparer.Instance));
    }

    [Fact]
    public void Starting_a_tournament_while_one_runs_replaces_it_within_the_same_frame()
    {
        var first = NewTournament();
        // Added while the first tournament still runs, with no removal in between.
        Data.AddCSMatchCore();
        // share must already return the new tournament before any frame has run.
        var second = CSMatchCore.share!;
        Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, CSMatchCore.Live);
        Assert.Equal(CSStatus.QUARTERFINAL, second.Status);
        // The replaced component must be gone from the object too, or two brackets would live side
        // by side.
        Assert.Single(Data.GameObject.Components.OfType<CSMatchCore>());
    }

    [Fact]
    public void The_payout_is_claimed_once_and_only_after_the_final()
    {
        var core = NewTournament();
        Assert.False(core.ClaimPayout());
        PlayersMatch(core, 2, 0);
        PlayersMatch(core, 2, 0);
        // Two wins only reach the final, and a refused claim must not use up the later one.
        Assert.False(core.ClaimPayout());
        // The player loses the final here, so the claim depends on the tournament having ended and
        // not on winning it.
        PlayersMatch(core, 1, 2);

        Assert.True(core.ClaimPayout());
        // The first successful claim is remembered, which keeps a result screen that asks twice
        // from paying twice.
        Assert.False(core.ClaimPayout());
    }
}
