namespace Swish.Bench.Versus;

/// <summary>A running mean, least and most of frame counts, read in seconds.</summary>
internal sealed class CycleStat
{
    private long _sum;
    private int _min = int.MaxValue;
    private int _max;

    public int Count { get; private set; }

    public float Mean => Count == 0 ? 0f : _sum / (float)Count * VersusArena.FrameTime;

    public float Min => Count == 0 ? 0f : _min * VersusArena.FrameTime;

    public float Max => _max * VersusArena.FrameTime;

    public void Add(int frames)
    {
        _sum += frames;
        Count++;
        _min = Math.Min(_min, frames);
        _max = Math.Max(_max, frames);
    }
}
