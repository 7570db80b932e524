using Swish.Engine.Diagnostics;

namespace Swish.Soak;

/// <summary>Hears every log line of the engines a soak run makes: errors, exceptions, and the ends of matches.</summary>
internal sealed class ErrorWatch : ILogSink
{
    private readonly SoakReport _report;
    private readonly Func<long> _frame;

    public ErrorWatch(SoakReport report, Func<long> frame)
    {
        _report = report;
        _frame = frame;
    }

    /// <summary>Print every log line with its frame (for following a run by eye).</summary>
    public bool Echo { get; init; }

    /// <summary>Set when the first error arrives, so the runner can keep the inputs that led to it.</summary>
    public bool Tripped { get; private set; }

    public void Write(LogLevel level, string line)
    {
        if (Echo)
        {
            Console.Out.WriteLine($"{_frame()} {line}");
        }

        if (line.StartsWith("+++ GameOver", StringComparison.Ordinal))
        {
            _report.MatchesEnded++;
        }

        if (level == LogLevel.Warning && _report.Warnings.Count < 50)
        {
            _report.Warnings.Add(line);
        }

        if (level == LogLevel.Error || line.Contains("Exception", StringComparison.Ordinal))
        {
            Fail($"frame {_frame()}: [{level}] {line}");
        }
    }

    public void Fail(string error)
    {
        // A failing callback repeats every frame: the first few say all there is to say.
        if (_report.Errors.Count < 20)
        {
            _report.Errors.Add(error);
        }

        Tripped = true;
    }
}
