/*
 * Checks each filter by its effect on steady sines: one below, at or above the 1 kHz setting goes
 * in, and the ratio of output to input level must fall in a given range. Filters keep state
 * between samples, so each case builds new ones and feeds them in order.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class FilterTests
{
    public enum Kind
    {
        OnePoleLow,
        OnePoleHigh,
        BiquadLow,
        BiquadHigh,
        BiquadBand,
    }

    // Gain (output RMS / input RMS) of a sine through a filter set at 1 kHz.
    [Theory]
    [InlineData(Kind.OnePoleLow, 100f, 0.9f, 1.01f)]
    [InlineData(Kind.OnePoleLow, 10000f, 0f, 0.15f)]
    [InlineData(Kind.OnePoleHigh, 100f, 0f, 0.15f)]
    [InlineData(Kind.OnePoleHigh, 10000f, 0.9f, 1.01f)]
    [InlineData(Kind.BiquadLow, 100f, 0.95f, 1.05f)]
    [InlineData(Kind.BiquadLow, 8000f, 0f, 0.03f)]
    [InlineData(Kind.BiquadHigh, 125f, 0f, 0.03f)]
    [InlineData(Kind.BiquadHigh, 10000f, 0.95f, 1.05f)]
    [InlineData(Kind.BiquadBand, 1000f, 0.95f, 1.05f)]
    [InlineData(Kind.BiquadBand, 100f, 0f, 0.06f)]
    [InlineData(Kind.BiquadBand, 10000f, 0f, 0.06f)]
    public void Passes_and_stops_what_its_kind_says(Kind kind, float frequency, float minGain, float maxGain)
    {
        var input = SignalProbe.Sine(frequency, 0.5f);
        var output = new float[input.Length];
        var onePoleLow = new OnePoleLowPass(1000f, SignalProbe.Rate);
        var onePoleHigh = new OnePoleHighPass(1000f, SignalProbe.Rate);
        // The last arm also catches the one-pole kinds; the band-pass they get is never fed a
        // sample.
        var biquad = kind switch
        {
            Kind.BiquadLow => BiquadFilter.LowPass(1000f, 0.707f, SignalProbe.Rate),
            Kind.BiquadHigh => BiquadFilter.HighPass(1000f, 0.707f, SignalProbe.Rate),
            _ => BiquadFilter.BandPass(1000f, 4f, SignalProbe.Rate),
        };
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = kind switch
            {
                Kind.OnePoleLow => onePoleLow.Process(input[i]),
                Kind.OnePoleHigh => onePoleHigh.Process(input[i]),
                _ => biquad.Process(input[i]),
            };
        }

        // Skip the settling at the start.
        var settled = input.Length / 4;
        // The limits follow the filters' slopes. Ten times past its cutoff a one-pole filter
        // passes about 1/10, under 0.15; eight times past, a second-order one passes about 1/64,
        // under 0.03.
        var gain = SignalProbe.Rms(output.AsSpan(settled)) / SignalProbe.Rms(input.AsSpan(settled));
        Assert.InRange(gain, minGain, maxGain);
    }
}
