using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Game.Highlights;

/// <summary>
/// The kept highlights in the save file (table <c>highlights</c> beside the shot chart). A new shot and the
/// trimming of its mode to the best <see cref="HighlightSchema.KeptPerMode"/> are one transaction. A table that
/// cannot be used is started afresh with a line in the log, and nothing else in the file is touched; one row
/// whose frames cannot be read is dropped alone. Main thread only.
/// </summary>
public sealed class HighlightStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly EngineLog _log;
    private readonly string _where;
    private bool _disposed;

    private HighlightStore(SqliteConnection connection, EngineLog log, string where)
    {
        _connection = connection;
        _log = log;
        _where = where;
        raw.sqlite3_busy_timeout(_connection.Handle, ShotLog.BusyMilliseconds);
        var reason = Guard(() => HighlightSchema.CreateOrRepair(_connection), null);
        if (reason != null)
        {
            _log.Warning($"The highlights in {_where} could not be used ({reason}); they start afresh. The rest of the saved data is kept.");
        }
    }

    public static HighlightStore Open(string path, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var connection = SaveConnection.Open(path, SqliteOpenMode.ReadWrite);
        return new HighlightStore(connection, log, path);
    }

    public static HighlightStore InMemory(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return new HighlightStore(connection, log, "memory");
    }

    /// <summary>Keeps a shot; true when it is among its mode's best and so stays (its row id is then set on it).</summary>
    public bool Keep(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        if (!TryKeep(highlight, HighlightCodec.Encode(highlight), out var kept))
        {
            _log.Warning($"A highlight could not be written to {_where}; the kept highlights are unchanged.");
        }

        return kept;
    }

    /// <summary>
    /// Writes a shot already packed (<see cref="HighlightCodec.Encode"/>, on any thread) with the trimming of its mode,
    /// all or nothing. False when the file refuses it for now (locked by another program, full, read-only or failing):
    /// nothing of it was written and the same write may work later. Never waits on another program's lock for more
    /// than a few milliseconds. Kept tells whether the shot is among its mode's best.
    /// </summary>
    public bool TryKeep(Highlight highlight, byte[] states, out bool kept)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        ArgumentNullException.ThrowIfNull(states);
        ThrowIfDisposed();
        kept = false;
        var info = highlight.Info;
        var db = _connection.Handle!;

        // The write lock is taken first, in one try: the statements below then cannot meet another program's lock.
        var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if (rc != raw.SQLITE_OK)
        {
            if (Refused(rc))
            {
                return false;
            }

            _log.Warning($"A highlight could not be written to {_where} ({raw.sqlite3_errstr(rc).utf8_to_string()}); the kept highlights are unchanged.");
            return true;
        }

        long id;
        try
        {
            using var insert = Command(HighlightSchema.InsertSql);
            insert.Parameters.AddWithValue("$mode", (int)info.Mode);
            insert.Parameters.AddWithValue("$court", info.Court);
            insert.Parameters.AddWithValue("$points", info.Points);
            insert.Parameters.AddWithValue("$distance", float.IsFinite(info.Distance) ? (double)info.Distance : 0d);
            insert.Parameters.AddWithValue("$type", (int)info.Type);
            insert.Parameters.AddWithValue("$fire", info.Fire ? 1 : 0);
            insert.Parameters.AddWithValue("$at", info.When.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
            insert.Parameters.AddWithValue("$states", states);
            var row = (long)insert.ExecuteScalar()!;
            using var prune = Command(HighlightSchema.PruneSql);
            prune.Parameters.AddWithValue("$mode", (int)info.Mode);
            prune.Parameters.AddWithValue("$keep", HighlightSchema.KeptPerMode);
            prune.ExecuteNonQuery();
            using var still = Command("SELECT count(*) FROM highlights WHERE id = $id");
            still.Parameters.AddWithValue("$id", row);
            id = (long)still.ExecuteScalar()! > 0 ? row : 0L;
        }
        catch (Exception e) when (IsTableFault(e))
        {
            raw.sqlite3_exec(db, "ROLLBACK");
            if (e is SqliteException sqlite && Refused(sqlite.SqliteErrorCode))
            {
                return false;
            }

            StartAfresh(e);
            return true;
        }

        rc = raw.sqlite3_exec(db, "COMMIT");
        if (rc != raw.SQLITE_OK)
        {
            raw.sqlite3_exec(db, "ROLLBACK");
            if (Refused(rc))
            {
                return false;
            }

            _log.Warning($"A highlight could not be written to {_where} ({raw.sqlite3_errstr(rc).utf8_to_string()}); the kept highlights are unchanged.");
            return true;
        }

        if (id != 0)
        {
            highlight.KeptAs(id);
        }

        kept = id != 0;
        return true;
    }

    /// <summary>A mode's best kept shots, best first (the frames are not read).</summary>
    public List<HighlightInfo> ReadBest(StatsMode mode, int count = HighlightSchema.KeptPerMode)
    {
        ThrowIfDisposed();
        var list = new List<HighlightInfo>();
        Guard(() =>
        {
            using var command = Command(HighlightSchema.BestSql);
            command.Parameters.AddWithValue("$mode", (int)mode);
            command.Parameters.AddWithValue("$count", Math.Max(0, count));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                try
                {
                    list.Add(ReadInfo(reader));
                }
                catch (Exception e) when (e is FormatException or InvalidCastException)
                {
                    // One row that cannot be read is left out; the others are shown.
                    _log.WarningOnce($"A highlight in {_where} could not be read ({e.Message.TrimEnd('.')}); it is left out of the list.");
                }
            }

            return true;
        }, false);
        return list;
    }

    /// <summary>A kept shot with its frames, or null when it is gone or its frames are damaged (that row is dropped).</summary>
    public Highlight? Load(long id)
    {
        ThrowIfDisposed();
        return Guard(() =>
        {
            using var command = Command(HighlightSchema.LoadSql);
            command.Parameters.AddWithValue("$id", id);
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                return null;
            }

            var info = ReadInfo(reader);
            var blob = (byte[])reader.GetValue(8);
            reader.Close();
            try
            {
                return HighlightCodec.Decode(blob, info);
            }
            catch (FormatException e)
            {
                _log.Warning($"A highlight in {_where} could not be read ({e.Message}); it is dropped. The other highlights are kept.");
                using var delete = Command(HighlightSchema.DeleteSql);
                delete.Parameters.AddWithValue("$id", id);
                delete.ExecuteNonQuery();
                return null;
            }
        }, null);
    }

    /// <summary>Forgets every kept shot.</summary>
    public void Reset()
    {
        ThrowIfDisposed();
        Guard(() =>
        {
            HighlightSchema.Rebuild(_connection);
            return true;
        }, false);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _connection.Dispose();
    }

    private static HighlightInfo ReadInfo(SqliteDataReader reader)
    {
        var type = reader.GetInt32(5);
        if (type is < 0 or > 2)
        {
            throw new InvalidCastException($"a highlight's goal type {type} is not one of the game's");
        }

        var when = DateTime.ParseExact(reader.GetString(7), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        return new HighlightInfo((StatsMode)reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), (float)reader.GetDouble(4),
            (GoalType)type, reader.GetInt32(6) != 0, when)
        {
            Id = reader.GetInt64(0),
        };
    }

    // The shot chart's rule: a write the file refuses for now may well work later.
    private static bool Refused(int rc) => ShotLog.IsTransient(rc & 0xff);

    private static bool IsTableFault(Exception e) =>
        e is SqliteException or InvalidCastException or InvalidOperationException or OverflowException or FormatException;

    /// <summary>Runs one piece of work on the table; a failure means it is damaged: logged, started afresh, fallback returned.</summary>
    private T Guard<T>(Func<T> work, T fallback)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (IsTableFault(e))
        {
            StartAfresh(e);
            return fallback;
        }
    }

    private void StartAfresh(Exception e)
    {
        if (e is SqliteException { SqliteErrorCode: 5 or 6 or 13 })
        {
            // Busy, locked or a full disk: the table is fine, this one write is not made.
            _log.Warning($"A highlight could not be written to {_where} ({e.Message.TrimEnd('.')}); the kept highlights are unchanged.");
            return;
        }

        // Only a table gone or of a wrong layout is made again (the old one kept aside); a fine table is left as it is.
        _log.Warning($"The highlights in {_where} could not be used ({e.Message.TrimEnd('.')}); the table is checked. The rest of the saved data is kept.");
        try
        {
            var reason = HighlightSchema.CreateOrRepair(_connection);
            if (reason != null)
            {
                _log.Warning($"The highlights in {_where} were not as expected: {reason}.");
            }
        }
        catch (SqliteException again)
        {
            _log.Error($"The highlights in {_where} could not be checked either ({again.Message.TrimEnd('.')}); shots are not kept.");
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
