/*
 * Compares the matrices used for drawing with the engine's own camera, so that what is drawn lies
 * where the game's picking and layout expect it. View and Perspective are multiplied in that order
 * because System.Numerics works with row vectors, and ToViewport turns a world point into pixels
 * with y upwards. The remaining tests pin the depth range and the layout of the matrix handed to
 * raylib.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Testing;

namespace Swish.Desktop.Tests.Rendering;

public sealed class WorldProjectionTests : SceneTest
{
    public static TheoryData<Vector3, Vector3, float, int, int> Poses => new()
    {
        { new Vector3(0f, 2.1f, -1.6f), new Vector3(10f, 0f, 0f), 55f, 540, 810 },
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f), 60f, 640, 960 },
        { new Vector3(3f, 1f, 2f), new Vector3(-20f, 35f, 5f), 40f, 600, 900 },
        { new Vector3(-1f, 5f, 8f), new Vector3(30f, 200f, -12f), 75f, 480, 720 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_drawn_position_of_a_point_is_where_the_engine_camera_says_it_is(Vector3 position, Vector3 euler, float fov, int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        var camera = NewCamera(position, Rotation.Euler(euler), fov);
        var viewProjection = WorldProjection.View(camera.Transform.Position, camera.Transform.Rotation)
            * WorldProjection.Perspective(fov, width / (float)height, camera.NearClip, camera.FarClip);
        // A fixed seed gives the same 50 points on each run, so a failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < 50; i++)
        {
            // Points in front of the camera, inside and outside the picture.
            var local = new Vector3(Next(random, -4f, 4f), Next(random, -4f, 4f), Next(random, 0.5f, 30f));
            var world = camera.Transform.TransformPoint(local);
            var expected = camera.WorldToScreenPoint(world);
            var drawn = WorldProjection.ToViewport(world, viewProjection, width, height);
            Assert.Equal(expected.X, drawn.X, 0.05f);
            Assert.Equal(expected.Y, drawn.Y, 0.05f);
        }
    }

    [Fact]
    public void A_point_to_the_cameras_right_and_above_is_drawn_right_of_and_above_the_centre()
    {
        var camera = NewCamera(Vector3.Zero, Quaternion.Identity, 60f);
        // No screen size is set in this test, so the last assertion needs the test base's screen
        // to be 640×960 already. At 60 degrees a point 1 to the side and 5 ahead lies 0.2 × 480 /
        // tan 30° ≈ 166 pixels from the centre, so right.X is about 486.
        var vp = WorldProjection.View(Vector3.Zero, Quaternion.Identity) * WorldProjection.Perspective(60f, 640f / 960f, 0.05f, 300f);
        var right = WorldProjection.ToViewport(new Vector3(1f, 0f, 5f), vp, 640, 960);
        var up = WorldProjection.ToViewport(new Vector3(0f, 1f, 5f), vp, 640, 960);
        Assert.True(right.X > 320f && MathF.Abs(right.Y - 480f) < 0.01f);
        Assert.True(up.Y > 480f && MathF.Abs(up.X - 320f) < 0.01f);
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f)).X, right.X, 0.01f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane_and_behind_is_clipped()
    {
        var p = WorldProjection.Perspective(60f, 1f, 0.5f, 100f);
        Assert.Equal(-1f, Ndc(p, new Vector3(0f, 0f, 0.5f)).Z, 1e-4f);
        Assert.Equal(1f, Ndc(p, new Vector3(0f, 0f, 100f)).Z, 1e-4f);
        // W takes the sign of the distance ahead of the camera, so a point behind it has a
        // negative W and fails the clip test.
        Assert.True(Vector4.Transform(new Vector4(0f, 0f, -1f, 1f), p).W < 0f);
    }

    [Fact]
    public void Raylib_gets_matrices_with_the_translation_in_the_last_column()
    {
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var r = WorldProjection.ToRaylib(world);
        // System.Numerics keeps the translation in M41 to M43; the raylib form is the transpose,
        // with it in M14 to M34.
        Assert.Equal((1f, 2f, 3f), (r.M14, r.M24, r.M34));
        Assert.Equal((0f, 0f, 0f), (r.M41, r.M42, r.M43));

        // Column-vector use of the raylib form gives the same point as the row-vector engine form.
        var v = new Vector4(0.5f, -1f, 2f, 1f);
        var column = new Vector4(
            r.M11 * v.X + r.M12 * v.Y + r.M13 * v.Z + r.M14 * v.W,
            r.M21 * v.X + r.M22 * v.Y + r.M23 * v.Z + r.M24 * v.W,
            r.M31 * v.X + r.M32 * v.Y + r.M33 * v.Z + r.M34 * v.W,
            r.M41 * v.X + r.M42 * v.Y + r.M43 * v.Z + r.M44 * v.W);
        // The point (0.5, -1, 2) doubled and moved by (1, 2, 3) is (2, 0, 7). These floats are
        // exact, so the comparison needs no tolerance.
        Assert.Equal(Vector4.Transform(v, world), column);
    }

    private Camera NewCamera(Vector3 position, Quaternion rotation, float fov)
    {
        var go = new GameObject(Engine, "camera");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent(new Camera { FieldOfView = fov });
    }

    private static Vector3 Ndc(Matrix4x4 m, Vector3 p)
    {
        var c = Vector4.Transform(new Vector4(p, 1f), m);
        // Dividing by W turns clip coordinates into the -1 to 1 range that the depth test reads.
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    /// <summary>
    /// Maps a random number from 0 to 1 onto the range: 0.25 between -4 and 4 gives -2.
    /// </summary>
    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
