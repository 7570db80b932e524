/*
 * Checks ray casts against the physics world: hit point, normal, distance, layer mask, range, and
 * colliders that have moved. Each test places pieces from the base class and casts through
 * Physics. Static pieces are queried straight after creation without a step, while tests that
 * involve motion step first. Expected values follow from the pieces' sizes.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class RaycastTests : PhysicsTest
{
    private const int BoardLayer = 5;

    [Fact]
    public void A_ray_down_hits_the_floor_at_its_surface()
    {
        Floor();
        // The ray starts 2 above the floor's top face at y = 0, hence the distance of 2. The floor
        // has a collider but no rigid body, so the hit's Rigidbody must be null.
        Assert.True(Physics.Raycast(new Ray(new Vector3(1f, 2f, 3f), -Vector3.UnitY), 10f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Floor", hit.GameObject.Tag);
        Near(new Vector3(1f, 0f, 3f), hit.Point, 1e-4f);
        Near(Vector3.UnitY, hit.Normal, 1e-4f, "normal");
        Assert.Equal(2f, hit.Distance, 1e-4f);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void The_nearest_collider_wins_and_the_mask_and_range_are_respected()
    {
        Floor();
        var board = Board(new Vector3(0f, 1f, 2f));
        board.Layer = BoardLayer;
        // Drops 0.1 for each unit of z. It meets the board's near face at z = 1.975 and height
        // 1.0025, and without the board it comes down from 1.2 to the floor at z = 12.
        var ray = new Ray(new Vector3(0f, 1.2f, 0f), Vector3.Normalize(new Vector3(0f, -0.1f, 1f)));

        Assert.True(Physics.Raycast(ray, 20f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Board", hit.GameObject.Name);
        Assert.Equal(2f - 0.025f, hit.Point.Z, 1e-3f);
        Assert.True(hit.Normal.Z < -0.99f, $"normal {hit.Normal}");

        // Without the board's layer the same ray goes on to the floor.
        Assert.True(Physics.Raycast(ray, 20f, ~(1 << BoardLayer), out hit));
        Assert.Equal("Floor", hit.GameObject.Name);
        Assert.Equal(12f, hit.Point.Z, 0.05f);

        // hit still holds the floor hit from the masked cast, so this range ends 1 cm short of the
        // floor. The cast below uses mask 0, which selects no layer.
        Assert.False(Physics.Raycast(ray, hit.Distance - 0.01f, ~(1 << BoardLayer), out _));
        Assert.False(Physics.Raycast(ray, 20f, 0, out _));
    }

    [Fact]
    public void A_ray_finds_the_rim_tube_and_moving_balls()
    {
        Ring(new Vector3(0f, 3.05f, 1f));
        // Runs level with the ring towards its centre, so it must stop at the near side of the
        // tube instead of passing through the open middle.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 3.05f, -1f), Vector3.UnitZ), out var hit));
        Assert.Equal("ring", hit.GameObject.Tag);
        Assert.IsType<RingCollider>(hit.Collider);

        // The front of the tube: 0.23 - 0.015 before the centre, at most the chords' sag behind that.
        Assert.InRange(hit.Point.Z, 1f - 0.23f - 0.015f - 1e-4f, 1f - 0.23f - 0.015f + 0.004f);

        var ball = Ball(new Vector3(5f, 5f, 0f));
        // Lets the ball fall for 0.2 s, so that the ray is aimed at, and must find, its current
        // position rather than where it was created.
        PhysicsSteps(10);
        var at = ball.Transform.Position;
        Assert.True(Physics.Raycast(new Ray(at + new Vector3(-2f, 0f, 0f), Vector3.UnitX), out hit));
        Assert.Same(ball.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(2f - BallRadius, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_moved_static_collider_is_found_where_it_now_is()
    {
        var board = Board(new Vector3(0f, 1f, 2f));
        board.Transform.Position = new Vector3(0f, 1f, 4f);
        // The board is moved after its collider was added, then one step runs. A stale shape would
        // be hit at z = 1.975 instead of 3.975.
        PhysicsSteps(1);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), out var hit));
        Assert.Equal(4f - 0.025f, hit.Point.Z, 1e-3f);
    }
}
