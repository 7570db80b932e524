namespace Swish.Engine.Storage;

/// <summary>
/// Where the game keeps the player's data: <c>SWISH_DATA_DIR</c> (or a setting given by the host) when set, else
/// the system's own place: <c>$XDG_DATA_HOME/swish</c> or <c>~/.local/share/swish</c> on Linux,
/// <c>%LOCALAPPDATA%\Swish</c> on Windows, <c>~/Library/Application Support/Swish</c> on macOS.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SWISH_DATA_DIR";

    /// <summary>The preference store's file name inside the data folder.</summary>
    public const string PreferencesFileName = "prefs.db";

    /// <summary>
    /// Resolves the data folder and creates it. <paramref name="setting"/> (e.g. from the command line)
    /// wins over the environment. Throws <see cref="IOException"/> with a message a person can act on when
    /// the folder cannot be created.
    /// </summary>
    public static string Resolve(string? setting = null) => Create(Locate(setting));

    /// <summary>The folder the rules choose for this process, without touching the disk; IOException without a home folder.</summary>
    public static string Locate(string? setting) =>
        Locate(setting, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), CurrentConvention);

    /// <summary>The convention of the system this process runs on.</summary>
    public static HomeConvention CurrentConvention =>
        OperatingSystem.IsWindows() ? HomeConvention.Windows : OperatingSystem.IsMacOS() ? HomeConvention.MacOS : HomeConvention.Xdg;

    /// <summary>Creates the folder; IOException with a message a person can act on when it cannot be.</summary>
    public static string Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"The data folder {folder} could not be created ({e.Message.TrimEnd().TrimEnd('.')}). " +
                $"Set {EnvironmentVariable} to a folder the game may write to.", e);
        }

        return folder;
    }

    /// <summary>The folder the rules above choose, without touching the disk.</summary>
    internal static string Locate(string? setting, Func<string, string?> environment, string homeFolder, HomeConvention convention = HomeConvention.Xdg)
    {
        if (!string.IsNullOrWhiteSpace(setting))
        {
            return Path.GetFullPath(setting);
        }

        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own))
        {
            return Path.GetFullPath(own);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME; a relative LOCALAPPDATA is as unusable.
        var xdg = environment(convention == HomeConvention.Windows ? "LOCALAPPDATA" : "XDG_DATA_HOME");
        if (convention != HomeConvention.MacOS && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, convention == HomeConvention.Windows ? "Swish" : "swish");
        }

        if (string.IsNullOrWhiteSpace(homeFolder))
        {
            throw new IOException(
                $"The home folder is unknown, so the game cannot choose where to keep its data. " +
                $"Set {EnvironmentVariable} to a folder the game may write to.");
        }

        return convention switch
        {
            HomeConvention.Windows => Path.Combine(homeFolder, "AppData", "Local", "Swish"),
            HomeConvention.MacOS => Path.Combine(homeFolder, "Library", "Application Support", "Swish"),
            _ => Path.Combine(homeFolder, ".local", "share", "swish"),
        };
    }
}
