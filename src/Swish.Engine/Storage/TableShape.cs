using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>A table's columns (name, type, NOT NULL, key position) and kind, as SQLite reports them.</summary>
internal sealed record TableShape(IReadOnlyList<(string Name, string Type, bool NotNull, int Key)> Columns, bool Strict, bool WithoutRowId)
{
    /// <summary>The shape of the table in the file, or null when there is none of that name.</summary>
    public static TableShape? Read(SqliteConnection connection, string table)
    {
        var columns = new List<(string, string, bool, int)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info($table)";
            command.Parameters.AddWithValue("$table", table);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0,
                    (int)reader.GetInt64(3)));
            }
        }

        if (columns.Count == 0)
        {
            return null;
        }

        using var kind = connection.CreateCommand();
        kind.CommandText = "SELECT strict, wr FROM pragma_table_list WHERE schema = 'main' AND name = $table";
        kind.Parameters.AddWithValue("$table", table);
        using var row = kind.ExecuteReader();
        var strict = false;
        var withoutRowId = false;
        if (row.Read())
        {
            strict = row.GetInt64(0) != 0;
            withoutRowId = row.GetInt64(1) != 0;
        }

        return new TableShape(columns, strict, withoutRowId);
    }

    /// <summary>The shape a CREATE TABLE statement makes, read from a scratch database in memory.</summary>
    public static TableShape OfStatement(string createSql, string table)
    {
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        using (var command = scratch.CreateCommand())
        {
            command.CommandText = createSql;
            command.ExecuteNonQuery();
        }

        return Read(scratch, table)
            ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"\"{createSql}\" does not make the table {table}."));
    }

    /// <summary>True when every column of <paramref name="expected"/> is here as it is there (more columns may follow).</summary>
    public bool Holds(TableShape expected)
    {
        if (Strict != expected.Strict || WithoutRowId != expected.WithoutRowId || Columns.Count < expected.Columns.Count)
        {
            return false;
        }

        for (var i = 0; i < expected.Columns.Count; i++)
        {
            if (Columns[i] != expected.Columns[i])
            {
                return false;
            }
        }

        return true;
    }
}
