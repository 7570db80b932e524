/*
 * Launches balls at a speed solved from the parabola and checks that the simulated flight agrees
 * with it. Prepare brings a ball to the start point through one of four histories, so state left
 * over from being held, pooled or already flying would show up as a miss. The tests then set a
 * velocity, or leave the ball at rest, and step physics for the flight time. The slicing test
 * changes the world's settings first and then reuses the main throw test.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

/// <summary>A throw computed with the textbook parabola must arrive where and when the formula says.</summary>
public sealed class BallisticFlightTests : PhysicsTest
{
    /// <summary>
    /// Height of the target above the launch point, in metres; the throw starts at y = 0.
    /// </summary>
    private const float Rise = 1.2f;

    public enum Launch
    {
        FromHand,
        NewBall,
        PooledBall,
        InFlight,
    }

    /// <summary>
    /// Four launches with three distances and two times give 24 rows, and the two extra hand throws
    /// make 26. Each time is a whole number of 0.02 s steps, such as 1.1 s = 55 steps, so the
    /// flight can end exactly on a step.
    /// </summary>
    public static TheoryData<float, float, Launch> Throws()
    {
        var data = new TheoryData<float, float, Launch>();
        foreach (var launch in Enum.GetValues<Launch>())
        {
            foreach (var z in new[] { 2f, 4.1f, 6.8f })
            {
                foreach (var t in new[] { 1.1f, 1.5f })
                {
                    data.Add(z, t, launch);
                }
            }
        }

        data.Add(5.3f, 1.3f, Launch.FromHand);
        data.Add(3f, 1.2f, Launch.FromHand);
        return data;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_throw_crosses_the_target_height_over_the_target_at_the_flight_time(float z, float t, Launch launch)
    {
        var start = new Vector3(0f, 0f, -z);
        var ball = Prepare(start, launch);
        // Solves Rise = v·t − ½·g·t² for v. With t = 1.1 and z = 2 that is (1.2 + 5.94) / 1.1 ≈
        // 6.49 m/s up and 1.82 m/s forward.
        var velocity = new Vector3(0f, (Rise + (0.5f * 9.81f * t * t)) / t, z / t);
        ball.GetComponent<Rigidbody>()!.Velocity = velocity;

        var steps = (int)MathF.Round(t / Dt);
        // Stops one step short, so the test can see the ball still in front of the plane z = 0 and
        // then reaching it on the last step.
        PhysicsSteps(steps - 1);
        var before = ball.Transform.Position;
        PhysicsSteps(1);
        var at = ball.Transform.Position;

        Near(new Vector3(0f, Rise, 0f), at, 0.01f);
        Assert.True(before.Z < 0f && at.Z >= -1e-3f, $"the ball should reach the target plane on the last step ({before.Z} → {at.Z})");
    }

    [Theory]
    [InlineData(1, 1, Launch.FromHand)]
    [InlineData(1, 1, Launch.InFlight)]
    [InlineData(3, 1, Launch.FromHand)]
    [InlineData(3, 1, Launch.InFlight)]
    [InlineData(2, 2, Launch.FromHand)]
    [InlineData(1, 4, Launch.PooledBall)]
    [InlineData(1, 4, Launch.InFlight)]
    public void The_throw_stays_exact_however_the_step_is_divided(int slices, int substeps, Launch launch)
    {
        Physics.Slices = slices;
        Physics.Substeps = substeps;
        A_throw_crosses_the_target_height_over_the_target_at_the_flight_time(4.5f, 1.2f, launch);
    }

    /// <summary>
    /// InFlight is left out because that ball is still falling when Prepare returns it, so it would
    /// not start from rest.
    /// </summary>
    [Theory]
    [InlineData(Launch.FromHand)]
    [InlineData(Launch.NewBall)]
    [InlineData(Launch.PooledBall)]
    public void A_ball_let_go_without_a_velocity_falls_the_exact_free_fall_distance(Launch launch)
    {
        // Jitter alone would be ½·g·h·t off after 1 s: about 5 cm at the default slicing.
        var ball = Prepare(new Vector3(0f, 10f, 0f), launch);
        PhysicsSteps(50);
        Near(new Vector3(0f, 10f - (0.5f * 9.81f), 0f), ball.Transform.Position, 0.002f, "free fall from rest after 1 s");
    }

    private GameObject Prepare(Vector3 start, Launch launch)
    {
        switch (launch)
        {
            case Launch.FromHand:
            {
                // Held by a turned, offset shooter as a kinematic child, then let go.
                var shooter = new GameObject(Engine, "Shooter");
                shooter.Transform.Position = start + new Vector3(0.3f, -0.4f, -0.5f);
                shooter.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
                var ball = Ball(start, parent: shooter.Transform);
                var rb = ball.GetComponent<Rigidbody>()!;
                rb.IsKinematic = true;
                PhysicsSteps(5);
                // Confirms that the ball kept its world position under the turned parent, so a
                // later miss comes from the release and not from the hold.
                Near(start, ball.Transform.Position, 1e-4f, "held ball");
                rb.IsKinematic = false;
                return ball;
            }

            case Launch.NewBall:
                return Ball(start);

            case Launch.PooledBall:
            {
                // The ball falls for 0.2 s before it is parked, so it has about 2 m/s of old speed
                // that must not come back when it is activated at the new place.
                var ball = Ball(new Vector3(3f, 2f, 0f));
                PhysicsSteps(10);
                ball.SetActive(false);
                PhysicsSteps(3);
                ball.Transform.Position = start;
                ball.SetActive(true);
                return ball;
            }

            default:
            {
                // Moved while falling at about 2.4 m/s (0.24 s of gravity). The move leaves the
                // body dynamic and active, and the caller then overwrites the velocity.
                var ball = Ball(new Vector3(-3f, 5f, 1f));
                PhysicsSteps(12);
                ball.Transform.Position = start;
                return ball;
            }
        }
    }
}
