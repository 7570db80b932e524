namespace Swish.Engine.Storage;

/// <summary>A store that lives only as long as the process: for tests, and the fallback when nothing can be saved.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceMap _values = new();

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        PreferenceText.EnsureSavable(value, nameof(value));
        Set(key, PreferenceValue.FromText(value));
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    public void DeleteAll() => _values.Clear();

    public void Dispose()
    {
    }

    private void Set(string key, PreferenceValue value)
    {
        // Same rules as the disk store, so a test on this store catches what the disk would refuse.
        PreferenceText.EnsureSavable(key, nameof(key));
        _values.Set(key, value);
    }
}
