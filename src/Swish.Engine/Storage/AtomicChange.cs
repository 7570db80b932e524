using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Swish.Engine.Storage;

/// <summary>
/// The change under way in a store: one SQLite transaction on its connection (when it has one) and the undo of
/// its in-memory values. It is saved when the outermost block ends well; anything else (the block threw, a
/// write in it failed, the commit failed) rolls back the file and puts the in-memory values back, so memory
/// always equals the file and a later write of the same value is not mistaken for "unchanged".
/// </summary>
internal sealed class AtomicChange(PreferenceMap values, string where)
{
    private readonly PreferenceUndo _undo = new();
    private SqliteConnection? _connection;
    private int _depth;
    private string? _spoiledBy;

    public bool Active => _depth > 0;

    /// <summary>The database the change spans; one opened while a change runs joins it at once.</summary>
    public SqliteConnection? Connection
    {
        get => _connection;
        set
        {
            _connection = value;
            if (Active && value != null)
            {
                try
                {
                    Begin(value);
                }
                catch (IOException e)
                {
                    Spoil(e.Message);
                    throw;
                }
            }
        }
    }

    public void Run(Action block)
    {
        ArgumentNullException.ThrowIfNull(block);
        Enter();
        try
        {
            block();
        }
        catch (Exception e)
        {
            Exit(e.Message);
            throw;
        }

        Exit(null);
    }

    public void Enter()
    {
        if (_depth == 0)
        {
            if (_connection != null)
            {
                Begin(_connection);
            }

            _spoiledBy = null;
            _undo.Forget();
        }

        _depth++;
    }

    /// <summary>Ends one level; the outermost saves, unless <paramref name="failure"/> or an earlier one spoiled the change.</summary>
    public void Exit(string? failure)
    {
        if (_depth == 0)
        {
            return;
        }

        _spoiledBy ??= failure;
        if (--_depth > 0)
        {
            return;
        }

        if (_spoiledBy is { } reason)
        {
            RollBack();
            if (failure == null)
            {
                // The block itself finished: say why nothing was saved, it may not know.
                throw new IOException($"Nothing of a change to {where} was saved: a part of it failed ({reason}).");
            }

            return;
        }

        if (_connection != null)
        {
            try
            {
                Run(_connection, "COMMIT");
            }
            catch (SqliteException e)
            {
                RollBack();
                throw new IOException($"Could not save a change to {where} ({SqlitePreferenceStore.DescribeError(e)}); nothing of it was saved.", e);
            }
        }

        _undo.Forget();
    }

    /// <summary>Called before a key changes: keeps its earlier value, and refuses to go on in a spoiled change.</summary>
    public void BeforeWrite(string key)
    {
        if (!Active)
        {
            return;
        }

        ThrowIfSpoiled();
        _undo.Remember(values, key);
    }

    public void BeforeDeleteAll()
    {
        if (!Active)
        {
            return;
        }

        ThrowIfSpoiled();
        _undo.RememberAll(values);
    }

    /// <summary>Called before a statement of the game's tables runs.</summary>
    public void ThrowIfSpoiled()
    {
        if (Active && _spoiledBy != null)
        {
            throw new IOException($"Not saved to {where}: an earlier part of the same change failed ({_spoiledBy}).");
        }
    }

    /// <summary>A write or statement inside the change failed: none of the change may be saved.</summary>
    public void Spoil(string reason)
    {
        if (Active)
        {
            _spoiledBy ??= reason;
        }
    }

    /// <summary>Drops the change without saving it (the store is closing).</summary>
    public void Abandon()
    {
        if (Active)
        {
            _depth = 0;
            RollBack();
        }
    }

    private void RollBack()
    {
        var connection = _connection;
        if (connection != null && raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            try
            {
                Run(connection, "ROLLBACK");
            }
            catch (SqliteException)
            {
                // SQLite rolls back itself when it cannot; the file keeps only what was committed before.
            }
        }

        _undo.Restore(values);
        _spoiledBy = null;
    }

    private void Begin(SqliteConnection connection)
    {
        try
        {
            // IMMEDIATE takes the write lock now, so a read in the change never has to be upgraded later.
            Run(connection, "BEGIN IMMEDIATE");
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not start a change to {where} ({SqlitePreferenceStore.DescribeError(e)}).", e);
        }
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
