namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// Pink (-3 dB/octave) noise from white noise through Paul Kellet's economy filter:
/// softer and fuller than white noise, a good base for crowds, wind and air.
/// </summary>
public struct PinkNoise
{
    private readonly SynthRandom _random;
    private float _b0;
    private float _b1;
    private float _b2;

    public PinkNoise(SynthRandom random)
    {
        _random = random;
    }

    /// <summary>Roughly within [-1, 1].</summary>
    public float Next()
    {
        var white = _random.NextSigned();
        _b0 = 0.99765f * _b0 + white * 0.0990460f;
        _b1 = 0.96300f * _b1 + white * 0.2965164f;
        _b2 = 0.57000f * _b2 + white * 1.0526913f;
        return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
    }
}
