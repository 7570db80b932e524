using Microsoft.Data.Sqlite;
using Swish.Engine.Storage;

namespace Swish.Game.Highlights;

/// <summary>
/// The highlights' one table beside the shot chart in the save file: one row a kept shot, its frames packed in
/// one blob. The index leads with the mode and orders by the best first, as the stats page lists them.
/// </summary>
internal static class HighlightSchema
{
    public const string Table = "highlights";
    public const string IndexName = "highlights_by_mode";

    /// <summary>The best shots kept per mode; a new one beyond them pushes out the weakest.</summary>
    public const int KeptPerMode = 10;

    public const string TableSql =
        "CREATE TABLE highlights (" +
        "id INTEGER PRIMARY KEY, " +
        "mode INTEGER NOT NULL, " +
        "court INTEGER NOT NULL, " +
        "points INTEGER NOT NULL, " +
        "distance REAL NOT NULL, " +
        "goal_type INTEGER NOT NULL CHECK (goal_type IN (0, 1, 2)), " +
        "fire INTEGER NOT NULL CHECK (fire IN (0, 1)), " +
        "kept_at TEXT NOT NULL, " +
        "states BLOB NOT NULL" +
        ") STRICT";

    public const string IndexSql = "CREATE INDEX highlights_by_mode ON highlights (mode, points DESC, distance DESC, id)";

    public const string InsertSql =
        "INSERT INTO highlights (mode, court, points, distance, goal_type, fire, kept_at, states) " +
        "VALUES ($mode, $court, $points, $distance, $type, $fire, $at, $states) RETURNING id";

    public const string PruneSql =
        "DELETE FROM highlights WHERE mode = $mode AND id NOT IN " +
        "(SELECT id FROM highlights WHERE mode = $mode ORDER BY points DESC, distance DESC, id LIMIT $keep)";

    public const string BestSql =
        "SELECT id, mode, court, points, distance, goal_type, fire, kept_at FROM highlights " +
        "WHERE mode = $mode ORDER BY points DESC, distance DESC, id LIMIT $count";

    public const string LoadSql =
        "SELECT id, mode, court, points, distance, goal_type, fire, kept_at, states FROM highlights WHERE id = $id";

    public const string DeleteSql = "DELETE FROM highlights WHERE id = $id";

    public static SavedTable Saved { get; } = new(Table, TableSql, IndexSql);

    /// <summary>
    /// Creates what is missing; a table of a wrong layout is put aside in the file (renamed, rows and all) and made
    /// again, alone: the shot chart and the preferences beside it are never touched. Returns why, or null.
    /// </summary>
    public static string? CreateOrRepair(SqliteConnection connection)
    {
        if (Saved.IsWhole(connection))
        {
            // Nothing to make: no write, so another program holding the file's lock costs nothing here.
            return null;
        }

        using var transaction = connection.BeginTransaction(deferred: false);
        var aside = Saved.Ensure(connection);
        transaction.Commit();
        return aside == null ? null : $"its {Table} table had an unexpected layout; its rows were kept in the file as {aside} and it starts afresh";
    }

    /// <summary>Drops the table with its index and makes it again, empty (the player asked to forget them).</summary>
    public static void Rebuild(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Saved.Recreate(connection);
        transaction.Commit();
    }
}
