/*
 * Checks that RunAtomically saves preference keys and table rows as one change, or restores both
 * when the block throws, a nested block fails or the commit fails. Tests that hold for both kinds
 * of store run once on each through Create; those about commits and second connections need the
 * SQLite file. The rollback tests on both stores start from the same state, which AssertBefore
 * checks again afterwards. Stores from Create and Reopen are kept in _stores and closed by
 * Dispose.
 */
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

/// <summary>One change of keys and table rows: saved whole, or not at all and memory as before.</summary>
public sealed class AtomicChangeTests : IDisposable
{
    private const string TableSql = "CREATE TABLE IF NOT EXISTS items (id INTEGER PRIMARY KEY, name TEXT NOT NULL)";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// A store that a test has closed stays in this list, so disposing it a second time must be
    /// harmless.
    /// </summary>
    private readonly List<IPreferenceStore> _stores = [];

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    private string DbPath => _folder.File("prefs.db");

    /// <summary>
    /// Stores are closed before the folder is removed, because Windows refuses to delete a database
    /// file that is still open.
    /// </summary>
    public void Dispose()
    {
        foreach (var store in _stores)
        {
            store.Dispose();
        }

        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_block_that_throws_leaves_keys_and_rows_as_they_were(string kind)
    {
        var store = Create(kind);
        store.Execute(TableSql);
        store.SetInt("Coin_Count", 1500);
        store.SetString("gone", "here");

        var error = Assert.Throws<InvalidOperationException>(() => store.RunAtomically(() =>
        {
            store.SetInt("Coin_Count", 0);
            store.SetString("Ball_Fire", "True");
            store.DeleteKey("gone");
            store.Execute("INSERT INTO items (name) VALUES ($name)", ("$name", "Fire"));
            // Reads inside the block see the pending change, which proves that the checks
            // afterwards show an undo and not writes that never took place.
            Assert.Equal(0, store.GetInt("Coin_Count"));
            Assert.Equal(1, CountItems(store));
            throw new InvalidOperationException("the grant failed");
        }));

        Assert.Equal("the grant failed", error.Message);
        AssertBefore(store);
        // A fresh store reads the file, so the disk is checked as well as the values held in
        // memory.
        if (kind == "sqlite")
        {
            store.Dispose();
            AssertBefore(Reopen());
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_nested_block_that_throws_spoils_the_whole_change_even_when_caught(string kind)
    {
        var store = Create(kind);
        store.Execute(TableSql);
        store.SetInt("Coin_Count", 1500);
        store.SetString("gone", "here");

        // The outer block itself ends normally: the inner exception is swallowed, and
        // Assert.Throws takes the refused write. The IOException therefore comes from
        // RunAtomically, which will not save a spoiled change, and its message carries the inner
        // reason.
        var error = Assert.Throws<IOException>(() => store.RunAtomically(() =>
        {
            store.SetInt("Coin_Count", 0);
            try
            {
                store.RunAtomically(() =>
                {
                    store.SetString("Ball_Fire", "True");
                    throw new InvalidOperationException("inner");
                });
            }
            catch (InvalidOperationException)
            {
            }

            // Once spoiled, nothing more is taken into the change.
            Assert.Throws<IOException>(() => store.SetInt("other", 1));
        }));

        Assert.Contains("inner", error.Message);
        AssertBefore(store);
    }

    [Fact]
    public void A_commit_that_fails_leaves_memory_equal_to_the_file_and_a_later_write_is_saved()
    {
        var store = Create("sqlite");
        store.SetInt("Coin_Count", 1500);

        // A deferred foreign key is checked by COMMIT itself: a real failed commit, as a full disk gives.
        store.Execute("PRAGMA foreign_keys = ON");
        store.Execute("CREATE TABLE parent (id INTEGER PRIMARY KEY)");
        store.Execute("CREATE TABLE child (parent_id INTEGER REFERENCES parent (id) DEFERRABLE INITIALLY DEFERRED)");

        var error = Assert.Throws<IOException>(() => store.RunAtomically(() =>
        {
            store.SetInt("Coin_Count", 0);
            store.SetString("Ball_Fire", "True");
            // The parent table is empty, so 7 refers to no row. The insert still succeeds, as the
            // check is deferred, and the failure comes only at the commit.
            store.Execute("INSERT INTO child (parent_id) VALUES (7)");
        }));
        Assert.Contains("nothing of it was saved", error.Message);

        Assert.Equal(1500, store.GetInt("Coin_Count"));
        Assert.False(store.HasKey("Ball_Fire"));

        // The same values again must reach the disk: the mirror does not think they are already there.
        store.RunAtomically(() =>
        {
            store.SetInt("Coin_Count", 0);
            store.SetString("Ball_Fire", "True");
        });
        // Closed first, so that the values read below can only come from the file.
        store.Dispose();

        using var reopened = Reopen();
        Assert.Equal(0, reopened.GetInt("Coin_Count"));
        Assert.Equal("True", reopened.GetString("Ball_Fire"));
    }

    [Fact]
    public void A_change_is_seen_by_another_connection_only_once_it_ends()
    {
        var store = Create("sqlite");
        store.Execute(TableSql);
        store.SetInt("Coin_Count", 1500);

        store.RunAtomically(() =>
        {
            store.SetInt("Coin_Count", 100);
            store.Execute("INSERT INTO items (name) VALUES ('Fire')");
            Assert.Equal(1, CountItems(store));

            // A process killed here: the file still holds the change before.
            using var during = new SqlitePreferenceStore(DbPath);
            // The second connection sees the last committed state, 1500 and no rows, while the
            // first already sees its own insert. It closes when the block returns, before the
            // change is committed.
            Assert.Equal(1500, during.GetInt("Coin_Count"));
            Assert.Equal(0, CountItems(during));
        });

        using var after = new SqlitePreferenceStore(DbPath);
        Assert.Equal(100, after.GetInt("Coin_Count"));
        Assert.Equal(1, CountItems(after));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_failed_statement_outside_a_change_changes_nothing_and_says_what_failed(string kind)
    {
        var store = Create(kind);
        store.Execute(TableSql);

        // The name column is NOT NULL, so this insert fails in the database. The store must stay
        // usable: the next insert brings the count to 1.
        var error = Assert.Throws<IOException>(() => store.Execute("INSERT INTO items (name) VALUES (NULL)"));

        Assert.Contains("NOT NULL", error.Message);
        Assert.Equal(0, CountItems(store));
        store.Execute("INSERT INTO items (name) VALUES ('ok')");
        Assert.Equal(1, CountItems(store));
    }

    /// <summary>
    /// A count query returns one row even for an empty table, so the callback sets count once. This
    /// relies on Query running the callback before it returns.
    /// </summary>
    private static int CountItems(IPreferenceStore store)
    {
        var count = 0;
        store.Query("SELECT count(*) FROM items", row => count = row.GetInt32(0));
        return count;
    }

    /// <summary>
    /// Covers each kind of change the blocks make: a key overwritten, one added, one deleted and a
    /// row inserted. The caller must first have set Coin_Count to 1500 and gone to here, and
    /// created an empty items table.
    /// </summary>
    private static void AssertBefore(IPreferenceStore store)
    {
        Assert.Equal(1500, store.GetInt("Coin_Count"));
        Assert.False(store.HasKey("Ball_Fire"));
        Assert.Equal("here", store.GetString("gone"));
        Assert.Equal(0, CountItems(store));
    }

    /// <summary>
    /// Opens the same file as Create does for sqlite, so it shows what an earlier store really
    /// saved.
    /// </summary>
    private SqlitePreferenceStore Reopen()
    {
        var store = new SqlitePreferenceStore(DbPath);
        _stores.Add(store);
        return store;
    }

    /// <summary>
    /// An unknown kind throws, so a misspelt theory value fails instead of silently testing the
    /// wrong store.
    /// </summary>
    private IPreferenceStore Create(string kind)
    {
        IPreferenceStore store = kind switch
        {
            "memory" => new MemoryPreferenceStore(),
            "sqlite" => new SqlitePreferenceStore(DbPath),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown store kind."),
        };
        _stores.Add(store);
        return store;
    }
}
