/*
 * Receives each line passed to EngineLog.Write, together with its level.
 */
namespace Swish.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string line);
}
