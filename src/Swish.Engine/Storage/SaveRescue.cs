using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// Carries the rows SQLite can still read from a damaged save into the fresh one made in its place. It reads a
/// copy of the moved-aside file (so that file stays byte for byte as it was), table by table for every table of
/// the schema, row by row in id order: a row the fresh table refuses (a NULL key, a value of the wrong type, a
/// duplicate) is skipped, and a table whose reading fails part-way keeps the rows read before the damage.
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
        using var select = from.CreateCommand();
        select.CommandText = $"SELECT {list} FROM \"{table}\"";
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
                    else
                    {
                        lost++;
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
            // Damage part-way: the rows read before it are kept.
        }

        return (kept, lost);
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

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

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
