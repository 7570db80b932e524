/*
 * Steps a live time-attack match and asks the soak's rule checker after each frame, first
 * expecting no complaint through play, pause and resume, then breaking the match in two ways that
 * must each be reported. One checker serves the whole test, so it sees these phases as one run of
 * frames.
 */
using Swish.Game.Core;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;
using Swish.Soak;

namespace Swish.Game.Tests.Soak;

/// <summary>The soak's per-frame match rules catch a match that stands still or stops the player throwing.</summary>
public sealed class MatchInvariantsTests : SingleMatchTest
{
    public MatchInvariantsTests()
        : base(scripted: false)
    {
    }

    [Fact]
    public void A_running_match_is_clean_and_one_that_stands_still_or_will_not_take_a_throw_is_caught()
    {
        StartMatch(SingleType.TIME_ATTACK);
        var rules = new MatchInvariants();
        Assert.Null(RunChecked(rules, 60 * 6));

        // Paused with its panel: fine.
        Controller.Pause();
        Assert.Null(RunChecked(rules, 60));
        Controller.Resume();
        Assert.Null(RunChecked(rules, 60));

        Engine.Time.TimeScale = 0f;
        Assert.Contains("time stands still", RunChecked(rules, 2), StringComparison.Ordinal);
        // Time must run again before the next fault, or the standstill could be reported in place
        // of the blocked throw.
        Engine.Time.TimeScale = 1f;

        var shooter = (ShootTest)Controller.Player.shootor!;
        shooter._gameStart = false;
        Assert.Contains("unable to throw", RunChecked(rules, 60 * 10), StringComparison.Ordinal);
    }

    private string? RunChecked(MatchInvariants rules, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step comes first, so the rules judge the state that frame left behind.
            Step();
            if (rules.Check(Engine, 1f / 60f) is { } broken)
            {
                return broken;
            }
        }

        return null;
    }
}
