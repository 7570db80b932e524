using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>Why the save file is not being written, and since when (the first write that failed).</summary>
public sealed record SaveTrouble(SaveTroubleKind Kind, DateTime Since)
{
    /// <summary>The reason in words for a log sentence ("the disk is full").</summary>
    public string Reason => Kind switch
    {
        SaveTroubleKind.DiskFull => "the disk is full",
        SaveTroubleKind.InUse => "another program is using the save file",
        SaveTroubleKind.NotWritable => "the save file may not be written",
        _ => "the disk reported an error",
    };

    /// <summary>The reason for a failed write to the save file, from SQLite's code behind it.</summary>
    public static SaveTrouble Of(Exception e, DateTime since)
    {
        ArgumentNullException.ThrowIfNull(e);
        var code = (e as SqliteException ?? e.InnerException as SqliteException)?.SqliteErrorCode;
        return FromCode(code ?? (e is UnauthorizedAccessException ? 8 : 10), since);
    }

    /// <summary>The reason for SQLite's result code (primary or extended).</summary>
    public static SaveTrouble FromCode(int code, DateTime since) => new((code & 0xff) switch
    {
        13 => SaveTroubleKind.DiskFull,
        5 or 6 => SaveTroubleKind.InUse,
        3 or 8 or 14 or 23 => SaveTroubleKind.NotWritable,
        _ => SaveTroubleKind.DiskError,
    }, since);
}
