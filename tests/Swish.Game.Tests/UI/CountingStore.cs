/*
 * Wraps an in-memory preference store and lists each SetInt and SetString as "key=value", in call
 * order, so a test can see what was written and how often. All calls are forwarded to the inner
 * store, but reads, deletions and SQL leave no entry.
 */
using Swish.Engine.Storage;

namespace Swish.Game.Tests.UI;

/// <summary>An in-memory store that writes down every key it is asked to write.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    /// <summary>
    /// Setting the same value twice adds two entries, and deleting a key removes none.
    /// </summary>
    public List<string> Writes { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Noted before forwarding, so an entry exists even if the inner store throws.
        Writes.Add($"{key}={value}");
        _inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes.Add($"{key}={value}");
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void RunAtomically(Action block) => _inner.RunAtomically(block);

    public IDisposable BeginBatch() => _inner.BeginBatch();

    public int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        _inner.Execute(sql, parameters);

    public void Query(string sql, Action<System.Data.IDataRecord> row, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        _inner.Query(sql, row, parameters);

    public void Dispose() => _inner.Dispose();
}
