namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Phase-accumulating oscillator; the frequency may change every sample (sweeps, vibrato).
/// Square and saw are band-limited with PolyBLEP so high notes do not alias into hiss.
/// A mutable struct: keep it in a local or a field and call <see cref="Next"/> on that.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform waveform, double phase = 0)
    {
        Waveform = waveform;
        _phase = phase - Math.Floor(phase);
    }

    public Waveform Waveform { get; set; }

    /// <summary>Current phase in cycles, 0..1.</summary>
    public readonly double Phase => _phase;

    public float Next(double frequency, int sampleRate)
    {
        var dt = frequency / sampleRate;
        var p = _phase;
        double value;
        switch (Waveform)
        {
            case Waveform.Sine:
                value = Math.Sin(2 * Math.PI * p);
                break;
            case Waveform.Square:
                value = (p < 0.5 ? 1.0 : -1.0) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.5), dt);
                break;
            case Waveform.Saw:
                value = 2 * p - 1 - PolyBlep(p, dt);
                break;
            default:
                value = 1 - 4 * Math.Abs(p - 0.5);
                break;
        }

        _phase = Wrap(p + dt);
        return (float)value;
    }

    /// <summary>The naive (not band-limited) shape at a phase in cycles.</summary>
    public static float Shape(Waveform waveform, double phase)
    {
        var p = Wrap(phase);
        return waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * p - 1),
            _ => (float)(1 - 4 * Math.Abs(p - 0.5)),
        };
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
