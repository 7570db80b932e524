/*
 * Throws one ball and re-aims the shooter twice, once with the ball in the air and once after its
 * shot has ended. Each turn is handed to AssertStaysPut as a callback, which reads the ball's
 * world position right before and right after it.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Shooting;

/// <summary>The player's shooter turning to a new position leaves its thrown and spent balls where they are.</summary>
public sealed class PlayerBallWorldPositionTests : PracticeSceneTest
{
    [Fact]
    public void A_ball_in_the_air_and_one_on_the_floor_stay_put_when_the_player_s_shooter_turns()
    {
        RunUntilReadyToThrow();
        SwipeUp(ShootTest.NeutralSwipe);
        Assert.True(Shooter.BallIsShooting);
        // Kept in a local so that both checks look at the same ball, whatever CurrentBall is by
        // then.
        var flying = Shooter.CurrentBall!.GameObject;
        Step(20);
        AssertStaysPut(flying, () => Shooter.ResetCamera(new ShootPoint(60f, 6f), PositionDirection.CENTER));

        Assert.True(RunUntil(() => !Shooter.BallIsShooting, 60 * 6), "the throw did not end");
        Assert.True(flying.ActiveSelf, "the spent ball should still lie on the court");
        AssertStaysPut(flying, () => Shooter.ResetCamera(new ShootPoint(-60f, 3f), PositionDirection.CENTER));
    }

    /// <summary>
    /// The turn must not step the engine, or a flying ball's own motion would count as a jump.
    /// </summary>
    internal static void AssertStaysPut(GameObject ball, Action turn)
    {
        var before = ball.Transform.Position;
        turn();
        var moved = Vector3.Distance(before, ball.Transform.Position);
        Assert.True(moved < 1e-4f, $"the ball jumped {moved:0.000} m when its shooter turned");
    }
}
