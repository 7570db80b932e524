/*
 * Throws balls with chosen distance, aim and extra speed, and checks which goal type comes out.
 * Clean shots are thrown in this class's own scene, where the shooter's state can be checked
 * afterwards. Shots that touch something go through ShotLab, which builds a scene for each throw
 * and records the touched tags in order until the shot is judged.
 */
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>Real throws on the real hoop, classified by the contact rules.</summary>
public sealed class ShotClassificationTests : ShootingTest
{
    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    [InlineData(6.8f)]
    public void A_straight_throw_by_the_launch_rule_scores_clear(float z)
    {
        // A list and not a flag, so that a second goal event for the same throw would fail the
        // comparison.
        var goals = new List<(GoalType Type, ShootBase Shooter)>();
        ShootBase.EventOnGoal.Add((type, shooter) => goals.Add((type, shooter)));
        var ball = ThrowFrom(z);

        Assert.True(Shooter.BallIsShooting);
        Assert.True(RunUntilShotEnds(), "the throw neither scored nor failed within 6 s");

        Assert.Equal([(GoalType.CLEAR, (ShootBase)Shooter)], goals);
        Assert.Equal(0, Shooter.Fails);
        Assert.False(Shooter.BallIsShooting);
        Assert.True(Shooter._onGoal);
        // By the time the shot counts as ended, the shooter already holds another ball.
        Assert.NotSame(ball, Shooter.CurrentBall);
    }

    [Theory]
    [InlineData(4f, 0f, 0.10f)]
    [InlineData(2f, 0f, 0.15f)]
    [InlineData(4f, 1.5f, 0f)]
    [InlineData(4f, -1.5f, 0f)]
    public void A_throw_that_touches_the_rim_and_drops_in_is_normal(float z, float yaw, float extraSpeed)
    {
        var shot = ShotLab.Throw(z, yaw, extraSpeed);

        Assert.Contains(ShootBase.RingTag, shot.Touches);
        Assert.DoesNotContain(ShootBase.BoardTag, shot.Touches);
        Assert.Equal(GoalType.NORMAL, shot.Goal);
    }

    /// <summary>
    /// Each row gives the distance, the extra forward speed and the first tags touched, in order.
    /// </summary>
    public static TheoryData<float, float, string[]> BoardThrows() => new()
    {
        // Off the board only; a short one up off the front rim onto the board; long ones board then rim.
        { 4f, 0.45f, [ShootBase.BoardTag] },
        { 4f, -0.10f, [ShootBase.RingTag, ShootBase.BoardTag] },
        { 4f, 0.35f, [ShootBase.BoardTag, ShootBase.RingTag] },
        { 2f, 0.30f, [ShootBase.BoardTag, ShootBase.RingTag] },
        { 2f, 0.25f, [ShootBase.RingTag, ShootBase.BoardTag] },
    };

    [Theory]
    [MemberData(nameof(BoardThrows))]
    public void A_goal_that_touched_the_board_is_hoop_whatever_came_first(float z, float extraSpeed, string[] firstTouches)
    {
        var shot = ShotLab.Throw(z, 0f, extraSpeed);

        // Only the opening touches are compared, as the ball may bounce further before it is
        // judged.
        Assert.Equal(firstTouches, shot.Touches.Take(firstTouches.Length));
        Assert.Equal(GoalType.HOOP, shot.Goal);
    }

    [Fact]
    public void A_scored_ball_that_lands_on_the_floor_fails_nothing_and_vanishes_two_seconds_later()
    {
        var ball = ThrowFrom(4f);
        Assert.True(RunUntilShotEnds());
        Assert.Equal([GoalType.CLEAR], Shooter.Goals);

        Assert.True(RunUntil(() => ball.dropDown, 120), "the scored ball never reached the floor");
        // Taken after the frame in which the landing was seen, so the wait can only be measured to
        // within a frame or so; the range below allows for that.
        var landed = Engine.Time.Time;
        Assert.True(RunUntil(() => !ball.GameObject.ActiveSelf, 240));

        Assert.Equal(0, Shooter.Fails);
        Assert.Single(Shooter.Goals);
        Assert.InRange(Engine.Time.Time - landed, 2f - FrameTime, 2f + (2f * FrameTime));
    }
}
