namespace Swish.Engine.Audio.Synthesis;

/// <summary>Amplitude shapes over time, in seconds.</summary>
public static class Envelope
{
    /// <summary>e^(-t/decay): 1 at t = 0, 1/e at t = decay.</summary>
    public static float ExpDecay(float time, float decay) => time < 0 ? 0 : MathF.Exp(-time / decay);

    /// <summary>A linear rise over <paramref name="attack"/> then an exponential fall: the shape of a hit or pluck.</summary>
    public static float AttackDecay(float time, float attack, float decay)
    {
        if (time < 0)
        {
            return 0;
        }

        return time < attack ? time / attack : MathF.Exp(-(time - attack) / decay);
    }

    /// <summary>A smooth rise to 1 at <paramref name="rise"/>, then an exponential fall: a swell or whoosh.</summary>
    public static float Swell(float time, float rise, float decay)
    {
        if (time < 0)
        {
            return 0;
        }

        return time < rise ? SmoothStep(time, 0, rise) : MathF.Exp(-(time - rise) / decay);
    }

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, a smooth S between.</summary>
    public static float SmoothStep(float time, float start, float end)
    {
        if (time <= start)
        {
            return 0;
        }

        if (time >= end)
        {
            return 1;
        }

        var x = (time - start) / (end - start);
        return x * x * (3 - 2 * x);
    }
}
