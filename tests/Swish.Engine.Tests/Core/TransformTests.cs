/*
 * Checks the rotation and transform maths against hand-worked poses. The rotation tests call the
 * static helpers directly, while the transform tests build small hierarchies on the inherited
 * Engine and read world and local values back. Results are compared within a tolerance, since
 * float trigonometry rarely lands on exact values.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class TransformTests : SceneTest
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw turns +z to +x
    [InlineData(0f, 30f, 0f, 0.5f, 0f, 0.8660254f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch tips forward down
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)] // roll leaves forward alone
    public void Euler_rotations_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(x, y, z)));

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        // A quaternion product applies its right-hand factor first, so this reads z 70, then x 25,
        // then y 40.
        var composed = Rotation.Euler(0, 40, 0) * Rotation.Euler(25, 0, 0) * Rotation.Euler(0, 0, 70);
        var direct = Rotation.Euler(25, 40, 70);
        Assert.True(Rotation.Angle(composed, direct) < 0.01f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 5f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 180f, 300f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // The rotations are compared, not the angles, because different angle triples can describe
        // one rotation: 350 and -10 degrees are the same turn.
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.True(Rotation.Angle(Rotation.Euler(back), Rotation.Euler(x, y, z)) < 0.01f, $"{back}");
    }

    [Fact]
    public void Child_transforms_compose_with_their_parent()
    {
        var parent = new GameObject(Engine, "p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(Engine, "c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent scales (0, 0, 1) to (0, 0, 2), yaw 90 turns that to (2, 0, 0), and adding (1,
        // 2, 3) gives (3, 2, 3).
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // A direction takes the rotation but not the scale, so its length stays 1 under a parent
        // scaled by 2.
        Near(new Vector3(1, 0, 0), parent.Transform.TransformDirection(Vector3.UnitZ));

        child.Transform.Position = new Vector3(1, 2, 5);
        // The world offset from the parent is (0, 0, 2); undoing the yaw gives (-2, 0, 0) and
        // halving it for the scale gives -1.
        Near(new Vector3(-1, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new GameObject(Engine, "a");
        a.Transform.Position = new Vector3(5, 0, 0);
        var b = new GameObject(Engine, "b");
        b.Transform.Position = new Vector3(1, 1, 1);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        // The parent has no rotation or scale, so the local position is (1, 1, 1) minus (5, 0, 0).
        Near(new Vector3(-4, 1, 1), b.Transform.LocalPosition);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_upward()
    {
        var go = new GameObject(Engine, "cam");
        go.Transform.Position = new Vector3(0, 2, -5);
        go.Transform.LookAt(new Vector3(0, 3, 0));
        Near(Vector3.Normalize(new Vector3(0, 1, 5)), go.Transform.Forward);
        Assert.True(go.Transform.Up.Y > 0.9f);
        // Right staying on +x shows that the camera pitched up without rolling.
        Near(Vector3.UnitX, go.Transform.Right);
    }
}
