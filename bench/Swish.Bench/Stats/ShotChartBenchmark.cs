/*
 * Fills a preferences database in a fresh temp folder through ShotLog, then times one more write
 * and one full page read against it. Setup must run first, since both benchmarks use the log it
 * opens, and the write also needs the match id it keeps. Timed writes go into that same match, and
 * Cleanup closes the log and the store before it deletes their folder.
 */
using BenchmarkDotNet.Attributes;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Bench.Stats;

/// <summary>
/// The shot chart in a real save file holding 10,000 throws: writing one more throw (what a decided shot costs),
/// and reading everything the stats page shows (every mode's figures, the chosen mode's spots and last scores).
/// </summary>
[MemoryDiagnoser]
public class ShotChartBenchmark
{
    private const int StoredThrows = 10_000;
    private static readonly DateTime When = new(2026, 3, 14, 10, 0, 0);

    private DirectoryInfo? _folder;
    private SqlitePreferenceStore? _store;
    private ShotLog? _log;
    private long _match;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("swish-bench-stats-");
        _store = new SqlitePreferenceStore(Path.Combine(_folder.FullName, DataFolder.PreferencesFileName));
        _log = ShotLog.Open(_store.Path, new EngineLog());
        var random = new Random(7);
        var modes = StatsModes.All;
        // 10,000 / 40 gives 250 matches of 40 throws. The mode cycles through the first six
        // entries of StatsModes.All, so that list must hold at least six.
        for (var m = 0; m < StoredThrows / 40; m++)
        {
            var mode = modes[m % 6];
            var match = _log.StartMatch(mode, 1 + m % 5, When);
            for (var t = 0; t < 40; t++)
            {
                // About 45 in 100 throws become goals of type 0, 1 or 2; a null goal records a
                // miss.
                var goal = random.NextDouble() < 0.45 ? (GoalType?)(GoalType)random.Next(3) : null;
                _log.RecordShot(match, mode, 1, new ShootPoint(random.Next(-70, 70), 2f + (float)random.NextDouble() * 4.8f), goal, When);
            }

            _log.FinishMatch(match, random.Next(10, 200));
        }

        // This match is left unfinished, so the timed writes have an open match to add to.
        _match = _log.StartMatch(StatsMode.Arcade, 1, When);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _log?.Dispose();
        _store?.Dispose();
        _folder?.Delete(recursive: true);
    }

    [Benchmark]
    public void WriteOneThrow() => _log!.RecordShot(_match, StatsMode.Arcade, 1, new ShootPoint(10f, 4.2f), GoalType.CLEAR, When);

    [Benchmark]
    public int ReadWholeStatsPage()
    {
        var figures = _log!.ReadFigures();
        var spots = _log.ReadSpots(StatsMode.Arcade);
        var scores = _log.ReadRecentScores(StatsMode.Arcade);
        return figures.Length + spots.Count + scores.Count;
    }
}
