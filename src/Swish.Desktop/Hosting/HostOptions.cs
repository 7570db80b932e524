using System.Globalization;
using System.Text;
using Swish.Engine.Localization;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.UI.SceneFlow;

namespace Swish.Desktop.Hosting;

/// <summary>The command line of the desktop game. New flags go in the table in <see cref="Flags"/>.</summary>
internal sealed class HostOptions
{
    public const int DefaultScreenshotFrame = 120;
    public const string ClassicModeName = "classic";
    public const string TournamentModeName = "tournament";

    /// <summary>The largest window side the flags accept (beyond any monitor made).</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Run this many frames, then exit 0 (null: until the window closes).</summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }
    public string? Scene { get; private set; }

    /// <summary>Null: a fresh seed from the time of day (written to the log so a run can be repeated).</summary>
    public int? Seed { get; private set; }

    /// <summary>The window size a recording or replay opens at unless asked otherwise (their pixels must match).</summary>
    public const int ScriptedWidth = 540;
    public const int ScriptedHeight = 960;

    /// <summary>The window size asked for; null sizes the window from the monitor (or the last launch).</summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }

    /// <summary>Every frame exactly 1/60 s, for repeatable runs.</summary>
    public bool FixedClock { get; private set; }

    /// <summary>Frame-rate cap; 0 runs uncapped (measuring).</summary>
    public int TargetFps { get; private set; } = 60;

    public string? DataFolder { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>What to tell someone whose command line was refused, after the reason.</summary>
    public const string HelpHint = "Run with --help to see the options.";

    /// <summary>Write every applied pointer and key event to this file (JSON lines).</summary>
    public string? RecordPath { get; private set; }

    /// <summary>Drive the game from this recorded file instead of the mouse and keys.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>
    /// Where logs and crash reports go (resolved against the default data folder when null): --data-dir, or for a
    /// replay without it a folder of its own, so replaying leaves nothing in the player's folder.
    /// </summary>
    public string? LogFolder => DataFolder ?? (ReplayPath != null ? Path.Combine(Path.GetTempPath(), "swish-replay") : null);

    /// <summary>A single-player mode to play: the play context is set for it, and its match scene is the default scene.</summary>
    public SingleType? Mode { get; private set; }

    /// <summary>A classic match on this court (1 to 5), started as the stake panel would after its search, without the fee.</summary>
    public int? ClassicCourt { get; private set; }

    /// <summary>A tournament on this court (1 to 5), entered as its court card's click would: the fee checked, then the search.</summary>
    public int? TournamentCourt { get; private set; }

    /// <summary>The language of this run ("en", "fr", or "qps", the long test language); the saved choice stays.</summary>
    public string? Language { get; private set; }

    /// <summary>Print one JSON line with the scene, score and balances on exit.</summary>
    public bool Summary { get; private set; }

    /// <summary>The frame after which the screenshot is taken: the last one with --frames, else frame 120.</summary>
    public int ScreenshotFrame => Frames ?? DefaultScreenshotFrame;

    public static string Usage
    {
        get
        {
            var text = new StringBuilder("Usage: Swish [options]\n");
            foreach (var flag in Flags)
            {
                var name = flag.Alias == null ? flag.Name : $"{flag.Alias}, {flag.Name}";
                var left = flag.Value == null ? name : $"{name} {flag.Value}";
                text.Append(CultureInfo.InvariantCulture, $"  {left,-22} {flag.Help}\n");
            }

            return text.ToString();
        }
    }

    private static readonly Flag[] Flags =
    [
        new("--frames", "N", "run N frames, then exit", (o, v) => o.Frames = Number(v, 1, "--frames")),
        new("--screenshot", "FILE", "write a PNG of the last frame (frame 120 without --frames)", (o, v) => o.ScreenshotPath = FilePath(v, "--screenshot")),
        new("--scene", "NAME", "start in the scene NAME", (o, v) => o.Scene = v),
        new("--seed", "N", "seed of the game's random source", (o, v) => o.Seed = Number(v, int.MinValue, "--seed")),
        new("--width", "W", "window width in pixels (default: from the monitor, 9:16)", (o, v) => o.Width = Number(v, 64, "--width", MaxWindowSide)),
        new("--height", "H", "window height in pixels (default: 85% of the monitor's height)", (o, v) => o.Height = Number(v, 64, "--height", MaxWindowSide)),
        new("--fixed-clock", null, "every frame lasts exactly 1/60 s", (o, _) => o.FixedClock = true),
        new("--fps", "N", "frame-rate cap (default 60, 0 for none)", (o, v) => o.TargetFps = Number(v, 0, "--fps")),
        new("--data-dir", "DIR", "folder for saved data and logs (default: SWISH_DATA_DIR, else the system's place, see README)", (o, v) => o.DataFolder = v),
        new("--record", "FILE", "write every pointer, key and gamepad event to FILE as JSON lines (seed 1 unless --seed)", (o, v) => o.RecordPath = FilePath(v, "--record")),
        new("--replay", "FILE", "play FILE back: fixed clock, seed 1, data in memory unless --data-dir; ends 180 frames after its last event", (o, v) => o.ReplayPath = FilePath(v, "--replay")),
        new("--summary", null, "print one JSON line on exit (scene, score, goals, shots, coins, cash, frames, seed)", (o, _) => o.Summary = true),
        new("--mode", "NAME", "play the mode NAME (arcade, time_attack, not_miss, free_throw, three_point, challenge, classic, tournament)", (o, v) => o.ApplyMode(v)),
        new("--court", "N", "the court (1 to 5) of --mode classic or tournament (default 1)", (o, v) => o._court = Number(v, 1, "--court")),
        new("--lang", "CODE", "speak this language for the run: en or fr (default: the saved choice, else the system's)", (o, v) => o.Language = LanguageCode(v)),
        new("--version", null, "print the version and exit", (o, _) => o.ShowVersion = true),
        new("--help", null, "show this help", (o, _) => o.ShowHelp = true) { Alias = "-h" },
    ];

    /// <summary>Reads the arguments; on failure error says what was wrong (show it with <see cref="Usage"/>).</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            var flag = Find(arg);
            if (flag == null)
            {
                error = $"Unknown option '{args[i]}'.";
                return false;
            }

            // A second value would silently win or lose: say which option came twice.
            if (!given.Add(flag.Name))
            {
                error = $"Option {flag.Name} is given more than once.";
                return false;
            }

            string value = "";
            if (flag.Value != null)
            {
                if (inlineValue != null)
                {
                    value = inlineValue;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    value = args[++i];
                }
                else
                {
                    error = $"Option {flag.Name} needs a value ({flag.Value}).";
                    return false;
                }
            }
            else if (inlineValue != null)
            {
                error = $"Option {flag.Name} takes no value.";
                return false;
            }

            if (flag.Value != null && string.IsNullOrWhiteSpace(value))
            {
                error = $"Option {flag.Name} needs a value ({flag.Value}), not a blank one.";
                return false;
            }

            try
            {
                flag.Apply(options, value);
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }

        if (options._court is { } court)
        {
            if (court > SceneNames.MatchSceneCount)
            {
                error = $"Option --court needs a court from 1 to {SceneNames.MatchSceneCount}, got {court}.";
                return false;
            }

            if (options.ClassicCourt != null)
            {
                options.ClassicCourt = court;
            }
            else if (options.TournamentCourt != null)
            {
                options.TournamentCourt = court;
            }
            else
            {
                error = "Option --court goes with --mode classic or --mode tournament.";
                return false;
            }
        }

        if (options.RecordPath != null && options.RecordPath == options.ReplayPath)
        {
            error = "--record and --replay name the same file; recording would erase the replay.";
            return false;
        }

        return true;
    }

    private static Flag? Find(string name)
    {
        foreach (var flag in Flags)
        {
            if (flag.Name == name || flag.Alias == name)
            {
                return flag;
            }
        }

        return null;
    }

    private int? _court;

    private void ApplyMode(string text)
    {
        Mode = null;
        ClassicCourt = null;
        TournamentCourt = null;
        if (string.Equals(text, ClassicModeName, StringComparison.OrdinalIgnoreCase))
        {
            ClassicCourt = 1;
            return;
        }

        if (string.Equals(text, TournamentModeName, StringComparison.OrdinalIgnoreCase))
        {
            TournamentCourt = 1;
            return;
        }

        Mode = ModeNamed(text);
    }

    private static SingleType ModeNamed(string text)
    {
        if (Enum.TryParse<SingleType>(text.Replace('-', '_'), ignoreCase: true, out var mode) && mode != SingleType.NONE && Enum.IsDefined(mode))
        {
            return mode;
        }

        throw new FormatException($"Option --mode needs a mode (arcade, time_attack, not_miss, free_throw, three_point, challenge, classic or tournament), got '{text}'.");
    }

    private static string LanguageCode(string text) =>
        text.Trim().ToLowerInvariant() is var code && code is GameLanguages.EnglishCode or GameLanguages.FrenchCode or PseudoLanguage.Code
            ? code
            : throw new FormatException($"Option --lang needs en or fr, got '{text}'.");

    private static int Number(string text, int min, string flag, int max = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            throw new FormatException(min == int.MinValue
                ? $"Option {flag} needs a whole number, got '{text}'."
                : max == int.MaxValue
                    ? $"Option {flag} needs a whole number of at least {min}, got '{text}'."
                    : $"Option {flag} needs a whole number from {min} to {max}, got '{text}'.");
        }

        return n;
    }

    /// <summary>A file the flag names, made absolute; a folder or an impossible path is refused.</summary>
    private static string FilePath(string text, string flag)
    {
        string path;
        try
        {
            path = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"Option {flag} needs a file name, got '{text}'.");
        }

        if (Directory.Exists(path) || text.EndsWith('/') || text.EndsWith(Path.DirectorySeparatorChar))
        {
            throw new FormatException($"Option {flag} needs a file name, but '{text}' is a folder.");
        }

        return path;
    }

    private sealed record Flag(string Name, string? Value, string Help, Action<HostOptions, string> Apply)
    {
        public string? Alias { get; init; }
    }
}
