using Microsoft.Data.Sqlite;
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

/// <summary>Writes the disk refuses are held in memory and retried; changes and money are never held.</summary>
public sealed class RetryingPreferenceStoreTests
{
    private static readonly DateTime s_first = new(2027, 1, 2, 10, 42, 0);
    private readonly RefusingStore _disk = new();
    private DateTime _now = s_first;

    /// <summary>
    /// The clock is a lambda over _now, so a later assignment to _now is seen by a store already
    /// made. The arguments name the keys whose failed writes must throw instead of being held.
    /// </summary>
    private RetryingPreferenceStore Store(params string[] neverHeld) => new(_disk, () => _now, new HashSet<string>(neverHeld));

    [Fact]
    public void A_refused_write_is_held_read_back_and_written_by_the_first_retry_the_disk_takes()
    {
        var store = Store();
        store.SetInt("Journey_level", 3);
        _disk.Refusing = 13;
        store.SetInt("Journey_level", 4);
        // Moving the clock on shows that Since keeps the time of the first refusal, 10:42, and not
        // that of the latest one.
        _now = s_first.AddMinutes(5);
        store.SetString("User_Name", "Zoé");
        store.DeleteKey("Energy_Count");

        Assert.Equal(new SaveTrouble(SaveTroubleKind.DiskFull, s_first), store.Trouble);
        // Three keys are held: two values and one deletion. Reads answer from them, while the disk
        // still has the old level 3.
        Assert.Equal((4, "Zoé", 3), (store.GetInt("Journey_level"), store.GetString("User_Name"), store.Held));
        Assert.Equal(3, _disk.GetInt("Journey_level"));

        // While the disk refuses, writes are held without asking it again.
        var asked = _disk.Asked;
        store.SetInt("Journey_level", 5);
        Assert.Equal(asked, _disk.Asked);
        Assert.False(store.Retry());
        Assert.Equal(s_first, store.Trouble!.Since);

        _disk.Refusing = 0;
        Assert.True(store.Retry());
        Assert.Null(store.Trouble);
        Assert.Equal((5, "Zoé", false), (_disk.GetInt("Journey_level"), _disk.GetString("User_Name"), _disk.HasKey("Energy_Count")));
        Assert.Equal(0, store.Held);
    }

    [Fact]
    public void Money_and_changes_are_never_held_so_memory_and_disk_agree_about_them()
    {
        var store = Store("Coin_Count");
        store.SetInt("Coin_Count", 100);
        _disk.Refusing = 5;

        // The caller gets the exception and the 40 is dropped, so both sides still say 100.
        Assert.Throws<IOException>(() => store.SetInt("Coin_Count", 40));
        Assert.Equal((100, 100), (store.GetInt("Coin_Count"), _disk.GetInt("Coin_Count")));

        Assert.Throws<IOException>(() => store.RunAtomically(() =>
        {
            store.SetInt("Cash_Count", 1);
            store.SetString("Ball_Fire", "True");
        }));
        // Ball_Fire is not a never-held key by itself; it is dropped because the change it belongs
        // to failed as a whole.
        Assert.False(store.HasKey("Ball_Fire"));
        Assert.Equal(0, store.Held);
        Assert.Equal(SaveTroubleKind.InUse, store.Trouble!.Kind);

        // A change that goes through makes the held value of its keys the disk's.
        store.SetInt("Journey_level", 9);
        _disk.Refusing = 0;
        store.RunAtomically(() => store.SetInt("Journey_level", 10));
        Assert.True(store.Retry());
        Assert.Equal(10, _disk.GetInt("Journey_level"));
    }

    [Fact]
    public void A_held_deletion_of_everything_hides_the_disk_until_written()
    {
        var store = Store();
        store.SetInt("a", 1);
        _disk.Refusing = 13;
        store.DeleteAll();
        store.SetInt("b", 2);
        // The disk still has a = 1, yet the held deletion hides it, and b, set afterwards, shows
        // through.
        Assert.Equal((0, 2, false), (store.GetInt("a"), store.GetInt("b"), store.HasKey("a")));
        _disk.Refusing = 0;
        // Dispose writes what is held without a call to Retry. Order matters: the deletion has to
        // go first, or it would remove b too.
        store.Dispose();
        Assert.Equal((false, 2), (_disk.HasKey("a"), _disk.GetInt("b")));
    }

    /// <summary>A store in memory that refuses every write with SQLite's code while <see cref="Refusing"/> is set.</summary>
    private sealed class RefusingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();

        public int Refusing { get; set; }

        /// <summary>
        /// Counts attempts, refused ones included, so a test can tell a write that was held without
        /// trying from one that was tried and failed.
        /// </summary>
        public int Asked { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

        public bool HasKey(string key) => _inner.HasKey(key);

        public void SetInt(string key, int value) => Do(() => _inner.SetInt(key, value));

        public void SetString(string key, string value) => Do(() => _inner.SetString(key, value));

        public void DeleteKey(string key) => Do(() => _inner.DeleteKey(key));

        public void DeleteAll() => Do(_inner.DeleteAll);

        public void RunAtomically(Action block) => Do(() => _inner.RunAtomically(block));

        /// <summary>
        /// Keeps the contents, so a test can inspect the disk after the retrying store has been
        /// disposed.
        /// </summary>
        public void Dispose()
        {
        }

        private void Do(Action write)
        {
            Asked++;
            if (Refusing != 0)
            {
                // Thrown before the write runs, so a refused write changes nothing. The SQLite
                // code travels in the inner exception: 13 is a full database or disk, 5 a busy
                // one.
                throw new IOException("Could not save to prefs.db.", new SqliteException("refused", Refusing));
            }

            write();
        }
    }
}
