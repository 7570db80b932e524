using System.Formats.Tar;
using System.IO.Compression;
using Swish.Packaging.Layout;

namespace Swish.Packaging.Archives;

/// <summary>
/// Writes a package's entries as a .tar.gz or a .zip, with Unix modes (755 for programs, 644 for the rest) in both,
/// so the program stays runnable when unpacked on Linux or by the macOS Archive Utility, whatever system built it.
/// </summary>
internal static class ArchiveWriter
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode ProgramMode = FileMode | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    private const UnixFileMode FolderMode = ProgramMode | UnixFileMode.UserWrite;

    // The Unix "regular file" and "directory" type bits of a zip entry's external attributes.
    private const int ZipRegularFile = 0x8000;
    private const int ZipDirectory = 0x4000;

    public static void Write(string archive, IReadOnlyList<PackageEntry> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(archive))!);
        var temporary = archive + ".part";
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            WriteZip(temporary, entries);
        }
        else
        {
            WriteTarGz(temporary, entries);
        }

        // A half-written archive never takes the real name.
        File.Move(temporary, archive, overwrite: true);
    }

    private static void WriteTarGz(string path, IReadOnlyList<PackageEntry> entries)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax, leaveOpen: false);
        var stamp = DateTimeOffset.UtcNow;
        foreach (var folder in Folders(entries))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = FolderMode, ModificationTime = stamp });
        }

        foreach (var entry in entries)
        {
            using var data = entry.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, entry.Path)
            {
                Mode = entry.Executable ? ProgramMode : FileMode,
                ModificationTime = stamp,
                DataStream = data,
            });
        }
    }

    private static void WriteZip(string path, IReadOnlyList<PackageEntry> entries)
    {
        using var file = File.Create(path);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var folder in Folders(entries))
        {
            var entry = zip.CreateEntry(folder + "/");
            entry.ExternalAttributes = (ZipDirectory | (int)FolderMode) << 16;
        }

        foreach (var entry in entries)
        {
            var zipped = zip.CreateEntry(entry.Path, CompressionLevel.Optimal);
            zipped.ExternalAttributes = (ZipRegularFile | (int)(entry.Executable ? ProgramMode : FileMode)) << 16;
            using var output = zipped.Open();
            using var data = entry.Open();
            data.CopyTo(output);
        }
    }

    // Every folder above an entry, parents first, so each unpacker makes them with the same mode.
    private static IEnumerable<string> Folders(IReadOnlyList<PackageEntry> entries)
    {
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            for (var slash = entry.Path.IndexOf('/', StringComparison.Ordinal); slash > 0; slash = entry.Path.IndexOf('/', slash + 1))
            {
                folders.Add(entry.Path[..slash]);
            }
        }

        return folders;
    }
}
