namespace Swish.Engine.Audio;

/// <summary>
/// A mono sound made in code: samples from -1 to 1 at the given rate. A clip made by <see cref="Synthesised"/> may give
/// up its samples once the sound backend holds its own copy (<see cref="ReleaseSamples"/>): reading them after that
/// synthesises them again, the same ones. Any other clip keeps them.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;

    // Makes the same samples again; null for a clip made from samples alone.
    private Func<float[]>? _synthesise;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a positive sample rate.");
        }

        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        SampleCount = samples.Length;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples; synthesised again first if they were given up.</summary>
    public float[] Samples => _samples ?? SynthesiseAgain();

    /// <summary>How many samples the clip has, whether it holds them now or not.</summary>
    public int SampleCount { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples are in memory now (false after <see cref="ReleaseSamples"/> until they are read).</summary>
    public bool HoldsSamples => _samples != null;

    /// <summary>Whether the samples may be given up: the clip can synthesise them again.</summary>
    public bool CanReleaseSamples => _synthesise != null;

    /// <summary>
    /// The clip synthesise makes, which can make its samples again after giving them up. synthesise must make the
    /// same samples every time (its random streams are seeded), and must not be handed samples it shares.
    /// </summary>
    public static AudioClip Synthesised(string name, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        return new AudioClip(name, sampleRate, synthesise()) { _synthesise = synthesise };
    }

    /// <summary>
    /// Gives up the samples if the clip can make them again (once the backend holds its own copy); returns whether
    /// it did.
    /// </summary>
    public bool ReleaseSamples()
    {
        if (_synthesise == null || _samples == null)
        {
            return false;
        }

        _samples = null;
        return true;
    }

    private float[] SynthesiseAgain()
    {
        // Only a clip that can synthesise gives up its samples.
        var synthesise = _synthesise ?? throw new InvalidOperationException($"Clip '{Name}' has no samples and nothing to make them again.");
        var fresh = synthesise();
        if (fresh.Length != SampleCount)
        {
            throw new InvalidOperationException(
                $"Clip '{Name}' was synthesised again with {fresh.Length} samples, not its own {SampleCount}: its recipe must make the same sound every time.");
        }

        // Two threads reading at once may both synthesise: each gets the same samples, and one array is kept.
        _samples = fresh;
        return fresh;
    }
}
