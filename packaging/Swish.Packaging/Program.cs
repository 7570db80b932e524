/*
 * Turns the command line into a list of targets, then builds one archive for each. The icon files
 * are made once, before the loop, because each publish takes the .ico among them. Per target the
 * order is fixed: publish, lay out the entries, write the archive, then check it if asked. The
 * exit code is 0 for success, 1 when a check found problems and 2 for bad options.
 */
using Swish.Game.Core;
using Swish.Packaging;
using Swish.Packaging.Archives;
using Swish.Packaging.Icons;
using Swish.Packaging.Layout;

// The player packages: dotnet run --project packaging/Swish.Packaging [-- --rid RID ...] [--out DIR] [--check]
var rids = new List<string>();
string? output = null;
var check = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // An option that lacks its value fails the when clause and falls to the default arm, which
        // is why that message says "incomplete".
        case "--rid" when i + 1 < args.Length:
            rids.Add(args[++i]);
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--check":
            check = true;
            break;
        case "-h" or "--help":
            Console.WriteLine("Usage: dotnet run --project packaging/Swish.Packaging -- [--rid RID]... [--out DIR] [--check]");
            Console.WriteLine($"  --rid RID   build only this target ({string.Join(", ", PlayerTarget.All.Select(t => t.Rid))}); every one without it");
            Console.WriteLine("  --out DIR   where the archives go (default: out/packages in the repository)");
            Console.WriteLine("  --check     check each archive's layout, and run the one for this machine's system");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'. Run with --help to see the options.");
            return 2;
    }
}

var targets = new List<PlayerTarget>();
// Ids are all resolved before any work starts, so a misspelt one costs no build. Distinct keeps a
// repeated --rid from building twice.
foreach (var rid in rids.Distinct())
{
    if (PlayerTarget.Find(rid) is not { } target)
    {
        Console.Error.WriteLine($"There is no package for '{rid}'; the packages are {string.Join(", ", PlayerTarget.All.Select(t => t.Rid))}.");
        return 2;
    }

    targets.Add(target);
}

if (targets.Count == 0)
{
    targets.AddRange(PlayerTarget.All);
}

var repository = Repository.Root();
var version = GameVersion.Number;
// A relative --out counts from the working folder, not from the repository.
var packages = Path.GetFullPath(output ?? Path.Combine(repository, "out", "packages"));
var work = Path.Combine(packages, "work");
var icons = Path.Combine(work, "icon");
IconFiles.WriteAll(icons);
Console.WriteLine($"Swish {version}: the icon is in {icons}");

var failed = false;
foreach (var target in targets)
{
    var published = Path.Combine(work, target.Rid);
    Publisher.Publish(repository, target, Path.Combine(icons, IconFiles.IcoName), published);
    var entries = PackageLayout.For(target, version, published,
        Path.Combine(repository, "packaging", "licenses"),
        Path.Combine(repository, "src", "Swish.Desktop", "Assets", "Fonts", "LICENSE"), icons);
    var archive = Path.Combine(packages, target.ArchiveName(version));
    ArchiveWriter.Write(archive, entries);
    Console.WriteLine($"Wrote {archive}");
    if (check)
    {
        var problems = PackageCheck.Check(target, version, archive, Console.Out);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine($"  {target.Rid}: {problem}");
        }

        // A failed check is remembered and the remaining targets are still built.
        failed |= problems.Count > 0;
    }
}

return failed ? 1 : 0;
