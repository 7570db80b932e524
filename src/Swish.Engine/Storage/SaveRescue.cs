using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// Carries the rows SQLite can still read from a damaged save into the fresh one made in its place. It reads a
/// copy of the moved-aside file (so that file stays byte for byte as it was), table by table for every table of
/// the schema, row by row: a row the fresh table refuses (a NULL key, a value of the wrong type, a
/// duplicate) is skipped, and a table whose reading fails part-way is read again from its other end, so the
/// rows on both sides of the damage are kept.
/// </summary>
internal static class SaveRescue
{
    private static readonly string[] s_companions = ["-wal", "-shm", "-journal"];

    /// <summary>Returns how many rows were carried over and how many were seen but could not be.</summary>
    public static (int Kept, int Lost) Carry(string damaged, string fresh, SaveSchema schema)
    {
        var copy = fresh + ".rescue";
        try
        {
            File.Copy(damaged, copy, overwrite: true);
            foreach (var suffix in s_companions)
            {
                if (File.Exists(damaged + suffix))
                {
                    File.Copy(damaged + suffix, copy + suffix, overwrite: true);
                }
            }

            using var from = Open(copy, SqliteOpenMode.ReadWrite);
            using var to = Open(fresh, SqliteOpenMode.ReadWrite);
            using var transaction = to.BeginTransaction();
            var kept = 0;
            var lost = 0;
            foreach (var table in Tables(schema))
            {
                var (k, l) = CarryTable(from, to, table);
                kept += k;
                lost += l;
            }

            transaction.Commit();
            return (kept, lost);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return (0, 0);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            foreach (var suffix in (string[])["", .. s_companions])
            {
                TryDelete(copy + suffix);
            }
        }
    }

    private static IEnumerable<string> Tables(SaveSchema schema)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var step in schema.Steps)
        {
            if (seen.Add(step.Table))
            {
                yield return step.Table;
            }
        }
    }

    private static (int Kept, int Lost) CarryTable(SqliteConnection from, SqliteConnection to, string table)
    {
        var columns = Columns(to, table);
        var present = Columns(from, table);
        columns.RemoveAll(c => !present.Contains(c));
        if (columns.Count == 0)
        {
            return (0, 0);
        }

        var list = string.Join(", ", columns.Select(c => $"\"{c}\""));
        using var insert = to.CreateCommand();
        insert.CommandText = $"INSERT OR IGNORE INTO \"{table}\" ({list}) VALUES ({string.Join(", ", columns.Select((_, i) => "$p" + i.ToString(CultureInfo.InvariantCulture)))})";
        var parameters = columns.Select((_, i) => insert.Parameters.Add("$p" + i.ToString(CultureInfo.InvariantCulture), SqliteType.Text)).ToArray();
        var (kept, lost, broken) = Scan(from, insert, parameters, $"SELECT {list} FROM \"{table}\"");
        if (broken && Order(from, table) is { } order)
        {
            // Damage stopped the scan: read from the other end up to it, so the rows after it are kept too.
            var (k, l, _) = Scan(from, insert, parameters, $"SELECT {list} FROM \"{table}\" ORDER BY {order}");
            kept += k;
            lost += l;
        }

        return (kept, lost);
    }

    /// <summary>Copies the rows the query gives; broken when damage ended it early.</summary>
    private static (int Kept, int Lost, bool Broken) Scan(SqliteConnection from, SqliteCommand insert, SqliteParameter[] parameters, string sql)
    {
        using var select = from.CreateCommand();
        select.CommandText = sql;
        var kept = 0;
        var lost = 0;
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                try
                {
                    for (var i = 0; i < parameters.Length; i++)
                    {
                        var value = reader.GetValue(i);
                        parameters[i].SqliteType = value switch
                        {
                            long => SqliteType.Integer,
                            double => SqliteType.Real,
                            byte[] => SqliteType.Blob,
                            _ => SqliteType.Text,
                        };
                        parameters[i].Value = value;
                    }

                    if (insert.ExecuteNonQuery() == 1)
                    {
                        kept++;
                    }
                }
                catch (Exception e) when (e is SqliteException { SqliteErrorCode: 19 or 20 } or InvalidCastException or FormatException or OverflowException)
                {
                    // A constraint or type the fresh table holds to: this row stays behind.
                    lost++;
                }
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26 or 1)
        {
            return (kept, lost, true);
        }

        return (kept, lost, false);
    }

    /// <summary>The table's key, last first (the row id, or a WITHOUT ROWID table's primary key).</summary>
    private static string? Order(SqliteConnection connection, string table)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT name FROM pragma_table_info($table) WHERE pk > 0 ORDER BY pk";
            command.Parameters.AddWithValue("$table", table);
            using var reader = command.ExecuteReader();
            var keys = new List<string>();
            while (reader.Read())
            {
                keys.Add($"\"{reader.GetString(0)}\" DESC");
            }

            return keys.Count == 0 ? "rowid DESC" : string.Join(", ", keys);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static List<string> Columns(SqliteConnection connection, string table)
    {
        var names = new List<string>();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT name FROM pragma_table_info($table)";
            command.Parameters.AddWithValue("$table", table);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }
        catch (SqliteException)
        {
        }

        return names;
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode) => SaveConnection.Open(path, mode);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
