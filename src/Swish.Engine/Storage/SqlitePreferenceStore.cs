using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// The preference store on disk (one SQLite file). Every change is committed before the setter returns, so
/// killing the process loses nothing. An in-memory mirror, loaded at open, answers reads and lets a write
/// of an unchanged value be skipped without touching the disk. Not thread-safe: main thread only.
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
    private SqliteTransaction? _batch;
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

        Commit(_deleteAll, null);
        _mirror.Clear();
    }

    public IDisposable BeginBatch()
    {
        ThrowIfDisposed();
        if (_batch != null)
        {
            return new Batch(null);
        }

        try
        {
            _batch = _connection.BeginTransaction();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not start saving a group of changes to {Path} ({DescribeError(e)}).", e);
        }

        _upsert.Transaction = _batch;
        _delete.Transaction = _batch;
        _deleteAll.Transaction = _batch;
        return new Batch(this);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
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

        Commit(_upsert, key);
        _mirror.Set(key, value);
    }

    /// <summary>
    /// Runs one statement outside any explicit transaction: SQLite makes it a transaction of its own and has
    /// committed it to the log when this returns. The mirror is updated only after that, so it never holds
    /// a value the disk does not.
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
            throw new IOException($"Could not save {change} to {Path} ({DescribeError(e)}).", e);
        }
    }

    private void EndBatch()
    {
        var batch = _batch;
        if (batch == null)
        {
            return;
        }

        _batch = null;
        _upsert.Transaction = null;
        _delete.Transaction = null;
        _deleteAll.Transaction = null;
        try
        {
            batch.Commit();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not save a group of changes to {Path} ({DescribeError(e)}).", e);
        }
        finally
        {
            batch.Dispose();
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

    /// <summary>The open group; only the outermost one commits.</summary>
    private sealed class Batch(SqlitePreferenceStore? owner) : IDisposable
    {
        private SqlitePreferenceStore? _owner = owner;

        public void Dispose()
        {
            var owner = _owner;
            _owner = null;
            owner?.EndBatch();
        }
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
