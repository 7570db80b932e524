using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Storage;

namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// The game's crash reporting: every error the engine catches in a callback is appended to a crash log
/// (crash.log in the data folder unless told otherwise), with the time and where it happened. In debug mode the
/// engine log also notes each report. One agent per engine; enabling it again changes nothing.
/// </summary>
public sealed class CrashReportAgent
{
    public const string FileName = "crash.log";

    /// <summary>After this many reports only a closing line is written, so a failing frame cannot fill the disk.</summary>
    public const int MaxReports = 20;

    private static readonly Dictionary<GameEngine, CrashReportAgent> Agents = [];
    private static readonly Lock Gate = new();

    private readonly GameEngine _engine;
    private int _reports;

    private CrashReportAgent(GameEngine engine, string path)
    {
        _engine = engine;
        Path = path;
    }

    public string Path { get; }
    public bool DebugMode { get; set; }
    public int Reports => _reports;

    /// <summary>The crash log's place: the data folder's crash.log, or null (with a log line) when there is no usable folder.</summary>
    public static string? DefaultPath(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        try
        {
            return System.IO.Path.Combine(DataFolder.Resolve(), FileName);
        }
        catch (IOException e)
        {
            engine.Log.Warning("Crash reporting is off: " + e.Message);
            return null;
        }
    }

    /// <summary>Switches the engine's agent on (writing to path), or returns the one already on.</summary>
    public static CrashReportAgent Enable(GameEngine engine, string path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        lock (Gate)
        {
            if (Agents.TryGetValue(engine, out var existing))
            {
                return existing;
            }

            // Engines of finished runs (tests) are dropped; only the newest engine reports.
            Agents.Clear();
            var agent = new CrashReportAgent(engine, System.IO.Path.GetFullPath(path));
            engine.UnhandledError += agent.Report;
            Agents[engine] = agent;
            engine.Log.Info($"+++ Crash reporting on, writing to {agent.Path}");
            return agent;
        }
    }

    /// <summary>The engine's agent, if crash reporting is on.</summary>
    public static CrashReportAgent? Of(GameEngine engine)
    {
        lock (Gate)
        {
            return Agents.GetValueOrDefault(engine);
        }
    }

    private void Report(string where, Exception error)
    {
        _reports++;
        string text;
        if (_reports <= MaxReports)
        {
            var stamp = _engine.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            text = $"[{stamp}] Error in {where}\n{error}\n\n";
        }
        else if (_reports == MaxReports + 1)
        {
            text = "More errors followed; they are in the game's log only.\n\n";
        }
        else
        {
            return;
        }

        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.AppendAllText(Path, text);
            if (DebugMode)
            {
                _engine.Log.Info($"+++ Crash report {_reports} written to {Path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Warning($"Could not write the crash log {Path}: {e.Message}");
        }
    }
}
