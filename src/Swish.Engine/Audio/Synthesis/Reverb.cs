namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Small Schroeder-style reverb (four damped combs into two all-passes): enough room to place
/// a crowd in an arena or soften a chime. Allocates its delay lines once.
/// </summary>
public sealed class Reverb
{
    private static readonly float[] CombTimes = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassTimes = [0.0050f, 0.0017f];

    private readonly float[][] _combs;
    private readonly int[] _combPositions;
    private readonly float[] _combLow;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassPositions;
    private readonly float _feedback;
    private readonly float _damping;

    /// <param name="size">0..1: longer tail as it grows.</param>
    /// <param name="damping">0..1: darker tail as it grows.</param>
    public Reverb(int sampleRate, float size = 0.5f, float damping = 0.4f)
    {
        var scale = 0.6f + Math.Clamp(size, 0f, 1f) * 0.9f;
        _combs = new float[CombTimes.Length][];
        for (var i = 0; i < CombTimes.Length; i++)
        {
            _combs[i] = new float[Math.Max(1, (int)(CombTimes[i] * scale * sampleRate))];
        }

        _combPositions = new int[CombTimes.Length];
        _combLow = new float[CombTimes.Length];
        _allPasses = new float[AllPassTimes.Length][];
        for (var i = 0; i < AllPassTimes.Length; i++)
        {
            _allPasses[i] = new float[Math.Max(1, (int)(AllPassTimes[i] * sampleRate))];
        }

        _allPassPositions = new int[AllPassTimes.Length];
        _feedback = 0.70f + Math.Clamp(size, 0f, 1f) * 0.26f;
        _damping = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Samples after which an input has died away by 80 dB.</summary>
    public int TailLength
    {
        get
        {
            var longest = 0;
            foreach (var comb in _combs)
            {
                longest = Math.Max(longest, comb.Length);
            }

            return (int)(Math.Log(1e-4) / Math.Log(_feedback) * longest) + longest;
        }
    }

    /// <summary>Feeds one sample in and returns the wet (reverberated) signal only.</summary>
    public float Process(float input)
    {
        var x = input * 0.25f;
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            var p = _combPositions[i];
            var output = line[p];
            _combLow[i] = output + (_combLow[i] - output) * _damping;
            line[p] = x + _combLow[i] * _feedback;
            _combPositions[i] = p + 1 == line.Length ? 0 : p + 1;
            sum += output;
        }

        for (var i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            var p = _allPassPositions[i];
            var buffered = line[p];
            line[p] = sum + buffered * 0.5f;
            sum = buffered - sum * 0.5f;
            _allPassPositions[i] = p + 1 == line.Length ? 0 : p + 1;
        }

        return sum;
    }

    /// <summary>
    /// Adds reverb in place at level <paramref name="wet"/>. With <paramref name="loop"/> the end of the
    /// buffer is fed in first, so the tail from the end carries into the start.
    /// </summary>
    public static void Apply(float[] samples, int sampleRate, float size, float damping, float wet, bool loop = false)
    {
        var reverb = new Reverb(sampleRate, size, damping);
        if (loop)
        {
            for (var i = Math.Max(0, samples.Length - reverb.TailLength); i < samples.Length; i++)
            {
                reverb.Process(samples[i]);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += reverb.Process(samples[i]) * wet;
        }
    }
}
