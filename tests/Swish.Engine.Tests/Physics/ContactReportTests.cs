/*
 * Checks what contact listeners hear when balls meet floors, rings and each other. Each test
 * attaches a PhysicsRecorder to a ball, steps the world and reads the recorded enter, stay and
 * exit reports along with the body's own contact counts. Reports are per pair of objects, not per
 * pair of shapes, which the ring test shows. Recorders are added before the steps whose reports
 * matter.
 */
using System.Numerics;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class ContactReportTests : PhysicsTest
{
    /// <summary>
    /// A rebound reaches bounciness² times the drop height: 0.8² · 1.8 = 1.15 m and 0.88² · 1.8 =
    /// 1.39 m, each inside its range. The ranges leave room for the error of stepping.
    /// </summary>
    [Theory]
    [InlineData(0.80f, 1.03f, 1.27f)]
    [InlineData(0.88f, 1.25f, 1.52f)]
    [InlineData(0.00f, 0.00f, 0.02f)]
    public void A_dropped_ball_rebounds_by_the_floors_bounciness(float bounciness, float minPeak, float maxPeak)
    {
        Floor(bounciness);
        var ball = Ball(new Vector3(0f, 1.8f + BallRadius, 0f));
        ball.AddComponent<PhysicsRecorder>();
        var recorder = ball.GetComponent<PhysicsRecorder>()!;

        // Waits for the first impact so that the 1.8 m drop height is not taken for the peak. The
        // fall takes about 0.6 s, some 31 steps, well within the limit of 200.
        Assert.True(RunPhysicsUntil(() => recorder.Enters.Count > 0, 200), "the ball never reached the floor");
        var peak = 0f;
        // These 60 steps cover 1.2 s. Even the liveliest ball, leaving at about 5.2 m/s, tops out
        // after 0.53 s, and later bounces are lower.
        for (var i = 0; i < 60; i++)
        {
            PhysicsSteps(1);
            peak = MathF.Max(peak, ball.Transform.Position.Y - BallRadius);
        }

        Assert.InRange(peak, minPeak, maxPeak);
    }

    [Fact]
    public void The_first_floor_contact_reports_the_impact()
    {
        Floor();
        var ball = Ball(new Vector3(0.5f, 1.8f + BallRadius, -0.3f));
        var recorder = ball.AddComponent<PhysicsRecorder>();

        Assert.True(RunPhysicsUntil(() => recorder.Enters.Count > 0, 200));
        var hit = recorder.Enters[0];
        Assert.Equal("Floor", hit.GameObject.Tag);
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.ThisCollider);
        // The floor has a collider but no Rigidbody, so there is no other body to report.
        Assert.Null(hit.OtherRigidbody);
        Assert.True(hit.Normal.Y > 0.99f, $"normal should point up from the floor, got {hit.Normal}");
        Near(new Vector3(0.5f, 0f, -0.3f), hit.Point, 0.015f, "contact point");

        // Dropped 1.8 m: about √(2·g·1.8) = 5.94 m/s down at impact.
        Assert.InRange(hit.RelativeVelocity.Y, -6.2f, -5.6f);
        // Stopping 0.6 kg at 5.94 m/s takes about 3.6 N·s, and the rebound adds to it, so the
        // impulse must lie above the bound of 3.
        Assert.True(hit.Impulse > 0.6f * 5f, $"impulse {hit.Impulse} should stop and bounce a 0.6 kg ball");
    }

    [Fact]
    public void A_resting_ball_reports_stay_every_step_and_one_enter_per_bounce()
    {
        var floor = Floor();
        var ball = Ball(new Vector3(0f, 1f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        var recorder = ball.AddComponent<PhysicsRecorder>();

        PhysicsSteps(500);
        Assert.True(rb.Velocity.Length() < 0.01f, $"the ball should rest, moving at {rb.Velocity}");
        // The ball may sink up to 15 mm into the floor at rest but may hover no more than 1 mm
        // above it.
        Assert.InRange(ball.Transform.Position.Y, BallRadius - 0.015f, BallRadius + 0.001f);
        Assert.True(rb.IsTouching(floor));
        Assert.Equal(1, rb.ContactCount);

        // Every bounce left the floor and came back: enters and exits pair up, with the last enter still open.
        Assert.True(recorder.Enters.Count >= 3, $"expected several bounces, got {recorder.Enters.Count}");
        Assert.Equal(recorder.Enters.Count - 1, recorder.Exits.Count);

        var enters = recorder.Enters.Count;
        // Drops the stays recorded while bouncing, so that the list holds just the next 50 steps.
        recorder.StaySteps.Clear();
        var first = Physics.StepCount + 1;
        PhysicsSteps(50);
        // Comparing the whole sequence catches both a skipped step and a step reported twice. It
        // also fixes that StepCount already has the current step's number when the stay report
        // arrives.
        Assert.Equal(Enumerable.Range(first, 50), recorder.StaySteps);
        Assert.Equal(enters, recorder.Enters.Count);
    }

    [Fact]
    public void A_ball_sitting_in_a_ring_of_capsules_hears_one_contact_for_the_whole_ring()
    {
        // A ring narrower than the ball holds it on all its segments at once.
        var rim = Ring(new Vector3(0f, 1f, 0f), ringRadius: 0.1f, segments: 16);
        // Without bounce the ball settles on its first touch. A rebound would add more enters and
        // exits and break the counts below.
        rim.GetComponent<RingCollider>()!.Bounciness = 0f;
        var ball = Ball(new Vector3(0f, 1.3f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        var recorder = ball.AddComponent<PhysicsRecorder>();

        PhysicsSteps(100);
        // Height of the ball's centre above the ring's plane, from a right triangle: the
        // hypotenuse is the ball radius plus 0.015 for the tube, the base is the ring radius.
        // √(0.135² − 0.1²) ≈ 0.091 m.
        var seated = MathF.Sqrt(MathF.Pow(BallRadius + 0.015f, 2f) - (0.1f * 0.1f));
        Assert.InRange(ball.Transform.Position.Y, 1f + seated - 0.015f, 1f + seated + 0.002f);
        Assert.True(rb.ArbiterCount >= 8, $"the ball should touch many capsules, Jitter has {rb.ArbiterCount} shape pairs");
        Assert.Equal(1, recorder.EntersWith("Rim"));
        Assert.Empty(recorder.Exits);
        Assert.Equal("ring", recorder.Enters[0].GameObject.Tag);

        recorder.StaySteps.Clear();
        var first = Physics.StepCount + 1;
        PhysicsSteps(20);
        Assert.Equal(Enumerable.Range(first, 20), recorder.StaySteps);
    }

    [Fact]
    public void Lifting_a_resting_ball_away_reports_exit_once()
    {
        Floor();
        // Starts exactly at resting height, so the ball makes one contact with no bounces before
        // it.
        var ball = Ball(new Vector3(0f, BallRadius, 0f));
        var recorder = ball.AddComponent<PhysicsRecorder>();
        PhysicsSteps(100);
        Assert.Equal(1, recorder.EntersWith("Floor"));

        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        // Three steps let the ball fall only about 2 cm from 3 m, so it cannot reach the floor
        // again and add another enter.
        PhysicsSteps(3);
        Assert.Single(recorder.Exits);
        Assert.Equal("Floor", recorder.Exits[0].GameObject.Name);
        Assert.Equal(0, ball.GetComponent<Rigidbody>()!.ContactCount);
    }

    [Fact]
    public void Two_balls_hear_each_other()
    {
        var a = Ball(new Vector3(-1f, 1f, 0f), "A");
        var b = Ball(new Vector3(1f, 1f, 0f), "B");
        var ra = a.AddComponent<PhysicsRecorder>();
        var rbRecorder = b.AddComponent<PhysicsRecorder>();
        foreach (var go in new[] { a, b })
        {
            go.GetComponent<Rigidbody>()!.UseGravity = false;
        }

        a.GetComponent<Rigidbody>()!.Velocity = new Vector3(2f, 0f, 0f);
        b.GetComponent<Rigidbody>()!.Velocity = new Vector3(-2f, 0f, 0f);
        // The surfaces start 1.76 m apart and close at 4 m/s, so they meet after 0.44 s, or 22
        // steps.
        PhysicsSteps(40);

        Assert.Equal(1, ra.EntersWith("B"));
        Assert.Equal(1, rbRecorder.EntersWith("A"));
        Assert.True(ra.Enters[0].Normal.X < -0.99f, $"A is pushed back along -x, normal {ra.Enters[0].Normal}");
        Assert.True(rbRecorder.Enters[0].Normal.X > 0.99f, $"B is pushed back along +x, normal {rbRecorder.Enters[0].Normal}");
        // Relative velocity is the listener's own velocity minus the other's: 2 − (−2) = 4 for A.
        // The same sign makes it negative in Y for a ball dropped on a floor.
        Assert.InRange(ra.Enters[0].RelativeVelocity.X, 3.9f, 4.1f);
        Assert.Same(b.GetComponent<Rigidbody>(), ra.Enters[0].OtherRigidbody);
    }

    [Fact]
    public void Balls_on_layers_told_not_to_collide_pass_through_each_other()
    {
        var a = Ball(new Vector3(-1f, 1f, 0f), "A");
        var b = Ball(new Vector3(1f, 1f, 0f), "B");
        a.Layer = 8;
        b.Layer = 8;
        Physics.SetLayerCollision(8, 8, false);
        var recorder = a.AddComponent<PhysicsRecorder>();
        foreach (var go in new[] { a, b })
        {
            go.GetComponent<Rigidbody>()!.UseGravity = false;
        }

        a.GetComponent<Rigidbody>()!.Velocity = new Vector3(2f, 0f, 0f);
        b.GetComponent<Rigidbody>()!.Velocity = new Vector3(-2f, 0f, 0f);
        PhysicsSteps(50);

        Assert.Empty(recorder.Enters);
        // After 1 s at 2 m/s A is near x = 1. A collision would have turned it back around x = 0.
        Assert.True(a.Transform.Position.X > 0.9f, $"A should have passed B, at {a.Transform.Position}");
        Assert.False(Physics.GetLayerCollision(8, 8));
        Assert.True(Physics.GetLayerCollision(8, 0));
    }

    /// <summary>
    /// Steps until the condition holds or maxSteps steps have run, and returns whether it holds at
    /// the end. The condition is tested before each step, so none is taken if it already holds.
    /// </summary>
    private bool RunPhysicsUntil(Func<bool> condition, int maxSteps)
    {
        for (var i = 0; i < maxSteps && !condition(); i++)
        {
            PhysicsSteps(1);
        }

        return condition();
    }
}
