namespace Swish.Engine.Storage;

public static class StoreFile
{
    /// <summary>The store on disk behind <paramref name="store"/> (itself, or the one a retrying store writes to); null for one in memory.</summary>
    public static SqlitePreferenceStore? Of(IPreferenceStore store) => store switch
    {
        SqlitePreferenceStore disk => disk,
        RetryingPreferenceStore retrying => Of(retrying.Disk),
        _ => null,
    };
}
