/*
 * Exercises the shot chart without a running match, by recording made-up throws and reading back
 * figures, spots and scores. The first tests use a chart in memory; the later ones share a save
 * file with the preference store in a temporary folder. Those close or bypass the chart, damage
 * its tables through a separate SQLite connection, and then check what survived and that new
 * throws are still counted. A chart's match must be started first, since its id goes with each
 * throw and with the final score.
 */
using Microsoft.Data.Sqlite;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Game.Tests.Stats;

/// <summary>The shot chart on its own: figures, heat-map spots and the score chart from fixture throws; reset; a damaged chart.</summary>
public sealed class ShotLogTests : IDisposable
{
    /// <summary>
    /// One fixed time for nearly everything, so matches started in a loop cannot be told apart by
    /// their start time.
    /// </summary>
    private static readonly DateTime When = new(2026, 3, 14, 10, 0, 0);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-stats-");
    private readonly EngineLog _log = new();

    private string FilePath => Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);

    /// <summary>
    /// Runs after each test, when its using blocks have closed the stores. The raw connections turn
    /// pooling off, so no pooled handle still holds the file in this folder.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Throws from one spot: how many, of which goals and of which clean.</summary>
    private static void Throws(ShotLog log, long match, StatsMode mode, float angle, float z, int goals, int misses, int clean = 0)
    {
        // The first throws are the clean ones: goals 6 and clean 3 give three CLEAR and then three
        // NORMAL. A clean count above goals would add nothing.
        for (var i = 0; i < goals; i++)
        {
            log.RecordShot(match, mode, 2, new ShootPoint(angle, z), i < clean ? GoalType.CLEAR : GoalType.NORMAL, When);
        }

        for (var i = 0; i < misses; i++)
        {
            // A null goal type is how a miss is recorded.
            log.RecordShot(match, mode, 2, new ShootPoint(angle, z), null, When);
        }
    }

    [Fact]
    public void Each_mode_s_figures_count_its_matches_best_throws_goals_and_clean_shots()
    {
        using var log = ShotLog.InMemory(_log);
        var first = log.StartMatch(StatsMode.Arcade, 2, When);
        Throws(log, first, StatsMode.Arcade, 0f, 4f, goals: 6, misses: 4, clean: 3);
        log.FinishMatch(first, 40);
        var second = log.StartMatch(StatsMode.Arcade, 3, When);
        Throws(log, second, StatsMode.Arcade, 20f, 5f, goals: 1, misses: 1);
        log.FinishMatch(second, 12);
        // This match is never finished, yet below it must count as one match, with a best score of
        // 0.
        var other = log.StartMatch(StatsMode.ThreePoint, 5, When);
        Throws(log, other, StatsMode.ThreePoint, 0f, 6.5f, goals: 0, misses: 3);

        var figures = log.ReadFigures();
        Assert.Equal(StatsModes.All.Length, figures.Length);
        var arcade = figures[Array.IndexOf(StatsModes.All, StatsMode.Arcade)];
        // Both matches add up: 10 + 2 throws, 6 + 1 goals, and the better of the scores 40 and 12.
        Assert.Equal(new ModeFigures(StatsMode.Arcade, Matches: 2, Best: 40, Shots: 12, Goals: 7, CleanGoals: 3), arcade);
        // The rate is over all throws, 3 / 12, and not over the goals, which would give 3 / 7.
        Assert.Equal(0.25f, arcade.CleanRate);
        var three = figures[Array.IndexOf(StatsModes.All, StatsMode.ThreePoint)];
        Assert.Equal((1, 0, 3, 0), (three.Matches, three.Best, three.Shots, three.Goals));
        var never = figures[Array.IndexOf(StatsModes.All, StatsMode.Classic)];
        Assert.Equal(new ModeFigures(StatsMode.Classic, 0, 0, 0, 0, 0), never);
        // With no throws the rate must come out as 0 and not as the NaN that 0 / 0 gives in
        // floating point.
        Assert.Equal(0f, never.CleanRate);
    }

    [Fact]
    public void Nearby_throws_share_a_spot_and_each_spot_is_coloured_by_its_hit_rate_grey_under_five_throws()
    {
        using var log = ShotLog.InMemory(_log);
        var m = log.StartMatch(StatsMode.Arcade, 1, When);
        // -2° at 3.9 m falls in the 0°/4 m spot, so a small negative angle shares the middle spot.
        Throws(log, m, StatsMode.Arcade, -2f, 3.9f, goals: 1, misses: 9);   // 10%: cold
        Throws(log, m, StatsMode.Arcade, 31f, 4.1f, goals: 3, misses: 7);   // 30%: 31° at 4.1 m and 29° at 3.9 m share the 30°/4 m spot
        Throws(log, m, StatsMode.Arcade, 29f, 3.9f, goals: 0, misses: 0); // nothing thrown: no spot of its own
        Throws(log, m, StatsMode.Arcade, -30f, 5f, goals: 5, misses: 5);    // 50%: mild
        Throws(log, m, StatsMode.Arcade, 60f, 5f, goals: 7, misses: 3);     // 70%: warm
        Throws(log, m, StatsMode.Arcade, 0f, 6f, goals: 9, misses: 1);      // 90%: hot
        // 16° at 6.2 m falls in the 15°/6 m spot.
        Throws(log, m, StatsMode.Arcade, 16f, 6.2f, goals: 4, misses: 0);     // all in, but only four: grey
        // Same place as the cold spot above: if modes were mixed, that spot would show 20 throws
        // and 11 goals instead of 10 and 1.
        Throws(log, m, StatsMode.FreeThrow, 0f, 4f, goals: 10, misses: 0);  // another mode

        var spots = log.ReadSpots(StatsMode.Arcade);
        (float, float, int, int, HeatBucket)[] expected =
        [
            (0f, 4f, 10, 1, HeatBucket.Cold),
            (30f, 4f, 10, 3, HeatBucket.Cool),
            (-30f, 5f, 10, 5, HeatBucket.Mild),
            (60f, 5f, 10, 7, HeatBucket.Warm),
            (0f, 6f, 10, 9, HeatBucket.Hot),
            (15f, 6f, 4, 4, HeatBucket.TooFew),
        ];
        // The sequences are compared in order, so the spots must come back nearest distance first
        // and, within a distance, by rising angle.
        Assert.Equal(expected, spots.Select(s => (s.Angle, s.Distance, s.Shots, s.Goals, s.Bucket)));
    }

    [Fact]
    public void The_score_chart_has_the_mode_s_last_twenty_matches_oldest_first()
    {
        using var log = ShotLog.InMemory(_log);
        for (var score = 1; score <= 25; score++)
        {
            var m = log.StartMatch(StatsMode.TimeAttack, 3, When);
            log.FinishMatch(m, score * 10);
            // An Arcade match after each timed one: if the mode were ignored, its 999 would show
            // up among the scores.
            log.FinishMatch(log.StartMatch(StatsMode.Arcade, 3, When), 999);
        }

        // Scores run from 10 to 250, so the last twenty are matches 6 to 25, that is 60 up to 250.
        Assert.Equal(Enumerable.Range(6, 20).Select(s => s * 10), log.ReadRecentScores(StatsMode.TimeAttack));
        Assert.Empty(log.ReadRecentScores(StatsMode.NotMiss));
    }

    [Fact]
    public void Reset_forgets_every_throw_and_match_and_the_chart_keeps_working()
    {
        using var log = ShotLog.InMemory(_log);
        var m = log.StartMatch(StatsMode.Arcade, 1, When);
        Throws(log, m, StatsMode.Arcade, 0f, 4f, goals: 2, misses: 2);
        log.FinishMatch(m, 8);
        log.Reset();
        // Every mode is still listed after a reset, with zeros, while the list of spots becomes
        // empty.
        Assert.All(log.ReadFigures(), f => Assert.Equal((0, 0, 0), (f.Matches, f.Shots, f.Best)));
        Assert.Empty(log.ReadSpots(StatsMode.Arcade));

        // A new match is started because the reset removed the row of the old one.
        Throws(log, log.StartMatch(StatsMode.Arcade, 1, When), StatsMode.Arcade, 0f, 4f, goals: 1, misses: 0);
        Assert.Equal(1, log.ReadFigures()[0].Shots);
    }

    [Fact]
    public void The_chart_lives_in_the_save_file_beside_the_preferences_and_survives_reopening()
    {
        // The chart opens on the store's own path, so both work on one file. Leaving the block
        // closes the chart first and then the store, and only then is the file opened again.
        using (var store = new SqlitePreferenceStore(FilePath))
        using (var log = ShotLog.Open(store.Path, _log))
        {
            store.SetInt("CoinCount", 321);
            Throws(log, log.StartMatch(StatsMode.NotMiss, 4, When), StatsMode.NotMiss, 0f, 4f, goals: 2, misses: 1);
        }

        using var again = new SqlitePreferenceStore(FilePath);
        using var chart = ShotLog.Open(again.Path, _log);
        Assert.Equal(321, again.GetInt("CoinCount"));
        Assert.Equal(3, chart.ReadFigures()[Array.IndexOf(StatsModes.All, StatsMode.NotMiss)].Shots);
        // A sound file must not be taken for a damaged one.
        Assert.False(_log.Contains("starts afresh"));
    }

    /// <summary>
    /// Each case gives the damage, the expected message (null when the difference is tolerated),
    /// the throws and matches that remain, and the name under which the bad table is kept. The
    /// healthy chart has 3 throws in 1 match, so losing one table zeroes only its own figure:
    /// without matches it is 3 and 0, without shots 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE matches", "its matches table was missing and was made again", 3, 0, null)]
    [InlineData("DROP TABLE shots; CREATE TABLE shots (junk TEXT); INSERT INTO shots VALUES ('x')",
        "its shots table had an unexpected layout; its rows were kept in the file as shots_kept_1", 0, 1, "shots_kept_1")]
    [InlineData("ALTER TABLE matches RENAME TO old; CREATE TABLE matches (id INTEGER PRIMARY KEY, mode TEXT, court INTEGER, score INTEGER, started_at TEXT) STRICT; " +
        "INSERT INTO matches SELECT * FROM old; DROP TABLE old",
        "its matches table had an unexpected layout; its rows were kept in the file as matches_kept_1", 3, 0, "matches_kept_1")]
    [InlineData("DROP INDEX shots_by_mode", null, 3, 1, null)]
    [InlineData("ALTER TABLE shots ADD COLUMN spin REAL", null, 3, 1, null)]
    public void A_chart_table_not_as_expected_is_put_aside_or_made_again_alone_and_the_rest_is_kept(
        string damage, string? reason, int shotsKept, int matchesKept, string? aside)
    {
        using (var store = new SqlitePreferenceStore(FilePath))
        using (var log = ShotLog.Open(store.Path, _log))
        {
            store.SetInt("CoinCount", 321);
            store.SetString("UserName", "Ana");
            Throws(log, log.StartMatch(StatsMode.Arcade, 1, When), StatsMode.Arcade, 0f, 4f, goals: 2, misses: 1);
        }

        // The damage is done with store and chart closed, so the next opening is what has to
        // discover it.
        using (var raw = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            command.CommandText = damage;
            command.ExecuteNonQuery();
        }

        // Drops what the first opening logged, so the checks below see only messages from the
        // reopening.
        _log.Clear();
        using var reopened = new SqlitePreferenceStore(FilePath);
        using var chart = ShotLog.Open(reopened.Path, _log);
        Assert.Equal((321, "Ana"), (reopened.GetInt("CoinCount"), reopened.GetString("UserName")));
        // A missing index or an extra column must pass without this message; every case with a
        // reason must give it.
        Assert.Equal(reason != null, _log.Contains("The rest of the saved data is kept"));
        if (reason != null)
        {
            Assert.True(_log.Contains(reason), string.Join("\n", _log.Lines));
        }

        // Only the table that was wrong starts afresh; what it held is still in the file under its new name.
        Assert.Equal(shotsKept, chart.ReadFigures()[0].Shots);
        Assert.Equal(matchesKept, chart.ReadFigures()[0].Matches);
        if (aside != null)
        {
            // One row in either case: the junk row put into shots, or the single match copied into
            // the odd matches table.
            Assert.Equal("1", Scalar($"SELECT count(*) FROM {aside}"));
        }

        // Whatever was wrong, the chart works again.
        Throws(chart, chart.StartMatch(StatsMode.Arcade, 1, When), StatsMode.Arcade, 0f, 4f, goals: 1, misses: 0);
        // Exactly one more than was kept shows that new rows join the surviving ones. With matches
        // dropped, for example, the throws go from 3 to 4 and the matches from 0 to 1.
        Assert.Equal(shotsKept + 1, chart.ReadFigures()[0].Shots);
        Assert.Equal(matchesKept + 1, chart.ReadFigures()[0].Matches);
    }

    [Fact]
    public void A_throw_is_written_with_its_spot_result_and_time()
    {
        using var store = new SqlitePreferenceStore(FilePath);
        using (var chart = ShotLog.Open(store.Path, _log))
        {
            var match = chart.StartMatch(StatsMode.TimeAttack, 3, When);
            chart.RecordShot(match, StatsMode.TimeAttack, 3, new ShootPoint(-20f, 5.5f), GoalType.HOOP, When.AddSeconds(7));
            // An angle that is not a number must be stored as 0, while the distance of 2 and the
            // miss itself are kept.
            chart.RecordShot(match, StatsMode.TimeAttack, 3, new ShootPoint(float.NaN, 2f), null, When.AddSeconds(9));
            // The score lives in the match row, so the join below shows 12 beside both throws,
            // although they came before it.
            chart.FinishMatch(match, 12);
        }

        using var raw = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = "SELECT s.mode, s.court, s.angle, s.distance, s.result, s.goal_type, s.thrown_at, m.score, m.started_at " +
            "FROM shots s JOIN matches m ON m.id = s.match_id ORDER BY s.id";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // A null column is spelled out, as it would otherwise turn into an empty text and be
            // hard to see in the row. The invariant culture keeps 5.5 written with a point on any
            // machine.
            rows.Add(string.Join(" ", Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "null" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        }

        // The mode is stored as its number, not its name.
        var mode = (int)StatsMode.TimeAttack;
        Assert.Equal(
            [$"{mode} 3 -20 5.5 1 {(int)GoalType.HOOP} 2026-03-14T10:00:07 12 2026-03-14T10:00:00", $"{mode} 3 0 2 0 null 2026-03-14T10:00:09 12 2026-03-14T10:00:00"],
            rows);
    }

    /// <summary>
    /// Three throws come before the damage, one right after it and two in the next match. Dropping
    /// shots loses the first three, leaving 1 + 2; dropping only matches keeps them, giving 3 + 1 +
    /// 2. The first match's score goes from 4 to 6 if its row still exists; once matches is
    /// dropped, that row is gone and only the next match's 2 is listed.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE shots", 1 + 2, new[] { 6, 2 })]
    [InlineData("DROP TABLE matches", 3 + 1 + 2, new[] { 2 })]
    [InlineData("DROP TABLE shots; DROP TABLE matches", 1 + 2, new[] { 2 })]
    public void A_table_dropped_while_open_is_made_again_at_the_next_write_which_is_not_lost(string damage, int shots, int[] scores)
    {
        using var store = new SqlitePreferenceStore(FilePath);
        using var chart = ShotLog.Open(store.Path, _log);
        var match = chart.StartMatch(StatsMode.Arcade, 1, When);
        Throws(chart, match, StatsMode.Arcade, 0f, 4f, goals: 2, misses: 1);
        chart.FinishMatch(match, 4);
        using (var raw = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            command.CommandText = damage;
            command.ExecuteNonQuery();
        }

        // The chart is still open and has not been told of the damage. Whichever of these two
        // writes needs the missing table must notice, make it again and repeat itself.
        Throws(chart, match, StatsMode.Arcade, 0f, 4f, goals: 1, misses: 0);
        chart.FinishMatch(match, 6);
        Assert.True(_log.Contains("the chart is checked and the write tried again"), string.Join("\n", _log.Lines));

        var next = chart.StartMatch(StatsMode.Arcade, 1, When);
        // A matches table made anew could begin its ids again. A reused id would tie the earlier
        // throws, still in shots, to the wrong match.
        Assert.NotEqual(match, next);
        Throws(chart, next, StatsMode.Arcade, 0f, 4f, goals: 1, misses: 1);
        chart.FinishMatch(next, 2);
        Assert.Equal(shots, chart.ReadFigures()[0].Shots);
        Assert.Equal(scores, chart.ReadRecentScores(StatsMode.Arcade));
        // The repeated writes went through at once, so none is left waiting in memory.
        Assert.Equal(0, chart.PendingWrites);
    }

    private string? Scalar(string sql)
    {
        // Opened read-only, so that looking at the file cannot change it or create a missing one.
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
