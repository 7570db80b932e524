using System.Numerics;
using Swish.Engine.Physics;
using Swish.Game.Core;
using Swish.Game.Shooting;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Shooting;

/// <summary>Only a ball that comes down through the ring is a goal, whatever else passes the goal volumes.</summary>
public sealed class GoalDirectionTests : ShootingTest
{
    public static TheoryData<string, Vector3, Vector3> NeverGoals() => new()
    {
        // Pushed up through the net: into the volumes and back, and high over the rim to fall back through the ring.
        { "up into the net and back", new(0.011f, D.RimHeight - 0.667f, -0.01f), new(-0.06f, 6.78f, -0.07f) },
        { "up into the net, a little off centre", new(0.031f, D.RimHeight - 0.929f, -0.048f), new(0.14f, 6.83f, -0.25f) },
        { "up over the rim and back down through the ring", new(0.02f, D.RimHeight - 0.815f, 0.011f), new(0.26f, 8.41f, -0.04f) },
        { "up over the rim at a slant and back", new(-0.02f, D.RimHeight - 0.906f, -0.089f), new(-0.34f, 8.27f, 0.21f) },

        // Nearly level under the rim, in through the side of the net from the front, the side and at a slant.
        { "rising gently from the front under the rim", new(-0.274f, D.RimHeight - 0.195f, -0.884f), new(3.43f, 1.05f, 7.71f) },
        { "rising from the side, at the lower volume", new(0.556f, D.RimHeight - 0.399f, -0.11f), new(-3.34f, 2.52f, 0.61f) },
        { "slanting down from the front just under the rim", new(-0.391f, D.RimHeight - 0.076f, -0.435f), new(6.61f, -1.26f, 8.7f) },
        { "level at a slant from the side", new(0.903f, D.RimHeight - 0.198f, -0.558f), new(-5.36f, 1.01f, 4.32f) },
    };

    [Theory]
    [MemberData(nameof(NeverGoals))]
    public void A_ball_that_never_comes_down_through_the_ring_is_never_a_goal(string path, Vector3 start, Vector3 velocity)
    {
        var ball = Shooter.Release(start);
        ball.GetComponent<Rigidbody>()!.Velocity = velocity;

        Assert.True(RunUntilShotEnds(), $"the ball {path} neither scored nor failed");

        Assert.Empty(Shooter.Goals);
        Assert.Equal(1, Shooter.Fails);
    }

    public static TheoryData<string, float, float, float, GoalType> StillGoals() => new()
    {
        { "clean", 4f, 0f, 0f, GoalType.CLEAR },
        { "rim and in", 4f, 1.5f, 0f, GoalType.NORMAL },
        { "long off the rim and in", 2f, 0f, 0.15f, GoalType.NORMAL },
        { "off the board", 4f, 0f, 0.45f, GoalType.HOOP },
        { "short off the front rim, the board and in", 4f, 0f, -0.10f, GoalType.HOOP },
    };

    [Theory]
    [MemberData(nameof(StillGoals))]
    public void A_ball_that_comes_down_through_the_ring_still_scores_as_before(string shot, float z, float yaw, float extraSpeed, GoalType expected)
    {
        var outcome = ShotLab.Throw(z, yaw, extraSpeed);

        Assert.True(outcome.Goal == expected, $"the {shot} throw gave {outcome.Label}, not {expected}");
    }

    [Fact]
    public void A_ball_dropped_straight_through_the_ring_scores()
    {
        var ball = Shooter.Release(new Vector3(0f, D.RimHeight + 0.6f, 0f));
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;

        Assert.True(RunUntilShotEnds());

        Assert.Equal([GoalType.CLEAR], Shooter.Goals);
    }
}
