/*
 * Checks that the tables a match is set up from accept their authored values and refuse unplayable
 * ones. Each refusal test picks a broken table by a short word from its inline data, calls
 * Validate, and looks for the offending value in the exception's message. The tests share one
 * read-only list of shooting spots and no other state.
 */
using Swish.Game.Core;
using Swish.Game.Data;

namespace Swish.Game.Tests.Data;

public sealed class MatchTableTests
{
    /// <summary>
    /// One spot is enough to get past the check for missing positions, so a refusal comes from the
    /// value a case breaks.
    /// </summary>
    private static readonly ShootPoint[] Arc = [new(0f, 6.75f)];

    [Fact]
    public void The_authored_tables_validate_and_the_extra_chance_costs_more_than_a_challenge_retry()
    {
        SingleModeTable.Authored.Validate();
        VersusTable.Authored.Validate();
        Assert.Equal(10, SingleModeTable.Authored.ExtraChanceCost);
        Assert.Equal(2, SingleModeTable.Authored.ChallengeRetryCost);
        Assert.Equal(0, SingleModeTable.Authored.BallsOf(SingleType.TIME_ATTACK));
    }

    [Theory]
    [InlineData("arcade", "Arcade balls is 0")]
    [InlineData("retry", "challenge retry cost is 0")]
    [InlineData("extra", "extra chance cost is -1")]
    [InlineData("offer", "extra chance offer lasts 0 s")]
    [InlineData("clock", "Three Point seconds is 5")]
    [InlineData("no spots", "no Three Point positions")]
    [InlineData("no targets", "no challenge targets")]
    [InlineData("falling target", "challenge target of stage 2 is 30")]
    public void A_single_mode_table_a_match_could_not_be_played_with_is_refused_naming_the_value(string what, string expected)
    {
        // Each arm breaks one thing. The last arm takes "falling target": targets 40 then 30 fail
        // because the second is lower, and the message counts stages from one, hence "stage 2 is
        // 30".
        var table = what switch
        {
            "arcade" => new SingleModeTable(Arc, [40]) { ArcadeBalls = 0 },
            "retry" => new SingleModeTable(Arc, [40]) { ChallengeRetryCost = 0 },
            "extra" => new SingleModeTable(Arc, [40]) { ExtraChanceCost = -1 },
            "offer" => new SingleModeTable(Arc, [40]) { ExtraChanceOfferSeconds = 0f },
            "clock" => new SingleModeTable(Arc, [40]) { ThreePointSeconds = 5 },
            "no spots" => new SingleModeTable([], [40]),
            "no targets" => new SingleModeTable(Arc, []),
            _ => new SingleModeTable(Arc, [40, 30]),
        };

        var error = Assert.Throws<InvalidDataException>(table.Validate);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("spots", "no shooting positions")]
    [InlineData("delay", "computer delay is -1 s")]
    [InlineData("aim", "aiming error is NaN")]
    public void A_versus_table_a_match_could_not_be_played_with_is_refused_naming_the_value(string what, string expected)
    {
        // The default arm is "aim". NaN needs its own case because every ordered comparison with
        // it is false, so a plain "less than zero" test would let it through.
        var table = what switch
        {
            "spots" => new VersusTable([]),
            "delay" => new VersusTable(Arc) { CompetitorDelay = -1f },
            _ => new VersusTable(Arc) { CompetitorOffset = float.NaN },
        };

        var error = Assert.Throws<InvalidDataException>(table.Validate);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
