using Microsoft.Data.Sqlite;
using Swish.Engine.Storage;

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
        "INSERT INTO matches (id, mode, court, started_at) VALUES ($id, $mode, $court, $at)";

    public const string FinishMatchSql = "UPDATE matches SET score = $score WHERE id = $id";

    public const string ShotFiguresSql =
        "SELECT mode, count(*), total(result), total(goal_type = 1) FROM shots GROUP BY mode";

    public const string MatchFiguresSql = "SELECT mode, count(*), max(score) FROM matches GROUP BY mode";

    public const string SpotsSql =
        "SELECT CAST(round(angle / $angleStep) AS INTEGER) AS a, CAST(round(distance / $distanceStep) AS INTEGER) AS d, " +
        "count(*), total(result) FROM shots WHERE mode = $mode GROUP BY a, d ORDER BY d, a";

    public const string RecentScoresSql =
        "SELECT score FROM (SELECT id, score FROM matches WHERE mode = $mode ORDER BY id DESC LIMIT $count) ORDER BY id";

    public static SavedTable Shots { get; } = new(ShotsTable, ShotsSql, ShotsIndexSql);

    public static SavedTable Matches { get; } = new(MatchesTable, MatchesSql, MatchesIndexSql);

    /// <summary>The chart's tables, each checked, kept aside and made again on its own.</summary>
    public static IReadOnlyList<SavedTable> Tables { get; } = [Shots, Matches];

    /// <summary>
    /// Makes what is missing (a table, an index) and puts aside a table of a wrong layout, each table on its own:
    /// the other is left as it is. Returns a line per table that was not as expected, for the log.
    /// </summary>
    public static List<string> CreateOrRepair(SqliteConnection connection)
    {
        var said = new List<string>();
        if (Tables.All(t => t.IsWhole(connection)))
        {
            // Nothing to make: no write, so another program holding the file's lock costs nothing here.
            return said;
        }

        var states = new TableState[Tables.Count];
        for (var i = 0; i < Tables.Count; i++)
        {
            states[i] = Tables[i].StateIn(connection);
        }

        // A save from before the chart has neither table: that is not worth a line.
        var anyPresent = Array.Exists(states, s => s != TableState.Missing);
        for (var i = 0; i < Tables.Count; i++)
        {
            var table = Tables[i];
            if (table.IsWhole(connection))
            {
                continue;
            }

            using var transaction = connection.BeginTransaction(deferred: false);
            var aside = table.Ensure(connection);
            transaction.Commit();
            if (aside != null)
            {
                said.Add($"its {table.Name} table had an unexpected layout; its rows were kept in the file as {aside} and it starts afresh");
            }
            else if (states[i] == TableState.Missing && anyPresent)
            {
                said.Add($"its {table.Name} table was missing and was made again");
            }
        }

        return said;
    }

    /// <summary>Forgets every throw and match: both tables made again, empty.</summary>
    public static void Rebuild(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var table in Tables)
        {
            table.Recreate(connection);
        }

        transaction.Commit();
    }
}
