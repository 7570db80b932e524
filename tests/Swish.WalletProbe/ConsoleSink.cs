/*
 * Passes warnings and anything more severe to standard error, keeping standard output for results.
 */
using Swish.Engine.Diagnostics;

namespace Swish.WalletProbe;

internal sealed class ConsoleSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine(level + " " + line);
        }
    }
}
