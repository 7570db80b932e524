using Microsoft.Data.Sqlite;

namespace Swish.Game.Stats;

/// <summary>
/// The shot chart's two tables beside the preferences in the save file: one row a throw, one row a match.
/// The indexes lead with the mode, which every page query filters or groups by, and carry the columns those
/// queries read, so the page is read from the indexes alone.
/// </summary>
internal static class ShotLogSchema
{
    public const string ShotsTable = "shots";
    public const string MatchesTable = "matches";

    public const string ShotsSql =
        "CREATE TABLE shots (" +
        "id INTEGER PRIMARY KEY, " +
        "match_id INTEGER NOT NULL, " +
        "mode INTEGER NOT NULL, " +
        "court INTEGER NOT NULL, " +
        "angle REAL NOT NULL, " +
        "distance REAL NOT NULL, " +
        "result INTEGER NOT NULL CHECK (result IN (0, 1)), " +
        "goal_type INTEGER CHECK (goal_type IS NULL OR goal_type IN (0, 1, 2)), " +
        "thrown_at TEXT NOT NULL" +
        ") STRICT";

    public const string ShotsIndexSql =
        "CREATE INDEX shots_by_mode ON shots (mode, angle, distance, result, goal_type)";

    public const string MatchesSql =
        "CREATE TABLE matches (" +
        "id INTEGER PRIMARY KEY, " +
        "mode INTEGER NOT NULL, " +
        "court INTEGER NOT NULL, " +
        "score INTEGER NOT NULL DEFAULT 0, " +
        "started_at TEXT NOT NULL" +
        ") STRICT";

    public const string MatchesIndexSql = "CREATE INDEX matches_by_mode ON matches (mode, id, score)";

    public const string InsertShotSql =
        "INSERT INTO shots (match_id, mode, court, angle, distance, result, goal_type, thrown_at) " +
        "VALUES ($match, $mode, $court, $angle, $distance, $result, $goal, $at)";

    public const string InsertMatchSql =
        "INSERT INTO matches (mode, court, started_at) VALUES ($mode, $court, $at) RETURNING id";

    public const string FinishMatchSql = "UPDATE matches SET score = $score WHERE id = $id";

    public const string ShotFiguresSql =
        "SELECT mode, count(*), total(result), total(goal_type = 1) FROM shots GROUP BY mode";

    public const string MatchFiguresSql = "SELECT mode, count(*), max(score) FROM matches GROUP BY mode";

    public const string SpotsSql =
        "SELECT CAST(round(angle / $angleStep) AS INTEGER) AS a, CAST(round(distance / $distanceStep) AS INTEGER) AS d, " +
        "count(*), total(result) FROM shots WHERE mode = $mode GROUP BY a, d ORDER BY d, a";

    public const string RecentScoresSql =
        "SELECT score FROM (SELECT id, score FROM matches WHERE mode = $mode ORDER BY id DESC LIMIT $count) ORDER BY id";

    /// <summary>
    /// Creates what is missing; a table or index whose layout is not this one is dropped with the rest of the
    /// chart and made again. Returns why the chart started afresh, or null when it was fine (or new).
    /// </summary>
    public static string? CreateOrRepair(SqliteConnection connection)
    {
        var shots = ReadSql(connection, "table", ShotsTable);
        var matches = ReadSql(connection, "table", MatchesTable);
        var shotsIndex = ReadSql(connection, "index", "shots_by_mode");
        var matchesIndex = ReadSql(connection, "index", "matches_by_mode");
        if (shots == ShotsSql && matches == MatchesSql && shotsIndex == ShotsIndexSql && matchesIndex == MatchesIndexSql)
        {
            return null;
        }

        if (shots == ShotsSql && matches == MatchesSql)
        {
            // Only an index is off: the throws are fine, the index is made again.
            using var transaction = connection.BeginTransaction();
            Execute(connection, "DROP INDEX IF EXISTS shots_by_mode");
            Execute(connection, "DROP INDEX IF EXISTS matches_by_mode");
            Execute(connection, ShotsIndexSql);
            Execute(connection, MatchesIndexSql);
            transaction.Commit();
            return null;
        }

        string? reason = null;
        if (shots is null && matches is null)
        {
            // A save from before the chart, or a new file: nothing to report.
        }
        else if (shots is null || matches is null)
        {
            reason = $"its {(shots is null ? ShotsTable : MatchesTable)} table was missing";
        }
        else if (shots != ShotsSql || matches != MatchesSql)
        {
            reason = $"its {(shots != ShotsSql ? ShotsTable : MatchesTable)} table had an unexpected layout";
        }

        Rebuild(connection);
        return reason;
    }

    /// <summary>Drops both tables (with their indexes) and makes them again, empty.</summary>
    public static void Rebuild(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "DROP TABLE IF EXISTS shots");
        Execute(connection, "DROP TABLE IF EXISTS matches");
        Execute(connection, "DROP INDEX IF EXISTS shots_by_mode");
        Execute(connection, "DROP INDEX IF EXISTS matches_by_mode");
        Execute(connection, ShotsSql);
        Execute(connection, ShotsIndexSql);
        Execute(connection, MatchesSql);
        Execute(connection, MatchesIndexSql);
        transaction.Commit();
    }

    private static string? ReadSql(SqliteConnection connection, string type, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT sql FROM sqlite_master WHERE type = $type AND name = $name";
        command.Parameters.AddWithValue("$type", type);
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
