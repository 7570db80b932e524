namespace Swish.Engine.Storage;

/// <summary>
/// Where pictures the player asks for go: <c>XDG_PICTURES_DIR</c> when set (in the environment, else in the
/// desktop's <c>user-dirs.dirs</c>), else <c>~/Pictures</c>.
/// </summary>
public static class PicturesFolder
{
    public const string EnvironmentVariable = "XDG_PICTURES_DIR";

    /// <summary>The folder for this process, without touching the disk beyond reading the desktop's folder list; IOException without a home folder.</summary>
    public static string Locate() =>
        Locate(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ReadUserDirs);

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
                $"The pictures folder {folder} could not be created ({e.Message.TrimEnd().TrimEnd('.')}). " +
                $"Set {EnvironmentVariable} to a folder you may write to.", e);
        }

        return folder;
    }

    /// <summary>A file name in the folder that is not taken yet: stem, then stem-2, stem-3 …</summary>
    public static string FreePath(string folder, string stem, string extension)
    {
        var path = Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}{extension}");
        }

        return path;
    }

    internal static string Locate(Func<string, string?> environment, string homeFolder, Func<string, string?> readFile)
    {
        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own) && Path.IsPathRooted(own))
        {
            return own;
        }

        if (string.IsNullOrWhiteSpace(homeFolder))
        {
            throw new IOException($"There is no home folder to keep pictures in. Set {EnvironmentVariable} to a folder you may write to.");
        }

        var config = environment("XDG_CONFIG_HOME");
        var dirs = Path.Combine(!string.IsNullOrWhiteSpace(config) && Path.IsPathRooted(config) ? config : Path.Combine(homeFolder, ".config"), "user-dirs.dirs");
        if (readFile(dirs) is { } text && FromUserDirs(text, homeFolder) is { } listed)
        {
            return listed;
        }

        return Path.Combine(homeFolder, "Pictures");
    }

    /// <summary>The pictures line of a <c>user-dirs.dirs</c> file (<c>XDG_PICTURES_DIR="$HOME/Pictures"</c>), or null.</summary>
    internal static string? FromUserDirs(string text, string homeFolder)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(EnvironmentVariable + "=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[(EnvironmentVariable.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = homeFolder + value[5..];
            }

            // A desktop that lists the home folder itself has no pictures folder of its own.
            if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(homeFolder))
            {
                return value;
            }
        }

        return null;
    }

    private static string? ReadUserDirs(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
