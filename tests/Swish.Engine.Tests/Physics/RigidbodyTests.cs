/*
 * Checks how a Rigidbody and its Transform drive each other. For a kinematic body the transform
 * leads and the velocity comes from its movement; for a dynamic body the simulation leads and
 * writes the pose back. The other tests cover damping and rolling friction, taking bodies out of
 * the world and back by activation or enabling, colliders added before their body, and stopped
 * time. Expected values come from simple motion formulas over a known number of 0.02 s steps.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_ball_with_its_speed()
    {
        Floor(bounciness: 0f);
        var paddle = new GameObject(Engine, "Paddle");
        paddle.Transform.Position = new Vector3(-1f, 0.3f, 0f);
        var rb = paddle.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        paddle.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.5f, 1f);
        var ball = Ball(new Vector3(0f, BallRadius, 0f));
        // Lets the ball settle, so the speed measured later comes from the paddle alone.
        PhysicsSteps(20);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);

        for (var i = 0; i < 40; i++)
        {
            // 0.04 m in each 0.02 s step is 2 m/s. The transform is moved before the step, and the
            // body must have caught up when that step ends.
            paddle.Transform.Position += new Vector3(0.04f, 0f, 0f);
            PhysicsSteps(1);
            Near(paddle.Transform.Position, rb.Body!.Position.ToNumerics(), 1e-4f, "kinematic body");
        }

        // The paddle moved at 2 m/s and kept its height: it was never pushed back.
        Assert.Equal(0.3f, paddle.Transform.Position.Y, 1e-6f);
        Assert.InRange(rb.Velocity.X, 1.99f, 2.01f);
        // The paddle's centre ends at x = 0.6 and its front face at 0.65, so a ball pushed ahead
        // of it has its centre near 0.77 or farther.
        Assert.True(ball.Transform.Position.X > 0.6f, $"the ball should have been shoved along, at {ball.Transform.Position}");
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.X > 1.5f);
    }

    [Fact]
    public void A_kinematic_body_put_somewhere_far_teleports_without_sweeping_or_shoving()
    {
        var held = Ball(new Vector3(0f, 4f, 0f), "Held");
        var rb = held.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        var recorder = held.AddComponent<PhysicsRecorder>();
        var bystander = Ball(new Vector3(0f, 2f, 0f), "Bystander");
        // Without gravity the bystander stays still, so any velocity it has at the end must come
        // from a shove.
        bystander.GetComponent<Rigidbody>()!.UseGravity = false;
        var goal = new GameObject(Engine, "Goal");
        goal.Transform.Position = new Vector3(0f, 2.5f, 0f);
        goal.AddComponent<TriggerVolume>().Size = new Vector3(1f, 0.05f, 1f);
        PhysicsSteps(5);

        // The jump crosses both the goal at 2.5 and the bystander at 2. Read as movement, 3.5 m in
        // one step would be 175 m/s, so the velocity must stay zero and nothing on the way may be
        // touched.
        held.Transform.Position = new Vector3(0f, 0.5f, 0f);
        PhysicsSteps(3);

        Near(new Vector3(0f, 0.5f, 0f), rb.Body!.Position.ToNumerics(), 1e-5f, "held ball");
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Empty(recorder.Volumes);
        Assert.Equal(Vector3.Zero, bystander.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void A_dynamic_ball_writes_its_world_pose_into_a_child_transform_of_a_moving_parent()
    {
        var shooter = new GameObject(Engine, "Shooter");
        shooter.Transform.Position = new Vector3(2f, 1f, -3f);
        shooter.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var ball = Ball(new Vector3(2f, 2f, -3f), parent: shooter.Transform);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(0f, 0f, 3f);
        PhysicsSteps(25);

        // After 0.5 s the ball has fallen 1.23 m and moved 1.5 m along world Z. With the parent
        // turned by 90°, a pose or velocity taken as local would end up elsewhere.
        Near(new Vector3(2f, 2f - (0.5f * 9.81f * 0.25f), -3f + 1.5f), ball.Transform.Position, 0.002f);
        Assert.Same(shooter.Transform, ball.Transform.Parent);
    }

    [Fact]
    public void Balls_have_no_damping_unless_asked()
    {
        var coasting = Ball(Vector3.Zero, "coast");
        var damped = Ball(new Vector3(0f, 0f, 5f), "damped");
        foreach (var go in new[] { coasting, damped })
        {
            var rb = go.GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            rb.Velocity = new Vector3(3f, 0f, 0f);
            rb.AngularVelocity = new Vector3(0f, 10f, 0f);
        }

        damped.GetComponent<Rigidbody>()!.LinearDamping = 0.5f;
        PhysicsSteps(50);

        Assert.Equal(new Vector3(3f, 0f, 0f), coasting.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(10f, coasting.GetComponent<Rigidbody>()!.AngularVelocity.Y, 1e-4f);
        // Damping is a rate per second: after 1 s at 0.5 the speed is 3 · e^−0.5 ≈ 1.82 m/s.
        Assert.Equal(3f * MathF.Exp(-0.5f), damped.GetComponent<Rigidbody>()!.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_rolling_ball_slows_down_only_on_a_surface_with_rolling_friction()
    {
        var floor = Floor(bounciness: 0f);
        floor.GetComponent<BoxCollider>()!.RollingFriction = 0.8f;
        var slab = new GameObject(Engine, "Slab");
        slab.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 10f);
        // The slab spans z from 25 to 35 and the floor ends at z = 20, so each ball touches one
        // surface only. The slab's top is at y = 1.
        slab.Transform.Position = new Vector3(0f, 0.5f, 30f);

        var onFloor = Ball(new Vector3(0f, BallRadius, 0f), "floor ball");
        var onSlab = Ball(new Vector3(0f, 1f + BallRadius, 30f), "slab ball");
        PhysicsSteps(10);
        onFloor.GetComponent<Rigidbody>()!.Velocity = new Vector3(0.5f, 0f, 0f);
        onSlab.GetComponent<Rigidbody>()!.Velocity = new Vector3(0.5f, 0f, 0f);
        PhysicsSteps(150);

        var slow = onFloor.GetComponent<Rigidbody>()!.Velocity;
        var free = onSlab.GetComponent<Rigidbody>()!.Velocity;
        // The expected remainder is e^(−0.8 · 3) ≈ 9% of 0.5 m/s, which leaves a margin below the
        // 15% limit.
        Assert.True(slow.Length() < 0.5f * 0.15f, $"rolling friction 0.8/s over 3 s should leave under 15%, got {slow}");
        // The ball starts without spin, so friction can take some speed before it rolls. A thin
        // shell would keep 3/5 of it, 0.3 m/s, still above this limit.
        Assert.True(free.Length() > 0.2f, $"without rolling friction the ball keeps rolling, got {free}");
    }

    [Fact]
    public void A_pooled_ball_leaves_the_world_while_inactive_and_comes_back_where_it_is_put()
    {
        Floor();
        var ball = Ball(new Vector3(0f, 1f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        var recorder = ball.AddComponent<PhysicsRecorder>();
        PhysicsSteps(200);
        // Taken after the ball has settled, as the baseline for the check that parking and reuse
        // neither leak nor replace bodies.
        var bodies = Physics.JitterBodyCount;
        var jitterBody = rb.Body;

        for (var cycle = 0; cycle < 5; cycle++)
        {
            ball.SetActive(false);
            var parked = ball.Transform.Position;
            PhysicsSteps(10);
            Assert.Equal(parked, ball.Transform.Position);
            // The ray runs through the parked spot. It may hit something else, but not this ball.
            Assert.False(Physics.Raycast(new Ray(parked + new Vector3(-1f, 0f, 0f), Vector3.UnitX), 2f, PhysicsWorld.AllLayers, out var hit) && hit.Rigidbody == rb);
            Assert.Equal(Vector3.Zero, rb.Velocity);

            // Read before reactivation, so that an enter from an earlier cycle cannot pass for a
            // new landing.
            var enters = recorder.Enters.Count;
            ball.Transform.Position = new Vector3(cycle, 1.5f, 0f);
            ball.SetActive(true);
            PhysicsSteps(1);
            Assert.True(ball.Transform.Position.Y < 1.5f, "it falls from where it was put");
            PhysicsSteps(100);
            // Each cycle uses a new x, so a ball that returned to its old place or kept sideways
            // speed would be caught.
            Assert.Equal(cycle, ball.Transform.Position.X, 0.05f);
            Assert.True(recorder.Enters.Count > enters, "it hits the floor again");
        }

        Assert.Equal(bodies, Physics.JitterBodyCount);
        Assert.Same(jitterBody, rb.Body);
    }

    [Fact]
    public void A_disabled_rigid_body_leaves_its_collider_static()
    {
        var ball = Ball(new Vector3(0f, 2f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Enabled = false;
        PhysicsSteps(20);
        Assert.Equal(2f, ball.Transform.Position.Y);
        // Disabling the body leaves the collider in the world: it holds its place and rays still
        // hit it.
        Assert.True(ball.GetComponent<SphereCollider>()!.IsStatic);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 2f, -2f), Vector3.UnitZ), out var hit));
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.Collider);

        rb.Enabled = true;
        PhysicsSteps(20);
        // In 20 steps, 0.4 s, the ball falls 0.78 m from 2 m to about 1.22 m.
        Assert.True(ball.Transform.Position.Y < 1.5f);
        Assert.Same(rb, ball.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_collider_added_before_its_rigid_body_still_moves_with_it()
    {
        var go = new GameObject(Engine, "late");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        // Two steps let the collider enter the world without a body first, so the Rigidbody has to
        // take over a shape already in use.
        PhysicsSteps(2);
        go.AddComponent<Rigidbody>();
        PhysicsSteps(25);
        // Half a second of free fall covers 1.23 m, which brings it to about 0.77 m.
        Assert.True(go.Transform.Position.Y < 1f);
        Assert.False(go.GetComponent<SphereCollider>()!.IsStatic);
    }

    [Fact]
    public void Nothing_moves_while_time_is_stopped()
    {
        Floor();
        var ball = Ball(new Vector3(0f, 2f, 0f));
        var recorder = ball.AddComponent<PhysicsRecorder>();
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(1f, 0f, 0f);
        Engine.Time.TimeScale = 0f;
        var steps = Physics.StepCount;
        // Frames keep running here, but with a time scale of 0 they must add no physics step.
        Step(120);

        Assert.Equal(new Vector3(0f, 2f, 0f), ball.Transform.Position);
        Assert.Equal(steps, Physics.StepCount);
        Assert.Empty(recorder.Enters);

        Engine.Time.TimeScale = 1f;
        Step(6);
        // The velocity set before the stop must survive it and carry the ball on once time runs
        // again.
        Assert.True(ball.Transform.Position.X > 0f);
    }
}
