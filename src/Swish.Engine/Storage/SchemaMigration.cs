using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// One step of the save file's layout: the file's version (<c>PRAGMA user_version</c>) after it, the table it
/// is about, and what it does. A step keeps every row: it adds tables, columns or indexes, and a table that is
/// in the way with a layout of its own is renamed aside, never dropped. Steps run in a transaction held by the
/// caller, so a step that fails leaves the file as it was.
/// </summary>
public sealed record SchemaMigration(int Version, string Table, string What, Action<SqliteConnection> Apply)
{
    /// <summary>Makes a table (and its indexes); one of the same name and layout that is already there is kept as it is.</summary>
    public static SchemaMigration CreateTable(int version, SavedTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new SchemaMigration(version, table.Name, $"creates {table.Name}", connection => table.Ensure(connection));
    }

    /// <summary>Runs statements that change a table in place (ALTER TABLE … ADD COLUMN, CREATE INDEX, UPDATE).</summary>
    public static SchemaMigration Run(int version, string table, string what, params string[] statements) =>
        new(version, table, what, connection =>
        {
            foreach (var sql in statements)
            {
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
        });
}
