using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Stats;

/// <summary>
/// The player's shot chart in the save file: every decided throw and every match. A write is tried at once and
/// never waits on the disk longer than a few milliseconds: while the file is busy (another program holds its
/// lock), full or failing, the writes wait in memory, in order, and are tried again every
/// <see cref="RetrySeconds"/> seconds and before every read, so no throw is lost. A table of a wrong layout is
/// put aside in the file (renamed, rows and all) and made again on its own; the other table and the
/// preferences are left as they are. Main thread only, like the preference store.
/// </summary>
public sealed class ShotLog : IDisposable
{
    /// <summary>Matches the score chart shows.</summary>
    public const int RecentCount = 20;

    /// <summary>How often writes waiting in memory are tried again.</summary>
    public const double RetrySeconds = 2;

    /// <summary>Longest a write waits for another program's lock: well inside a frame.</summary>
    internal const int BusyMilliseconds = 4;

    private readonly SqliteConnection _connection;
    private readonly EngineLog _log;
    private readonly string _where;
    private readonly Queue<PendingWrite> _pending = new(64);
    private sqlite3_stmt? _insertShot;
    private sqlite3_stmt? _insertMatch;
    private sqlite3_stmt? _finishMatch;
    private long _nextMatchId = 1;
    private long _retryAt;
    private readonly Func<DateTime> _now;
    private bool _disposed;

    private ShotLog(SqliteConnection connection, EngineLog log, string where, Func<DateTime>? now)
    {
        _now = now ?? (static () => default);
        _connection = connection;
        _log = log;
        _where = where;
        raw.sqlite3_busy_timeout(_connection.Handle, BusyMilliseconds);
        Repair();
    }

    /// <summary>Why writes are waiting in memory and since when; null while the file takes them.</summary>
    public SaveTrouble? Trouble { get; private set; }

    /// <summary>Writes waiting in memory for the file.</summary>
    public int PendingWrites => _pending.Count;

    /// <summary>Opens the chart inside the save file at path (the preference store's file); now dates a write trouble.</summary>
    public static ShotLog Open(string path, EngineLog log, Func<DateTime>? now = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var connection = SaveConnection.Open(path, SqliteOpenMode.ReadWrite);
        return new ShotLog(connection, log, path, now);
    }

    /// <summary>A chart that lasts as long as the process (a replay, a test, saved data that cannot be written).</summary>
    public static ShotLog InMemory(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return new ShotLog(connection, log, "memory", null);
    }

    /// <summary>Starts a match row; its id ties the match's throws together.</summary>
    public long StartMatch(StatsMode mode, int court, DateTime when)
    {
        ThrowIfDisposed();
        var id = _nextMatchId++;
        Write(new PendingWrite(PendingKind.Match, id, mode, court, 0d, 0d, -1, when, 0));
        return id;
    }

    /// <summary>One decided throw: a goal of its type, or a miss (goal null).</summary>
    public void RecordShot(long matchId, StatsMode mode, int court, ShootPoint spot, GoalType? goal, DateTime when)
    {
        ThrowIfDisposed();
        Write(new PendingWrite(PendingKind.Shot, matchId, mode, court, Finite(spot.angle), Finite(spot.z),
            goal.HasValue ? (int)goal.Value : -1, when, 0));
    }

    /// <summary>Writes the match's final score.</summary>
    public void FinishMatch(long matchId, int score)
    {
        ThrowIfDisposed();
        Write(new PendingWrite(PendingKind.Score, matchId, default, 0, 0d, 0d, -1, default, score));
    }

    /// <summary>Tries the writes waiting in memory again when their time has come (called once a frame).</summary>
    public void Tick()
    {
        if (!_disposed && _pending.Count > 0 && Environment.TickCount64 >= _retryAt)
        {
            Flush();
        }
    }

    /// <summary>Every mode's totals, in the order of <see cref="StatsModes.All"/> (modes never played are zeros).</summary>
    public ModeFigures[] ReadFigures()
    {
        ThrowIfDisposed();
        Flush();
        var figures = new ModeFigures[StatsModes.All.Length];
        for (var i = 0; i < figures.Length; i++)
        {
            figures[i] = new ModeFigures(StatsModes.All[i], 0, 0, 0, 0, 0);
        }

        Guard(() =>
        {
            using (var shots = Command(ShotLogSchema.ShotFiguresSql))
            using (var reader = shots.ExecuteReader())
            {
                while (reader.Read())
                {
                    var i = Array.IndexOf(StatsModes.All, (StatsMode)reader.GetInt32(0));
                    if (i >= 0)
                    {
                        figures[i] = figures[i] with { Shots = reader.GetInt32(1), Goals = (int)reader.GetDouble(2), CleanGoals = (int)reader.GetDouble(3) };
                    }
                }
            }

            using (var matches = Command(ShotLogSchema.MatchFiguresSql))
            using (var reader = matches.ExecuteReader())
            {
                while (reader.Read())
                {
                    var i = Array.IndexOf(StatsModes.All, (StatsMode)reader.GetInt32(0));
                    if (i >= 0)
                    {
                        figures[i] = figures[i] with { Matches = reader.GetInt32(1), Best = reader.GetInt32(2) };
                    }
                }
            }

            return true;
        }, false);
        return figures;
    }

    /// <summary>The spots thrown from in a mode, nearest the hoop first.</summary>
    public List<ShotSpot> ReadSpots(StatsMode mode)
    {
        ThrowIfDisposed();
        Flush();
        var spots = new List<ShotSpot>();
        Guard(() =>
        {
            using var command = Command(ShotLogSchema.SpotsSql);
            command.Parameters.AddWithValue("$angleStep", (double)ShotSpot.AngleStep);
            command.Parameters.AddWithValue("$distanceStep", (double)ShotSpot.DistanceStep);
            command.Parameters.AddWithValue("$mode", (int)mode);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                spots.Add(new ShotSpot(reader.GetInt32(0) * ShotSpot.AngleStep, reader.GetInt32(1) * ShotSpot.DistanceStep,
                    reader.GetInt32(2), (int)reader.GetDouble(3)));
            }

            return true;
        }, false);
        return spots;
    }

    /// <summary>The scores of the mode's last <paramref name="count"/> matches, oldest first.</summary>
    public List<int> ReadRecentScores(StatsMode mode, int count = RecentCount)
    {
        ThrowIfDisposed();
        Flush();
        var scores = new List<int>(count);
        Guard(() =>
        {
            using var command = Command(ShotLogSchema.RecentScoresSql);
            command.Parameters.AddWithValue("$mode", (int)mode);
            command.Parameters.AddWithValue("$count", Math.Max(0, count));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                scores.Add(reader.GetInt32(0));
            }

            return true;
        }, false);
        return scores;
    }

    /// <summary>Forgets every throw and match.</summary>
    public void Reset()
    {
        ThrowIfDisposed();
        DropPrepared();
        _pending.Clear();
        Guard(() =>
        {
            ShotLogSchema.Rebuild(_connection);
            return true;
        }, false);
        _nextMatchId = 1;
        _log.Info("+++ Stats reset");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        DropPrepared();
        _connection.Dispose();
    }

    private static double Finite(float v) => float.IsFinite(v) ? v : 0d;

    private static bool IsChartFault(Exception e) => e is SqliteException or InvalidCastException or InvalidOperationException or OverflowException;

    /// <summary>
    /// Runs one read of the chart. A table gone or of a wrong layout is repaired (that table alone) and the
    /// caller gets fallback; a file that is busy or failing gets fallback too, and nothing is changed.
    /// </summary>
    private T Guard<T>(Func<T> work, T fallback)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (IsChartFault(e))
        {
            if (e is SqliteException sqlite && IsTransient(sqlite.SqliteErrorCode))
            {
                _log.WarningOnce($"The shot chart in {_where} could not be read just now ({Describe(e)}); the page shows what it could.");
            }
            else
            {
                Repair();
            }

            return fallback;
        }
    }

    /// <summary>Makes missing tables and puts aside one of a wrong layout, each on its own; logs what it found.</summary>
    private void Repair()
    {
        DropPrepared();
        try
        {
            foreach (var line in ShotLogSchema.CreateOrRepair(_connection))
            {
                _log.Warning($"The shot chart in {_where} was not as expected: {line}. The rest of the saved data is kept.");
            }
        }
        catch (SqliteException e)
        {
            _log.WarningOnce($"The shot chart in {_where} could not be checked ({Describe(e)}); it is checked again at its next write.");
        }

        // Match ids are given here, so a match can wait in memory with its throws: after the last one in the file.
        try
        {
            using var command = Command("SELECT coalesce(max(id), 0) + 1 FROM matches");
            _nextMatchId = Math.Max(_nextMatchId, (long)command.ExecuteScalar()!);
        }
        catch (SqliteException)
        {
            // No matches table to read: the ids start where they are.
        }
    }

    // The file is busy, locked, full, read-only or failing: the same write may well work later.
    internal static bool IsTransient(int rc) =>
        rc is raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_READONLY
            or raw.SQLITE_CANTOPEN or raw.SQLITE_NOMEM or raw.SQLITE_PERM;

    private void Write(in PendingWrite write)
    {
        _pending.Enqueue(write);
        Flush();
    }

    /// <summary>Writes what waits, oldest first, and stops at the first write the file refuses for now.</summary>
    private void Flush()
    {
        var repaired = false;
        while (_pending.Count > 0)
        {
            var rc = Try(_pending.Peek());
            if (rc == raw.SQLITE_DONE)
            {
                _pending.Dequeue();
                repaired = false;
                continue;
            }

            if (IsTransient(rc & 0xff))
            {
                _retryAt = Environment.TickCount64 + (long)(RetrySeconds * 1000);
                Fail(rc);
                return;
            }

            if (!repaired)
            {
                // A table gone or changed under the chart: repair it and try the same write once more.
                _log.Warning($"A write to the shot chart in {_where} failed ({raw.sqlite3_errstr(rc).utf8_to_string()}); the chart is checked and the write tried again.");
                Repair();
                repaired = true;
                continue;
            }

            _log.Error($"A write to the shot chart in {_where} could not be made ({raw.sqlite3_errstr(rc).utf8_to_string()}); that one row is left out.");
            _pending.Dequeue();
            repaired = false;
        }

        if (Trouble != null)
        {
            _log.Info($"The shot chart in {_where} is written again; the throws that waited are saved.");
            Trouble = null;
        }
    }

    private void Fail(int rc)
    {
        var trouble = SaveTrouble.FromCode(rc, Trouble?.Since ?? _now());
        if (Trouble?.Kind == trouble.Kind)
        {
            return;
        }

        Trouble = trouble;
        _log.Warning($"The shot chart in {_where} could not be written ({trouble.Reason}); {_pending.Count} write(s) wait in memory and are tried again every {RetrySeconds} s.");
    }

    /// <summary>One write as a statement kept prepared: a throw costs the game no garbage. Returns SQLite's code.</summary>
    private int Try(in PendingWrite write)
    {
        try
        {
            sqlite3_stmt c;
            switch (write.Kind)
            {
                case PendingKind.Match:
                    c = _insertMatch ??= Prepare(ShotLogSchema.InsertMatchSql);
                    Check(raw.sqlite3_bind_int64(c, 1, write.MatchId));
                    Check(raw.sqlite3_bind_int(c, 2, (int)write.Mode));
                    Check(raw.sqlite3_bind_int(c, 3, write.Court));
                    BindStamp(c, 4, write.When);
                    break;
                case PendingKind.Shot:
                    c = _insertShot ??= Prepare(ShotLogSchema.InsertShotSql);
                    Check(raw.sqlite3_bind_int64(c, 1, write.MatchId));
                    Check(raw.sqlite3_bind_int(c, 2, (int)write.Mode));
                    Check(raw.sqlite3_bind_int(c, 3, write.Court));
                    Check(raw.sqlite3_bind_double(c, 4, write.Angle));
                    Check(raw.sqlite3_bind_double(c, 5, write.Distance));
                    Check(raw.sqlite3_bind_int(c, 6, write.Goal >= 0 ? 1 : 0));
                    Check(write.Goal >= 0 ? raw.sqlite3_bind_int(c, 7, write.Goal) : raw.sqlite3_bind_null(c, 7));
                    BindStamp(c, 8, write.When);
                    break;
                default:
                    c = _finishMatch ??= Prepare(ShotLogSchema.FinishMatchSql);
                    Check(raw.sqlite3_bind_int(c, 1, write.Score));
                    Check(raw.sqlite3_bind_int64(c, 2, write.MatchId));
                    break;
            }

            return Run(c);
        }
        catch (SqliteException e)
        {
            // Preparing failed: a table is gone or changed.
            return e.SqliteErrorCode == 0 ? raw.SQLITE_ERROR : e.SqliteErrorCode;
        }
        catch (OverflowException)
        {
            return raw.SQLITE_MISMATCH;
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    // The writes run while a match is played, one per decided throw: they go straight to SQLite through
    // statements kept prepared, so a throw costs the game no garbage.
    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_connection.Handle, sql, out var statement));
        return statement;
    }

    private void BindStamp(sqlite3_stmt statement, int index, DateTime when)
    {
        Span<byte> text = stackalloc byte[32];
        if (!when.TryFormat(text, out var length, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture))
        {
            throw new OverflowException("a throw's time does not fit its column");
        }

        Check(raw.sqlite3_bind_text(statement, index, text[..length]));
    }

    /// <summary>Steps a write to its end and readies it for the next one; SQLite's code (DONE when written).</summary>
    private static int Run(sqlite3_stmt statement)
    {
        try
        {
            var rc = raw.sqlite3_step(statement);
            return rc == raw.SQLITE_ROW ? raw.SQLITE_DONE : rc;
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private static string Describe(Exception e) => e.Message.TrimEnd('.');

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK && rc != raw.SQLITE_ROW && rc != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
        }
    }

    private void DropPrepared()
    {
        _insertShot?.Dispose();
        _insertMatch?.Dispose();
        _finishMatch?.Dispose();
        _insertShot = _insertMatch = _finishMatch = null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
