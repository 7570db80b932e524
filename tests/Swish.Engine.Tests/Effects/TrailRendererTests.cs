/*
 * Checks that a trail records points behind a moving object, ages them out and respects its
 * capacity. Both tests move the object before each step and then read the points, which run from
 * oldest to newest.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Testing;

namespace Swish.Engine.Tests.Effects;

public sealed class TrailRendererTests : SceneTest
{
    [Fact]
    public void A_trail_lays_points_as_its_object_moves_and_they_fall_off_after_their_lifetime()
    {
        var trail = new GameObject(Engine, "ball").AddComponent<TrailRenderer>();
        trail.PointLifetime = 0.5f;
        trail.MinVertexDistance = 0.1f;
        trail.MaxPoints = 100;

        for (var i = 1; i <= 20; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.25f, 0f, 0f);
            Step();
        }

        var points = trail.Points;
        // 20 steps are 0.33 s, short of the 0.5 s lifetime, so nothing has expired; 20 moves give
        // 21 points.
        Assert.Equal(21, points.Length);
        Assert.Equal(new Vector3(5f, 0f, 0f), points[^1].Position);
        Assert.Equal(0f, points[^1].Age);
        Assert.Equal(0.2f, points[^1].Width, 4);
        for (var i = 1; i < points.Length; i++)
        {
            Assert.True(points[i].Age <= points[i - 1].Age, "oldest first");
            Assert.True(points[i].Position.X >= points[i - 1].Position.X);
        }

        Step(40);
        // Standing still, an emitting trail keeps two points; they go once Emitting is off and 31
        // steps, 0.517 s, have passed.
        Assert.Equal(2, trail.PointCount);
        trail.Emitting = false;
        Step(31);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_trail_keeps_at_most_its_capacity()
    {
        var trail = new GameObject(Engine, "ball").AddComponent<TrailRenderer>();
        trail.MaxPoints = 8;
        // The long lifetime leaves the cap as the one reason for points to go.
        trail.PointLifetime = 10f;
        for (var i = 1; i <= 30; i++)
        {
            trail.Transform.Position = new Vector3(0f, i, 0f);
            Step();
            Assert.True(trail.PointCount <= 8);
        }

        Assert.Equal(8, trail.PointCount);
        // The newest point survives, so a full trail gives up its oldest points instead of
        // refusing new ones.
        Assert.Equal(30f, trail.Points[^1].Position.Y);
    }
}
