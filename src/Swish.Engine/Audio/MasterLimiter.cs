namespace Swish.Engine.Audio;

/// <summary>
/// Keeps the summed output of every sound under full scale, however many play at once. It looks a couple of
/// milliseconds ahead: the gain starts to dip before a peak arrives, ramps smoothly (no click) to exactly what that
/// peak needs, and recovers gently after. Below <see cref="Ceiling"/> it does nothing at all: a single clip passes
/// sample for sample, only delayed by the look-ahead. Works on interleaved frames, in place, allocating nothing,
/// so the audio thread can call it for every buffer.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>-0.5 dBFS: room above the loudest clip (levelled to -1 dBFS peaks) so one clip alone never triggers.</summary>
    public const float DefaultCeiling = 0.944f;

    public const int DefaultLookAheadFrames = 96;

    private readonly int _channels;
    private readonly int _window;
    private readonly float[] _delay;
    private readonly float[] _minValues;
    private readonly long[] _minFrames;
    private readonly float[] _averageRing;
    private readonly double _release;
    private int _minHead;
    private int _minCount;
    private double _averageSum;
    private double _gain = 1;
    private long _frame;

    /// <param name="channels">Samples per frame (2 for the stereo device).</param>
    /// <param name="sampleRate">Frames per second, for the release time.</param>
    /// <param name="lookAheadFrames">How far ahead peaks are seen, and how long the gain takes to dip.</param>
    /// <param name="releaseSeconds">Time constant of the gain's return to 1 after a peak.</param>
    public MasterLimiter(int channels = 2, int sampleRate = 48000, float ceiling = DefaultCeiling,
        int lookAheadFrames = DefaultLookAheadFrames, float releaseSeconds = 0.08f)
    {
        if (channels <= 0 || sampleRate <= 0 || lookAheadFrames <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "The limiter needs at least one channel, a positive sample rate and look-ahead.");
        }

        if (ceiling is <= 0f or > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(ceiling), $"The limiter's ceiling must be in (0, 1], not {ceiling}.");
        }

        _channels = channels;
        _window = lookAheadFrames;
        Ceiling = ceiling;
        _delay = new float[lookAheadFrames * channels];
        _minValues = new float[lookAheadFrames];
        _minFrames = new long[lookAheadFrames];
        _averageRing = new float[lookAheadFrames];
        Array.Fill(_averageRing, 1f);
        _averageSum = lookAheadFrames;
        _release = 1 - Math.Exp(-1 / ((double)releaseSeconds * sampleRate));
    }

    /// <summary>The highest sample magnitude that leaves the limiter.</summary>
    public float Ceiling { get; }

    /// <summary>Frames between a sample going in and coming out.</summary>
    public int LatencyFrames => _window - 1;

    /// <summary>The gain applied to the last frame (1 while nothing is too loud).</summary>
    public float Gain => (float)_gain;

    /// <summary>The lowest gain applied so far: how hard the loudest moment was held back.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Frames limited so far.</summary>
    public long Frames => _frame;

    /// <summary>Limits interleaved frames in place; a trailing partial frame is left as it is.</summary>
    public void Process(Span<float> samples)
    {
        var frames = samples.Length / _channels;
        for (var f = 0; f < frames; f++)
        {
            var frame = samples.Slice(f * _channels, _channels);
            var peak = 0f;
            foreach (var s in frame)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }

            // NaN or infinity from a broken source must not poison the gain for good: treat it as silence.
            if (!float.IsFinite(peak))
            {
                frame.Clear();
                peak = 0f;
            }

            var needed = peak > Ceiling ? Ceiling / peak : 1f;
            var lowest = SlidingMinimum(needed);

            // A moving average of the window's minimum reaches each peak's gain exactly as the peak leaves the delay:
            // every minimum it averages covers that peak.
            var slot = (int)(_frame % _window);
            _averageSum += lowest - _averageRing[slot];
            _averageRing[slot] = lowest;
            // In double: the release's last steps toward 1 are finer than a float can hold.
            var smooth = Math.Min(_averageSum / _window, 1);
            _gain = smooth < _gain ? smooth : _gain + (smooth - _gain) * _release;
            var gain = (float)_gain;
            if (gain < LowestGain)
            {
                LowestGain = gain;
            }

            var delayed = ((slot + 1) % _window) * _channels;
            var written = slot * _channels;
            for (var c = 0; c < _channels; c++)
            {
                _delay[written + c] = frame[c];
            }

            for (var c = 0; c < _channels; c++)
            {
                var value = _delay[delayed + c];
                frame[c] = gain < 1f ? Math.Clamp(value * gain, -Ceiling, Ceiling) : value;
            }

            _frame++;
        }
    }

    /// <summary>The smallest gain needed over the last window of frames (a monotonic queue: O(1) per frame).</summary>
    private float SlidingMinimum(float needed)
    {
        if (_minCount > 0 && _minFrames[_minHead] <= _frame - _window)
        {
            _minHead = (_minHead + 1) % _window;
            _minCount--;
        }

        while (_minCount > 0 && _minValues[Tail] >= needed)
        {
            _minCount--;
        }

        _minCount++;
        _minValues[Tail] = needed;
        _minFrames[Tail] = _frame;
        return _minValues[_minHead];
    }

    private int Tail => (_minHead + _minCount - 1) % _window;
}
