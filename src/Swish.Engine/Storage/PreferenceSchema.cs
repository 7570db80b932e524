using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// The layout of the save file: one table, stamped with an application id and a format version so a
/// foreign or damaged database is recognised before anything is read from or written to it.
/// </summary>
internal static class PreferenceSchema
{
    /// <summary>"SwSh" in ASCII: marks the file as this game's save.</summary>
    public const int ApplicationId = 0x53775368;

    public const int FormatVersion = 1;

    public const string TableSql =
        "CREATE TABLE preferences (" +
        "key TEXT NOT NULL PRIMARY KEY, " +
        "int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647), " +
        "text_value TEXT, " +
        "CHECK ((int_value IS NULL) <> (text_value IS NULL))" +
        ") STRICT, WITHOUT ROWID";

    public const string SelectAllSql = "SELECT key, int_value, text_value FROM preferences";

    public const string UpsertSql =
        "INSERT INTO preferences (key, int_value, text_value) VALUES ($key, $int, $text) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";

    public const string DeleteSql = "DELETE FROM preferences WHERE key = $key";

    public const string DeleteAllSql = "DELETE FROM preferences";

    /// <summary>
    /// Refuses a file that does not even start like a SQLite database, before SQLite opens it: SQLite would
    /// otherwise treat the -wal/-shm/-journal files beside it as its own and delete them on the way out.
    /// A missing or empty file is a new database.
    /// </summary>
    public static void CheckHeader(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
        {
            return;
        }

        Span<byte> header = stackalloc byte[16];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
            !header.SequenceEqual("SQLite format 3\0"u8))
        {
            throw new InvalidDataException("it is not a SQLite database");
        }
    }

    /// <summary>
    /// Creates the table in an empty database or checks the layout of an existing one. Throws
    /// <see cref="InvalidDataException"/> when the file is not a save of this game.
    /// </summary>
    public static void CreateOrCheck(SqliteConnection connection)
    {
        var applicationId = ReadInt(connection, "PRAGMA application_id");
        var version = ReadInt(connection, "PRAGMA user_version");
        var objectCount = ReadInt(connection, "SELECT count(*) FROM sqlite_master");

        if (applicationId == 0 && version == 0 && objectCount == 0)
        {
            Create(connection);
        }
        else
        {
            CheckLayout(applicationId, version, connection);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when SQLite finds damage anywhere in the file.</summary>
    public static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new InvalidDataException($"the database is damaged: {result}");
        }
    }

    /// <summary>
    /// A commit in WAL mode with NORMAL sync is in the log file before it returns, which survives the
    /// process being killed (not necessarily a power cut). Without WAL, FULL gives the same guarantee.
    /// Called last, so a foreign database refused by the checks keeps its own settings.
    /// </summary>
    public static void UseWriteAheadLog(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        var mode = command.ExecuteScalar() as string;
        var synchronous = string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase) ? "NORMAL" : "FULL";
        Execute(connection, $"PRAGMA synchronous = {synchronous}");
    }

    private static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, TableSql);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        Execute(connection, $"PRAGMA user_version = {FormatVersion}");
        transaction.Commit();
    }

    private static void CheckLayout(long applicationId, long version, SqliteConnection connection)
    {
        if (applicationId != ApplicationId)
        {
            throw new InvalidDataException("it is a database, but not one of this game's save files");
        }

        if (version != FormatVersion)
        {
            throw new InvalidDataException(
                $"it is saved in format {version}, and this version of the game reads only format {FormatVersion}");
        }

        using var command = connection.CreateCommand();
        command.CommandText = "SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'preferences'";
        if (command.ExecuteScalar() is not string sql || sql != TableSql)
        {
            throw new InvalidDataException("its preferences table is missing or has an unexpected layout");
        }
    }

    private static long ReadInt(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
