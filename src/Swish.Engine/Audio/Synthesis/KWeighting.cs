namespace Swish.Engine.Audio.Synthesis;

/// <summary>
/// The ear's weighting used by broadcast loudness meters (ITU-R BS.1770): a +4 dB shelf above about 1.7 kHz for
/// the head, then a high-pass near 38 Hz that ignores rumble. Designed for any sample rate from the curve's
/// analogue parameters; in double precision because the 38 Hz poles sit very close to the unit circle.
/// </summary>
public struct KWeighting
{
    private const double ShelfFrequency = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double HighPassFrequency = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private Section _shelf;
    private Section _highPass;

    public KWeighting(int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The loudness weighting needs a positive sample rate.");
        }

        _shelf = Section.HighShelf(ShelfFrequency, ShelfGainDb, ShelfQ, sampleRate);
        _highPass = Section.HighPass(HighPassFrequency, HighPassQ, sampleRate);
    }

    public double Process(double input) => _highPass.Process(_shelf.Process(input));

    /// <summary>Gain in dB of the weighting at a frequency (from the filters' transfer functions).</summary>
    public static double GainDb(double frequency, int sampleRate)
    {
        var weighting = new KWeighting(sampleRate);
        var w = 2 * Math.PI * frequency / sampleRate;
        return 20 * Math.Log10(weighting._shelf.Magnitude(w) * weighting._highPass.Magnitude(w));
    }

    private struct Section
    {
        private double _b0;
        private double _b1;
        private double _b2;
        private double _a1;
        private double _a2;
        private double _z1;
        private double _z2;

        // Bilinear transforms of the analogue curve, as the reference meters design them for any rate.
        public static Section HighShelf(double frequency, double gainDb, double q, int sampleRate)
        {
            var k = Math.Tan(Math.PI * frequency / sampleRate);
            var high = Math.Pow(10, gainDb / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            return Normalised(
                high + band * k / q + k * k,
                2 * (k * k - high),
                high - band * k / q + k * k,
                1 + k / q + k * k,
                2 * (k * k - 1),
                1 - k / q + k * k);
        }

        public static Section HighPass(double frequency, double q, int sampleRate)
        {
            var k = Math.Tan(Math.PI * frequency / sampleRate);
            var a0 = 1 + k / q + k * k;
            // The numerator stays 1, -2, 1 as in the meters (0.04 dB above unity at the top of the band).
            return Normalised(a0, -2 * a0, a0, a0, 2 * (k * k - 1), 1 - k / q + k * k);
        }

        public double Process(double input)
        {
            var output = _b0 * input + _z1;
            _z1 = _b1 * input - _a1 * output + _z2;
            _z2 = _b2 * input - _a2 * output;
            return output;
        }

        public readonly double Magnitude(double w)
        {
            // |H(e^jw)| of b0 + b1 z^-1 + b2 z^-2 over 1 + a1 z^-1 + a2 z^-2.
            var (c1, s1, c2, s2) = (Math.Cos(w), Math.Sin(w), Math.Cos(2 * w), Math.Sin(2 * w));
            var numerator = Math.Sqrt(Square(_b0 + _b1 * c1 + _b2 * c2) + Square(_b1 * s1 + _b2 * s2));
            var denominator = Math.Sqrt(Square(1 + _a1 * c1 + _a2 * c2) + Square(_a1 * s1 + _a2 * s2));
            return numerator / denominator;
        }

        private static double Square(double x) => x * x;

        private static Section Normalised(double b0, double b1, double b2, double a0, double a1, double a2) => new()
        {
            _b0 = b0 / a0,
            _b1 = b1 / a0,
            _b2 = b2 / a0,
            _a1 = a1 / a0,
            _a2 = a2 / a0,
        };
    }
}
