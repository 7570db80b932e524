/*
 * Checks what the crash reporter writes to crash.log, using a temporary folder and a fixed clock
 * so that the time stamp can be compared exactly.
 */
using Swish.Desktop.Hosting;

namespace Swish.Desktop.Tests.Hosting;

public sealed class CrashReporterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swish-crash-").FullName;

    [Fact]
    public void Errors_land_in_crash_log_with_the_time_and_caught_ones_stop_after_twenty()
    {
        var reporter = new CrashReporter(_folder, () => new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        // Thirty errors overrun the limit of twenty: numbers 0 to 19 are written, and a single
        // look for 20 shows the cut.
        for (var i = 0; i < 30; i++)
        {
            reporter.ReportCaught("Update of Thrower on 'Ball'", new InvalidOperationException($"bad throw {i}"));
        }

        // Reported after the limit is used up, to prove that a fatal error is still written.
        reporter.ReportFatal("the game", new InvalidDataException("broken table"));
        var text = File.ReadAllText(Path.Combine(_folder, "crash.log"));
        Assert.Contains("[2026-03-14 10:00:00] Error in Update of Thrower on 'Ball' (the game went on)", text, StringComparison.Ordinal);
        Assert.Contains("bad throw 19", text, StringComparison.Ordinal);
        Assert.DoesNotContain("bad throw 20", text, StringComparison.Ordinal);
        Assert.Contains("More errors followed; see swish.log", text, StringComparison.Ordinal);
        Assert.Contains("Fatal error in the game", text, StringComparison.Ordinal);
        Assert.Contains("System.IO.InvalidDataException: broken table", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// xUnit calls this after the test even when it fails, so the folder doesn't stay behind.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
