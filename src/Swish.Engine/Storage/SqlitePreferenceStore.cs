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
    private const int SqlitePermission = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteNoMemory = 7;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int LockProbeMilliseconds = 4;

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
    /// Opens the store at <paramref name="path"/>, creating the file (not its folder) when missing, and runs the
    /// steps of <paramref name="schema"/> the file lacks (only the preferences' when none is given).
    /// Throws <see cref="InvalidDataException"/> when the file is not a readable save of this game (anything at
    /// all that goes wrong while reading it), <see cref="NewerSaveException"/> when a newer game wrote it, and
    /// <see cref="SqliteException"/> or <see cref="IOException"/> when it cannot be opened or migrated at all
    /// (locked, read-only, disk full). The messages are reasons ("it is not a SQLite database"), worded to go
    /// into a sentence naming the file.
    /// </summary>
    public SqlitePreferenceStore(string path, SaveSchema? schema = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        if (Directory.Exists(Path))
        {
            throw new IOException("it is a folder, not a file");
        }

        PreferenceSchema.CheckHeader(Path);

        _connection = SaveConnection.Create(Path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            _connection.Open();
            Version = Read(() => PreferenceSchema.CreateOrCheck(_connection, schema ?? SaveSchema.PreferencesOnly));
            Read(() => PreferenceSchema.CheckIntegrity(_connection));
            Read(LoadMirror);
            try
            {
                Read(() => PreferenceSchema.Migrate(_connection, schema ?? SaveSchema.PreferencesOnly, Version));
                Version = Math.Max(Version, (schema ?? SaveSchema.PreferencesOnly).Latest);
            }
            catch (SqliteException e) when (IsUnreachable(e))
            {
                // A full disk or another program's lock: the file is read as it is and brought up to date at a
                // later start; its steps ran in one transaction, so none of them is half done.
                MigrationPending = DescribeError(e);
            }
            PreferenceSchema.UseWriteAheadLog(_connection);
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

    /// <summary>The file's version (<c>PRAGMA user_version</c>) once opened.</summary>
    public long Version { get; private set; }

    /// <summary>Why the steps the file lacks could not run at this start (disk full, locked), or null.</summary>
    public string? MigrationPending { get; private set; }

    /// <summary>
    /// True unless another program holds the file's write lock: asked in a few milliseconds, so a caller can
    /// hold a write in memory instead of waiting for the lock (the driver would wait a second). Outside a change.
    /// </summary>
    public bool WriteLockFree()
    {
        ThrowIfDisposed();
        var handle = _connection.Handle;
        SQLitePCL.raw.sqlite3_busy_timeout(handle, LockProbeMilliseconds);
        var rc = SQLitePCL.raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
        if (rc == SQLitePCL.raw.SQLITE_OK)
        {
            SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
            return true;
        }

        return rc is not (SqliteBusy or SqliteLocked);
    }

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

    /// <summary>
    /// Reads every row into the mirror, checking each value's type as stored (a damaged page can give back a
    /// NULL key or a number where text was): any row that is not a key with exactly one value of its type
    /// makes the whole file damaged.
    /// </summary>
    private void LoadMirror()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = PreferenceSchema.SelectAllSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                throw new InvalidDataException("one of its keys is not text (NULL or another type)");
            }

            var number = reader.GetValue(1);
            var text = reader.GetValue(2);
            switch (number, text)
            {
                case (long value, DBNull) when value is >= int.MinValue and <= int.MaxValue:
                    _mirror.Set(key, PreferenceValue.FromInt((int)value));
                    break;
                case (DBNull, string value):
                    _mirror.Set(key, PreferenceValue.FromText(value));
                    break;
                default:
                    throw new InvalidDataException($"the value of \"{key}\" is not one 32-bit number or one text");
            }
        }
    }

    /// <summary>
    /// Runs one part of reading the file: whatever goes wrong there (SQLite finding damage, a value of an
    /// unexpected type, a driver error of any kind) is a damaged save, except what says the file cannot be
    /// reached right now (locked, read-only, disk full, out of memory), which leaves it alone.
    /// </summary>
    private static T Read<T>(Func<T> part)
    {
        try
        {
            return part();
        }
        catch (SqliteException e) when (!IsUnreachable(e))
        {
            var reason = e.SqliteErrorCode == SqliteNotADatabase
                ? "it is not a SQLite database"
                : $"the database is damaged: {DescribeError(e)}";
            throw new InvalidDataException(reason, e);
        }
        catch (Exception e) when (e is not (SqliteException or InvalidDataException or NewerSaveException or IOException
                                      or UnauthorizedAccessException or OutOfMemoryException))
        {
            throw new InvalidDataException($"the database is damaged: {e.Message.TrimEnd('.')}", e);
        }
    }

    private static void Read(Action part) => Read(() =>
    {
        part();
        return true;
    });

    /// <summary>SQLite errors about reaching the file, not about what is in it.</summary>
    internal static bool IsUnreachable(SqliteException e) =>
        e.SqliteErrorCode is SqlitePermission or SqliteBusy or SqliteLocked or SqliteNoMemory or SqliteReadOnly
            or SqliteIoError or SqliteFull or SqliteCantOpen;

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
