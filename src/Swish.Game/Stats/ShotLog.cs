using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Swish.Engine.Diagnostics;
using Swish.Game.Core;

namespace Swish.Game.Stats;

/// <summary>
/// The player's shot chart in the save file: every decided throw and every match, written at once. A chart
/// that cannot be read (a table missing, an odd layout, a failing statement) is started afresh with a line in
/// the log, and the preferences beside it are never touched. Main thread only, like the preference store.
/// </summary>
public sealed class ShotLog : IDisposable
{
    /// <summary>Matches the score chart shows.</summary>
    public const int RecentCount = 20;

    private readonly SqliteConnection _connection;
    private readonly EngineLog _log;
    private readonly string _where;
    private sqlite3_stmt? _insertShot;
    private sqlite3_stmt? _insertMatch;
    private sqlite3_stmt? _finishMatch;
    private bool _disposed;

    private ShotLog(SqliteConnection connection, EngineLog log, string where)
    {
        _connection = connection;
        _log = log;
        _where = where;
        var reason = Guard(() => ShotLogSchema.CreateOrRepair(_connection), null);
        if (reason != null)
        {
            _log.Warning($"The shot chart in {_where} could not be used ({reason}); it starts afresh. The rest of the saved data is kept.");
        }
    }

    /// <summary>Opens the chart inside the save file at path (the preference store's file).</summary>
    public static ShotLog Open(string path, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString());
        connection.Open();
        return new ShotLog(connection, log, path);
    }

    /// <summary>A chart that lasts as long as the process (a replay, a test, saved data that cannot be written).</summary>
    public static ShotLog InMemory(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return new ShotLog(connection, log, "memory");
    }

    /// <summary>Starts a match row; its id ties the match's throws together.</summary>
    public long StartMatch(StatsMode mode, int court, DateTime when)
    {
        ThrowIfDisposed();
        try
        {
            var c = _insertMatch ??= Prepare(ShotLogSchema.InsertMatchSql);
            Check(raw.sqlite3_bind_int(c, 1, (int)mode));
            Check(raw.sqlite3_bind_int(c, 2, court));
            BindStamp(c, 3, when);
            return Run(c, returnsRow: true);
        }
        catch (Exception e) when (IsChartFault(e))
        {
            StartAfresh(e);
            return 0L;
        }
    }

    /// <summary>One decided throw: a goal of its type, or a miss (goal null).</summary>
    public void RecordShot(long matchId, StatsMode mode, int court, ShootPoint spot, GoalType? goal, DateTime when)
    {
        ThrowIfDisposed();
        try
        {
            var c = _insertShot ??= Prepare(ShotLogSchema.InsertShotSql);
            Check(raw.sqlite3_bind_int64(c, 1, matchId));
            Check(raw.sqlite3_bind_int(c, 2, (int)mode));
            Check(raw.sqlite3_bind_int(c, 3, court));
            Check(raw.sqlite3_bind_double(c, 4, Finite(spot.angle)));
            Check(raw.sqlite3_bind_double(c, 5, Finite(spot.z)));
            Check(raw.sqlite3_bind_int(c, 6, goal.HasValue ? 1 : 0));
            Check(goal.HasValue ? raw.sqlite3_bind_int(c, 7, (int)goal.Value) : raw.sqlite3_bind_null(c, 7));
            BindStamp(c, 8, when);
            Run(c, returnsRow: false);
        }
        catch (Exception e) when (IsChartFault(e))
        {
            StartAfresh(e);
        }
    }

    /// <summary>Writes the match's final score.</summary>
    public void FinishMatch(long matchId, int score)
    {
        ThrowIfDisposed();
        try
        {
            var c = _finishMatch ??= Prepare(ShotLogSchema.FinishMatchSql);
            Check(raw.sqlite3_bind_int(c, 1, score));
            Check(raw.sqlite3_bind_int64(c, 2, matchId));
            Run(c, returnsRow: false);
        }
        catch (Exception e) when (IsChartFault(e))
        {
            StartAfresh(e);
        }
    }

    /// <summary>Every mode's totals, in the order of <see cref="StatsModes.All"/> (modes never played are zeros).</summary>
    public ModeFigures[] ReadFigures()
    {
        ThrowIfDisposed();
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
        Guard(() =>
        {
            ShotLogSchema.Rebuild(_connection);
            return true;
        }, false);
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
    /// Runs one piece of work on the chart. A failing statement means the chart is damaged: it is logged, the
    /// chart starts afresh, and the caller gets fallback. Nothing else in the save file is touched.
    /// </summary>
    private T Guard<T>(Func<T> work, T fallback)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (IsChartFault(e))
        {
            StartAfresh(e);
            return fallback;
        }
    }

    private void StartAfresh(Exception e)
    {
        _log.Warning($"The shot chart in {_where} could not be used ({e.Message.TrimEnd('.')}); it starts afresh. The rest of the saved data is kept.");
        DropPrepared();
        try
        {
            ShotLogSchema.Rebuild(_connection);
        }
        catch (SqliteException again)
        {
            _log.Error($"The shot chart in {_where} could not be started afresh either ({again.Message.TrimEnd('.')}); throws are not recorded.");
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

    /// <summary>Steps a write to its end and readies it for the next one; the first column of its row if it returns one.</summary>
    private long Run(sqlite3_stmt statement, bool returnsRow)
    {
        try
        {
            var rc = raw.sqlite3_step(statement);
            var value = 0L;
            if (returnsRow && rc == raw.SQLITE_ROW)
            {
                value = raw.sqlite3_column_int64(statement, 0);
                rc = raw.sqlite3_step(statement);
            }

            if (rc != raw.SQLITE_DONE)
            {
                Check(rc);
                throw new InvalidOperationException("a write to the shot chart returned rows it should not");
            }

            return value;
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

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
