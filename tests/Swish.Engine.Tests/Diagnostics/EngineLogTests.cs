/*
 * Checks how the log thins out repeated errors and how its file sink behaves when writes fail.
 * Both tests attach a sink to an EngineLog, write through the log and then inspect what reached
 * the sink.
 */
using Swish.Engine.Diagnostics;

namespace Swish.Engine.Tests.Diagnostics;

/// <summary>The log never stops the game and never repeats a failure every frame.</summary>
public sealed class EngineLogTests
{
    /// <summary>
    /// Stands in for the clock: the log reads it through a lambda, so raising it moves the log's
    /// time without waiting.
    /// </summary>
    private long _ms;

    [Fact]
    public void An_error_repeated_every_frame_is_written_once_a_minute_with_its_count()
    {
        var log = new EngineLog(() => _ms);
        var sink = new ListSink();
        log.AddSink(sink);
        for (var frame = 0; frame < 200; frame++)
        {
            log.Error("Update of EnergyAssistant threw: disk full");
            log.Info("frame line");
            _ms += 16;
        }

        // 200 frames of 16 ms are 3,200 ms, so the repeats share one window; info lines are not
        // thinned out.
        Assert.Equal(1, sink.Lines.Count(l => l.StartsWith("Update of", StringComparison.Ordinal)));
        Assert.Equal(200, sink.Lines.Count(l => l == "frame line"));

        _ms += EngineLog.RepeatWindowMilliseconds;
        // The first error after the window carries the 199 held back: 200 said, less the one
        // written.
        log.Error("Update of EnergyAssistant threw: disk full");
        log.Warning("another thing");
        Assert.Equal(
            ["Update of EnergyAssistant threw: disk full", "Update of EnergyAssistant threw: disk full (said 199 more time(s) since it was last written)", "another thing"],
            sink.Lines.Where(l => l != "frame line"));
        Assert.True(log.Contains("said 199 more time(s)"));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_counts_them_and_says_so_once()
    {
        // Writes to this Linux device fail as if the disk were full; where it is missing the test
        // returns without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var told = new List<string>();
        using var sink = new FileLogSink("/dev/full", told.Add);
        var log = new EngineLog();
        log.AddSink(sink);
        for (var i = 0; i < 50; i++)
        {
            // The index makes each message different, so the repeat rule does not hold any back
            // from the sink.
            log.Error($"The save could not be written ({i})");
        }

        Assert.Equal(50, sink.Dropped);
        var said = Assert.Single(told);
        Assert.StartsWith("The log file /dev/full cannot be written (No space left on device", said, StringComparison.Ordinal);
    }

    private sealed class ListSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string line) => Lines.Add(line);
    }
}
