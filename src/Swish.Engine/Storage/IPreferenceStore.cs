using System.Data;

namespace Swish.Engine.Storage;

/// <summary>
/// The player's persistent key-value store of 32-bit integers and strings. Each value keeps its type:
/// reading a key as the other type gives the default. Calls are synchronous and come from the main thread.
/// Beside the keys, the game may keep tables of its own in the same database (<see cref="Execute"/>), so a
/// change of a key and a row of such a table can be saved as one.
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
    /// Runs <paramref name="block"/> as one change: every write in it, and every statement it runs through
    /// <see cref="Execute"/>, is saved together when it returns. If the block throws, or the change cannot be
    /// saved, none of it is, and every key reads again as it did before the block. The block's own exception
    /// comes back out; a change that could not be saved throws <see cref="IOException"/>. Nested calls join the
    /// outermost one, and a nested block that throws spoils the whole change even if the outer block catches it.
    /// </summary>
    /// <remarks>The default, for stand-in stores that keep nothing, runs the block as it is.</remarks>
    void RunAtomically(Action block) => block();

    /// <summary>
    /// Runs one SQL statement on the store's own database (a table the game keeps beside the keys), with
    /// parameters by name ("$amount"). Inside <see cref="RunAtomically"/> it is part of that change; outside,
    /// it is saved at once. Returns the number of rows changed. Throws <see cref="IOException"/> when it fails.
    /// </summary>
    int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        throw new NotSupportedException($"{GetType().Name} keeps no tables beside its keys.");

    /// <summary>
    /// Runs a query on the store's own database and calls <paramref name="row"/> once for each row, in order.
    /// Inside <see cref="RunAtomically"/> it sees the change so far. Throws <see cref="IOException"/> when it fails.
    /// </summary>
    void Query(string sql, Action<IDataRecord> row, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        throw new NotSupportedException($"{GetType().Name} keeps no tables beside its keys.");

    /// <summary>
    /// Groups the writes made until the returned handle is disposed into one change, saved when it is disposed.
    /// Nested groups join the outer one. Unlike <see cref="RunAtomically"/> the handle cannot tell a block that
    /// threw from one that finished: code that may throw half-way should use <see cref="RunAtomically"/>.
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
