/*
 * Checks a hanging net made of particles in rows around a hoop, with the top row pinned to the
 * ring. Particles are numbered row by row, so index divided by the column count gives the row, and
 * the first row is the pinned one. Most tests let the net settle, disturb it with a moved hoop or
 * a ball passed through SetSphereColliders, and compare particle positions with the rest shape.
 * Others check the cord mesh built from the particles and a layout set before stepping.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

public sealed class NetClothTests : PhysicsTest
{
    private static readonly Vector3 HoopAt = new(0f, 3.05f, 0f);

    [Fact]
    public void The_net_hangs_in_its_rest_shape_with_the_top_row_on_the_ring()
    {
        var net = Net();
        PhysicsSteps(150);

        // Five rows of 12 particles.
        Assert.Equal(60, net.ParticleCount);
        var local = net.LocalPositions;
        var worst = 0f;
        for (var i = 0; i < net.ParticleCount; i++)
        {
            worst = MathF.Max(worst, Vector3.Distance(local[i], net.GetRestPosition(i)));
        }

        Assert.True(worst < 0.02f, $"the net should hang close to its rest shape, worst particle {worst * 1000f:F1} mm off");
        AssertTopRowOnRing(net);
        // Index 4 · 12 = 48 is the first particle of the bottom row and 59 is the last, so these
        // two lines check the net's length and its bottom radius.
        Assert.Equal(-0.42f, net.GetRestPosition(4 * 12).Y, 1e-5f);
        Assert.Equal(0.15f, new Vector2(net.GetRestPosition(59).X, net.GetRestPosition(59).Z).Length(), 1e-5f);
    }

    [Fact]
    public void The_top_row_stays_on_the_ring_while_the_hoop_moves_and_the_net_swings_after_it()
    {
        var net = Net();
        PhysicsSteps(20);
        var swing = 0f;
        for (var i = 0; i < 60; i++)
        {
            // The hoop sways 0.3 m to each side, at up to about 3 m/s, while turning 3° a step.
            // This is quick enough for the loose rows to lag behind.
            net.Transform.Position = HoopAt + new Vector3(0.3f * MathF.Sin(i * 0.2f), 0f, 0f);
            net.Transform.EulerAngles = new Vector3(0f, i * 3f, 0f);
            PhysicsSteps(1);
            AssertTopRowOnRing(net);
            for (var p = 0; p < 12; p++)
            {
                // Compares in world space after the step, so a pinned particle that trails the
                // hoop by one step fails here.
                Near(net.Transform.TransformPoint(net.GetRestPosition(p)), net.GetWorldPosition(p), 1e-4f, $"pinned particle {p}");
            }

            // Local positions are relative to the hoop, so this measures how far the bottom row
            // lags and not how far the hoop travelled.
            swing = MathF.Max(swing, Vector3.Distance(net.LocalPositions[59], net.GetRestPosition(59)));
        }

        Assert.True(swing > 0.01f, $"a moving hoop should swing its net, bottom moved {swing * 1000f:F1} mm");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_through_the_net_pushes_the_cords_aside_and_keeps_its_velocity(bool asFirst)
    {
        var net = Net();
        PhysicsSteps(50);
        // Off centre by 0.09 m, the ball reaches out to 0.21 m from the axis, beyond the bottom
        // radius of 0.15 m, so it has to press the cords outward.
        var ball = Ball(HoopAt + new Vector3(0.09f, 0.4f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        var velocity = new Vector3(0f, -3f, 0f);
        rb.Velocity = velocity;
        var sphere = ball.GetComponent<SphereCollider>()!;
        var pairs = new SphereColliderPair[10];
        // Only the fourth entry is filled, and only one side of it. The net must get past unfilled
        // entries and accept a sphere in either slot.
        pairs[3] = asFirst ? new SphereColliderPair(sphere, null) : new SphereColliderPair(null, sphere);
        net.SetSphereColliders(pairs);

        var displaced = 0f;
        for (var step = 0; step < 25; step++)
        {
            PhysicsSteps(1);
            // Starts after the pinned row, which cannot give way to the ball.
            for (var i = 12; i < net.ParticleCount; i++)
            {
                var gap = Vector3.Distance(net.GetWorldPosition(i), sphere.WorldCenter) - BallRadius;
                Assert.True(gap > 0.009f, $"particle {i} is {gap * 1000f:F1} mm from the ball's surface at step {step}");
                displaced = MathF.Max(displaced, Vector3.Distance(net.LocalPositions[i], net.GetRestPosition(i)));
            }
        }

        // Exact equality works because gravity is off and the net does not push back. Any reaction
        // from the cloth would change the velocity.
        Assert.Equal(velocity, rb.Velocity);
        // In 25 steps the ball travels 1.5 m and ends 1.1 m below the hoop, clear of the 0.42 m
        // net.
        Near(HoopAt + new Vector3(0.09f, 0.4f - (3f * 25 * Dt), 0f), ball.Transform.Position, 1e-4f, "ball");
        Assert.True(displaced > 0.03f, $"the ball should move the net, most displaced particle {displaced * 1000f:F1} mm");
        AssertTopRowOnRing(net);

        // Clear of the ball, the net falls back to rest.
        PhysicsSteps(150);
        var worst = 0f;
        for (var i = 0; i < net.ParticleCount; i++)
        {
            worst = MathF.Max(worst, Vector3.Distance(net.LocalPositions[i], net.GetRestPosition(i)));
        }

        Assert.True(worst < 0.02f, $"the net should settle again, worst particle {worst * 1000f:F1} mm off");
    }

    [Fact]
    public void Inactive_balls_and_far_balls_do_not_touch_the_net()
    {
        var net = Net();
        PhysicsSteps(50);
        // Copies the positions, so that the later comparison is with this moment.
        var before = net.LocalPositions.ToArray();
        // Placed where it would cut into the cords if it were active: from 0.1 m off the axis its
        // surface reaches 0.22 m.
        var inside = Ball(HoopAt + new Vector3(0.1f, -0.2f, 0f), "parked");
        inside.GetComponent<Rigidbody>()!.IsKinematic = true;
        inside.SetActive(false);
        net.SetSphereColliders([new SphereColliderPair(inside.GetComponent<SphereCollider>(), null)]);
        PhysicsSteps(10);
        for (var i = 0; i < net.ParticleCount; i++)
        {
            Near(before[i], net.LocalPositions[i], 0.002f, $"particle {i}");
        }
    }

    [Fact]
    public void The_mesh_follows_the_particles_after_each_step()
    {
        var net = Net();
        var mesh = net.Mesh;
        Assert.True(mesh.Dynamic);
        // Two cords per column in each of the four gaps between rows make 96 cords. Each is a quad
        // with four vertices and six indices.
        Assert.Equal(2 * 12 * 4, net.CordCount);
        Assert.Equal(net.CordCount * 4, mesh.Vertices.Length);
        Assert.Equal(net.CordCount * 6, mesh.Indices.Length);

        Step(1);
        var version = mesh.Version;
        // Moving the hoop stirs the particles, so the mesh has to be written again and its version
        // must rise.
        net.Transform.Position += new Vector3(0.5f, 0f, 0f);
        PhysicsSteps(10);
        Assert.True(mesh.Version > version);

        for (var cord = 0; cord < net.CordCount; cord++)
        {
            var (a, b) = net.GetCord(cord);
            var v = mesh.Vertices;
            // Cord n owns the four vertices from n · 4. Their average must be the midpoint of its
            // two particles, and the first two lie one cord width apart.
            Near((net.LocalPositions[a] + net.LocalPositions[b]) * 0.5f, (v[cord * 4] + v[(cord * 4) + 1] + v[(cord * 4) + 2] + v[(cord * 4) + 3]) / 4f, 1e-4f, $"cord {cord}");
            Assert.Equal(net.CordWidth, Vector3.Distance(v[cord * 4], v[(cord * 4) + 1]), 1e-4f);
        }

        // Diamonds: each cord drops one row and turns half a column.
        var (first, second) = net.GetCord(0);
        Assert.Equal(1, (second / 12) - (first / 12));
    }

    [Fact]
    public void The_layout_can_be_changed_before_the_first_step()
    {
        var go = new GameObject(Engine, "Net");
        var net = go.AddComponent<NetCloth>();
        net.Columns = 16;
        net.Rows = 4;
        net.TopRadius = 0.25f;
        net.BottomRadius = 0.1f;
        net.Length = 0.5f;
        PhysicsSteps(5);
        Assert.Equal(64, net.LocalPositions.Length);
        Assert.Equal(-0.5f, net.GetRestPosition(63).Y, 1e-5f);
        // 16 columns and 4 rows have three gaps, so 2 · 16 · 3 = 96 cords with four vertices each.
        Assert.Equal(2 * 16 * 3 * 4, net.Mesh.Vertices.Length);
    }

    /// <summary>
    /// Works in the net's local space, so it holds wherever the hoop is. The first Columns
    /// particles must lie at TopRadius from the axis and at height 0.
    /// </summary>
    private static void AssertTopRowOnRing(NetCloth net)
    {
        for (var c = 0; c < net.Columns; c++)
        {
            var p = net.LocalPositions[c];
            Assert.Equal(net.TopRadius, new Vector2(p.X, p.Z).Length(), 1e-4f);
            Assert.Equal(0f, p.Y, 1e-4f);
        }
    }

    [Fact]
    public void A_net_hanging_still_rests_until_a_ball_comes_near_and_then_moves_again()
    {
        var net = Net();
        PhysicsSteps(200);
        Assert.True(net.IsResting, "the net never came to rest");
        var resting = net.LocalPositions.ToArray();
        PhysicsSteps(20);
        // A resting net must not drift at all: the positions are compared exactly, without a
        // tolerance.
        Assert.Equal(resting, net.LocalPositions.ToArray());

        var ball = Ball(HoopAt + new Vector3(0.09f, 0.4f, 0f));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0f, -3f, 0f);
        net.SetSphereColliders([new SphereColliderPair(ball.GetComponent<SphereCollider>(), null)]);
        // Fifteen steps of 6 cm bring the ball from 0.4 m above the hoop to 0.5 m below it, with
        // its upper part still at the net's lower edge.
        PhysicsSteps(15);

        Assert.False(net.IsResting);
        var displaced = 0f;
        for (var i = 0; i < net.ParticleCount; i++)
        {
            displaced = MathF.Max(displaced, Vector3.Distance(net.LocalPositions[i], resting[i]));
        }

        Assert.True(displaced > 0.03f, $"the ball should move the resting net, most displaced particle {displaced * 1000f:F1} mm");
    }

    private NetCloth Net()
    {
        var go = new GameObject(Engine, "Net");
        go.Transform.Position = HoopAt;
        return go.AddComponent<NetCloth>();
    }
}
