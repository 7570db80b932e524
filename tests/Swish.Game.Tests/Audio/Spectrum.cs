/*
 * Turns a clip into a power spectrum once, in the constructor, and answers questions about it from
 * the stored bins. The samples are windowed, padded with zeros to a power of two and passed to
 * Transform, which works in place. Centroid, ShareBelow and Peaks then read the same power array,
 * where bin i stands for i times the bin width in Hz.
 */
using System.Numerics;

namespace Swish.Game.Tests.Audio;

/// <summary>Power spectrum of a clip (Hann window, radix-2 FFT) and the figures the checks use.</summary>
internal sealed class Spectrum
{
    private readonly double[] _power;
    private readonly double _binHz;

    public Spectrum(float[] samples, int sampleRate)
    {
        // At most the first 65536 samples are analysed. The size is then the next power of two:
        // 3000 samples give 4096, the remainder staying zero.
        var used = Math.Min(samples.Length, 1 << 16);
        var n = 1;
        while (n < used)
        {
            n <<= 1;
        }

        var data = new Complex[n];
        for (var i = 0; i < used; i++)
        {
            data[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / used));
        }

        Transform(data);
        // Real input gives a mirrored spectrum, so the lower half of the bins is enough.
        _power = new double[n / 2];
        for (var i = 0; i < _power.Length; i++)
        {
            _power[i] = data[i].Magnitude * data[i].Magnitude;
        }

        // At 44100 Hz and 4096 points a bin is about 10.8 Hz wide.
        _binHz = sampleRate / (double)n;
    }

    /// <summary>Power-weighted mean frequency.</summary>
    public double Centroid()
    {
        double total = 0, weighted = 0;
        // Bin 0 is left out because it holds the constant offset, not a tone.
        for (var i = 1; i < _power.Length; i++)
        {
            total += _power[i];
            weighted += _power[i] * i * _binHz;
        }

        return weighted / total;
    }

    public double ShareBelow(double frequency)
    {
        double total = 0, below = 0;
        for (var i = 1; i < _power.Length; i++)
        {
            total += _power[i];
            below += i * _binHz < frequency ? _power[i] : 0;
        }

        return below / total;
    }

    /// <summary>Frequencies of the strongest local maxima (each the highest within ±50 Hz), strongest first.</summary>
    public List<double> Peaks(int count, double minRelative = 1e-3)
    {
        // 50 Hz in whole bins, at least two: with bins of 10.8 Hz the reach is 4.
        var reach = Math.Max(2, (int)(50 / _binHz));
        var max = _power.Max();
        var peaks = new List<(double Frequency, double Power)>();
        // The bounds keep i - reach and i + reach inside the array, so a maximum nearer to either
        // end is not reported.
        for (var i = reach; i < _power.Length - reach; i++)
        {
            var highest = _power[i] >= max * minRelative;
            for (var k = -reach; highest && k <= reach; k++)
            {
                highest = _power[i + k] <= _power[i];
            }

            if (highest)
            {
                peaks.Add((i * _binHz, _power[i]));
            }
        }

        peaks.Sort((a, b) => b.Power.CompareTo(a.Power));
        return peaks.Take(count).Select(p => p.Frequency).ToList();
    }

    /// <summary>
    /// In-place FFT; the length must be a power of two, which the constructor sees to.
    /// </summary>
    private static void Transform(Complex[] a)
    {
        var n = a.Length;
        // Reorders the input by reversed index bits, with j following i: for n = 8, i = 1, 2, 3
        // give j = 4, 2, 6. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        // Merges neighbouring transforms of half the length into one, doubling until the whole
        // array is covered. This relies on the bit-reversed order made above.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                Complex w = 1;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = a[i + k];
                    var odd = a[i + k + length / 2] * w;
                    a[i + k] = even + odd;
                    a[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
