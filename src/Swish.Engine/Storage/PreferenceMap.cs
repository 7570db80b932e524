/*
 * Holds one typed value per key in memory and records no undo itself: in MemoryPreferenceStore,
 * Set and DeleteKey call AtomicChange.BeforeWrite before changing a key here, so a rollback can
 * put the earlier value back.
 */
namespace Swish.Engine.Storage;

/// <summary>The typed key-value table shared by the in-memory store and the disk store's mirror.</summary>
internal sealed class PreferenceMap
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key holding text gives the default, just like a missing key: with "7" stored as text,
        // GetInt(key, 3) returns 3.
        return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Text ? value.Text! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>True when the key already holds exactly this value (same type, same content).</summary>
    public bool Holds(string key, PreferenceValue value) =>
        _values.TryGetValue(key, out var current) && current.Equals(value);

    public bool TryGet(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    /// <summary>
    /// Replaces the whole value, type included, so a key never holds an integer and a string at
    /// once.
    /// </summary>
    public void Set(string key, PreferenceValue value) => _values[key] = value;

    public bool Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();

    /// <summary>
    /// Enough for foreach without an interface; adding a key during the loop makes the next step
    /// throw.
    /// </summary>
    public Dictionary<string, PreferenceValue>.Enumerator GetEnumerator() => _values.GetEnumerator();
}
