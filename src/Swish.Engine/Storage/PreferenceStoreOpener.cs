using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// Opens the save file so the game always starts: a damaged or foreign file is moved aside (never deleted)
/// and a fresh one started in its place, with the rows SQLite can still read from it; when no file can be
/// used at all, the game gets a store in memory. A file this user may not open is not damaged: it is left
/// exactly where it is, and so is a file from a newer version of the game, whose preferences are read into
/// memory (read-only: nothing is written to it).
/// </summary>
public static class PreferenceStoreOpener
{
    // SQLite's companion files; a stale log left beside a fresh database would be replayed into it.
    private static readonly string[] s_companionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating missing folders and running the steps of
    /// <paramref name="schema"/> the file lacks. <paramref name="now"/> names the moved-aside copy of a bad file.
    /// Never throws for a bad or unusable file: the result says what happened.
    /// </summary>
    public static PreferenceStoreOpenResult Open(string path, DateTime now, SaveSchema? schema = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = Path.GetFullPath(path);

        try
        {
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unsaved($"The saved data at {fullPath} could not be opened (its folder could not be created: {Reason(e)})");
        }

        if (IsForbidden(fullPath))
        {
            return new PreferenceStoreOpenResult(new MemoryPreferenceStore(),
                $"The saved data at {fullPath} cannot be opened: this user has no permission to read and write it. "
                + "It was left as it is. The game starts with default settings and nothing will be saved this session.",
                false, PermissionDenied: true);
        }

        try
        {
            return Saved(new SqlitePreferenceStore(fullPath, schema), null);
        }
        catch (NewerSaveException e)
        {
            return ReadOnly(fullPath, e);
        }
        catch (InvalidDataException e)
        {
            return SetAside(fullPath, e.Message, now, schema);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            var unreadable = WhyUnreadable(fullPath);
            if (unreadable is not null)
            {
                return SetAside(fullPath, unreadable, now, schema);
            }

            // The file may be fine (read-only, locked by another program, disk full): leave it alone, and play
            // this session on what can be read of it.
            var copy = ReadIntoMemory(fullPath, out var read);
            return new PreferenceStoreOpenResult(copy,
                $"The saved data at {fullPath} could not be opened ({Reason(e)}). It was left as it is. "
                + (read > 0 ? $"The game starts with its {read} settings, read from it," : "The game starts with default settings")
                + " and nothing will be saved this session.",
                false);
        }
        catch (Exception e)
        {
            // Whatever else reading it threw, the game goes on without it.
            return SetAside(fullPath, $"the database is damaged: {Reason(e)}", now, schema);
        }
    }

    /// <summary>The newer game's preferences, read into memory as far as they can be; the file is not written.</summary>
    private static PreferenceStoreOpenResult ReadOnly(string path, NewerSaveException newer) =>
        new(ReadIntoMemory(path, out _),
            $"The saved data at {path} was written by a newer version of the game ({newer.Message}). It is read as it is "
            + "and left untouched: nothing will be saved this session.",
            false, NewerVersion: true);

    /// <summary>
    /// The file's preferences copied into a store in memory, as far as they can be read, without writing anything:
    /// read-only, or (when even that needs a write, as on a full disk) as an unchanging file, which skips the log.
    /// </summary>
    private static MemoryPreferenceStore ReadIntoMemory(string path, out int read)
    {
        var store = new MemoryPreferenceStore();
        read = 0;
        foreach (var source in (string[])[path, new Uri(path).AbsoluteUri + "?immutable=1"])
        {
            try
            {
                using var connection = SaveConnection.Open(source, SqliteOpenMode.ReadOnly);
                using var command = connection.CreateCommand();
                command.CommandText = PreferenceSchema.SelectAllSql;
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    switch (reader.GetValue(0), reader.GetValue(1), reader.GetValue(2))
                    {
                        case (string key, long number, DBNull) when number is >= int.MinValue and <= int.MaxValue:
                            store.SetInt(key, (int)number);
                            read++;
                            break;
                        case (string key, DBNull, string text):
                            store.SetString(key, text);
                            read++;
                            break;
                    }
                }

                return store;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                // What was read is kept; the next way of reading may get the rest.
            }
        }

        return store;
    }

    private static PreferenceStoreOpenResult SetAside(string path, string reason, DateTime now, SaveSchema? schema)
    {
        var problem = $"The saved data at {path} could not be read ({reason})";
        string aside;
        try
        {
            aside = MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unsaved($"{problem}, and it could not be moved aside ({Reason(e)})");
        }

        try
        {
            // The fresh file is made first, then what can still be read is carried into it, then it is opened.
            new SqlitePreferenceStore(path, schema).Dispose();
            var (kept, lost) = SaveRescue.Carry(aside, path, schema ?? SaveSchema.PreferencesOnly);
            var carried = kept == 0
                ? "nothing in it could be read, so the game starts with default settings"
                : $"{kept} of its rows could still be read and were carried over{(lost > 0 ? $" ({lost} could not)" : "")}";
            return new PreferenceStoreOpenResult(new SqlitePreferenceStore(path, schema),
                $"{problem}. It was moved to {aside}; {carried}.", true, CarriedRows: kept);
        }
        catch (Exception e) when (e is InvalidDataException || IsFileFailure(e))
        {
            return Unsaved($"{problem}. It was moved to {aside}, but a new save file could not be started ({Reason(e)})");
        }
    }

    /// <summary>Renames the file and its companions to "path.corrupt-yyyyMMdd-HHmmss" (plus a number if taken).</summary>
    private static string MoveAside(string path, DateTime now)
    {
        var stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var aside = stem;
        for (var attempt = 2; IsTaken(aside); attempt++)
        {
            aside = $"{stem}-{attempt.ToString(CultureInfo.InvariantCulture)}";
        }

        File.Move(path, aside);
        foreach (var suffix in s_companionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    private static bool IsTaken(string aside)
    {
        if (File.Exists(aside) || Directory.Exists(aside))
        {
            return true;
        }

        foreach (var suffix in s_companionSuffixes)
        {
            if (File.Exists(aside + suffix))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the file exists and this user may not open it for reading and writing.</summary>
    private static bool IsForbidden(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Why an existing file cannot be read at all, or null when it can (or does not exist).</summary>
    private static string? WhyUnreadable(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            stream.ReadByte();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    private static bool IsFileFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>The exception's own words, without a final full stop: they go inside a sentence.</summary>
    private static string Reason(Exception e) =>
        e is SqliteException sqlite ? SqlitePreferenceStore.DescribeError(sqlite) : e.Message.TrimEnd().TrimEnd('.');

    private static PreferenceStoreOpenResult Saved(IPreferenceStore store, string? message) => new(store, message, true);

    private static PreferenceStoreOpenResult Unsaved(string problem) =>
        new(new MemoryPreferenceStore(),
            $"{problem}. The game starts with default settings and nothing will be saved this session.",
            false);
}
