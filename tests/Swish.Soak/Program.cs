using System.Globalization;
using Swish.Soak;

// Runs soak seeds one after another: --seed N (first seed), --seeds K (how many), --minutes M (game minutes each),
// --launch-minutes L (game minutes before the next start place), --entry NAME (start every launch there, e.g. "ARCADE match"), --echo (print the log and the gestures),
// --folder DIR (keep the save and crash log there instead of a temporary folder that is deleted).
var seed = 1;
string? only = null;
string? folder = null;
var echo = args.Contains("--echo");
args = [.. args.Where(a => a != "--echo")];
var seeds = 1;
var minutes = 10.0;
var launchMinutes = 3.0;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    var ok = args[i] switch
    {
        "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
        "--seeds" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seeds) && seeds > 0,
        "--entry" => SoakScenes.All.Any(e => e.Name == (only = value)),
        "--folder" => !string.IsNullOrWhiteSpace(folder = value),
        "--launch-minutes" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out launchMinutes) && launchMinutes > 0,
        "--minutes" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) && minutes > 0,
        _ => false,
    };
    if (!ok)
    {
        Console.Error.WriteLine($"Usage: Swish.Soak [--seed N] [--seeds K] [--minutes M] [--launch-minutes L] [--entry NAME] [--folder DIR] [--echo]; '{args[i]} {value}' is not understood.");
        return 2;
    }
}

if (args.Length % 2 != 0)
{
    Console.Error.WriteLine($"Usage: Swish.Soak [--seed N] [--seeds K] [--minutes M] [--launch-minutes L] [--entry NAME] [--folder DIR] [--echo]; '{args[^1]}' needs a value.");
    return 2;
}

var failed = 0;
double hours = 0;
for (var s = seed; s < seed + seeds; s++)
{
    var options = new SoakOptions { Seed = s, GameMinutes = minutes, LaunchMinutes = launchMinutes, Echo = echo,
        Folder = folder == null ? null : Path.Combine(Path.GetFullPath(folder), seeds == 1 ? "" : $"seed-{s}") };
    if (only != null)
    {
        options = options with { Entries = [.. SoakScenes.All.Where(e => e.Name == only)] };
    }

    var report = SoakRunner.Run(options);
    hours += report.GameHours;
    Console.Out.Write(report.ToString());
    Console.Out.Flush();
    if (!report.Passed)
    {
        failed++;
    }
}

Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seeds - failed} passed, {failed} failed ({hours:0.00} game hours)"));
return failed == 0 ? 0 : 1;
