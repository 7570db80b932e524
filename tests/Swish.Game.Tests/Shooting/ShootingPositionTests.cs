/*
 * Checks the numbers behind a shot: where each position puts the ball, how long it flies and with
 * what velocity it leaves. Each test places the shooter with ResetPos and reads the derived
 * values, or throws and reads the ball's rigidbody. The expected values are worked out here from
 * geometry and the equations of free fall. Only the launch test steps the physics on, to compare
 * the real path with the formula.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>Shooting points, flight times and the launch velocity.</summary>
public sealed class ShootingPositionTests : ShootingTest
{
    /// <summary>
    /// The line runs through (1, 1.1) and (7.17, 1.5), a slope of 0.4 / 6.17 = 0.06483 s per unit.
    /// At 9 that gives 1.1 + 8 × 0.06483 = 1.61864, beyond the far point without a clamp.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.1f)]
    [InlineData(7.17f, 1.5f)]
    [InlineData(4.085f, 1.3f)]
    [InlineData(9f, 1.61864f)]
    [InlineData(0f, 1.03517f)]
    public void Flight_time_is_linear_in_distance_and_not_clamped(float z, float flyTime)
    {
        Shooter.ResetPos(new ShootPoint(0f, z), PositionDirection.CENTER);

        Assert.Equal(flyTime, Shooter.FlyTime, 4);
        Assert.Equal(z / flyTime, Shooter.ZVelocity, 4);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(30f, 4f)]
    [InlineData(-45f, 6.8f)]
    public void Left_and_right_stand_one_ball_diameter_either_side_of_the_centre(float angle, float z)
    {
        var point = new ShootPoint(angle, z);
        var origin = Shooter.Transform.Position;
        Shooter.ResetPos(point, PositionDirection.CENTER);
        var centre = Shooter.ShootPosition;
        var centreYaw = Shooter.Transform.EulerAngles.Y;
        Shooter.ResetPos(point, PositionDirection.LEFT);
        var left = Shooter.ShootPosition;
        Shooter.ResetPos(point, PositionDirection.RIGHT);
        var right = Shooter.ShootPosition;

        const float diameter = 2f * CourtDimensions.BallRadius;
        Assert.Equal(diameter, Vector3.Distance(left, centre), 4);
        Assert.Equal(diameter, Vector3.Distance(right, centre), 4);
        // Both side points keep the distance z from the origin, so they lie on the circle through
        // the centre point and not on a straight line beside it.
        Assert.Equal(z, Vector3.Distance(origin, left), 4);
        Assert.Equal(z, Vector3.Distance(origin, right), 4);

        // Mirrored about the line through the centre point.
        var middle = (left + right) * 0.5f - origin;
        var toCentre = Vector3.Normalize(centre - origin);
        // A cross product of nearly zero length means that the midpoint of LEFT and RIGHT lies on
        // the line from the origin through the centre.
        Assert.True(Vector3.Cross(middle, toCentre).Length() < 1e-4f, $"LEFT {left} and RIGHT {right} are not mirrored about {centre}");

        // LEFT is on the left of a shooter facing the hoop (up × forward points right).
        var facing = -toCentre;
        Assert.True(Vector3.Dot(left - centre, Vector3.Cross(Vector3.UnitY, facing)) < 0f, "LEFT is on the right-hand side");
        // Both sides are wrapped, so that -45 and 315 count as the same yaw.
        Assert.Equal(Mathf.DeltaAngle(0f, angle), Mathf.DeltaAngle(0f, centreYaw), 3);
    }

    [Theory]
    [InlineData(0f, 4f, 0f)]
    [InlineData(30f, 4f, 2f)]
    [InlineData(-60f, 6.8f, -3.5f)]
    public void The_launch_velocity_reaches_rim_height_in_the_flight_time(float angle, float z, float yaw)
    {
        Shooter.ResetPos(new ShootPoint(angle, z), PositionDirection.CENTER);
        var ball = Shooter.Throw(yaw);
        var body = ball.GetComponent<Rigidbody>()!;
        var t = Shooter.FlyTime;
        var vz = z / t;
        var g = Physics.Gravity.Y;
        // The vertical speed solves h = v·t + g·t²/2 for v, with g negative. Aim adds sideways
        // speed only: at z = 4 the flight takes 1.2945 s, so vz is 3.09 and a yaw of 2 degrees
        // adds 0.108.
        var local = new Vector3(vz * MathF.Tan(yaw * Mathf.Deg2Rad), (ShooterRig.RingMarkerHeight - (0.5f * g * t * t)) / t, vz);
        var expected = Vector3.Transform(local, Rotation.Euler(0f, angle, 0f));

        Assert.False(body.IsKinematic);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-4f, $"launched at {body.Velocity}, expected {expected}");
        // The axis must be read before any step, because the spin turns the ball.
        var spinAxis = ball.Transform.TransformDirection(Vector3.UnitX);
        Assert.True(Vector3.Distance(spinAxis * 10f, body.AngularVelocity) < 1e-4f, $"spin {body.AngularVelocity} is not 10 rad/s about the ball's right axis {spinAxis}");

        // Where it really is after the flight time: over the rim centre's height, off by the aim's sideways drift.
        var start = ball.Transform.Position;
        // The flight time is rarely a whole number of frames: 1.2945 s becomes 78 frames, or 1.3
        // s. The expected point therefore uses the stepped time and not t.
        var frames = (int)MathF.Round(t / FrameTime);
        Step(frames);
        var expectedAtRim = start + (expected * (frames * FrameTime)) + (0.5f * Physics.Gravity * MathF.Pow(frames * FrameTime, 2f));
        if (yaw == 0f)
        {
            Assert.True(Vector3.Distance(expectedAtRim, ball.Transform.Position) < 0.05f, $"at {ball.Transform.Position}, expected {expectedAtRim}");
        }
    }
}
