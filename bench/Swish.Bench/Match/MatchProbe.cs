using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Swish.Bench.Match;

/// <summary>
/// `dotnet run -c Release --project bench/Swish.Bench -- match`: plays two matches to warm up and then five
/// measured ones (`-- match 15` for fifteen), and prints wall time, µs and bytes per frame over the whole match and after its first goal,
/// with the frames after the first goal that still allocated. The highlight tape records in every match, so it is measured here too.
/// </summary>
internal static class MatchProbe
{
    public const int DefaultRuns = 5;

    public static void Run(int runs)
    {
        new ScriptedMatch().Play();
        new ScriptedMatch().Play();
        var report = new StringBuilder();
        report.AppendLine("| run | frames | game s | throws | goals | wall s | µs/frame | KB total | B/frame | allocating frames after the first goal | B/frame after the first goal |");
        report.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        ScriptedMatch? last = null;
        var walls = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            GC.Collect();
            var match = new ScriptedMatch();
            if (!match.Play())
            {
                Console.Error.WriteLine("The match never reached its results panel.");
                return;
            }

            long ticks = 0, bytes = 0, bytesAfter = 0;
            var allocating = 0;
            var firstGoal = Array.FindIndex(match.GoalsAfter, 0, match.Frames, g => g > 0);
            for (var f = 0; f < match.Frames; f++)
            {
                ticks += match.FrameTicks[f];
                bytes += match.FrameBytes[f];
                if (firstGoal >= 0 && f > firstGoal)
                {
                    bytesAfter += match.FrameBytes[f];
                    allocating += match.FrameBytes[f] > 0 ? 1 : 0;
                }
            }

            var seconds = ticks / (double)Stopwatch.Frequency;
            walls.Add(seconds);
            var after = firstGoal < 0 ? 0 : match.Frames - firstGoal - 1;
            report.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {run} | {match.Frames} | {match.GameSeconds:F1} | {match.Player?.Shots} | {match.Player?.Goals} | {seconds:F3} | {seconds * 1e6 / match.Frames:F1} | {bytes / 1024.0:F1} | {bytes / (double)match.Frames:F1} | {allocating} of {after} | {(after > 0 ? bytesAfter / (double)after : 0):F2} |"));
            last = match;
        }

        walls.Sort();
        if (walls.Count > 0)
        {
            report.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"Wall time of a match: fastest {walls[0]:F3} s, median {walls[walls.Count / 2]:F3} s (a shared machine: the fastest is the least disturbed)."));
        }

        Console.WriteLine(report.ToString());
        if (last?.Engine.FindObjectOfType<Swish.Game.Highlights.HighlightRecorder>() is { } recorder)
        {
            // The highlight tape runs in every match scene, so the figures above include it.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Highlight recording on: the tape holds {recorder.Tape.Count} frames ({recorder.Tape.FirstTime:F2} to {recorder.Tape.LastTime:F2} s); the match has a best shot: {recorder.HasBestShot}."));
        }

        if (last != null)
        {
            var firstGoal = Array.FindIndex(last.GoalsAfter, 0, last.Frames, g => g > 0);
            Console.WriteLine("Frames after the first goal that allocated (frame: bytes, goals before → after):");
            var shown = 0;
            for (var f = firstGoal + 1; f < last.Frames && shown < 60; f++)
            {
                if (last.FrameBytes[f] > 0)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {f}: {last.FrameBytes[f]} B, goals {last.GoalsAfter[f - 1]} → {last.GoalsAfter[f]}"));
                    shown++;
                }
            }
        }
    }
}
