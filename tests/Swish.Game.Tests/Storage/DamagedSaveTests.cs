/*
 * Builds a healthy save in a temporary folder, harms it in a known way, and opens it as the game
 * does: the opener picks a store, SaveTables wraps it, and the chart opens on the store's file or
 * in memory. The tests then compare the message, the files on disk and the surviving data with
 * what each kind of harm should leave. Further tests open a real save with random bytes changed,
 * and hold a write lock to see changes wait in memory. The damage works on raw bytes or through a
 * separate connection, so the healthy save must be fully closed first.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Game.Tests.Storage;

/// <summary>
/// Save files damaged the ways real ones are, each built here from a healthy save: what the game says when it
/// opens them, and what the player keeps. None of them stops the game.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const int Shots = 400;
    /// <summary>
    /// Also decides the name of a file moved aside: this time gives the ending
    /// .corrupt-20270102-104200.
    /// </summary>
    private static readonly DateTime s_when = new(2027, 1, 2, 10, 42, 0);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-damaged-");
    private readonly EngineLog _log = new();

    private string FilePath => Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);

    public void Dispose() => _folder.Delete(recursive: true);

    public enum Kept
    {
        /// <summary>Opened in place: everything kept.</summary>
        All,

        /// <summary>Moved aside; every preference but the damaged row carried over.</summary>
        AllButOnePreference,

        /// <summary>Moved aside; every preference and some of the throws carried over.</summary>
        PreferencesAndSomeThrows,

        /// <summary>Left untouched and read into memory; nothing is written to it.</summary>
        ReadOnly,
    }

    /// <summary>
    /// The first text selects the branch in Damage. The last is a piece of what must be said,
    /// either in the opener's message or in the chart's log.
    /// </summary>
    public static TheoryData<string, Kept, string> Cases => new()
    {
        { "NULL key", Kept.AllButOnePreference, "could not be read (the database is damaged: database disk image is malformed). It was moved to" },
        { "wrong type", Kept.AllButOnePreference, "could not be read (the database is damaged: non-INTEGER value in preferences.int_value" },
        { "damaged page", Kept.PreferencesAndSomeThrows, "could not be read (the database is damaged:" },
        { "newer version", Kept.ReadOnly, "was written by a newer version of the game (format 99; this version of the game knows formats up to" },
        { "wrong-layout table", Kept.All, "its matches table had an unexpected layout; its rows were kept in the file as matches_kept_1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_never_stops_the_game_and_the_player_keeps_what_can_be_read(string damage, Kept kept, string said)
    {
        WriteHealthySave();
        Damage(damage);
        // Taken before the opening, to prove later that the damaged file was moved, or left in
        // place, byte for byte.
        var damaged = File.ReadAllBytes(FilePath);

        var opened = PreferenceStoreOpener.Open(FilePath, s_when, SaveTables.Schema);
        var store = SaveTables.Keep(opened.Store, () => s_when);
        // A store with no file of its own gets a chart in memory, which is why the newer-version
        // case starts with no throws.
        using (store)
        using (var chart = StoreFile.Of(store) is { } file ? ShotLog.Open(file.Path, _log) : ShotLog.InMemory(_log))
        {
            // Preference trouble is told by the opener and chart trouble by the log, so both are
            // searched together.
            var told = opened.Message + "\n" + string.Join("\n", _log.Lines);
            Assert.True(told.Contains(said, StringComparison.Ordinal), told);

            var moved = FilePath + ".corrupt-20270102-104200";
            Assert.Equal(kept is Kept.AllButOnePreference or Kept.PreferencesAndSomeThrows, File.Exists(moved));
            if (File.Exists(moved))
            {
                Assert.Equal(damaged, File.ReadAllBytes(moved));
                Assert.True(opened.IsPersistent);
            }

            // What the player keeps.
            Assert.Equal(("Ana", 4), (store.GetString("User_Name"), store.GetInt("Journey_level")));
            Assert.Equal(500, store.GetInt("Coin_Count"));
            // The two Marker cases harm this row alone, so there the default of -1 comes back in
            // place of 7.
            Assert.Equal(kept == Kept.AllButOnePreference ? -1 : 7, store.GetInt("Marker", -1));
            for (var level = 1; level <= 60; level++)
            {
                Assert.Equal("True", store.GetString($"Level_{level}"));
            }

            var shots = chart.ReadFigures().Sum(f => f.Shots);
            switch (kept)
            {
                case Kept.PreferencesAndSomeThrows:
                    // The ruined page takes its throws with it, so the exact number is left open;
                    // at least one must survive.
                    Assert.InRange(shots, 1, Shots);
                    break;
                case Kept.ReadOnly:
                    // The newer file's chart is not opened: this session's throws are kept in memory.
                    Assert.Equal(0, shots);
                    break;
                default:
                    // Here the harm is in the preferences or the matches table, so all 400 throws
                    // must remain.
                    Assert.Equal(Shots, shots);
                    break;
            }

            // The game goes on: a change is kept (in memory for the newer file, which is never written).
            store.SetInt("Journey_level", 5);
            chart.RecordShot(chart.StartMatch(StatsMode.Arcade, 1, s_when), StatsMode.Arcade, 1, new ShootPoint(0f, 4f), GoalType.CLEAR, s_when);
            Assert.Equal(5, store.GetInt("Journey_level"));
        }

        if (kept == Kept.ReadOnly)
        {
            Assert.Equal(damaged, File.ReadAllBytes(FilePath));
            // SQLite can keep new changes in a -wal file beside the database, so an unchanged main
            // file alone would not prove that nothing was written.
            Assert.False(File.Exists(FilePath + "-wal") && new FileInfo(FilePath + "-wal").Length > 0);
        }
        else
        {
            // Opened afresh after the first store is closed, so the 5 must come from the file and
            // not from memory.
            using var again = new SqlitePreferenceStore(FilePath, SaveTables.Schema);
            Assert.Equal(5, again.GetInt("Journey_level"));
        }
    }

    [Fact]
    public void Four_random_bytes_anywhere_in_a_real_save_never_stop_the_opening_and_it_is_opened_or_moved_aside()
    {
        var fixture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "SaveFixtures", "prefs-main-51de601.db"));
        // The fixed seed repeats the same 120 damages on each run, so a failure can be reproduced.
        var random = new Random(61);
        var outcomes = new Dictionary<string, int>();
        for (var trial = 0; trial < 120; trial++)
        {
            // Removes the last trial's save with anything beside it. The time is fixed, so a file
            // moved aside gets the same name in each trial and an old one would be in the way.
            foreach (var file in _folder.GetFiles())
            {
                file.Delete();
            }

            var bytes = (byte[])fixture.Clone();
            // Starts after the 100-byte header of an SQLite file and leaves room for the four
            // bytes before the end.
            var at = random.Next(100, bytes.Length - 4);
            random.NextBytes(bytes.AsSpan(at, 4));
            File.WriteAllBytes(FilePath, bytes);

            var opened = PreferenceStoreOpener.Open(FilePath, s_when, SaveTables.Schema);
            using (opened.Store)
            using (var chart = StoreFile.Of(opened.Store) is { } disk ? ShotLog.Open(disk.Path, _log) : ShotLog.InMemory(_log))
            {
                chart.ReadFigures();
                opened.Store.SetInt("Journey_level", 3);
                Assert.Equal(3, opened.Store.GetInt("Journey_level"));
                // No message means the file was opened in place. With a message, a persistent
                // store means the old file was moved aside, and otherwise the store lives only in
                // memory, which the check below forbids.
                var outcome = opened.Message == null ? "opened" : opened.IsPersistent ? "moved aside" : "in memory";
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                Assert.True(outcome != "in memory", opened.Message);
                if (outcome == "moved aside")
                {
                    Assert.Equal(bytes, File.ReadAllBytes(FilePath + ".corrupt-20270102-104200"));
                }
            }
        }

        // If no trial had led to a move, that path would have gone untested without anyone
        // noticing.
        Assert.True(outcomes.GetValueOrDefault("moved aside") > 0, string.Join(", ", outcomes));
    }

    [Fact]
    public void A_save_locked_by_another_program_keeps_every_change_in_memory_and_writes_it_once_the_lock_goes()
    {
        WriteHealthySave();
        var opened = PreferenceStoreOpener.Open(FilePath, s_when, SaveTables.Schema);
        Assert.Null(opened.Message);
        // The cast gives access to Trouble and Retry, which the lock test needs.
        var store = (RetryingPreferenceStore)SaveTables.Keep(opened.Store, () => s_when);
        using (store)
        using (var chart = ShotLog.Open(FilePath, _log, () => s_when))
        {
            var match = chart.StartMatch(StatsMode.Arcade, 1, s_when);
            using (var other = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
            {
                other.Open();
                using (var begin = other.CreateCommand())
                {
                    // Takes SQLite's write lock at once without changing any data, so the writes
                    // below find the file busy.
                    begin.CommandText = "BEGIN IMMEDIATE";
                    begin.ExecuteNonQuery();
                }

                store.SetInt("Journey_level", 6);
                for (var i = 0; i < 3; i++)
                {
                    chart.RecordShot(match, StatsMode.Arcade, 1, new ShootPoint(0f, 4f), GoalType.NORMAL, s_when);
                }

                // Money is never held: the purchase fails whole, and memory still says what the file says.
                Assert.Throws<IOException>(() => store.SetInt("Coin_Count", 0));
                Assert.Equal(500, store.GetInt("Coin_Count"));

                Assert.Equal((6, SaveTroubleKind.InUse), (store.GetInt("Journey_level"), store.Trouble!.Kind));
                Assert.Equal(SaveTroubleKind.InUse, chart.Trouble!.Kind);
                // One for each throw above; the match itself was written before the lock.
                Assert.Equal(3, chart.PendingWrites);
                Assert.False(store.Retry());

                // A chart opened under the lock (a new match scene) neither waits nor takes an id already in the file.
                using var late = ShotLog.Open(FilePath, _log, () => s_when);
                var next = late.StartMatch(StatsMode.Arcade, 1, s_when);
                Assert.True(next > match);
                late.RecordShot(next, StatsMode.Arcade, 1, new ShootPoint(0f, 4f), null, s_when);
                // Closing the connection ends its open transaction and so frees the lock.
                other.Close();
                // Reading gives the held writes another try, so nothing should wait afterwards.
                late.ReadFigures();
                Assert.Equal(0, late.PendingWrites);
            }

            // The other program let go: the next tries write everything, in order.
            Assert.True(store.Retry());
            // The four extra throws are the three held by the first chart and the one from the
            // late chart.
            Assert.Equal(Shots + 4, chart.ReadFigures().Sum(f => f.Shots));
            // Eight matches from the healthy save, one started before the lock and one under it.
            Assert.Equal(10, chart.ReadFigures().Sum(f => f.Matches));
            Assert.Null(chart.Trouble);
            Assert.DoesNotContain(_log.Lines, l => l.Contains("left out", StringComparison.Ordinal));
        }

        using var again = new SqlitePreferenceStore(FilePath, SaveTables.Schema);
        Assert.Equal((6, 500), (again.GetInt("Journey_level"), again.GetInt("Coin_Count")));
    }

    /// <summary>A save of the latest version: 64 preferences and a chart of <see cref="Shots"/> throws in 8 matches, folded into one file.</summary>
    private void WriteHealthySave()
    {
        var opened = PreferenceStoreOpener.Open(FilePath, s_when, SaveTables.Schema);
        using (var store = opened.Store)
        using (var chart = ShotLog.Open(FilePath, _log))
        {
            store.SetInt("Coin_Count", 500);
            store.SetInt("Journey_level", 4);
            store.SetString("User_Name", "Ana");
            store.SetInt("Marker", 7);
            for (var level = 1; level <= 60; level++)
            {
                store.SetString($"Level_{level}", "True");
            }

            for (var m = 0; m < 8; m++)
            {
                var match = chart.StartMatch(StatsMode.Arcade, 1, s_when);
                for (var i = 0; i < Shots / 8; i++)
                {
                    // Each match has 50 throws, so angles run from -45 to 4 and distances from 2
                    // to 8. Every third throw, starting with the first, is a miss: 17 misses and
                    // 33 goals.
                    chart.RecordShot(match, StatsMode.Arcade, 1, new ShootPoint(i % 90 - 45f, 2f + i % 7), i % 3 == 0 ? null : GoalType.NORMAL, s_when);
                }

                chart.FinishMatch(match, m * 3);
            }
        }

        // With the -wal file gone, all data is in the main file. Otherwise a byte changed there
        // could be hidden by a newer copy of its page.
        Assert.False(File.Exists(FilePath + "-wal"));
        _log.Clear();
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            // The pattern is the row's whole record, so the name alone elsewhere in the file does
            // not match. Offset 1 is the type of the key, and offset 2, used by the next case, is
            // that of the number.
            case "NULL key":
                // The "Marker" row's key (text of 6: type 25) says NULL (type 0), as four random bytes can.
                Patch([0x04, 0x19, 0x01, 0x00, .. "Marker"u8, 0x07], 1, 0x00);
                break;
            case "wrong type":
                // Its number (8-bit integer: type 1) says one byte of text (type 15).
                Patch([0x04, 0x19, 0x01, 0x00, .. "Marker"u8, 0x07], 2, 0x0f);
                break;
            case "damaged page":
                using (var file = new FileStream(FilePath, FileMode.Open, FileAccess.Write))
                {
                    // SQLite counts pages from 1, so page n starts at (n - 1) * 4096. The page
                    // overwritten is the one right after the root page of shots.
                    file.Position = (RootPage("shots") + 1 - 1) * 4096L;
                    file.Write(Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251)).ToArray());
                }

                break;
            case "newer version":
                // The version is only a number in the file; the data stays healthy, so the refusal
                // to write must come from the number alone.
                Run("PRAGMA user_version = 99");
                break;
            case "wrong-layout table":
                // The rows are copied into the new table, so only the layout is wrong and there is
                // something to keep under the new name.
                Run("ALTER TABLE matches RENAME TO old; DROP INDEX matches_by_mode; " +
                    "CREATE TABLE matches (id INTEGER PRIMARY KEY, mode TEXT, court INTEGER, score INTEGER, started_at TEXT) STRICT; " +
                    "INSERT INTO matches SELECT * FROM old; DROP TABLE old");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "Unknown damage.");
        }
    }

    /// <summary>
    /// Changes one byte in place at the first match, so the file keeps its length and nothing else
    /// moves. A pattern that is not found fails the test, which would otherwise go on with an
    /// undamaged save.
    /// </summary>
    private void Patch(byte[] pattern, int offset, byte value)
    {
        var bytes = File.ReadAllBytes(FilePath);
        var at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, "the row to damage was not found in the file");
        bytes[at + offset] = value;
        File.WriteAllBytes(FilePath, bytes);
    }

    /// <summary>
    /// Asks the file where the table begins, as the page number depends on how the save was built.
    /// Damage calls this while it has the file open for writing, a mode that by default shares the
    /// file only with readers, so the connection is read-only.
    /// </summary>
    private long RootPage(string table)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = $name";
        command.Parameters.AddWithValue("$name", table);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without pooling the connection really closes on return, so the test can read the file's
    /// bytes and open it afresh straight afterwards.
    /// </summary>
    private void Run(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
