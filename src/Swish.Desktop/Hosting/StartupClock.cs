using System.Diagnostics;

namespace Swish.Desktop.Hosting;

/// <summary>The process's own age and peak memory, for the start-up and exit log lines the benchmarks read.</summary>
internal static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    public static long PeakMemoryMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }
}
