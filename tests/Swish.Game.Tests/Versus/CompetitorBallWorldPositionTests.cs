/*
 * Moves the computer to another shooting point while its ball is in the air and again once the
 * throw has ended, checking each time, through the helper shared with the player's tests, that the
 * ball is not carried along.
 */
using Swish.Game.Tests.Shooting;

namespace Swish.Game.Tests.Versus;

/// <summary>The computer moving on a position leaves its thrown and spent balls where they are.</summary>
public sealed class CompetitorBallWorldPositionTests : VersusMatchTest
{
    public CompetitorBallWorldPositionTests()
        : base(scriptedCompetitor: false)
    {
    }

    [Fact]
    public void A_ball_in_the_air_and_one_on_the_floor_stay_put_when_the_computer_moves_on()
    {
        StartPlaying();
        Assert.True(RunUntil(() => Ai.BallIsShooting, 120), "the computer did not throw");
        // Kept in a local so that both checks follow this same ball, even if CurrentBall has
        // changed by the second.
        var flying = Ai.CurrentBall!.GameObject;
        Step(20);
        PlayerBallWorldPositionTests.AssertStaysPut(flying, () => Controller.Competitor.ResetBallPos(Controller.ShootPoints[4]));

        Assert.True(RunUntil(() => !Ai.BallIsShooting, 60 * 6), "the throw did not end");
        Assert.True(flying.ActiveSelf, "the spent ball should still lie on the court");
        PlayerBallWorldPositionTests.AssertStaysPut(flying, () => Controller.Competitor.ResetBallPos(Controller.ShootPoints[1]));
    }
}
