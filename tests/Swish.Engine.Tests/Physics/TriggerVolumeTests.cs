/*
 * Checks that trigger volumes report a body once per entry, even when it crosses a thin volume
 * between two steps, without disturbing its flight. Tests build a volume with Volume and a
 * gravity-free ball with FlyingBall, advance the simulation with the inherited PhysicsSteps, then
 * read the entries gathered by the recorder on the ball. Paths are planned as velocity times time,
 * so a test's start point, speed and step count depend on one another: changing one can leave the
 * ball short of the volume or past it.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class TriggerVolumeTests : PhysicsTest
{
    [Theory]
    [InlineData(TriggerShape.Box, 2f)]
    [InlineData(TriggerShape.Sphere, 2f)]
    [InlineData(TriggerShape.Box, 40f)]
    [InlineData(TriggerShape.Sphere, 40f)]
    public void A_ball_passing_through_is_reported_once_and_keeps_its_velocity(TriggerShape shape, float speed)
    {
        // 40 m/s covers 40 cm per step, far more than the 2 cm volume and the ball together.
        var goal = Volume(shape, new Vector3(0f, 2f, 0f), thin: true);
        var ball = FlyingBall(new Vector3(0f, 4f, 0f), new Vector3(0f, -speed, 0f));
        var recorder = ball.GetComponent<PhysicsRecorder>()!;

        // Rounding up gives the steps needed to fall the 4 m to y = 0, and two more put the ball
        // clearly below zero at either speed.
        var steps = (int)MathF.Ceiling(4f / (speed * Dt)) + 2;
        PhysicsSteps(steps);

        Assert.Single(recorder.Volumes);
        Assert.Same(goal.GetComponent<TriggerVolume>(), recorder.Volumes[0]);
        // Exact equality, with no tolerance, because entering a volume must not touch the velocity
        // at all.
        Assert.Equal(new Vector3(0f, -speed, 0f), ball.GetComponent<Rigidbody>()!.Velocity);
        Assert.True(ball.Transform.Position.Y < 0f, "the ball should have flown on through");
        // The end point is that of free flight over all the steps, so finding the entry may not
        // hold the ball back at the volume.
        Near(new Vector3(0f, 4f - (speed * Dt * steps), 0f), ball.Transform.Position, 1e-3f);
    }

    [Fact]
    public void The_volume_hears_the_body_too()
    {
        var goal = Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: true);
        // This listener sits on the volume's own object, whereas PhysicsRecorder sits on the ball,
        // so the other side of the event is covered.
        var listener = goal.AddComponent<VolumeRecorder>();
        var ball = FlyingBall(new Vector3(0f, 4f, 0f), new Vector3(0f, -5f, 0f));
        PhysicsSteps(40);
        Assert.Equal([ball.GetComponent<Rigidbody>()!], listener.Entered);
    }

    [Fact]
    public void Leaving_and_coming_back_reports_a_second_entry_but_staying_inside_does_not()
    {
        var volume = Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: false);
        var ball = FlyingBall(new Vector3(0f, 3.5f, 0f), new Vector3(0f, -2f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        var recorder = ball.GetComponent<PhysicsRecorder>()!;

        // 40 steps last 0.8 s, so the ball drops 1.6 m to y = 1.9, inside the box that spans 1.5
        // to 2.5.
        PhysicsSteps(40);
        Assert.Single(recorder.Volumes);
        Assert.True(volume.GetComponent<TriggerVolume>()!.Contains(rb));

        // At rest the ball goes on overlapping the box; reporting overlaps instead of entries
        // would lengthen the list here.
        rb.Velocity = Vector3.Zero;
        PhysicsSteps(30);
        Assert.Single(recorder.Volumes);

        // Falling 2.4 m takes the ball to y = -0.5, clear of the box, and the same speed upwards
        // returns it to 1.9 for the second entry.
        rb.Velocity = new Vector3(0f, -3f, 0f);
        PhysicsSteps(40);
        Assert.False(volume.GetComponent<TriggerVolume>()!.Contains(rb));
        rb.Velocity = new Vector3(0f, 3f, 0f);
        PhysicsSteps(40);
        Assert.Equal(2, recorder.Volumes.Count);
    }

    [Theory]
    [InlineData(TriggerShape.Box, 0.05f, true)]
    [InlineData(TriggerShape.Box, 0.118f, true)]
    [InlineData(TriggerShape.Box, 0.122f, false)]
    [InlineData(TriggerShape.Sphere, 0.118f, true)]
    [InlineData(TriggerShape.Sphere, 0.122f, false)]
    public void A_fast_ball_grazing_the_edge_counts_only_if_its_sphere_overlaps(TriggerShape shape, float gap, bool expected)
    {
        // The box's edge (1 m wide) and the sphere's surface (radius 0.5) are at x = 0.5; the ball's radius is 0.12.
        var go = new GameObject(Engine, "Goal");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        var volume = go.AddComponent<TriggerVolume>();
        volume.Shape = shape;
        volume.Size = new Vector3(1f, 0.02f, 1f);
        volume.Radius = 0.5f;
        // The ball moves 0.6 m a step, from y = 2.2 to 1.6 around the volume, so it overlaps at
        // neither end and only the path between can show the hit. A gap of 0.118 is within the
        // ball's radius of 0.12 and counts; 0.122 is not.
        var ball = FlyingBall(new Vector3(0.5f + gap, 4f, 0f), new Vector3(0f, -30f, 0f));
        PhysicsSteps(12);
        Assert.Equal(expected, ball.GetComponent<PhysicsRecorder>()!.Volumes.Count == 1);
    }

    [Fact]
    public void A_ball_placed_into_a_volume_by_game_code_does_not_sweep_from_where_it_was()
    {
        Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: true);
        var ball = FlyingBall(new Vector3(0f, 4f, 0f), Vector3.Zero);
        // These steps let the engine see the ball at y = 4, so that a sweep from there to the new
        // place would cross the plate.
        PhysicsSteps(2);

        // Teleported below the volume: the path between is not a flight.
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        PhysicsSteps(3);
        Assert.Empty(ball.GetComponent<PhysicsRecorder>()!.Volumes);
    }

    [Fact]
    public void Volumes_ignore_bodies_outside_their_layer_mask()
    {
        var goal = Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: true);
        // Only bit 9 is set while the ball is on layer 3, so the mask leaves it out although it
        // flies through the plate.
        goal.GetComponent<TriggerVolume>()!.LayerMask = 1 << 9;
        var ball = FlyingBall(new Vector3(0f, 4f, 0f), new Vector3(0f, -5f, 0f));
        ball.Layer = 3;
        PhysicsSteps(40);
        Assert.Empty(ball.GetComponent<PhysicsRecorder>()!.Volumes);
    }

    [Fact]
    public void A_volume_never_collides_and_is_invisible_to_ray_casts()
    {
        // The box spans y = 1.5 to 2.5, right across the ray that starts at y = 5 and points down.
        Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: false);
        Assert.False(Physics.Raycast(new Swish.Engine.Mathematics.Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out _));
    }

    /// <summary>
    /// Each row gives a label, a start, the velocity of each leg and the expected entries. At 5 m/s
    /// a leg covers 4 m, so the long path goes from y = 1 up to 5, down to 1, across to x = 4, up,
    /// back to x = 0 and down. Only that last fall counts, as the first one follows a rise through
    /// the plate. The slanting ball has sunk to about y = 2.07 on reaching the edge, too low for
    /// the 0.1 entry height.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3[], int> FromAbovePaths() => new()
    {
        // The volume is a thin plate at y = 2 that hears bodies whose centre was 0.1 over it a step before.
        { "falling from above", new(0f, 3f, 0f), [new(0f, -5f, 0f)], 1 },
        { "rising from below", new(0f, 1f, 0f), [new(0f, 5f, 0f)], 0 },
        { "rising through, then falling back", new(0f, 1f, 0f), [new(0f, 5f, 0f), new(0f, -5f, 0f)], 0 },
        { "rising through, out below, round and in from above", new(0f, 1f, 0f), [new(0f, 5f, 0f), new(0f, -5f, 0f), new(5f, 0f, 0f), new(0f, 5f, 0f), new(-5f, 0f, 0f), new(0f, -5f, 0f)], 1 },
        { "sliding in level from the side", new(-2f, 2.05f, 0f), [new(5f, 0f, 0f)], 0 },
        { "slanting down from the side, low", new(-2f, 2.12f, 0f), [new(6f, -0.2f, 0f)], 0 },
    };

    /// <summary>Each leg of the path lasts 0.8 s; the ball flies without gravity.</summary>
    [Theory]
    [MemberData(nameof(FromAbovePaths))]
    public void A_from_above_volume_hears_only_bodies_coming_down_into_it(string path, Vector3 start, Vector3[] legs, int expected)
    {
        var goal = Volume(TriggerShape.Box, new Vector3(0f, 2f, 0f), thin: true).GetComponent<TriggerVolume>()!;
        goal.FromAboveOnly = true;
        goal.EntryHeight = 0.1f;
        var ball = FlyingBall(start, legs[0]);
        var rb = ball.GetComponent<Rigidbody>()!;

        foreach (var leg in legs)
        {
            rb.Velocity = leg;
            PhysicsSteps(40);
        }

        Assert.True(expected == ball.GetComponent<PhysicsRecorder>()!.Volumes.Count, $"a ball {path} was heard {ball.GetComponent<PhysicsRecorder>()!.Volumes.Count} times");
    }

    /// <summary>
    /// Both Size and Radius are set whatever the shape, so one call serves either. Thin means 2 cm
    /// tall for the box and 2 cm across for the sphere.
    /// </summary>
    private GameObject Volume(TriggerShape shape, Vector3 center, bool thin)
    {
        var go = new GameObject(Engine, "Goal") { Tag = "goal" };
        go.Transform.Position = center;
        var volume = go.AddComponent<TriggerVolume>();
        volume.Shape = shape;
        volume.Size = thin ? new Vector3(1f, 0.02f, 1f) : new Vector3(1f, 1f, 1f);
        volume.Radius = thin ? 0.01f : 0.5f;
        return go;
    }

    /// <summary>
    /// Gravity is off so that the velocity stays as given and positions can be worked out by hand.
    /// </summary>
    private GameObject FlyingBall(Vector3 position, Vector3 velocity)
    {
        var ball = Ball(position);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = velocity;
        ball.AddComponent<PhysicsRecorder>();
        return ball;
    }
}
