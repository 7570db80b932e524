/*
 * Checks that a fast ball cannot tunnel through the front of the rim. FrontRimHits supplies 24
 * combinations of height and starting distance, and the test fires the ball along z at each and
 * looks at the contact count and the final motion.
 */
using System.Numerics;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class RimTests : PhysicsTest
{
    public static TheoryData<float, float> FrontRimHits()
    {
        // Game throws reach the rim at up to about 8 m/s; the phase shifts where the ball is when Jitter looks.
        var data = new TheoryData<float, float>();
        // A ball touches the tube when their centres are within 0.12 + 0.015 = 0.135, so all three
        // heights are real hits, from head-on to high on the tube.
        foreach (var height in new[] { 0f, 0.05f, 0.09f })
        {
            // At 8 m/s the ball moves 0.16 m per step. Eight offsets of 0.02 cover that whole
            // span, so the ball is sampled at many different distances from the rim.
            for (var phase = 0; phase < 8; phase++)
            {
                data.Add(height, phase * 0.02f);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FrontRimHits))]
    public void A_game_speed_ball_meeting_the_front_rim_never_passes_through_it(float height, float phase)
    {
        var rim = Ring(new Vector3(0f, 3.05f, 0f));
        var ball = Ball(new Vector3(0f, 3.05f + height, -2f - phase));
        var rb = ball.GetComponent<Rigidbody>()!;
        var recorder = ball.AddComponent<PhysicsRecorder>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0f, 0f, 8f);

        // Unhindered, the ball would cover 3.2 m and end more than 1 m beyond the centre, so a
        // miss cannot be mistaken for a slow approach.
        PhysicsSteps(20);

        Assert.Equal(1, recorder.EntersWith("Rim"));
        var p = ball.Transform.Position - rim.Transform.Position;
        // A high hit may send the ball up and over with most of its speed, so either a clear loss
        // of forward speed or a clear rise counts as deflection.
        var deflected = rb.Velocity.Z < 6f || p.Y > 0.2f;
        Assert.True(deflected, $"the ball went on through the rim: at {p}, moving {rb.Velocity}");
    }
}
