/*
 * Runs the same expectations against the in-memory and the SQLite preference store, so the two can
 * stand in for each other. Each theory takes a kind from Kinds and gets its store from Create,
 * which also records it for Dispose. Adding an implementation takes a name in Kinds and a case in
 * Create.
 */
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

/// <summary>What every preference store must do, run against each implementation.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<IPreferenceStore> _stores = [];

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    /// <summary>
    /// Stores go first because the SQLite one works on a file inside the folder, and Windows does
    /// not delete files that are still open.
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
    public void Values_read_back_exactly_as_written(string kind)
    {
        var store = Create(kind);
        // Keys are plain data: SQL text and the empty string are valid, and "music" and "Music"
        // are different keys.
        var ints = new (string Key, int Value)[]
        {
            ("Coin_Count", 0), ("Cash_Count", -1), ("Journey_level", 1),
            ("min", int.MinValue), ("max", int.MaxValue),
            ("'; DROP TABLE preferences; --", 42), ("", 7), ("music", 3), ("Music", 4),
        };
        // Covers text that is easily cut or changed on the way: a surrogate pair, an embedded NUL,
        // line breaks, parameter markers, an empty value and a long one.
        var texts = new (string Key, string Value)[]
        {
            ("User_Name", "Zoé 🏀"), ("Energy_CDEnd", ""), ("quote", "it's \"quoted\" $key ?1"),
            ("lines", "a\nb\r\n\tc"), ("nul", "a\0b"), ("long", new string('x', 100_000)), ("Ball_Fire", "True"),
        };

        // Everything is written before anything is read, so a key that overwrote another would
        // show up.
        foreach (var (key, value) in ints)
        {
            store.SetInt(key, value);
        }

        foreach (var (key, value) in texts)
        {
            store.SetString(key, value);
        }

        foreach (var (key, value) in ints)
        {
            // The default is not among the written values, so a lost key cannot pass as a match.
            Assert.Equal(value, store.GetInt(key, 12345));
            Assert.True(store.HasKey(key));
        }

        foreach (var (key, value) in texts)
        {
            Assert.Equal(value, store.GetString(key, "default"));
            Assert.True(store.HasKey(key));
        }

        store.SetInt("Coin_Count", 250);
        store.SetString("User_Name", "Léa");
        Assert.Equal(250, store.GetInt("Coin_Count"));
        Assert.Equal("Léa", store.GetString("User_Name"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_read_as_the_given_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("present", 5);

        Assert.False(store.HasKey("Journey_level"));
        Assert.Equal(1, store.GetInt("Journey_level", 1));
        Assert.Equal(0, store.GetInt("Journey_level"));
        Assert.Equal("Joueur", store.GetString("User_Name", "Joueur"));
        Assert.Equal("", store.GetString("User_Name"));
        // Differs from the stored "present" only in case.
        Assert.False(store.HasKey("Present"));
    }

    /// <summary>
    /// A key holds one value, either a number or text. Reading it as the other type gives the
    /// default without conversion, and writing the other type replaces what was there. HasKey does
    /// not look at the type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_value_keeps_its_type(string kind)
    {
        var store = Create(kind);

        store.SetInt("k", 5);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(5, store.GetInt("k", -1));

        // Text that looks like a number is still text.
        store.SetString("k", "7");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("7", store.GetString("k", "none"));
        Assert.True(store.HasKey("k"));

        store.SetInt("k", 7);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(7, store.GetInt("k", -1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKey_removes_only_that_key(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteKey("a");
        // Deleting an unknown key does nothing and does not throw.
        store.DeleteKey("never written");

        Assert.False(store.HasKey("a"));
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("two", store.GetString("b"));

        store.DeleteKey("b");
        Assert.False(store.HasKey("b"));
        Assert.Equal("gone", store.GetString("b", "gone"));

        store.SetInt("a", 3);
        Assert.Equal(3, store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteAll_empties_the_store_and_it_stays_usable(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal("", store.GetString("b"));

        // Clearing a store that is already empty is allowed, and writing works afterwards.
        store.DeleteAll();
        store.SetInt("a", 9);
        Assert.Equal(9, store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Text_that_cannot_be_saved_as_is_is_refused_and_changes_nothing(string kind)
    {
        var store = Create(kind);
        store.SetString("name", "Joueur");

        // Half a surrogate pair has no UTF-8 form, so it could not be read back as written. Keys
        // and values are both checked, and Assert.Throws wants exactly the named exception type.
        Assert.Throws<ArgumentException>(() => store.SetString("name", "bad \uD800 half"));
        Assert.Throws<ArgumentException>(() => store.SetInt("key \uDC00", 1));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));

        // The earlier value survives both the malformed and the null write.
        Assert.Equal("Joueur", store.GetString("name"));
        Assert.False(store.HasKey("key \uDC00"));

        // A well-formed pair is fine.
        store.SetString("name", "\uD83C\uDFC0");
        Assert.Equal("🏀", store.GetString("name"));
    }

    /// <summary>
    /// The SQLite file name is fixed, so a second call in one test would open the same file.
    /// </summary>
    private IPreferenceStore Create(string kind)
    {
        IPreferenceStore store = kind switch
        {
            "memory" => new MemoryPreferenceStore(),
            "sqlite" => new SqlitePreferenceStore(_folder.File("prefs.db")),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown store kind."),
        };
        _stores.Add(store);
        return store;
    }
}
