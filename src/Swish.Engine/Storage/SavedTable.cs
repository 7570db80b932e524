using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// One table the game keeps in the save file, as its code expects it: the statement that makes it and its
/// indexes. A table is of a wrong layout only when a column the code reads is missing or differs in type,
/// NOT NULL or key, or the table's kind (STRICT, WITHOUT ROWID) differs; columns a later version added are fine.
/// A table of a wrong layout is never dropped: it is renamed aside in the same file, rows and all.
/// </summary>
public sealed record SavedTable(string Name, string CreateSql, params string[] IndexSql)
{
    private static readonly ConcurrentDictionary<string, TableShape> s_expected = new(StringComparer.Ordinal);

    /// <summary>Whether the table is in the file, and if so whether its layout is the one the code reads.</summary>
    public TableState StateIn(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        var actual = TableShape.Read(connection, Name);
        if (actual is null)
        {
            return TableState.Missing;
        }

        var expected = s_expected.GetOrAdd(CreateSql, static (sql, name) => TableShape.OfStatement(sql, name), Name);
        return actual.Holds(expected) ? TableState.Fits : TableState.WrongLayout;
    }

    /// <summary>True when the table is there in its layout with every index: <see cref="Ensure"/> has nothing to do (read only).</summary>
    public bool IsWhole(SqliteConnection connection)
    {
        if (StateIn(connection) != TableState.Fits)
        {
            return false;
        }

        var present = IndexNames(connection);
        foreach (var index in IndexSql)
        {
            if (!present.Contains(IndexName(index)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Makes the table when it is missing and its indexes when they are missing; a table of a wrong layout is
    /// first renamed aside (<see cref="KeepAside"/>). Returns the name it was kept under, or null. The caller
    /// holds the transaction.
    /// </summary>
    public string? Ensure(SqliteConnection connection)
    {
        string? aside = null;
        var state = StateIn(connection);
        if (state == TableState.WrongLayout)
        {
            aside = KeepAside(connection);
            state = TableState.Missing;
        }

        if (state == TableState.Missing)
        {
            Execute(connection, CreateSql);
        }

        foreach (var index in IndexSql)
        {
            Execute(connection, index.Replace("CREATE INDEX ", "CREATE INDEX IF NOT EXISTS ", StringComparison.Ordinal));
        }

        return aside;
    }

    /// <summary>
    /// Renames the table to "name_kept_N" (the first N free), dropping its indexes first so their names are free
    /// for the new table's; the rows stay in the file. Returns the new name.
    /// </summary>
    public string KeepAside(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        var aside = "";
        for (var n = 1; aside.Length == 0 || Exists(connection, aside); n++)
        {
            aside = $"{Name}_kept_{n.ToString(CultureInfo.InvariantCulture)}";
        }

        foreach (var index in IndexNames(connection))
        {
            Execute(connection, $"DROP INDEX \"{index}\"");
        }

        Execute(connection, $"ALTER TABLE \"{Name}\" RENAME TO \"{aside}\"");
        return aside;
    }

    /// <summary>Drops the table and its indexes and makes them again, empty (the player asked to forget them).</summary>
    public void Recreate(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        Execute(connection, $"DROP TABLE IF EXISTS \"{Name}\"");
        Execute(connection, CreateSql);
        foreach (var index in IndexSql)
        {
            Execute(connection, index);
        }
    }

    // "CREATE INDEX name ON …" → name.
    private static string IndexName(string indexSql)
    {
        var words = indexSql.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var on = Array.IndexOf(words, "ON");
        return on > 0 ? words[on - 1].Trim('"') : "";
    }

    private List<string> IndexNames(SqliteConnection connection)
    {
        var names = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'index' AND tbl_name = $table AND sql IS NOT NULL";
        command.Parameters.AddWithValue("$table", Name);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    private static bool Exists(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
