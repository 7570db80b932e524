namespace Swish.Engine.Diagnostics;

/// <summary>
/// Diagnostic lines for developers (never shown to players). The last lines stay in memory so tests can read them;
/// sinks (a log file, the console) get every line. A warning or error said again within
/// <see cref="RepeatWindowMilliseconds"/> of the last time it was written is counted, not written: something
/// failing every frame makes one line a minute, with the count, not sixty a second.
/// </summary>
public sealed class EngineLog
{
    public const long RepeatWindowMilliseconds = 60_000;

    private const int Kept = 4096;
    private const int RepeatsKept = 256;
    private readonly Queue<string> _recent = new();
    private readonly List<ILogSink> _sinks = [];
    private readonly HashSet<string> _warnedOnce = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (long WrittenAt, int Since)> _repeats = new(StringComparer.Ordinal);
    private readonly Func<long> _milliseconds;

    public EngineLog()
        : this(static () => Environment.TickCount64)
    {
    }

    /// <summary>A log whose repeats are timed by <paramref name="milliseconds"/> (a test's clock).</summary>
    public EngineLog(Func<long> milliseconds) => _milliseconds = milliseconds;

    public IReadOnlyCollection<string> Lines => _recent;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// A warning about something missing that the game steps around (a clip, a source, a settings object): said
    /// the first time only, so a call made every frame does not flood the log.
    /// </summary>
    public void WarningOnce(string line)
    {
        if (_warnedOnce.Add(line))
        {
            Write(LogLevel.Warning, line);
        }
    }

    public bool Contains(string fragment)
    {
        foreach (var line in _recent)
        {
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => _recent.Clear();

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info && Repeated(ref line))
        {
            return;
        }

        if (_recent.Count == Kept)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(line);
        foreach (var sink in _sinks)
        {
            sink.Write(level, line);
        }
    }

    /// <summary>True when the line was written less than a window ago (it is counted); else it may carry the count.</summary>
    private bool Repeated(ref string line)
    {
        var now = _milliseconds();
        if (_repeats.TryGetValue(line, out var last))
        {
            if (now - last.WrittenAt < RepeatWindowMilliseconds)
            {
                _repeats[line] = (last.WrittenAt, last.Since + 1);
                return true;
            }

            _repeats[line] = (now, 0);
            if (last.Since > 0)
            {
                line = $"{line} (said {last.Since} more time(s) since it was last written)";
            }

            return false;
        }

        if (_repeats.Count >= RepeatsKept)
        {
            _repeats.Clear();
        }

        _repeats[line] = (now, 0);
        return false;
    }
}
