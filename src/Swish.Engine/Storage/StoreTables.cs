/*
 * Runs caller-written SQL with named parameters. Bind finds or makes the command for the text and
 * loads its values; Execute then returns SQLite's row count, while Query passes the rows to a
 * callback one by one. A SqliteException in either leaves as an IOException from Failure, which
 * the store's Execute catches to spoil the change around it. The connection stays the store's to
 * dispose, after this object.
 */
using System.Data;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// Statements a store runs for the game's own tables beside the keys, on the store's connection (so they join
/// its change). Each text is prepared once and kept: the game runs a handful of them again and again.
/// </summary>
internal sealed class StoreTables(SqliteConnection connection, string where) : IDisposable
{
    /// <summary>
    /// Keyed by the exact text and held until Dispose, so varying values belong in parameters:
    /// built into the text, each would add another command.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _prepared = new(StringComparer.Ordinal);

    public SqliteConnection Connection { get; } = connection;

    public int Execute(string sql, ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var command = Bind(sql, parameters);
        try
        {
            return command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw Failure(sql, e);
        }
    }

    public void Query(string sql, Action<IDataRecord> row, ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        ArgumentNullException.ThrowIfNull(row);
        var command = Bind(sql, parameters);
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // The callback gets the live reader, so it must copy what it needs before
                // returning and must not run the same text, which would reuse this busy command.
                row(reader);
            }
        }
        catch (SqliteException e)
        {
            throw Failure(sql, e);
        }
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
        {
            command.Dispose();
        }

        _prepared.Clear();
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sql);
        if (!_prepared.TryGetValue(sql, out var command))
        {
            command = Connection.CreateCommand();
            command.CommandText = sql;
            _prepared[sql] = command;
        }

        // A reused command still carries the last call's parameters.
        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    private IOException Failure(string sql, SqliteException e)
    {
        // Only the first word is quoted: "update t set x = 1" gives "Could not UPDATE in …".
        var first = sql.AsSpan().Trim();
        var space = first.IndexOf(' ');
        var verb = space < 0 ? first.ToString() : first[..space].ToString();
        return new IOException(
            $"Could not {verb.ToUpperInvariant()} in {where} ({SqlitePreferenceStore.DescribeError(e)}).", e);
    }
}
