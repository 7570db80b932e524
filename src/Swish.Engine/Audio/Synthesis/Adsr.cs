namespace Swish.Engine.Audio.Synthesis;

/// <summary>Attack-decay-sustain-release shape for a note held for a gate time; times in seconds.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Time after which the note is silent.</summary>
    public float Length(float gate) => gate + Release;

    public float Level(float time, float gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < gate)
        {
            return Held(time);
        }

        var released = time - gate;
        return released >= Release ? 0 : Held(gate) * (1 - released / Release);
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var decayed = time - Attack;
        return decayed >= Decay ? Sustain : 1 - (1 - Sustain) * (decayed / Decay);
    }
}
