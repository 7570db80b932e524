using System.Numerics;
using BenchmarkDotNet.Attributes;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Game.Art;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Bench.Shooting;

/// <summary>
/// The real hoop scene (court, hoop, net cloth, goal volumes) with ten balls always in flight: every ball is thrown
/// again by the launch rule 1.6 s after its last throw, from ten positions round the hoop with aims that go
/// clean, touch the rim or hit the board, so contacts, volumes and the net all work. A shooter listens to every
/// report. Measures one physics step (simulation, volumes, net, reports and the contact rules) and one whole
/// frame holding one step. The target is 0 bytes per step.
/// </summary>
[MemoryDiagnoser]
public class ShootingStepBenchmark
{
    private const float Step = 0.02f;
    private const int Balls = 10;
    private const int RelaunchSteps = 80;

    private readonly Rigidbody[] _bodies = new Rigidbody[Balls];
    private readonly Vector3[] _starts = new Vector3[Balls];
    private readonly Vector3[] _velocities = new Vector3[Balls];
    private GameEngine _engine = null!;
    private IEngineSystem _physics = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _engine.Screen.SetSize(540, 960);
        CourtBuilder.Build(_engine);
        var hoop = HoopBuilder.Build(_engine).GetComponent<HoopCore>()!;
        var shooter = new GameObject(_engine, "Shooter").AddComponent<ShootBase>();
        shooter.Transform.Position = hoop.PlayerPosition;
        var template = BallTemplate.Create();
        ShooterRig.Equip(shooter, template);
        _engine.Frame(Step);
        shooter.Init();

        var g = PhysicsWorld.Get(_engine).Gravity.Y;
        for (var i = 0; i < Balls; i++)
        {
            var ball = _engine.Instantiate(template);
            NetCore.share!.addBallCollider2Net(ball.GetComponent<SphereCollider>());
            _bodies[i] = ball.GetComponent<Rigidbody>()!;
            _bodies[i].IsKinematic = false;

            // Positions round the hoop; aims from clean to rim and board.
            var angle = -60f + (i * 13f);
            var z = 2f + (i * 0.53f);
            var t = 1.5f + ((z - 7.17f) * (1.1f - 1.5f) / (1f - 7.17f));
            var aim = (i % 4) switch { 0 => 0f, 1 => 1.5f, 2 => -3f, _ => 0.5f };
            var forward = (z / t) + (i % 3 == 2 ? 0.4f : 0f);
            var turn = Rotation.Euler(0f, angle, 0f);
            _starts[i] = hoop.PlayerPosition + Vector3.Transform(new Vector3(0f, 0f, -z), turn);
            var local = new Vector3(forward * MathF.Tan(aim * MathF.PI / 180f), (ShooterRig.RingMarkerHeight - (0.5f * g * t * t)) / t, forward);
            _velocities[i] = Vector3.Transform(local, turn);
        }

        // Warm up: every path the step takes, list and queue growth, JIT.
        for (var i = 0; i < 2000; i++)
        {
            PhysicsStep();
        }

        for (var i = 0; i < 200; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => PhysicsWorld.Get(_engine).Dispose();

    /// <summary>One physics step, as the engine runs it at the start of a frame.</summary>
    [Benchmark]
    public void PhysicsStep()
    {
        Relaunch();
        _physics ??= PhysicsWorld.Get(_engine);
        _physics.OnFixedStep(Step);
    }

    /// <summary>A whole frame of one physics step: the step plus the balls', net's and hoop's frame work.</summary>
    [Benchmark]
    public void Frame()
    {
        Relaunch();
        _engine.Frame(Step);
    }

    private void Relaunch()
    {
        var slot = _step++ % RelaunchSteps;
        for (var i = 0; i < Balls; i++)
        {
            // Staggered, so throws, impacts and goals are spread over the steps.
            if (slot != i * (RelaunchSteps / Balls))
            {
                continue;
            }

            var body = _bodies[i];
            if (!body.GameObject.ActiveSelf)
            {
                body.GameObject.SetActive(true);
            }

            body.GetComponent<BallCore>()!.ResetBall();
            body.Transform.Position = _starts[i];
            body.Velocity = _velocities[i];
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
