using System.Diagnostics;
using System.Globalization;

namespace Swish.Desktop.Hosting;

/// <summary>Frame rate and the time a frame takes before it is presented (the work, without the wait for the cap).</summary>
internal sealed class FrameStats
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStart;
    private long _workTicks;
    private long _slowestWork;
    private int _frames;

    public int Frames => _frames;

    public void BeginFrame() => _frameStart = _clock.ElapsedTicks;

    public void WorkDone()
    {
        var work = _clock.ElapsedTicks - _frameStart;
        _workTicks += work;
        _slowestWork = Math.Max(_slowestWork, work);
        _frames++;
    }

    public string Summary()
    {
        var seconds = _clock.Elapsed.TotalSeconds;
        var fps = _frames / Math.Max(seconds, 1e-9);
        var workMs = _frames == 0 ? 0.0 : _workTicks * 1000.0 / Stopwatch.Frequency / _frames;
        var slowestMs = _slowestWork * 1000.0 / Stopwatch.Frequency;
        return string.Create(CultureInfo.InvariantCulture,
            $"Ran {_frames} frames in {seconds:0.0} s: {fps:0.0} fps, work {workMs:0.00} ms a frame on average (slowest {slowestMs:0.0} ms)");
    }
}
