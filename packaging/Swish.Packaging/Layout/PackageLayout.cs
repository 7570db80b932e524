using Swish.Packaging.Icons;

namespace Swish.Packaging.Layout;

/// <summary>
/// What one package holds and where: the published game (the program, its native libraries, the fonts), the
/// player's README, the licences, and each system's launcher files (a desktop entry and icon on Linux, a bundle with
/// Info.plist and the icon on macOS; the Windows program carries its icon inside).
/// </summary>
internal static class PackageLayout
{
    public const string LicensesFolder = "LICENSES";
    public const string BundleName = "Swish.app";

    /// <summary>Every entry of the package, under its top folder, in a stable order.</summary>
    /// <param name="published">The folder dotnet publish wrote.</param>
    /// <param name="licenses">The folder of licence texts (packaging/licenses).</param>
    /// <param name="fontLicense">The font's licence file.</param>
    /// <param name="icons">The folder <see cref="IconFiles.WriteAll"/> wrote.</param>
    public static IReadOnlyList<PackageEntry> For(PlayerTarget target, string version, string published, string licenses, string fontLicense, string icons)
    {
        var root = target.FolderName(version);
        var entries = new List<PackageEntry>();
        var gameFolder = target.Shape == PackageShape.MacBundle ? $"{root}/{BundleName}/Contents/MacOS" : root;
        foreach (var file in Directory.GetFiles(published, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(published, file).Replace('\\', '/');
            if (IsLeftOut(relative))
            {
                continue;
            }

            entries.Add(PackageEntry.FromFile($"{gameFolder}/{relative}", file, executable: relative == target.ProgramName));
        }

        if (!entries.Any(e => e.Path == $"{gameFolder}/{target.ProgramName}"))
        {
            throw new InvalidOperationException($"The published game in {published} has no {target.ProgramName}.");
        }

        switch (target.Shape)
        {
            case PackageShape.LinuxFolder:
                entries.Add(PackageEntry.FromFile($"{root}/{IconFiles.PngName}", Path.Combine(icons, IconFiles.PngName)));
                entries.Add(PackageEntry.FromText($"{root}/swish.desktop", PlayerFiles.DesktopEntry(version), executable: true));
                entries.Add(PackageEntry.FromText($"{root}/install-menu-entry.sh", PlayerFiles.InstallMenuEntry(), executable: true));
                break;
            case PackageShape.MacBundle:
                entries.Add(PackageEntry.FromText($"{root}/{BundleName}/Contents/Info.plist", PlayerFiles.InfoPlist(version)));
                entries.Add(PackageEntry.FromFile($"{root}/{BundleName}/Contents/Resources/{IconFiles.IcnsName}", Path.Combine(icons, IconFiles.IcnsName)));
                break;
        }

        entries.Add(PackageEntry.FromText($"{root}/README.txt", PlayerFiles.Readme(target, version)));
        entries.Add(PackageEntry.FromFile($"{root}/{LicensesFolder}/DejaVu-fonts.txt", fontLicense));
        foreach (var file in Directory.GetFiles(licenses, "*.txt").Order(StringComparer.Ordinal))
        {
            entries.Add(PackageEntry.FromFile($"{root}/{LicensesFolder}/{Path.GetFileName(file)}", file));
        }

        return entries;
    }

    // Debug symbols stay out of a player's download.
    private static bool IsLeftOut(string relative) =>
        relative.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) || relative.EndsWith(".dbg", StringComparison.OrdinalIgnoreCase)
        || relative.EndsWith(".dSYM", StringComparison.OrdinalIgnoreCase);
}
