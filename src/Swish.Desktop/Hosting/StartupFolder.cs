using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;

namespace Swish.Desktop.Hosting;

/// <summary>
/// The data folder of this run and its log file, opened before the window so nothing stops the game before it
/// shows: when the folder cannot be used (no home folder, a file in its place, not writable) the run keeps its
/// saves in memory, logs to the console only, and <see cref="Notice"/> tells the player in one line why.
/// <see cref="Folder"/> is the data folder, or the temporary folder (for crash reports) when it is unusable.
/// </summary>
internal sealed record StartupFolder(string Folder, FileLogSink? Log, string? Problem, string? Notice)
{
    public const string LogFileName = "swish.log";

    // Catalogue keys of what the title says when the data folder cannot be used.
    public const string NoHomeNotice = "Notice.NoHome";
    public const string FileInPlaceNotice = "Notice.FileInPlace";
    public const string NotWritableNotice = "Nothing will be saved this time: the game's data folder cannot be written.";

    public bool Usable => Problem == null;

    /// <summary>Opens the folder the setting (or the environment) names; never throws for a folder problem.</summary>
    public static StartupFolder Open(string? setting, Func<string?, string>? locate = null)
    {
        string folder;
        try
        {
            folder = (locate ?? DataFolder.Locate)(setting);
        }
        catch (IOException e)
        {
            return Unusable(e.Message, NoHomeNotice);
        }

        if (File.Exists(folder))
        {
            return Unusable($"The data folder {folder} is a file, not a folder. Move it away or set {DataFolder.EnvironmentVariable} to another folder.", FileInPlaceNotice);
        }

        try
        {
            DataFolder.Create(folder);
            return new StartupFolder(folder, new FileLogSink(Path.Combine(folder, LogFileName), Console.Error.WriteLine), null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e.Message.TrimEnd();
            return Unusable(why.StartsWith("The data folder", StringComparison.Ordinal) ? why
                : $"The data folder {folder} cannot be written ({why.TrimEnd('.')}). Set {DataFolder.EnvironmentVariable} to a folder the game may write to.", NotWritableNotice);
        }
    }

    // Crash reports of such a run go to a folder of this user's in the temporary folder (the temporary folder itself
    // when even that cannot be made).
    private static StartupFolder Unusable(string problem, string notice)
    {
        var own = Path.Combine(Path.GetTempPath(), $"swish-{Environment.UserName}");
        try
        {
            Directory.CreateDirectory(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            own = Path.GetTempPath();
        }

        return new(own, null, problem, notice);
    }
}
