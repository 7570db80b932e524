/*
 * Exercises the shooter's list of balls: Throw or ThrowFrom sends off the current ball, PoolBall
 * makes another one current, and ClearBalls replaces the whole set. A ball is free while its game
 * object is inactive, so some tests switch that flag by hand instead of waiting for a flight to
 * end. PoolBall adds a ball to the list only when none is free. The net depends on the same list,
 * since the balls' spheres fill the slots of Net._colPair in the order the balls were made.
 */
using System.Numerics;
using Swish.Engine.Physics;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>The ball pool: its reserve, reuse, growth, clearing, the fire flag and the net's ten slots.</summary>
public sealed class BallPoolTests : ShootingTest
{
    [Fact]
    public void Init_makes_the_pool_s_hidden_balls_and_the_first_one_is_current_and_kinematic()
    {
        Assert.Equal(ShootBase.ReservedBalls, Shooter.Balls.Count);
        var ball = Shooter.Balls[0];
        Assert.Same(ball.GetComponent<BallCore>(), Shooter.CurrentBall);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.All(Shooter.Balls, b => Assert.False(b.ActiveSelf));
        Assert.All(Shooter.Balls, b => Assert.Same(Shooter.Transform, b.Transform.Parent));
    }

    [Fact]
    public void Steady_play_reuses_balls_that_have_vanished()
    {
        for (var shot = 0; shot < 5; shot++)
        {
            ThrowFrom(4f);
            Assert.True(RunUntilShotEnds());

            // Long enough for the ball to reach the floor and vanish.
            Step(240);
        }

        Assert.Equal(5, Shooter.Goals.Count);
        Assert.Equal(ShootBase.ReservedBalls, Shooter.Balls.Count);
    }

    [Fact]
    public void While_every_ball_is_out_pooling_makes_one_more_and_a_vanished_ball_is_used_first()
    {
        var thrown = new List<BallCore>();
        for (var i = 0; i < ShootBase.ReservedBalls; i++)
        {
            // Each throw takes a ball out and PoolBall looks for the next. All but the last call
            // still find a free one in the reserve; the last finds none and makes the extra ball.
            thrown.Add(Shooter.Throw());
            Shooter.PoolBall();
        }

        Assert.Equal(ShootBase.ReservedBalls + 1, Shooter.Balls.Count);
        Assert.Equal(ShootBase.ReservedBalls, thrown.Distinct().Count());
        Assert.DoesNotContain(Shooter.CurrentBall, thrown);

        // The first ball vanishes (as it does two seconds after dropping): it is free again, nothing new is made.
        var waiting = Shooter.CurrentBall!;
        thrown[0].GameObject.SetActive(false);
        // The waiting ball is still hidden and so would count as free itself; switching it on
        // leaves the first thrown ball as the only free one.
        waiting.GameObject.SetActive(true);
        Shooter.PoolBall();

        Assert.Same(thrown[0], Shooter.CurrentBall);
        Assert.Equal(ShootBase.ReservedBalls + 1, Shooter.Balls.Count);
    }

    [Fact]
    public void ClearBalls_during_a_flight_destroys_the_ball_reports_nothing_and_brings_a_fresh_one()
    {
        var reports = 0;
        ShootBase.EventOnGoal.Add((_, _) => reports++);
        ShootBase.EventOnFail.Add(_ => reports++);
        var flying = ThrowFrom(4f);
        Step(20);
        // Set by hand as if the ball had touched the ring and passed the first volume. Both differ
        // from the values of a new throw, so the checks below can tell that clearing left them
        // alone.
        Shooter._goalType = GoalType.NORMAL;
        Shooter._passed1 = true;

        Shooter.ClearBalls();
        Step();

        Assert.True(flying.GameObject.IsDestroyed);
        Assert.Equal(ShootBase.ReservedBalls, Shooter.Balls.Count);
        Assert.All(Shooter.Balls, b => Assert.False(b.IsDestroyed || b.ActiveSelf));
        Assert.Same(Shooter.Balls[0].GetComponent<BallCore>(), Shooter.CurrentBall);

        // Not shooting any more, so the next ball can come up; the rest of the shot's flags are left alone.
        Assert.False(Shooter.BallIsShooting);
        Assert.Equal(GoalType.NORMAL, Shooter._goalType);
        Assert.True(Shooter._passed1);
        Assert.False(Shooter._onGoal);

        // Five seconds at 60 frames a second, long enough for a late report of the cleared shot to
        // turn up.
        Step(300);
        Assert.Equal(0, reports);
        Assert.Equal(0, Shooter.Finished);
    }

    [Fact]
    public void BallFire_changes_the_flying_ball_and_the_next_ball_takes_the_flag()
    {
        var flying = ThrowFrom(4f);
        Step(5);

        // The setter acts on the current ball at once, with no step in between.
        Shooter.BallFire = true;
        Assert.True(flying.fire!.ActiveSelf);

        Assert.True(RunUntilShotEnds());
        var next = Shooter.CurrentBall!;
        Assert.NotSame(flying, next);
        // The shooter keeps the flag, so a ball that becomes current later lights up without being
        // told again.
        Assert.True(next.fire!.ActiveSelf);

        Shooter.BallFire = false;
        Assert.False(next.fire.ActiveSelf);
    }

    [Fact]
    public void The_net_takes_ten_balls_an_eleventh_passes_through_until_a_slot_is_freed()
    {
        while (Shooter.Balls.Count < 11)
        {
            // Switching the current ball on marks it as in use. Once the whole reserve is in use,
            // each PoolBall has to make a ball, which is what ends the loop.
            Shooter.CurrentBall!.GameObject.SetActive(true);
            Shooter.PoolBall();
        }

        var spheres = Shooter.Balls.Select(b => b.GetComponent<SphereCollider>()!).ToList();
        Assert.Equal(spheres.Take(10), Net._colPair.Select(p => p.First));
        Assert.All(Net._colPair, p => Assert.Null(p.Second));

        // Only a registered ball pushes the cords.
        Assert.False(PushesNet(spheres[10]), "the eleventh ball pushed the net");
        Assert.True(PushesNet(spheres[3]), "a registered ball did not push the net");

        Shooter.ClearBalls();
        var fresh = Shooter.Balls.Select(b => b.GetComponent<SphereCollider>()!).ToList();
        // Clearing must give back the slots of the destroyed balls; if it did not, the fresh ones
        // would find fewer than they need or none.
        Assert.Equal(fresh, Net._colPair.Take(ShootBase.ReservedBalls).Select(p => p.First));
        Assert.All(Net._colPair.Skip(ShootBase.ReservedBalls), p => Assert.Null(p.First));
        Assert.True(PushesNet(fresh[0]));
    }

    /// <summary>Holds the ball inside the net for a few steps and says whether the cords moved.</summary>
    private bool PushesNet(SphereCollider sphere)
    {
        // Any other ball left in the net would move the cords and spoil the answer.
        foreach (var ball in Shooter.Balls)
        {
            ball.SetActive(false);
        }

        var cloth = Net.Net!;
        // Lets the cords hang still first, so that leftover swing is not measured as a push.
        Step(30);
        var rest = Enumerable.Range(0, cloth.ParticleCount).Select(cloth.GetWorldPosition).ToArray();
        sphere.GameObject.SetActive(true);
        // Kinematic, so the ball stays where it is put and does not fall out of the net during the
        // six steps.
        sphere.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Off the axis, so it leans into the cords on one side.
        sphere.Transform.Position = cloth.Transform.Position + new Vector3(0.1f, -0.25f, 0f);
        Step(6);
        var moved = Enumerable.Range(0, cloth.ParticleCount).Max(i => Vector3.Distance(rest[i], cloth.GetWorldPosition(i)));
        sphere.GameObject.SetActive(false);
        // A largest cord movement of 0.01 m means not pushed and 0.08 m means pushed, but 0.03 m
        // fails the test, so that a doubtful measurement never passes as an answer.
        Assert.True(moved < 0.02f || moved > 0.05f, $"the net moved {moved} m: neither clearly pushed nor clearly not");
        return moved > 0.05f;
    }
}
