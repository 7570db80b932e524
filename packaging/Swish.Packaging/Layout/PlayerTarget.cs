namespace Swish.Packaging.Layout;

/// <summary>One system the player packages are built for: its runtime id, how players expect to unpack it and run it.</summary>
internal sealed record PlayerTarget(string Rid, PackageShape Shape)
{
    public static readonly IReadOnlyList<PlayerTarget> All =
    [
        new("linux-x64", PackageShape.LinuxFolder),
        new("win-x64", PackageShape.WindowsFolder),
        new("osx-x64", PackageShape.MacBundle),
        new("osx-arm64", PackageShape.MacBundle),
    ];

    /// <summary>Linux players get a tarball (it keeps the program's execute bit); Windows and macOS players a zip.</summary>
    public string ArchiveExtension => Shape == PackageShape.LinuxFolder ? ".tar.gz" : ".zip";

    public string ProgramName => Shape == PackageShape.WindowsFolder ? "Swish.exe" : "Swish";

    /// <summary>The archive's top folder, and its file name without the extension: swish-1.0.0-linux-x64.</summary>
    public string FolderName(string version) => $"swish-{version}-{Rid}";

    public string ArchiveName(string version) => FolderName(version) + ArchiveExtension;

    public static PlayerTarget? Find(string rid) => All.FirstOrDefault(t => t.Rid == rid);
}
