namespace Swish.Desktop.UI;

/// <summary>
/// Rasterises prepared atlases one at a time on a worker, in the order asked: a frame that needs several new atlases
/// gets them no later than the main thread would have made them, and never holds several atlases' glyph bitmaps at
/// once (side by side they raised the memory peak of a match).
/// </summary>
internal sealed class FontRasterQueue
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    public Task<FontRaster> Add(Func<FontRaster> make)
    {
        lock (_gate)
        {
            var job = _last.ContinueWith(_ => make(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _last = job;
            return job;
        }
    }
}
