/*
 * Prints the preferences, ledger and entries of a save to standard output, one line per row.
 * `Print` passes three queries to `Dump`; the SQL itself builds each line and sorts by key or id,
 * so output order is stable.
 */
using Microsoft.Data.Sqlite;

namespace Swish.WalletProbe;

/// <summary>Everything a money path may change in a save, as sorted lines: two saves hold the same when their lines are equal.</summary>
internal static class SaveState
{
    public static int Print(string path)
    {
        // `ReadWrite` does not create a missing file, so a wrong path fails on opening. Without
        // pooling, disposal really closes the file.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        // Joining NULL to text gives NULL in SQL, so `coalesce` keeps a row whose other value
        // column is unset.
        Dump(connection, "SELECT 'key ' || key || '=' || coalesce(int_value, '') || coalesce(text_value, '') FROM preferences ORDER BY key");
        Dump(connection, "SELECT 'ledger ' || id || ' ' || at || ' ' || currency || ' ' || amount || ' ' || balance || ' ' || reason || ' ' || coalesce(entry, '-') FROM ledger ORDER BY id");
        Dump(connection, "SELECT 'entry ' || id || ' ' || kind || ' ' || court || ' ' || fee || ' ' || state FROM entries ORDER BY id");
        return 0;
    }

    private static void Dump(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            Console.Out.WriteLine(reader.GetString(0));
        }
    }
}
