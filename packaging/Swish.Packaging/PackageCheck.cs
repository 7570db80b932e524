/*
 * Judges a finished archive in two stages and returns the faults as sentences, while progress goes
 * to the report writer. Check first lists the entries with their Unix modes and compares them with
 * Expected, without unpacking anything. Only if that finds nothing, and the target is this
 * machine's own, does RunUnpacked extract the archive to a temporary folder and start the program
 * three times through RunClean. An unreadable archive or a program that cannot be started throws
 * instead of being listed.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Swish.Packaging.Layout;

namespace Swish.Packaging;

/// <summary>
/// Checks a written package as a player would meet it: the archive holds the files its system needs, under one top
/// folder, the program marked runnable; and on a machine of the package's own system the unpacked program answers
/// --version, --help and a wrong option in a clean environment (no DOTNET_ROOT, no SDK on the PATH).
/// </summary>
internal static class PackageCheck
{
    /// <summary>The problems found (empty: the package is right); <paramref name="run"/> false only reads the archive.</summary>
    public static IReadOnlyList<string> Check(PlayerTarget target, string version, string archive, TextWriter report, bool run = true)
    {
        // Problems are collected, not thrown, so one run reports every layout fault together.
        var problems = new List<string>();
        var entries = ReadEntries(archive);
        // The closing slash matters: with it, swish-1.0.0-linux-x64-old/Swish does not pass as
        // being inside swish-1.0.0-linux-x64/.
        var root = target.FolderName(version) + "/";
        foreach (var (path, _) in entries.Where(e => !e.Path.StartsWith(root, StringComparison.Ordinal)))
        {
            problems.Add($"{path} is outside the top folder {root}");
        }

        foreach (var expected in Expected(target))
        {
            // Paths must match exactly, including case and forward slashes.
            if (!entries.Any(e => e.Path == root + expected))
            {
                problems.Add($"{root}{expected} is missing");
            }
        }

        var program = root + ProgramPath(target);
        // With no matching entry FirstOrDefault gives a tuple whose Path is null, and the pattern
        // skips it, since the loop above has already reported the file as missing. The test is the
        // same for every target, so Swish.exe needs the execute bit in its zip too.
        if (entries.FirstOrDefault(e => e.Path == program) is { Path: not null } found && (found.Mode & UnixFileMode.UserExecute) == 0)
        {
            problems.Add($"{program} is not marked runnable");
        }

        // One match anywhere in the archive is enough, and several still make a single problem.
        if (entries.Any(e => e.Path.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase)))
        {
            problems.Add("debug symbols (.pdb) are in the package");
        }

        // Entries ending in a slash are folders and are left out of the count.
        report.WriteLine($"{Path.GetFileName(archive)}: {entries.Count(e => !e.Path.EndsWith('/'))} files, {new FileInfo(archive).Length / (1024.0 * 1024.0):0.0} MiB");
        // Running needs a complete layout, so any earlier problem prevents it. A package for
        // another system passes on its layout alone.
        if (run && problems.Count == 0 && target.Rid == ThisMachine())
        {
            problems.AddRange(RunUnpacked(target, version, archive, report));
        }

        return problems;
    }

    /// <summary>The files every package of the target must hold, below its top folder.</summary>
    public static IReadOnlyList<string> Expected(PlayerTarget target)
    {
        // In a bundle the libraries and fonts lie beside the program in Contents/MacOS; elsewhere
        // the prefix is empty because they lie in the top folder.
        var game = target.Shape == PackageShape.MacBundle ? $"{PackageLayout.BundleName}/Contents/MacOS/" : "";
        var (raylib, sqlite) = target.Shape switch
        {
            PackageShape.LinuxFolder => ("libraylib.so", "libe_sqlite3.so"),
            PackageShape.WindowsFolder => ("raylib.dll", "e_sqlite3.dll"),
            _ => ("libraylib.dylib", "libe_sqlite3.dylib"),
        };
        var files = new List<string>
        {
            ProgramPath(target), game + raylib, game + sqlite,
            game + "Assets/Fonts/DejaVuSans.ttf", game + "Assets/Fonts/DejaVuSans-Bold.ttf",
            "README.txt", $"{PackageLayout.LicensesFolder}/DejaVu-fonts.txt", $"{PackageLayout.LicensesFolder}/raylib.txt",
            $"{PackageLayout.LicensesFolder}/dotnet-runtime.txt",
        };
        // A Windows folder adds nothing, because its icon is inside Swish.exe.
        if (target.Shape == PackageShape.LinuxFolder)
        {
            files.AddRange(["swish.desktop", "swish.png", "install-menu-entry.sh"]);
        }
        else if (target.Shape == PackageShape.MacBundle)
        {
            files.AddRange([$"{PackageLayout.BundleName}/Contents/Info.plist", $"{PackageLayout.BundleName}/Contents/Resources/swish.icns"]);
        }

        return files;
    }

    /// <summary>The target this machine can run, if it is one of the four.</summary>
    public static string? ThisMachine()
    {
        // The id is put together, not looked up among the targets: Linux on ARM gives linux-arm64,
        // which equals no target's Rid, so nothing is run there. An unknown system or processor
        // gives null, with the same effect.
        var os = OperatingSystem.IsLinux() ? "linux" : OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : null;
        var cpu = RuntimeInformation.OSArchitecture switch
        {
            Architecture.X64 => "x64",
            Architecture.Arm64 => "arm64",
            _ => null,
        };
        return os == null || cpu == null ? null : $"{os}-{cpu}";
    }

    private static string ProgramPath(PlayerTarget target) =>
        target.Shape == PackageShape.MacBundle ? $"{PackageLayout.BundleName}/Contents/MacOS/Swish" : target.ProgramName;

    private static List<(string Path, UnixFileMode Mode)> ReadEntries(string archive)
    {
        var entries = new List<(string, UnixFileMode)>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            // The upper 16 bits of a zip entry's external attributes hold the Unix mode, and 0x1FF
            // keeps its nine permission bits. For example 0x81ED0000 gives 0x1ED, octal 755, which
            // includes the owner's execute bit; 0x81A40000 gives octal 644, which does not.
            entries.AddRange(zip.Entries.Select(e => (e.FullName, (UnixFileMode)((e.ExternalAttributes >> 16) & 0x1FF))));
            return entries;
        }

        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            entries.Add((entry.Name, entry.Mode));
        }

        return entries;
    }

    /// <summary>
    /// Expects an archive whose layout has passed. The temporary folder is deleted in the finally
    /// block, even when extraction or a start throws.
    /// </summary>
    private static IEnumerable<string> RunUnpacked(PlayerTarget target, string version, string archive, TextWriter report)
    {
        var folder = Directory.CreateTempSubdirectory("swish-package-check-").FullName;
        try
        {
            if (archive.EndsWith(".zip", StringComparison.Ordinal))
            {
                ZipFile.ExtractToDirectory(archive, folder);
            }
            else
            {
                using var file = File.OpenRead(archive);
                using var gzip = new GZipStream(file, CompressionMode.Decompress);
                // Extracting from the tar restores the execute bit. With overwriting off, a file
                // that appears twice throws.
                TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
            }

            var program = Path.Combine(folder, target.FolderName(version), ProgramPath(target));
            var problems = new List<string>();
            var (code, output, errors) = RunClean(program, "--version", folder);
            // Only the beginning is compared, so the line ending after the version does no harm.
            if (code != 0 || !output.StartsWith($"Swish {version}", StringComparison.Ordinal))
            {
                problems.Add($"--version exited {code} and printed '{output.Trim()}' '{errors.Trim()}' (wanted 'Swish {version}')");
            }

            report.WriteLine($"  --version: {output.Trim()}");
            (code, output, errors) = RunClean(program, "--help", folder);
            if (code != 0 || !output.StartsWith("Usage: Swish", StringComparison.Ordinal) || !output.Contains("--version", StringComparison.Ordinal))
            {
                problems.Add($"--help exited {code} and printed '{output.Trim()}' '{errors.Trim()}'");
            }

            // Splitting leaves one piece after the last newline, hence the minus one: "a\nb\n"
            // gives three pieces and counts as 2 lines.
            report.WriteLine($"  --help: {output.Split('\n').Length - 1} lines");
            (code, _, errors) = RunClean(program, "--no-such-option", folder);
            // A wrong option must exit with 2 and write exactly two lines to the error stream, the
            // second naming --help. Split returns at least one piece even for empty text, so
            // lines[0] below exists in any case.
            var lines = errors.Trim().Split('\n');
            if (code != 2 || lines.Length != 2 || !lines[1].Contains("--help", StringComparison.Ordinal))
            {
                problems.Add($"a wrong option exited {code} and printed '{errors.Trim()}' (wanted its reason and a hint to --help)");
            }

            report.WriteLine($"  a wrong option: exit {code}, '{lines[0]}'");
            return problems;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // As on a player's machine: no .NET variables, nothing but the system's folders on the PATH.
    private static (int Code, string Output, string Errors) RunClean(string program, string argument, string folder)
    {
        var start = new ProcessStartInfo(program, [argument])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        // The names are copied to a list first because the loop removes them from the collection
        // they come from.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        // This one folder is never created, so a program that looked for dotnet on the PATH would
        // find none. The data folder also lies in the temporary folder, which keeps the run away
        // from real progress and logs.
        start.Environment["PATH"] = Path.Combine(folder, "no-tools");
        start.Environment["SWISH_DATA_DIR"] = Path.Combine(folder, "data");
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
        // Both streams are read while the program runs. Waiting first could hang: a full pipe
        // blocks the program until someone reads it.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            // The code -1 is neither the 0 nor the 2 that RunUnpacked wants, so a timeout always
            // becomes a problem.
            return (-1, output.Result, "it did not answer within 30 s");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
