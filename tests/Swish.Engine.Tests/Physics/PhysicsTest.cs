/*
 * Gives physics tests a shared clock, a distance check and ready-made scene pieces. A test builds
 * its pieces with the helpers, adjusts their components, and then advances the world with
 * PhysicsSteps. Lengths are in metres, and the floor's surface lies at y = 0.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Testing;

namespace Swish.Engine.Tests.Physics;

/// <summary>Scene tests that step physics one fixed step per frame and build hoop-like pieces.</summary>
public abstract class PhysicsTest : SceneTest
{
    /// <summary>
    /// Length of a physics step in seconds. It must match the engine's fixed step, or a frame would
    /// no longer run exactly one step and all step counts in the tests would shift.
    /// </summary>
    protected const float Dt = 0.02f;
    protected const float BallRadius = 0.12f;

    protected PhysicsWorld Physics => PhysicsWorld.Get(Engine);

    /// <summary>Frames of exactly one physics step each.</summary>
    protected void PhysicsSteps(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>
    /// The tolerance is the straight-line distance in metres, not a limit per axis. The failure
    /// message gives the miss in millimetres.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance, string what = "position") =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual} ({Vector3.Distance(expected, actual) * 1000f:F2} mm off)");

    protected GameObject Ball(Vector3 position, string name = "Ball", Transform? parent = null)
    {
        var go = new GameObject(Engine, name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        // Set after parenting, so that position is a world position even under a moved or turned
        // parent.
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 0.6f;
        rb.Hollow = true;
        go.AddComponent<SphereCollider>().Radius = BallRadius;
        return go;
    }

    protected GameObject Floor(float bounciness = 0.8f)
    {
        var go = new GameObject(Engine, "Floor") { Tag = "Floor" };
        // The box is 1 m high, so its centre at −0.5 puts the top face at y = 0 and a resting
        // ball's centre at BallRadius.
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        box.Bounciness = bounciness;
        return go;
    }

    protected GameObject Board(Vector3 center)
    {
        var go = new GameObject(Engine, "Board") { Tag = "Board" };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.05f, 0.05f);
        box.Bounciness = 0.6f;
        return go;
    }

    protected GameObject Ring(Vector3 center, float ringRadius = 0.23f, int segments = 20)
    {
        var go = new GameObject(Engine, "Rim") { Tag = "ring" };
        go.Transform.Position = center;
        var ring = go.AddComponent<RingCollider>();
        ring.RingRadius = ringRadius;
        ring.Segments = segments;
        ring.Bounciness = 0.5f;
        return go;
    }
}
