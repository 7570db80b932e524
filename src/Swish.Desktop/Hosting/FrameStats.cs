/*
 * Times frames on one stopwatch that runs from construction. BeginFrame marks a start, WorkDone
 * adds the ticks since that mark to the totals, and Summary turns them into text. Each WorkDone
 * needs its own BeginFrame first, or time already counted is added again.
 */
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
    /// <summary>
    /// Stays -1 until frame 60 completes, which makes Summary leave out the allocation figure.
    /// </summary>
    private long _allocatedAtWarmUp = -1;
    private int _framesAtWarmUp;

    /// <summary>Frames before allocation counting starts (loading, first uploads).</summary>
    public const int WarmUpFrames = 60;

    public int Frames => _frames;

    public void BeginFrame() => _frameStart = _clock.ElapsedTicks;

    public void WorkDone()
    {
        var work = _clock.ElapsedTicks - _frameStart;
        _workTicks += work;
        _slowestWork = Math.Max(_slowestWork, work);
        _frames++;
        if (_frames == WarmUpFrames)
        {
            // The counter belongs to the calling thread, so Summary must run on this same thread
            // for its difference to mean anything.
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            _framesAtWarmUp = _frames;
        }
    }

    public string Summary()
    {
        // Counts from construction, so time spent before the first frame lowers the fps.
        var seconds = _clock.Elapsed.TotalSeconds;
        var fps = _frames / Math.Max(seconds, 1e-9);
        // With a Frequency of 10,000,000, 100,000 ticks over 2 frames give 5 ms; zero frames would
        // give NaN.
        var workMs = _frames == 0 ? 0.0 : _workTicks * 1000.0 / Stopwatch.Frequency / _frames;
        var slowestMs = _slowestWork * 1000.0 / Stopwatch.Frequency;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"Ran {_frames} frames in {seconds:0.0} s: {fps:0.0} fps, work {workMs:0.00} ms a frame on average (slowest {slowestMs:0.0} ms)");
        // Needs at least 61 frames, which also keeps the divisor above zero.
        if (_allocatedAtWarmUp >= 0 && _frames > _framesAtWarmUp)
        {
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp) / (double)(_frames - _framesAtWarmUp);
            text += string.Create(CultureInfo.InvariantCulture, $", {perFrame:0} bytes allocated a frame after the first {WarmUpFrames}");
        }

        return text;
    }
}
