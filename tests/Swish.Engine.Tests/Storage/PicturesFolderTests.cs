/*
 * Checks how PicturesFolder chooses the folder for pictures and how it names a new file there.
 * Locate receives its environment lookup, home folder and file reader as arguments, so its cases
 * depend on no real settings. FreePath is tried against a real temporary folder, which is deleted
 * even if an assertion fails.
 */
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

public sealed class PicturesFolderTests
{
    private const string Home = "/home/ada";

    [Theory]
    [InlineData("/media/shots", null, "/media/shots")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ada/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/srv/photos\"", "/srv/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ada/Pictures")] // the home folder itself means none
    [InlineData("relative/dir", null, "/home/ada/Pictures")]
    [InlineData(null, null, "/home/ada/Pictures")]
    public void The_environment_wins_then_the_desktop_s_folder_list_then_Pictures_in_the_home_folder(string? variable, string? userDirs, string expected)
    {
        // Both stubs answer a single name and return null for others, so an expected folder also
        // proves that Locate asked for the right variable and for user-dirs.dirs under .config in
        // the home folder.
        string? Environment(string name) => name == PicturesFolder.EnvironmentVariable ? variable : null;
        string? Read(string path) => path == "/home/ada/.config/user-dirs.dirs" ? userDirs : null;
        Assert.Equal(expected, PicturesFolder.Locate(Environment, Home, Read));
    }

    [Fact]
    public void Without_a_home_folder_the_message_says_what_to_set_and_a_taken_name_gets_a_number()
    {
        var e = Assert.Throws<IOException>(() => PicturesFolder.Locate(_ => null, "", _ => null));
        Assert.Contains(PicturesFolder.EnvironmentVariable, e.Message, StringComparison.Ordinal);

        var folder = Directory.CreateTempSubdirectory("swish-pictures-");
        try
        {
            Assert.Equal(Path.Combine(folder.FullName, "shot.png"), PicturesFolder.FreePath(folder.FullName, "shot", ".png"));
            // With shot.png and shot-2.png both taken, the next free name is shot-3.png: the plain
            // name counts as the first, so numbers begin at 2.
            File.WriteAllText(Path.Combine(folder.FullName, "shot.png"), "");
            File.WriteAllText(Path.Combine(folder.FullName, "shot-2.png"), "");
            Assert.Equal(Path.Combine(folder.FullName, "shot-3.png"), PicturesFolder.FreePath(folder.FullName, "shot", ".png"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
