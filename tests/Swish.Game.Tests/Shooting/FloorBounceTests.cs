using System.Numerics;
using Xunit.Abstractions;
using Swish.Engine.Physics;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Shooting;

/// <summary>The game's ball on the game's floor bounces like a real ball.</summary>
public sealed class FloorBounceTests(ITestOutputHelper output) : ShootingTest
{
    [Fact]
    public void A_ball_dropped_from_head_height_comes_back_to_about_three_quarters_and_keeps_that_ratio()
    {
        const float drop = 1.8f;
        var ball = Shooter.Release(new Vector3(0f, D.FloorY + drop + D.BallRadius, -4f));
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;

        var first = NextPeak(ball.Transform);
        var second = NextPeak(ball.Transform);

        output.WriteLine($"from {drop} m: first rebound {first:F3} m, second {second:F3} m ({first / drop:F3} then {second / first:F3})");
        Assert.InRange(first, 1.25f, 1.35f);
        // The same ratio again, within a twentieth of it.
        var ratio = first / drop;
        Assert.InRange(second / first, ratio * 0.95f, ratio * 1.05f);
    }

    /// <summary>Height of the ball's bottom over the floor at the top of its next bounce.</summary>
    private float NextPeak(Engine.Core.Transform ball)
    {
        // Down to the floor first, then up to where it turns.
        Assert.True(RunUntil(() => Bottom(ball) < 0.05f, 200), "the ball never came down to the floor");
        var peak = 0f;
        var falling = false;
        for (var frame = 0; frame < 200 && !falling; frame++)
        {
            Step();
            var h = Bottom(ball);
            falling = h < peak - 0.02f;
            peak = MathF.Max(peak, h);
        }

        return peak;
    }

    private static float Bottom(Engine.Core.Transform ball) => ball.Position.Y - D.BallRadius - D.FloorY;
}
