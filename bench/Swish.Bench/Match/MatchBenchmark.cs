using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Swish.Bench.Match;

/// <summary>
/// A whole scripted Time Attack match (about 64 game seconds, swipes through the real shooter, goals, bonuses,
/// fire and the results panel) as one operation. The target is under 0.12 s a match; `-- match` prints the
/// per-frame figures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class MatchBenchmark
{
    private ScriptedMatch _match = null!;

    [IterationSetup]
    public void Setup() => _match = new ScriptedMatch();

    [Benchmark(Description = "Whole Time Attack match, headless")]
    public bool Match() => _match.Play();
}
