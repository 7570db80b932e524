using System.Numerics;
using BenchmarkDotNet.Attributes;
using Swish.Engine.Core;
using Swish.Engine.Tweening;

namespace Swish.Bench.Engine;

/// <summary>
/// One engine frame with 1,000 objects whose component works in Update and 100 looping tweens.
/// The target is 0 bytes allocated per frame once warmed up.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        _engine.Screen.SetSize(540, 960);
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject(_engine, $"object {i}");
            go.Transform.LocalPosition = new Vector3(i % 40, 0f, i / 40);
            go.AddComponent(new Bobber { Speed = 1f + i % 7 });
            if (i % 10 == 0)
            {
                go.Transform.ScaleTo(1.5f, 0.5f + i % 3 * 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
        }

        // Warm up: first-frame callbacks, list growth, JIT of every path the frame takes.
        _engine.RunFrames(300, FrameTime);
    }

    [Benchmark]
    public void Frame() => _engine.Frame(FrameTime);
}
