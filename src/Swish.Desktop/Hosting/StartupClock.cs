using System.Diagnostics;

namespace Swish.Desktop.Hosting;

/// <summary>The process's own age and peak memory, for the start-up and exit log lines the benchmarks read.</summary>
internal static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        // The system stamps a process's start in local wall time, so its age is read against the same.
#pragma warning disable RS0030
        return DateTime.Now - self.StartTime;
#pragma warning restore RS0030
    }

    public static long PeakMemoryMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }
}
