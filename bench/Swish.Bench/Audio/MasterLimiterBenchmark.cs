using BenchmarkDotNet.Attributes;
using Swish.Engine.Audio;

namespace Swish.Bench.Audio;

/// <summary>
/// One second of stereo output through the master limiter in device-sized buffers, as the audio thread runs it:
/// it must take a tiny share of that second and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MasterLimiterBenchmark
{
    private const int Rate = 48000;
    private const int BufferFrames = 512;

    private readonly MasterLimiter _limiter = new(2, Rate);
    private readonly float[] _second = new float[Rate * 2];
    private readonly float[] _buffer = new float[BufferFrames * 2];

    [GlobalSetup]
    public void Setup()
    {
        // Loud enough that the limiter works for much of the second.
        for (var i = 0; i < Rate; i++)
        {
            var v = 1.6f * MathF.Sin(i * 0.031f) * MathF.Sin(i * 0.0004f);
            _second[2 * i] = v;
            _second[2 * i + 1] = -v;
        }
    }

    [Benchmark]
    public float OneSecond()
    {
        for (var at = 0; at + _buffer.Length <= _second.Length; at += _buffer.Length)
        {
            _second.AsSpan(at, _buffer.Length).CopyTo(_buffer);
            _limiter.Process(_buffer);
        }

        return _limiter.Gain;
    }
}
