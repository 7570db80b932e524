using System.Globalization;
using Swish.Engine.Diagnostics;

namespace Swish.Desktop.Hosting;

/// <summary>
/// Appends errors to crash.log in the data folder: the fatal one that stops the game, and those the engine caught
/// in callbacks (the first few of them; the rest are only in swish.log, so a failing Update cannot fill the disk).
/// </summary>
internal sealed class CrashReporter(string folder, Func<DateTime> now)
{
    public const string FileName = "crash.log";
    private const int MaxCaught = 20;
    private readonly Lock _gate = new();
    private int _caught;

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    public EngineLog? Log { get; set; }

    /// <summary>An error the engine caught; the game goes on.</summary>
    public void ReportCaught(string where, Exception error)
    {
        lock (_gate)
        {
            _caught++;
            if (_caught <= MaxCaught)
            {
                Append($"Error in {where} (the game went on)", error);
            }
            else if (_caught == MaxCaught + 1)
            {
                Append($"More errors followed; see swish.log for them", null);
            }
        }
    }

    /// <summary>The error that ends the game.</summary>
    public void ReportFatal(string where, Exception? error)
    {
        Log?.Error($"Fatal error in {where}: {error}");
        lock (_gate)
        {
            Append($"Fatal error in {where}", error);
        }
    }

    /// <summary>An earlier run that stopped inside a native library (see <see cref="NativeStepTrail"/>).</summary>
    public void ReportEarlierStop(string report)
    {
        Log?.Warning(report);
        lock (_gate)
        {
            Append(report, null);
        }
    }

    private void Append(string title, Exception? error)
    {
        try
        {
            var stamp = now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            File.AppendAllText(Path, $"[{stamp}] {title}\n{error}\n\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write {Path}: {e.Message}");
        }
    }
}
