/*
 * Exercises the highlights table in the SQLite file it shares with the preferences and the shot
 * chart. Most tests keep made-up shots, then reopen the file, lock it or damage it with raw SQL,
 * and check what is still listed and loadable. Listing gives the shots' facts in order, while Load
 * fetches the frames by id. Stores must be closed before the folder is deleted, which the using
 * declarations see to. The log is shared within a test because some failures are told only there.
 */
using Microsoft.Data.Sqlite;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Stats;

namespace Swish.Game.Tests.Highlights;

/// <summary>The highlights table: kept bit for bit, the ten best per mode, damage that costs only the highlights.</summary>
public sealed class HighlightStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder and log and no
    /// rows carry over.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-highlights-");
    private readonly EngineLog _log = new();

    private string FilePath => Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);

    public void Dispose() => _folder.Delete(recursive: true);

    private void Raw(string sql)
    {
        // Pooling is off so that disposing the connection really closes the file. A pooled one
        // would keep it open and could block the folder's deletion.
        using var raw = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_kept_shot_comes_back_frame_for_frame_after_a_restart()
    {
        var shot = HighlightFixtures.Shot(StatsMode.TimeAttack, points: 6, distance: 5.5f);
        // Both stores are closed at the end of this block, so what is read below comes from the
        // file and not from memory.
        using (var store = new SqlitePreferenceStore(FilePath))
        using (var highlights = HighlightStore.Open(store.Path, _log))
        {
            Assert.True(highlights.Keep(shot));
        }

        using var again = new SqlitePreferenceStore(FilePath);
        using var reopened = HighlightStore.Open(again.Path, _log);
        var listed = Assert.Single(reopened.ReadBest(StatsMode.TimeAttack));
        Assert.Equal(shot.Info, listed);
        var loaded = reopened.Load(listed.Id)!;
        Assert.Equal((shot.ShotBall, shot.ThrowTime, shot.GoalTime), (loaded.ShotBall, loaded.ThrowTime, loaded.GoalTime));
        HighlightFixtures.AssertSameFrames(shot.Tape, loaded.Tape);
        Assert.Empty(reopened.ReadBest(StatsMode.Arcade));
    }

    [Fact]
    public void A_write_the_file_refuses_for_now_leaves_nothing_and_the_same_write_lands_later()
    {
        using var store = new SqlitePreferenceStore(FilePath);
        using var highlights = HighlightStore.Open(store.Path, _log);
        var first = HighlightFixtures.Shot(StatsMode.Arcade, points: 3);
        // Two answers are needed: the return value says whether the write went through, and kept
        // says whether the shot was stored.
        Assert.True(highlights.TryKeep(first, HighlightCodec.Encode(first), out var kept) && kept);

        // Another program holds the file's write lock: the shot is refused at once, nothing of it written.
        var shot = HighlightFixtures.Shot(StatsMode.Arcade, points: 5, distance: 4f);
        var states = HighlightCodec.Encode(shot);
        using (var other = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            other.Open();
            // A transaction that is not deferred takes the write lock at once. A deferred one
            // would wait for its first write, and the shot would get in.
            using var hold = other.BeginTransaction(deferred: false);
            Assert.False(highlights.TryKeep(shot, states, out kept));
            Assert.False(kept);
            // The id is still zero after a refusal, so the same highlight object can be offered
            // again.
            Assert.Equal(0, shot.Info.Id);
        }

        Assert.Equal([first.Info.Id], highlights.ReadBest(StatsMode.Arcade).Select(h => h.Id));
        // The other connection is closed by now, which ends its transaction and frees the lock.
        // The states encoded earlier are reused as they are.
        Assert.True(highlights.TryKeep(shot, states, out kept) && kept);
        Assert.Equal([5, 3], highlights.ReadBest(StatsMode.Arcade).Select(h => h.Points));
        HighlightFixtures.AssertSameFrames(shot.Tape, highlights.Load(shot.Info.Id)!.Tape);
        // A busy file must not be mistaken for a damaged one, so the log may not speak of a check
        // or a fresh start.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("afresh", StringComparison.Ordinal) || l.Contains("checked", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_mode_keeps_its_ten_best_by_points_then_distance_and_a_weaker_shot_is_not_kept()
    {
        using var highlights = HighlightStore.InMemory(_log);
        // Points cycle through 2, 3, 4, 5 while the distance grows by one. The eleventh shot (4,
        // 11) pushes out (2, 1) and the twelfth (5, 12) pushes out (2, 5), which leaves (2, 9) in
        // tenth place.
        for (var i = 0; i < 12; i++)
        {
            Assert.True(highlights.Keep(HighlightFixtures.Shot(StatsMode.Arcade, points: 2 + (i % 4), distance: 1f + i)));
        }

        highlights.Keep(HighlightFixtures.Shot(StatsMode.Classic, points: 1));
        // With equal points, 0.5 m loses to the 9 m of the tenth place, so Keep answers false.
        Assert.False(highlights.Keep(HighlightFixtures.Shot(StatsMode.Arcade, points: 2, distance: 0.5f)));

        var best = highlights.ReadBest(StatsMode.Arcade);
        Assert.Equal(10, best.Count);
        Assert.Equal(
            [(5, 12f), (5, 8f), (5, 4f), (4, 11f), (4, 7f), (4, 3f), (3, 10f), (3, 6f), (3, 2f), (2, 9f)],
            best.Select(h => (h.Points, h.Distance)));
        Assert.Single(highlights.ReadBest(StatsMode.Classic));
    }

    [Fact]
    public void A_shot_whose_frames_are_damaged_is_dropped_alone()
    {
        using var store = new SqlitePreferenceStore(FilePath);
        using var highlights = HighlightStore.Open(store.Path, _log);
        highlights.Keep(HighlightFixtures.Shot(points: 3));
        highlights.Keep(HighlightFixtures.Shot(points: 2));
        var damaged = highlights.ReadBest(StatsMode.Arcade)[0];
        // Half of the frame data is cut off while the row's other columns stay valid, so the shot
        // is still listed and the damage shows only on Load.
        Raw($"UPDATE highlights SET states = substr(states, 1, length(states) / 2) WHERE id = {damaged.Id}");

        Assert.Null(highlights.Load(damaged.Id));
        Assert.Contains(_log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
        // The failed Load also removed the shot from the list; the other one still loads.
        var left = Assert.Single(highlights.ReadBest(StatsMode.Arcade));
        Assert.NotNull(highlights.Load(left.Id));
    }

    /// <summary>
    /// The first case swaps in a table with other columns, which is renamed and replaced. The
    /// second spoils only the date of the row, which is then skipped when listing.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE highlights; CREATE TABLE highlights (x); INSERT INTO highlights VALUES (1)", "its highlights table had an unexpected layout; its rows were kept in the file as highlights_kept_1 and it starts afresh")]
    [InlineData("UPDATE highlights SET kept_at = 'yesterday'", "could not be read (String 'yesterday' was not recognized as a valid DateTime); it is left out of the list")]
    public void A_damaged_table_or_row_is_put_aside_alone_and_keeps_the_shot_chart_and_the_preferences(string damage, string said)
    {
        using (var store = new SqlitePreferenceStore(FilePath))
        using (var chart = ShotLog.Open(store.Path, _log))
        using (var highlights = HighlightStore.Open(store.Path, _log))
        {
            store.SetInt("coins", 77);
            var match = chart.StartMatch(StatsMode.Arcade, 1, HighlightFixtures.When);
            chart.RecordShot(match, StatsMode.Arcade, 1, new ShootPoint(0f, 4f), GoalType.CLEAR, HighlightFixtures.When);
            highlights.Keep(HighlightFixtures.Shot());
        }

        Raw(damage);

        using var again = new SqlitePreferenceStore(FilePath);
        using var reopened = HighlightStore.Open(again.Path, _log);
        Assert.Empty(reopened.ReadBest(StatsMode.Arcade));
        Assert.Contains(_log.Lines, l => l.Contains(said, StringComparison.Ordinal));
        // Keeping a new shot proves that the table is usable again, and the single row listed
        // after it that the damaged one stays out.
        Assert.True(reopened.Keep(HighlightFixtures.Shot()));
        Assert.Single(reopened.ReadBest(StatsMode.Arcade));
        Assert.Equal(77, again.GetInt("coins", 0));
        using var chart2 = ShotLog.Open(again.Path, _log);
        // Figures come in the order of StatsModes.All, so the mode's place there is the index.
        Assert.Equal(1, chart2.ReadFigures()[Array.IndexOf(StatsModes.All, StatsMode.Arcade)].Shots);
    }
}
