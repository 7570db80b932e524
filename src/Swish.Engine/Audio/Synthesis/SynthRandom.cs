namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Small seeded generator (SplitMix64) so a recipe always yields the same samples for the same seed,
/// whatever the platform's own <see cref="Random"/> does.
/// </summary>
public sealed class SynthRandom
{
    private ulong _state;

    public SynthRandom(int seed)
    {
        _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
    }

    /// <summary>A seed for an independent stream, derived from a base seed and a salt (clip, variant...).</summary>
    public static int Derive(int seed, int salt)
    {
        var z = ((ulong)(uint)seed << 32) ^ (uint)salt;
        z = Scramble(z + 0x9E3779B97F4A7C15UL);
        return (int)(z ^ (z >> 32));
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Scramble(_state);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform integer in [0, maxExclusive).</summary>
    public int Next(int maxExclusive)
    {
        if (maxExclusive <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), "The upper bound must be positive.");
        }

        return (int)((NextULong() >> 33) % (ulong)maxExclusive);
    }

    private static ulong Scramble(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
