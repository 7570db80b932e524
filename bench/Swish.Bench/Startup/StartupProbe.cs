using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Swish.Bench.Startup;

/// <summary>
/// `dotnet run -c Release --project bench/Swish.Bench -- startup [runs] --bare PROGRAM --game LABEL=PROGRAM...`
/// (with a display: DISPLAY set, or under xvfb-run): starts each program in turn, every run, as a separate process
/// and measures the whole process with --frames 1 (and, when the program says it, its first frame shown), then its
/// peak memory in a match: the game plays a Time Attack match from a made-up replay (a throw every 2.5 s for a
/// minute) and the bare Raylib-cs loop (bench/Swish.BareLoop) draws the same number of frames. Prints the medians
/// and each game's ratio to the bare loop (--start-only leaves the match out). Peak memory is the kernel's count
/// (/usr/bin/time), so Linux only.
/// </summary>
internal static partial class StartupProbe
{
    private const int MatchFrames = 3600;

    public static void Run(string[] args)
    {
        var runs = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 7;
        string? bare = null;
        var startOnly = false;
        var games = new List<(string Label, string Program)>();
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i] == "--start-only")
            {
                startOnly = true;
            }
            else if (args[i] == "--bare" && i + 1 < args.Length)
            {
                bare = args[++i];
            }
            else if (args[i] == "--game" && i + 1 < args.Length && args[++i].Split('=', 2) is [var label, var program])
            {
                games.Add((label, program));
            }
        }

        if (bare == null || games.Count == 0 || !File.Exists("/usr/bin/time"))
        {
            Console.Error.WriteLine("Usage: startup [runs] [--start-only] --bare PROGRAM --game LABEL=PROGRAM [--game ...] (Linux, /usr/bin/time, a display)");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("swish-startup-").FullName;
        var replay = Path.Combine(folder, "match.jsonl");
        File.WriteAllText(replay, MatchReplay());
        var programs = new List<(string Label, string Program)> { ("bare Raylib-cs loop", bare) };
        programs.AddRange(games);
        var results = programs.ToDictionary(p => p.Label, _ => new List<Sample>());
        try
        {
            // One launch each first: the save folder is made and the files are in the page cache for every counted run.
            foreach (var (label, program) in programs)
            {
                Launch(program, label == programs[0].Label, folder, replay, match: false);
            }

            for (var run = 0; run < runs; run++)
            {
                // Turn about, the order reversed every other run, so a busy moment of the machine hits all alike.
                var order = run % 2 == 0 ? programs : programs.AsEnumerable().Reverse().ToList();
                foreach (var (label, program) in order)
                {
                    var bareLoop = label == programs[0].Label;
                    var start = Launch(program, bareLoop, folder, replay, match: false);
                    var matchPeak = startOnly ? double.NaN : Launch(program, bareLoop, folder, replay, match: true).PeakMiB;
                    results[label].Add(start with { MatchPeakMiB = matchPeak });
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Print(programs.Select(p => p.Label).ToList(), results, runs);
    }

    private static Sample Launch(string program, bool bareLoop, string folder, string replay, bool match)
    {
        var arguments = match
            ? bareLoop ? ["--frames", MatchFrames.ToString(CultureInfo.InvariantCulture)] : new[] { "--mode", "time_attack", "--replay", replay, "--fps", "0" }
            : new[] { "--frames", "1" };
        var start = new ProcessStartInfo("/usr/bin/time") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-f", "bench-peak-kib %M", program }.Concat(arguments))
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["SWISH_DATA_DIR"] = Path.Combine(folder, "data");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var wall = clock.Elapsed.TotalMilliseconds;
        var text = output.Result + errors.Result;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited {process.ExitCode}:\n{text}");
        }

        var peak = PeakLine().Match(text) is { Success: true } p ? long.Parse(p.Groups[1].Value, CultureInfo.InvariantCulture) / 1024.0 : double.NaN;
        var first = FirstFrameLine().Match(text) is { Success: true } f ? double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        return new Sample(wall, first, peak, double.NaN);
    }

    private static void Print(List<string> labels, Dictionary<string, List<Sample>> results, int runs)
    {
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
            return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        }

        var bare = results[labels[0]];
        var bareWall = Median(bare.Select(s => s.WallMs));
        var bareFirst = Median(bare.Select(s => s.FirstFrameMs));
        var barePeak = Median(bare.Select(s => s.PeakMiB));
        var bareMatch = Median(bare.Select(s => s.MatchPeakMiB));
        var table = new StringBuilder();
        table.AppendLine(CultureInfo.InvariantCulture, $"Medians of {runs} runs each, turn about ({Environment.ProcessorCount} cores, a shared machine):");
        table.AppendLine("| program | --frames 1, whole process | first frame shown | peak memory, --frames 1 | peak memory, a 60-s match |");
        table.AppendLine("|---|---|---|---|---|");
        foreach (var label in labels)
        {
            var s = results[label];
            var wall = Median(s.Select(x => x.WallMs));
            var first = Median(s.Select(x => x.FirstFrameMs));
            var peak = Median(s.Select(x => x.PeakMiB));
            var matchPeak = Median(s.Select(x => x.MatchPeakMiB));
            table.AppendLine(CultureInfo.InvariantCulture,
                $"| {label} | {wall:0} ms ({wall / bareWall:0.00}×) | {(double.IsNaN(first) ? "not logged" : $"{first:0} ms ({first / bareFirst:0.00}×)")} | {peak:0} MiB ({peak / barePeak:0.00}×) | {(double.IsNaN(matchPeak) ? "not measured" : $"{matchPeak:0} MiB ({matchPeak / bareMatch:0.00}×)")} |");
        }

        Console.Write(table);
    }

    // A throw every 150 frames (2.5 s) from the ball's place at the bottom of a 540×960 window, straight up.
    private static string MatchReplay()
    {
        var text = new StringBuilder();
        for (var frame = 120; frame < MatchFrames - 200; frame += 150)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $$"""{"frame":{{frame}},"type":"down","x":270,"y":190}""");
            for (var step = 1; step <= 8; step++)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $$"""{"frame":{{frame + step}},"type":"move","x":{{270 - step}},"y":{{190 + step * 29}}}""");
            }

            text.AppendLine(CultureInfo.InvariantCulture, $$"""{"frame":{{frame + 9}},"type":"up","x":262,"y":422}""");
        }

        return text.ToString();
    }

    private sealed record Sample(double WallMs, double FirstFrameMs, double PeakMiB, double MatchPeakMiB);

    [GeneratedRegex(@"bench-peak-kib (\d+)")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
