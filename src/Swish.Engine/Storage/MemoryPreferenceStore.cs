using System.Data;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// A store that lives only as long as the process: for tests, and the fallback when nothing can be saved. Its
/// tables beside the keys live in a SQLite database in memory, opened the first time one is used; a change
/// that is not saved is undone as on disk.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceMap _values = new();
    private readonly AtomicChange _change;
    private StoreTables? _tables;

    public MemoryPreferenceStore() => _change = new AtomicChange(_values, "memory");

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
        if (_values.HasKey(key))
        {
            _change.BeforeWrite(key);
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        _change.BeforeDeleteAll();
        _values.Clear();
    }

    public void RunAtomically(Action block) => _change.Run(block);

    public IDisposable BeginBatch()
    {
        _change.Enter();
        return new Batch(_change);
    }

    public int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        _change.ThrowIfSpoiled();
        try
        {
            return Tables().Execute(sql, parameters);
        }
        catch (IOException e)
        {
            _change.Spoil(e.Message);
            throw;
        }
    }

    public void Query(string sql, Action<IDataRecord> row, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        Tables().Query(sql, row, parameters);

    public void Dispose()
    {
        _change.Abandon();
        _tables?.Dispose();
        _tables?.Connection.Dispose();
        _tables = null;
    }

    private StoreTables Tables()
    {
        if (_tables == null)
        {
            var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            _tables = new StoreTables(connection, "memory");
            _change.Connection = connection;
        }

        return _tables;
    }

    private void Set(string key, PreferenceValue value)
    {
        // Same rules as the disk store, so a test on this store catches what the disk would refuse.
        PreferenceText.EnsureSavable(key, nameof(key));
        if (!_values.Holds(key, value))
        {
            _change.BeforeWrite(key);
            _values.Set(key, value);
        }
    }
}
