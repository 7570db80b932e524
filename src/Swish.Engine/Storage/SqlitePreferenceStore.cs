using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// The preference store on disk (one SQLite file). Every change is committed before the setter returns, so
/// killing the process loses nothing; inside <see cref="RunAtomically"/> the change is committed once, at its
/// end, all of it or nothing. An in-memory mirror, loaded at open, answers reads and lets a write of an
/// unchanged value be skipped without touching the disk; it is put back whenever a change is not saved, so it
/// never holds what the file does not. Not thread-safe: main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly PreferenceMap _mirror = new();
    private readonly AtomicChange _change;
    private readonly StoreTables _tables;
    private bool _disposed;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file (not its folder) when missing.
    /// Throws <see cref="InvalidDataException"/> when the file is not a readable save of this game, and
    /// <see cref="SqliteException"/> or <see cref="IOException"/> when it cannot be opened at all. The
    /// messages are reasons ("it is not a SQLite database"), worded to go into a sentence naming the file.
    /// </summary>
    public SqlitePreferenceStore(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        if (Directory.Exists(Path))
        {
            throw new IOException("it is a folder, not a file");
        }

        PreferenceSchema.CheckHeader(Path);

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and the file may need moving aside.
            Pooling = false,
        }.ToString();

        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            PreferenceSchema.CreateOrCheck(_connection);
            LoadMirror();
            PreferenceSchema.CheckIntegrity(_connection);
            PreferenceSchema.UseWriteAheadLog(_connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            _connection.Dispose();
            var reason = e.SqliteErrorCode == SqliteNotADatabase
                ? "it is not a SQLite database"
                : $"the database is damaged: {DescribeError(e)}";
            throw new InvalidDataException(reason, e);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }

        _upsert = Prepare(PreferenceSchema.UpsertSql);
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _delete = Prepare(PreferenceSchema.DeleteSql);
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = Prepare(PreferenceSchema.DeleteAllSql);
        _tables = new StoreTables(_connection, Path);
        _change = new AtomicChange(_mirror, Path) { Connection = _connection };
    }

    /// <summary>The full path of the database file.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ThrowIfDisposed();
        return _mirror.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public string GetString(string key, string defaultValue = "")
    {
        ThrowIfDisposed();
        return _mirror.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.FromText(value));
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return _mirror.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (!_mirror.HasKey(key))
        {
            return;
        }

        _change.BeforeWrite(key);
        _deleteKey.Value = key;
        Commit(_delete, key);
        _mirror.Remove(key);
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_mirror.Count == 0)
        {
            return;
        }

        _change.BeforeDeleteAll();
        Commit(_deleteAll, null);
        _mirror.Clear();
    }

    public void RunAtomically(Action block)
    {
        ThrowIfDisposed();
        _change.Run(block);
    }

    public IDisposable BeginBatch()
    {
        ThrowIfDisposed();
        _change.Enter();
        return new Batch(_change);
    }

    public int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        ThrowIfDisposed();
        _change.ThrowIfSpoiled();
        try
        {
            return _tables.Execute(sql, parameters);
        }
        catch (IOException e)
        {
            _change.Spoil(e.Message);
            throw;
        }
    }

    public void Query(string sql, Action<System.Data.IDataRecord> row, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        ThrowIfDisposed();
        _tables.Query(sql, row, parameters);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _change.Abandon();
        _tables.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    /// <summary>Rows changed on disk by this connection since it opened (SQLite's total_changes()).</summary>
    internal long TotalChanges()
    {
        ThrowIfDisposed();
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT total_changes()";
        return (long)command.ExecuteScalar()!;
    }

    private void Write(string key, PreferenceValue value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);

        // The energy keeper sets its value every frame: an unchanged value costs one dictionary lookup.
        if (_mirror.Holds(key, value))
        {
            return;
        }

        PreferenceText.EnsureSavable(key, nameof(key));
        _upsertKey.Value = key;
        if (value.Kind == PreferenceKind.Int)
        {
            _upsertInt.Value = value.Int;
            _upsertText.Value = DBNull.Value;
        }
        else
        {
            PreferenceText.EnsureSavable(value.Text!, nameof(value));
            _upsertInt.Value = DBNull.Value;
            _upsertText.Value = value.Text;
        }

        _change.BeforeWrite(key);
        Commit(_upsert, key);
        _mirror.Set(key, value);
    }

    /// <summary>
    /// Runs one statement. Outside a change SQLite makes it a transaction of its own and has committed it to the
    /// log when this returns; inside one it waits for the change's commit. The mirror is updated only after the
    /// statement, and a failed one spoils the change around it, so a half-saved change is never kept.
    /// </summary>
    private void Commit(SqliteCommand command, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            var change = key is null ? "the removal of every key" : $"\"{key}\"";
            var message = $"Could not save {change} to {Path} ({DescribeError(e)}).";
            _change.Spoil(message);
            throw new IOException(message, e);
        }
    }

    private void LoadMirror()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = PreferenceSchema.SelectAllSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (!reader.IsDBNull(1))
            {
                var number = reader.GetInt64(1);
                if (number is < int.MinValue or > int.MaxValue)
                {
                    throw new InvalidDataException($"the value of \"{key}\" is not a 32-bit number");
                }

                _mirror.Set(key, PreferenceValue.FromInt((int)number));
            }
            else
            {
                _mirror.Set(key, PreferenceValue.FromText(reader.GetString(2)));
            }
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    /// <summary>SQLite's own words without the "SQLite Error 26:" prefix and quotes.</summary>
    internal static string DescribeError(SqliteException e)
    {
        var message = e.Message;
        var colon = message.IndexOf(": ", StringComparison.Ordinal);
        if (message.StartsWith("SQLite Error", StringComparison.Ordinal) && colon >= 0)
        {
            message = message[(colon + 2)..];
        }

        return message.Trim().TrimEnd('.').Trim('\'');
    }
}
