using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>How every part of the game connects to its save file.</summary>
public static class SaveConnection
{
    /// <summary>A new connection to the file at path, not opened yet.</summary>
    public static SqliteConnection Create(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, and the file may need moving aside.
            Pooling = false,
            // Another program holding the file waits the game a second at most (0 would be for ever).
            DefaultTimeout = 1,
        }.ToString());

    /// <summary>A new connection to the file at path, opened.</summary>
    public static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = Create(path, mode);
        try
        {
            connection.Open();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        return connection;
    }
}
