namespace Swish.Engine.Storage;

/// <summary>
/// The player's persistent key-value store of 32-bit integers and strings. Each value keeps its type:
/// reading a key as the other type gives the default. Calls are synchronous and come from the main thread.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either type.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
