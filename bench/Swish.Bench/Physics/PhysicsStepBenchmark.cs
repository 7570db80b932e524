using BenchmarkDotNet.Attributes;

namespace Swish.Bench.Physics;

/// <summary>
/// Time and allocation of one physics step (one engine frame of 0.02 s) with ten balls in flight or bouncing,
/// the net and a hoop-like static set. The target is 0 bytes per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private HoopScene _scene = null!;
    private int _recycled;

    /// <summary>Jitter steps per physics step (the engine's default is 2).</summary>
    [Params(1, 2)]
    public int Slices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new HoopScene();
        _scene.Physics.Slices = Slices;

        // Past first-use growth of Jitter's and the engine's buffers.
        for (var i = 0; i < 1500; i++)
        {
            _scene.Frame();
        }

        for (var i = 0; i < 50; i++)
        {
            _scene.Recycle(i % HoopScene.BallCount);
            _scene.Frame();
        }
    }

    [Benchmark(Description = "Physics step, 10 balls + net + hoop")]
    public void Step() => _scene.Frame();

    [Benchmark(Description = "Physics step with one ball recycled through the pool")]
    public void StepWithRecycledBall()
    {
        _scene.Recycle(_recycled++ % HoopScene.BallCount);
        _scene.Frame();
    }
}
