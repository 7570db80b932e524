/*
 * Builds a player package for each target from a made-up publish folder and checks the archive's
 * name, contents and file modes. FakePublished writes small text files in place of the program,
 * libraries and fonts; Build adds icons and licences, asks PackageLayout for the entries and has
 * ArchiveWriter write them. The tests then read the archive back through PackageCheck and Modes.
 * Work folders are made under the system's temporary folder and removed in Dispose.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Swish.Packaging.Archives;
using Swish.Packaging.Icons;
using Swish.Packaging.Layout;

namespace Swish.Packaging.Tests;

public sealed class PackageLayoutTests : IDisposable
{
    private const string Version = "9.8.7";
    private readonly string _folder = Directory.CreateTempSubdirectory("swish-layout-").FullName;

    /// <summary>
    /// Taken from the list of targets itself, so a target added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Rids => new(PlayerTarget.All.Select(t => t.Rid));

    [Theory]
    [MemberData(nameof(Rids))]
    public void Each_package_holds_what_its_system_needs_under_one_folder_with_the_program_runnable(string rid)
    {
        var target = PlayerTarget.Find(rid)!;
        var archive = Build(target, FakePublished(target));

        Assert.EndsWith($"swish-{Version}-{rid}{(rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}", archive, StringComparison.Ordinal);
        // The check returns a list of problems, empty when the package is complete. It must not
        // start the program, which is only a text file here.
        Assert.Empty(PackageCheck.Check(target, Version, archive, TextWriter.Null, run: false));

        var modes = Modes(archive);
        // The published folder does contain a .pdb, so this shows that the layout leaves symbols
        // out.
        Assert.DoesNotContain(modes.Keys, p => p.EndsWith(".pdb", StringComparison.Ordinal));
        Assert.Equal("644", Octal(modes[$"swish-{Version}-{rid}/README.txt"]));
        // On macOS the program sits inside the bundle; elsewhere it lies directly in the package's
        // top folder.
        var program = target.Shape == PackageShape.MacBundle ? "Swish.app/Contents/MacOS/Swish" : target.ProgramName;
        Assert.Equal("755", Octal(modes[$"swish-{Version}-{rid}/{program}"]));
        if (target.Shape == PackageShape.MacBundle)
        {
            // The bundle keeps the game together: nothing of it beside the bundle but the README and the licences.
            Assert.All(modes.Keys.Where(p => !p.EndsWith('/')), p => Assert.Matches($"^swish-{Version}-{rid}/(Swish\\.app/|README\\.txt$|LICENSES/)", p));
        }
    }

    [Fact]
    public void The_readme_and_launchers_carry_the_version_and_the_system_s_save_folder()
    {
        Assert.Contains(@"%LOCALAPPDATA%\Swish", PlayerFiles.Readme(PlayerTarget.Find("win-x64")!, Version), StringComparison.Ordinal);
        Assert.Contains("~/Library/Application Support/Swish", PlayerFiles.Readme(PlayerTarget.Find("osx-arm64")!, Version), StringComparison.Ordinal);
        Assert.Contains("~/.local/share/swish", PlayerFiles.Readme(PlayerTarget.Find("linux-x64")!, Version), StringComparison.Ordinal);
        Assert.Contains($"<string>{Version}</string>", PlayerFiles.InfoPlist(Version), StringComparison.Ordinal);
        // The desktop replaces %k with the path of the launcher file, which sh receives as $1. Its
        // folder leads to the program beside it, so the package can be unpacked anywhere.
        Assert.Contains("Exec=sh -c 'exec \"$(dirname \"$1\")/Swish\"' sh %k", PlayerFiles.DesktopEntry(Version), StringComparison.Ordinal);
    }

    [Fact]
    public void A_published_folder_without_the_program_is_refused_and_a_package_missing_a_library_is_reported()
    {
        var target = PlayerTarget.Find("linux-x64")!;
        var published = FakePublished(target);
        File.Delete(Path.Combine(published, "Swish"));
        var error = Assert.Throws<InvalidOperationException>(() => Build(target, published));
        Assert.Contains("has no Swish", error.Message, StringComparison.Ordinal);

        // A fresh folder with the program back in place, so the library is the only thing missing
        // and exactly one problem is expected.
        published = FakePublished(target);
        File.Delete(Path.Combine(published, "libraylib.so"));
        var problems = PackageCheck.Check(target, Version, Build(target, published), TextWriter.Null, run: false);
        Assert.Equal([$"swish-{Version}-linux-x64/libraylib.so is missing"], problems);
    }

    private string Build(PlayerTarget target, string published)
    {
        var icons = Path.Combine(_folder, "icons");
        // Icons do not depend on the target, so a test that builds twice draws them only once.
        if (!Directory.Exists(icons))
        {
            IconFiles.WriteAll(icons);
        }

        var licenses = Directory.CreateDirectory(Path.Combine(_folder, "licenses")).FullName;
        File.WriteAllText(Path.Combine(licenses, "raylib.txt"), "zlib");
        File.WriteAllText(Path.Combine(licenses, "dotnet-runtime.txt"), "MIT");
        var font = Path.Combine(_folder, "font-license");
        File.WriteAllText(font, "Bitstream Vera");
        var entries = PackageLayout.For(target, Version, published, licenses, font, icons);
        // The path depends only on target and version, so a second build of the same target within
        // a test goes to the same file.
        var archive = Path.Combine(_folder, "out", target.ArchiveName(Version));
        ArchiveWriter.Write(archive, entries);
        return archive;
    }

    // What dotnet publish leaves for a player build: the program, the two native libraries, the fonts, symbols.
    private string FakePublished(PlayerTarget target)
    {
        var folder = Directory.CreateTempSubdirectory("published-").FullName;
        var (raylib, sqlite) = target.Shape switch
        {
            PackageShape.LinuxFolder => ("libraylib.so", "libe_sqlite3.so"),
            PackageShape.WindowsFolder => ("raylib.dll", "e_sqlite3.dll"),
            _ => ("libraylib.dylib", "libe_sqlite3.dylib"),
        };
        // Each file holds its own relative path as text, since only names, places and modes matter
        // to these tests.
        foreach (var file in new[] { target.ProgramName, raylib, sqlite, "Swish.Game.pdb", "Assets/Fonts/DejaVuSans.ttf", "Assets/Fonts/DejaVuSans-Bold.ttf" })
        {
            var path = Path.Combine(folder, file);
            // Needed for the fonts, whose Assets/Fonts folder does not exist yet; for files at the
            // top it does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file);
        }

        _made.Add(folder);
        return folder;
    }

    /// <summary>
    /// Published folders are created beside _folder, not in it, so deleting _folder would leave
    /// them behind. They are remembered here for Dispose.
    /// </summary>
    private readonly List<string> _made = [];

    private static Dictionary<string, UnixFileMode> Modes(string archive)
    {
        var modes = new Dictionary<string, UnixFileMode>(StringComparer.Ordinal);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries)
            {
                // A zip entry keeps its Unix mode in the upper 16 bits of the external attributes.
                // The mask leaves the nine permission bits and drops the file type: 0x81ED becomes
                // 0x1ED, which is 755 in octal.
                modes[entry.FullName] = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0x1FF);
            }

            return modes;
        }

        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        // Tar entries carry the mode in a field of their own, so no shifting is needed. The reader
        // gives null after the last entry.
        while (tar.GetNextEntry() is { } entry)
        {
            modes[entry.Name] = entry.Mode;
        }

        return modes;
    }

    /// <summary>
    /// Writes the mode in the usual chmod form: 493 becomes "755" and 420 becomes "644".
    /// </summary>
    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        // Deleting a folder that is not there throws, so those already gone are passed over.
        foreach (var folder in _made.Where(Directory.Exists))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
