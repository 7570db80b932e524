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

    /// <summary>
    /// Groups the writes made until the returned handle is disposed into one change on disk: all of them are
    /// saved, or (if the process dies before the handle is disposed) none. Nested groups join the outer one.
    /// A store without a disk saves each write at once.
    /// </summary>
    IDisposable BeginBatch() => NoBatch.Instance;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }
}
