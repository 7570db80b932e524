using Swish.Engine.Diagnostics;

namespace Swish.Desktop.Hosting;

/// <summary>Echoes log lines to the terminal the game was started from.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine($"[{level}] {line}");
        }
    }
}
