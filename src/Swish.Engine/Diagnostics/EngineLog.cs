namespace Swish.Engine.Diagnostics;

/// <summary>
/// Diagnostic lines for developers (never shown to players). The last lines stay in memory so tests can read them;
/// sinks (a log file, the console) get every line.
/// </summary>
public sealed class EngineLog
{
    private const int Kept = 4096;
    private readonly Queue<string> _recent = new();
    private readonly List<ILogSink> _sinks = [];
    private readonly HashSet<string> _warnedOnce = new(StringComparer.Ordinal);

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
}
