using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// The preferences' table in the save file, which is stamped with an application id and a version (see
/// <see cref="SaveSchema"/>) so a foreign, damaged or newer database is recognised before anything is read from
/// or written to it.
/// </summary>
public static class PreferenceSchema
{
    /// <summary>"SwSh" in ASCII: marks the file as this game's save.</summary>
    public const int ApplicationId = 0x53775368;

    public const string TableName = "preferences";

    public const string TableSql =
        "CREATE TABLE preferences (" +
        "key TEXT NOT NULL PRIMARY KEY, " +
        "int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647), " +
        "text_value TEXT, " +
        "CHECK ((int_value IS NULL) <> (text_value IS NULL))" +
        ") STRICT, WITHOUT ROWID";

    /// <summary>The preferences, as every save file's first step makes them.</summary>
    public static SavedTable Table { get; } = new(TableName, TableSql);

    /// <summary>Step 1 of every save file.</summary>
    public static SchemaMigration Migration { get; } = SchemaMigration.CreateTable(1, Table);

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
    /// Stamps an empty database and runs every step on it, or checks an existing one: this game's, of a version
    /// this code reads, with its preferences table in the layout read here. Returns the file's version.
    /// Throws <see cref="InvalidDataException"/> when the file is not a save of this game and
    /// <see cref="NewerSaveException"/> when a newer game wrote it.
    /// </summary>
    internal static long CreateOrCheck(SqliteConnection connection, SaveSchema schema)
    {
        var applicationId = ReadInt(connection, "PRAGMA application_id");
        var version = ReadInt(connection, "PRAGMA user_version");
        var objectCount = ReadInt(connection, "SELECT count(*) FROM sqlite_master");

        if (applicationId == 0 && version == 0 && objectCount == 0)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, $"PRAGMA application_id = {ApplicationId}");
            schema.RunAfter(connection, 0);
            transaction.Commit();
            return schema.Latest;
        }

        if (applicationId != ApplicationId)
        {
            throw new InvalidDataException("it is a database, but not one of this game's save files");
        }

        if (version < 1)
        {
            throw new InvalidDataException($"it is saved in format {version}, which no version of the game wrote");
        }

        if (version > schema.Latest && !schema.IsPartial)
        {
            throw new NewerSaveException((int)Math.Min(version, int.MaxValue), schema.Latest);
        }

        if (Table.StateIn(connection) != TableState.Fits)
        {
            throw new InvalidDataException("its preferences table is missing or has an unexpected layout");
        }

        return version;
    }

    /// <summary>Runs the steps the file lacks, with its new version, as one change: all of them or none.</summary>
    internal static void Migrate(SqliteConnection connection, SaveSchema schema, long version)
    {
        if (version >= schema.Latest)
        {
            return;
        }

        using var transaction = connection.BeginTransaction(deferred: false);
        schema.RunAfter(connection, version);
        transaction.Commit();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when SQLite finds damage anywhere in the file.</summary>
    public static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            // SQLite's first finding, on one line, without its "*** in database main ***" heading.
            var finding = (result ?? "no answer").Replace("*** in database main ***", "", StringComparison.Ordinal)
                .ReplaceLineEndings(" ").Trim();
            throw new InvalidDataException($"the database is damaged: {finding}");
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
