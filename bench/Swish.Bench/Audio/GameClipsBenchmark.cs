using BenchmarkDotNet.Attributes;
using Swish.Game.Audio.Clips;

namespace Swish.Bench.Audio;

/// <summary>Making every sound and both music loops at start-up; the target is well under a second.</summary>
[MemoryDiagnoser]
public class GameClipsBenchmark
{
    [Benchmark]
    public GameClipSet Build() => GameClips.Build(1);
}
