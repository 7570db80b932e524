/*
 * Checks what SqlitePreferenceStore puts on disk and when, mostly by opening a second store on the
 * same file and comparing. WriteSample and AssertSample form a pair: one makes a fixed set of
 * changes, the other knows the values that must result, so they have to be edited together. Other
 * tests count real writes through TotalChanges, look at the files the process holds open, or offer
 * the store a file that isn't a database. xUnit makes a new instance for each test, which gives
 * each one its own empty folder.
 */
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_new_store_on_the_same_file_sees_every_change()
    {
        // The block closes the first store before the second opens, so this covers a save and a
        // later start.
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            WriteSample(store);
        }

        using var reopened = new SqlitePreferenceStore(DbPath);
        AssertSample(reopened);
    }

    [Fact]
    public void Changes_are_on_disk_before_the_setter_returns()
    {
        using var writer = new SqlitePreferenceStore(DbPath);
        WriteSample(writer);

        // The writer stays open: a second connection can only see what has been committed.
        using var reader = new SqlitePreferenceStore(DbPath);
        AssertSample(reader);
    }

    [Fact]
    public void A_group_of_changes_reaches_the_disk_all_together_when_it_closes()
    {
        using var writer = new SqlitePreferenceStore(DbPath);
        writer.SetInt("Coin_Count", 500);
        // The outer batch is held in a variable, not a using, so that the test can look at the
        // file while it is open.
        var batch = writer.BeginBatch();
        writer.SetInt("Coin_Count", 0);
        // This inner batch closes at its brace, but it must not commit: the changes stay hidden
        // until the outer one is disposed.
        using (writer.BeginBatch())
        {
            writer.SetString("Ball_Street", "True");
        }

        // Still open (a process killed here): another connection sees neither change.
        using (var during = new SqlitePreferenceStore(DbPath))
        {
            Assert.Equal(500, during.GetInt("Coin_Count"));
            Assert.False(during.HasKey("Ball_Street"));
        }

        // Closing the outer batch makes both changes visible at once: the count drops from 500 to
        // 0 and Ball_Street appears.
        batch.Dispose();
        using var after = new SqlitePreferenceStore(DbPath);
        Assert.Equal(0, after.GetInt("Coin_Count"));
        Assert.Equal("True", after.GetString("Ball_Street"));
    }

    [Fact]
    public void Writes_of_an_unchanged_value_do_not_touch_the_disk()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("Energy_Count", 10);
            Assert.Equal(1, store.TotalChanges());

            // The hundred passes add one change in all: the number is already 10, while the first
            // empty text creates a key and so counts.
            for (var frame = 0; frame < 100; frame++)
            {
                store.SetInt("Energy_Count", 10);
                store.SetString("Energy_CDEnd", "");
            }

            Assert.Equal(2, store.TotalChanges());

            store.SetInt("Energy_Count", 9);
            store.SetString("Energy_CDEnd", "2027-01-02 03:04:05");
            Assert.Equal(4, store.TotalChanges());

            // Same digits, other type: a real change.
            store.SetString("Energy_Count", "9");
            Assert.Equal(5, store.TotalChanges());

            // Deleting a key that doesn't exist costs nothing, so these three calls raise the
            // total by one, from 5 to 6.
            store.DeleteKey("never written");
            store.DeleteKey("Energy_Count");
            store.DeleteKey("Energy_Count");
            Assert.Equal(6, store.TotalChanges());

            // Energy_CDEnd is the one key left, so the first call adds one change and the second,
            // on an empty store, adds none.
            store.DeleteAll();
            store.DeleteAll();
            Assert.Equal(7, store.TotalChanges());

            // Puts both keys back so that the reopened store has something to find.
            store.SetInt("Energy_Count", 9);
            store.SetString("Energy_CDEnd", "");
        }

        // The mirror is loaded at open, so what is already on disk is not written again.
        using var reopened = new SqlitePreferenceStore(DbPath);
        reopened.SetInt("Energy_Count", 9);
        reopened.SetString("Energy_CDEnd", "");
        // The count starts from zero in a new store, and loading the existing keys doesn't add to
        // it.
        Assert.Equal(0, reopened.TotalChanges());
        reopened.SetInt("Energy_Count", 8);
        Assert.Equal(1, reopened.TotalChanges());
    }

    [Fact]
    public void Dispose_closes_the_file()
    {
        var store = new SqlitePreferenceStore(DbPath);
        store.SetInt("a", 1);
        // Proves that the lookup can see the open file; without this the check after Dispose could
        // pass for the wrong reason.
        Assert.Contains(DbPath, OpenFilesOfThisProcess());

        store.Dispose();

        // Matching on the start of the path also catches SQLite's side files, which add a suffix
        // such as "-wal" or "-journal" to the database name.
        Assert.DoesNotContain(OpenFilesOfThisProcess(), f => f.StartsWith(DbPath, StringComparison.Ordinal));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 2));
        // A second Dispose must do nothing rather than throw.
        store.Dispose();
    }

    [Fact]
    public void A_file_that_is_not_a_save_is_refused_without_being_changed()
    {
        var garbage = Garbage(4096);
        File.WriteAllBytes(DbPath, garbage);

        var error = Assert.Throws<InvalidDataException>(() => new SqlitePreferenceStore(DbPath));

        Assert.Equal("it is not a SQLite database", error.Message);
        // The refusal must leave the user's file byte for byte as it was.
        Assert.Equal(garbage, File.ReadAllBytes(DbPath));
    }

    /// <summary>
    /// Gives the same bytes on each run, so a failure can be repeated. The cast keeps the low eight
    /// bits: indexes 0, 1 and 2 give 17, 148 and 23 (279 - 256). The first byte already differs
    /// from the "S" that opens a SQLite file.
    /// </summary>
    internal static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = (byte)((i * 131) + 17);
        }

        return bytes;
    }

    /// <summary>
    /// Covers both ends of the int range, non-ASCII and empty text, an overwrite, a key that
    /// changes type from text to number, and a key deleted after it was set.
    /// </summary>
    private static void WriteSample(SqlitePreferenceStore store)
    {
        store.SetInt("Coin_Count", 1500);
        store.SetInt("Cash_Count", int.MinValue);
        store.SetInt("SR_Arcade", int.MaxValue);
        store.SetString("User_Name", "Zoé 🏀");
        store.SetString("Energy_CDEnd", "");
        store.SetInt("Journey_level", 2);
        store.SetInt("Journey_level", 3);
        store.SetString("Level_1", "True");
        store.SetInt("Level_1", 1);
        store.SetInt("Mission_1", 1);
        store.DeleteKey("Mission_1");
    }

    private static void AssertSample(SqlitePreferenceStore store)
    {
        Assert.Equal(1500, store.GetInt("Coin_Count"));
        Assert.Equal(int.MinValue, store.GetInt("Cash_Count"));
        Assert.Equal(int.MaxValue, store.GetInt("SR_Arcade"));
        Assert.Equal("Zoé 🏀", store.GetString("User_Name", "Joueur"));
        Assert.True(store.HasKey("Energy_CDEnd"));
        Assert.Equal("", store.GetString("Energy_CDEnd", "missing"));
        Assert.Equal(3, store.GetInt("Journey_level"));
        Assert.Equal(1, store.GetInt("Level_1"));
        // Level_1 ended as a number, so reading it as text gives the default and not "1" or the
        // older "True".
        Assert.Equal("none", store.GetString("Level_1", "none"));
        Assert.False(store.HasKey("Mission_1"));
    }

    /// <summary>The files this process holds open, read from /proc (the game's desktop target is Linux).</summary>
    private static List<string> OpenFilesOfThisProcess()
    {
        var files = new List<string>();
        foreach (var descriptor in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
        {
            try
            {
                // LinkTarget is null for an entry that is not a link, and such entries are
                // skipped.
                var target = new FileInfo(descriptor).LinkTarget;
                if (target is not null)
                {
                    files.Add(target);
                }
            }
            catch (IOException)
            {
                // The descriptor closed while we looked.
            }
        }

        return files;
    }
}
