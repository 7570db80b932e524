/*
 * Builds a headless engine holding a fixed hoop set and ten balls, then keeps those balls in
 * flight so that physics steps can be measured under steady load. The constructor places the
 * static colliders, goal volumes and net, throws each ball once and hands their spheres to the
 * net. After that the caller drives time through Frame, which rethrows one ball at a fixed
 * interval before advancing the engine. Launch aims from the ball's index alone, so a given ball
 * repeats the same throw.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Bench.Physics;

/// <summary>A hoop-like physics set: floor, board, rim compound, two goal volumes, the net and ten balls.</summary>
internal sealed class HoopScene
{
    public const int BallCount = 10;
    public const float Step = 0.02f;
    /// <summary>
    /// Frames between two throws of the same ball: 150 × 0.02 s = 3 s. BallCount must not exceed
    /// it, or the interval in Frame becomes 0 and the modulo fails.
    /// </summary>
    private const int FlightFrames = 150;
    private static readonly Vector3 Rim = new(0f, 3.05f, 0f);

    private readonly Rigidbody[] _balls = new Rigidbody[BallCount];
    private int _frame;

    public HoopScene()
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });

        // Centred at -0.5 with a height of 1, so the top face lies at y = 0.
        var floor = new GameObject(Engine, "Floor") { Tag = "Floor" };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var floorBox = floor.AddComponent<BoxCollider>();
        floorBox.Size = new Vector3(30f, 1f, 30f);
        floorBox.Bounciness = 0.82f;
        floorBox.RollingFriction = 0.6f;

        var board = new GameObject(Engine, "Board") { Tag = "Board" };
        board.Transform.Position = Rim + new Vector3(0f, 0.3f, 0.38f);
        var boardBox = board.AddComponent<BoxCollider>();
        boardBox.Size = new Vector3(1.8f, 1.05f, 0.05f);
        boardBox.Bounciness = 0.6f;

        var rim = new GameObject(Engine, "Rim") { Tag = "ring" };
        rim.Transform.Position = Rim;
        var ring = rim.AddComponent<RingCollider>();
        ring.Segments = 20;
        ring.Bounciness = 0.5f;

        AddVolume("GoalTop", Rim + new Vector3(0f, -0.05f, 0f));
        AddVolume("GoalBottom", Rim + new Vector3(0f, -0.35f, 0f));

        var netObject = new GameObject(Engine, "Net");
        netObject.Transform.Position = Rim;
        var net = netObject.AddComponent<NetCloth>();

        var pairs = new SphereColliderPair[BallCount];
        for (var i = 0; i < BallCount; i++)
        {
            var ball = new GameObject(Engine, $"Ball{i}") { Tag = "Ball" };
            var rb = ball.AddComponent<Rigidbody>();
            rb.Mass = 0.6f;
            rb.Hollow = true;
            var sphere = ball.AddComponent<SphereCollider>();
            sphere.Radius = 0.12f;
            // Stored before Launch, which reads the body from this array.
            _balls[i] = rb;
            pairs[i] = new SphereColliderPair(sphere, null);
            Launch(i);
        }

        net.SetSphereColliders(pairs);
    }

    public GameEngine Engine { get; }

    public PhysicsWorld Physics => PhysicsWorld.Get(Engine);

    /// <summary>One frame of exactly one physics step; every 15 frames one ball is thrown again.</summary>
    public void Frame()
    {
        _frame++;
        // 150 / 10 = 15, so frame 15 throws ball 1, frame 30 ball 2, and frame 150 wraps round to
        // ball 0.
        if (_frame % (FlightFrames / BallCount) == 0)
        {
            Launch((_frame / (FlightFrames / BallCount)) % BallCount);
        }

        Engine.Frame(Step);
    }

    /// <summary>Puts one ball back in the pool and out again, as the game's ball pool does.</summary>
    public void Recycle(int index)
    {
        // Only toggles the active state; position and velocity are not set here, and the ball's
        // turn in Frame is unchanged.
        var go = _balls[index].GameObject;
        go.SetActive(false);
        go.SetActive(true);
    }

    private void AddVolume(string name, Vector3 at)
    {
        var go = new GameObject(Engine, name);
        go.Transform.Position = at;
        var volume = go.AddComponent<TriggerVolume>();
        volume.Size = new Vector3(0.36f, 0.04f, 0.36f);
    }

    private void Launch(int index)
    {
        // Spread in distance and aim: clean shots, rim shots, board shots, misses onto the floor.
        var z = 2f + (0.5f * index);
        // Flight time in seconds, longer for farther balls: 1.1 for ball 0, 1.46 for ball 9.
        var t = 1.1f + (0.04f * index);
        var start = new Vector3(0.3f * (index - 4.5f), 1.85f, -z);
        // The z offset cycles through -0.12, 0 and 0.12, so aims fall short of, on or beyond the
        // rim's centre.
        var aim = new Vector3(0.05f * (index - 4.5f), Rim.Y, 0.12f * ((index % 3) - 1));
        var rb = _balls[index];
        rb.Transform.Position = start;
        // Solves for the velocity that reaches aim after t seconds, the 0.5·g·t² term making up
        // for the fall. Ball 0 rises 1.2 in 1.1 s: (1.2 + 5.935) / 1.1 ≈ 6.49 upwards. The 9.81 is
        // written in, so a different world gravity would shift every aim.
        rb.Velocity = new Vector3((aim.X - start.X) / t, (aim.Y - start.Y + (0.5f * 9.81f * t * t)) / t, (aim.Z - start.Z) / t);
        rb.AngularVelocity = new Vector3(-6f, 0f, 0f);
    }
}
