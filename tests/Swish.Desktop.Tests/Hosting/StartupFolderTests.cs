/*
 * Checks StartupFolder.Open, which prepares the data folder with its log, or falls back when that
 * folder cannot be used. In the fallback there is no log, the player gets a notice, and Folder
 * still names a directory that exists.
 */
using Swish.Desktop.Hosting;

namespace Swish.Desktop.Tests.Hosting;

public sealed class StartupFolderTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("swish-startup-");

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row gets its own temp folder and
    /// removes it here.
    /// </summary>
    public void Dispose() => _temp.Delete(recursive: true);

    [Fact]
    public void A_usable_folder_is_created_and_gets_the_log_file()
    {
        // Neither "new" nor "swish" exists yet, so Open has to create both levels.
        var folder = Path.Combine(_temp.FullName, "new", "swish");
        var startup = StartupFolder.Open(folder);
        // The log must be closed before the file is read back below.
        using (startup.Log)
        {
            Assert.True(startup.Usable);
            Assert.Equal(folder, startup.Folder);
            Assert.Null(startup.Notice);
            startup.Log!.Write(Engine.Diagnostics.LogLevel.Info, "hello");
        }

        // The line holds the message alone, without its level, and ends in "\n" on every platform.
        Assert.Equal("hello\n", File.ReadAllText(Path.Combine(folder, StartupFolder.LogFileName)));
    }

    public static TheoryData<string, string, string> Unusable => new()
    {
        // what is in the way, the folder asked for (relative to the temp folder), the player's line
        { "file", "taken", StartupFolder.FileInPlaceNotice },
        { "file", "taken/below", StartupFolder.NotWritableNotice },
        { "read-only", "/proc/swish-data", StartupFolder.NotWritableNotice },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_be_used_leaves_saves_in_memory_and_tells_the_player_why(string obstacle, string asked, string notice)
    {
        if (obstacle == "file")
        {
            File.WriteAllText(Path.Combine(_temp.FullName, "taken"), "not a folder");
        }

        // Path.Combine drops its first part when the second is rooted, so "/proc/swish-data" is
        // tried as it stands.
        var startup = StartupFolder.Open(Path.Combine(_temp.FullName, asked));

        Assert.False(startup.Usable);
        Assert.Null(startup.Log);
        Assert.Equal(notice, startup.Notice);
        Assert.Contains("SWISH_DATA_DIR", startup.Problem, StringComparison.Ordinal);
        Assert.True(Directory.Exists(startup.Folder), "crash reports need a folder");
    }

    [Fact]
    public void Without_a_home_folder_the_game_still_starts_and_says_so()
    {
        // The null folder makes Open call the lookup, which fails here.
        var startup = StartupFolder.Open(null, _ => throw new IOException("The home folder is unknown. Set SWISH_DATA_DIR."));
        Assert.False(startup.Usable);
        Assert.Equal(StartupFolder.NoHomeNotice, startup.Notice);
        Assert.StartsWith(Path.GetTempPath(), startup.Folder, StringComparison.Ordinal);
        Assert.True(Directory.Exists(startup.Folder));
    }
}
