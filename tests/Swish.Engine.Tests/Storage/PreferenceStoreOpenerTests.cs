/*
 * Checks what PreferenceStoreOpener.Open does with a good save, a bad one and one it cannot reach.
 * A good or missing file gives a persistent store with no message; a bad file is moved to a dated
 * name and replaced; an unreachable one is left in place while a store in memory takes over. Each
 * test works on DbPath in its own temporary folder and passes a fixed time, so the dated name is
 * known beforehand. WriteBadFile makes the bad files, and AssertUnsaved holds the checks shared by
 * the cases that end in memory.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

public sealed class PreferenceStoreOpenerTests : IDisposable
{
    /// <summary>
    /// Passed to every Open call, so two bad files opened in one test fall in the same second and
    /// compete for the same dated name.
    /// </summary>
    private static readonly DateTime s_now = new(2027, 1, 2, 3, 4, 5);

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("prefs.db");

    /// <summary>
    /// The time is written as year, month, day, a dash, then hour, minute, second: 2 January 2027
    /// at 03:04:05 gives 20270102-030405.
    /// </summary>
    private string AsidePath => DbPath + ".corrupt-20270102-030405";

    public void Dispose() => _folder.Dispose();

    /// <summary>Files the opener must refuse (each written by a recipe below) and the reason it gives.</summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "garbage", "it is not a SQLite database" },
        { "too short", "it is not a SQLite database" },
        { "truncated header", "it is not a SQLite database" },
        { "foreign database", "it is a database, but not one of this game's save files" },
        { "wrong layout", "its preferences table is missing or has an unexpected layout" },
        { "format 0", "it is saved in format 0, which no version of the game wrote" },
        { "number out of range", "the database is damaged: CHECK constraint failed in preferences" },
        { "damaged page", "the database is damaged: Tree 2 page 4: btreeInitPage() returns error code 11" },
    };

    /// <summary>
    /// Neither a nor b exists at first, so Open has to create both folders. The first store is
    /// disposed before the second Open, which therefore has to find the 40 on disk.
    /// </summary>
    [Fact]
    public void Opens_quietly_in_missing_folders_and_keeps_what_was_written()
    {
        var path = Path.Combine(_folder.Path, "a", "b", "prefs.db");

        var first = PreferenceStoreOpener.Open(path, s_now);
        using (first.Store)
        {
            Assert.Null(first.Message);
            Assert.True(first.IsPersistent);
            Assert.IsType<SqlitePreferenceStore>(first.Store);
            first.Store.SetInt("Coin_Count", 40);
        }

        var second = PreferenceStoreOpener.Open(path, s_now);
        using (second.Store)
        {
            Assert.Null(second.Message);
            Assert.Equal(40, second.Store.GetInt("Coin_Count"));
        }

        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// The reason from BadFiles must appear word for word in the message, so a change to the
    /// opener's wording, or to the text SQLite reports for a damaged database, shows up here.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_unchanged_and_a_fresh_store_takes_its_place(string badFile, string reason)
    {
        WriteBadFile(badFile);
        // Taken before Open runs, so the later comparisons can show that neither the check nor the
        // move changed a byte.
        var original = File.ReadAllBytes(DbPath);

        var result = PreferenceStoreOpener.Open(DbPath, s_now);
        using (result.Store)
        {
            Assert.True(result.IsPersistent);
            Assert.StartsWith($"The saved data at {DbPath} could not be read ({reason}). It was moved to {AsidePath}; ", result.Message,
                StringComparison.Ordinal);
            if (badFile == "damaged page")
            {
                // The rows on the pages left whole are carried over.
                Assert.InRange(result.CarriedRows, 1, 299);
                Assert.Contains($"{result.CarriedRows} of its rows could still be read and were carried over", result.Message, StringComparison.Ordinal);
            }
            else
            {
                Assert.Equal(0, result.CarriedRows);
                Assert.EndsWith("nothing in it could be read, so the game starts with default settings.", result.Message, StringComparison.Ordinal);
            }

            Assert.Equal(original, File.ReadAllBytes(AsidePath));
            // In the out-of-range case the bad file does hold a Coin_Count row, so this also shows
            // that a value too large for an int is not carried over.
            Assert.False(result.Store.HasKey("Coin_Count"));
            result.Store.SetInt("Coin_Count", 12);
        }

        // The fresh file must itself pass the opener's checks; otherwise a player would lose the
        // settings again at the next start.
        var reopened = PreferenceStoreOpener.Open(DbPath, s_now);
        using (reopened.Store)
        {
            Assert.Null(reopened.Message);
            Assert.Equal(12, reopened.Store.GetInt("Coin_Count"));
        }

        // Checked a second time because the fresh store has since been written, closed and
        // reopened beside the moved file.
        Assert.Equal(original, File.ReadAllBytes(AsidePath));
    }

    /// <summary>
    /// SQLite finds the -wal, -shm and -journal files by the database's name. Left behind, they
    /// would sit next to the fresh file as if they belonged to it, and the moved file would lose
    /// them.
    /// </summary>
    [Fact]
    public void Companion_files_move_with_the_bad_file()
    {
        File.WriteAllBytes(DbPath, SqlitePreferenceStoreTests.Garbage(4096));
        File.WriteAllText(DbPath + "-wal", "old log");
        File.WriteAllText(DbPath + "-shm", "old index");
        File.WriteAllText(DbPath + "-journal", "old journal");

        var result = PreferenceStoreOpener.Open(DbPath, s_now);
        using (result.Store)
        {
            Assert.True(result.IsPersistent);
            Assert.Equal("old log", File.ReadAllText(AsidePath + "-wal"));
            Assert.Equal("old index", File.ReadAllText(AsidePath + "-shm"));
            Assert.Equal("old journal", File.ReadAllText(AsidePath + "-journal"));
            // The fresh store is still open here and SQLite may keep -wal and -shm files of its
            // own beside it, so the journal is the one whose absence is checked.
            Assert.False(File.Exists(DbPath + "-journal"));
            result.Store.SetString("User_Name", "Zoé");
            Assert.Equal("Zoé", result.Store.GetString("User_Name"));
        }
    }

    /// <summary>
    /// Both files would get the same dated name, so the second takes the suffix -2 and the message
    /// has to give that longer name.
    /// </summary>
    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(DbPath, "first bad file");
        PreferenceStoreOpener.Open(DbPath, s_now).Store.Dispose();
        // Clears away the fresh store and its companions, so the second bad file stands alone
        // under the original name.
        File.Delete(DbPath);
        File.Delete(DbPath + "-wal");
        File.Delete(DbPath + "-shm");
        File.WriteAllText(DbPath, "second bad file");

        var result = PreferenceStoreOpener.Open(DbPath, s_now);
        result.Store.Dispose();

        Assert.Equal("first bad file", File.ReadAllText(AsidePath));
        Assert.Equal("second bad file", File.ReadAllText(AsidePath + "-2"));
        Assert.Contains($"It was moved to {AsidePath}-2;", result.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A folder cannot be read as a save and may hold someone's files, so it is neither moved nor
    /// emptied.
    /// </summary>
    [Fact]
    public void A_folder_in_place_of_the_file_gives_a_store_in_memory_and_is_left_alone()
    {
        Directory.CreateDirectory(DbPath);
        File.WriteAllText(Path.Combine(DbPath, "keep.txt"), "mine");

        var result = PreferenceStoreOpener.Open(DbPath, s_now);

        AssertUnsaved(result);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(DbPath, "keep.txt")));
        Assert.False(Directory.Exists(AsidePath) || File.Exists(AsidePath));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_gives_a_store_in_memory()
    {
        // A plain file stands where the parent folder would have to be, so creating that folder
        // fails whatever the user's rights are.
        var inTheWay = _folder.File("data");
        File.WriteAllText(inTheWay, "a file where the folder should be");

        var result = PreferenceStoreOpener.Open(Path.Combine(inTheWay, "prefs.db"), s_now);

        AssertUnsaved(result, Path.Combine(inTheWay, "prefs.db"));
        Assert.Equal("a file where the folder should be", File.ReadAllText(inTheWay));
    }

    /// <summary>
    /// The save itself is valid; the folder's mode is the obstacle. Without write permission on a
    /// folder, files in it cannot be created, renamed or removed.
    /// </summary>
    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_gives_a_store_in_memory_and_leaves_the_file_alone()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("Coin_Count", 5);
        }

        var original = File.ReadAllBytes(DbPath);
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var result = PreferenceStoreOpener.Open(DbPath, s_now);

        AssertUnsaved(result);
        Assert.Equal(original, File.ReadAllBytes(DbPath));
    }

    /// <summary>
    /// None blocks reading and writing, UserRead blocks writing alone. Lack of permission says
    /// nothing about the contents, so the file must not be treated as damaged and moved aside.
    /// </summary>
    [NotRootTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData(UnixFileMode.None)]
    [InlineData(UnixFileMode.UserRead)]
    public void A_save_this_user_may_not_open_is_left_exactly_where_it_is(UnixFileMode mode)
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("Coin_Count", 5);
        }

        var original = File.ReadAllBytes(DbPath);
        File.SetUnixFileMode(DbPath, mode);

        var result = PreferenceStoreOpener.Open(DbPath, s_now);

        Assert.True(result.PermissionDenied);
        Assert.Contains("no permission", result.Message, StringComparison.Ordinal);
        AssertUnsaved(result, DbPath);
        Assert.False(File.Exists(AsidePath));
        // Under UnixFileMode.None the test could not read the file either, so access is restored
        // before the bytes are compared.
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(original, File.ReadAllBytes(DbPath));
    }

    /// <summary>
    /// Takes over the result's store and disposes it, so callers must not use the store afterwards.
    /// When a path is given, the message must name it. The last two lines show that the store in
    /// memory still works for the session.
    /// </summary>
    private static void AssertUnsaved(PreferenceStoreOpenResult result, string? path = null)
    {
        using (result.Store)
        {
            Assert.False(result.IsPersistent);
            Assert.IsType<MemoryPreferenceStore>(result.Store);
            Assert.NotNull(result.Message);
            Assert.Contains(path ?? "", result.Message, StringComparison.Ordinal);
            Assert.EndsWith("The game starts with default settings and nothing will be saved this session.",
                result.Message, StringComparison.Ordinal);

            result.Store.SetInt("Coin_Count", 3);
            Assert.Equal(3, result.Store.GetInt("Coin_Count"));
        }
    }

    /// <summary>
    /// Each recipe writes to DbPath and leaves no connection open. The SQL recipes differ from a
    /// good save in one chosen respect, so that the opener reaches the check whose reason is
    /// expected.
    /// </summary>
    private void WriteBadFile(string kind)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(DbPath, SqlitePreferenceStoreTests.Garbage(8192));
                break;
            case "too short":
                File.WriteAllText(DbPath, "SQLite");
                break;
            case "truncated header":
                // The text begins with the 16 bytes that open a SQLite file but ends well before
                // the 100 bytes of a full header, so looking at the opening bytes alone would not
                // be enough.
                File.WriteAllText(DbPath, "SQLite format 3\0 and then nothing useful");
                break;
            case "foreign database":
                // A sound SQLite database that never sets application_id, so it does not carry the
                // game's mark.
                RunSql("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes VALUES (1, 'hello');");
                break;
            case "wrong layout":
                // Identifier and version are right, but the table has two columns where a save's
                // has three.
                RunSql($"PRAGMA application_id = {PreferenceSchema.ApplicationId}; PRAGMA user_version = {1};" +
                       "CREATE TABLE preferences (key TEXT PRIMARY KEY, value);");
                break;
            case "format 0":
                RunSql($"PRAGMA application_id = {PreferenceSchema.ApplicationId}; PRAGMA user_version = 0;" +
                       PreferenceSchema.TableSql + ";");
                break;
            case "number out of range":
                RunSql($"PRAGMA application_id = {PreferenceSchema.ApplicationId}; PRAGMA user_version = {1};" +
                       PreferenceSchema.TableSql + "; PRAGMA ignore_check_constraints = ON;" +
                       "INSERT INTO preferences VALUES ('Coin_Count', 4294967296, NULL);");
                break;
            case "damaged page":
                WriteDamagedSave();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown bad file.");
        }
    }

    /// <summary>A real save, several pages long, with one of its table pages overwritten.</summary>
    private void WriteDamagedSave()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            // 300 rows with 40-character values do not fit on one page, so the table spreads over
            // several and some rows survive the damage.
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"Level_{i}", new string('v', 40));
            }
        }

        using var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write);
        // SQLite numbers pages from 1, so with pages of 4096 bytes page 4 starts at 3 * 4096 =
        // 12288. That is the page named in the expected reason.
        file.Position = 3 * 4096;
        file.Write(SqlitePreferenceStoreTests.Garbage(4096));
    }

    private void RunSql(string sql)
    {
        // Without pooling, disposing the connection closes the file; a pooled connection could
        // keep it open while the test reads it or the opener moves it.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
