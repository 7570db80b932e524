/*
 * Measures Oscillator output by filling one second of samples and counting cycles with
 * SignalProbe. The oscillator keeps its position between Next calls, so samples have to be drawn
 * in order from one instance.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 1000f)]
    [InlineData(Waveform.Triangle, 220f)]
    public void Runs_at_the_asked_frequency_centred_and_in_range(Waveform waveform, float frequency)
    {
        var oscillator = new Oscillator(waveform, 0.1);
        var samples = new float[SignalProbe.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = oscillator.Next(frequency, SignalProbe.Rate);
        }

        // The buffer lasts one second, so the number of rising crossings is the frequency in
        // hertz. The margin of 1 covers a cycle cut by the ends of the buffer.
        Assert.InRange(SignalProbe.RisingZeroCrossings(samples), frequency - 1, frequency + 1);
        Assert.InRange(samples.Average(), -0.01, 0.01);
        Assert.InRange(samples.Min(), -1.1f, -0.9f);
        Assert.InRange(samples.Max(), 0.9f, 1.1f);
    }

    [Fact]
    public void Follows_a_frequency_that_changes_every_sample()
    {
        var oscillator = new Oscillator(Waveform.Sine);
        var samples = new float[SignalProbe.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            // 200 Hz for the first half second, 600 Hz for the second: 100 + 300 cycles.
            samples[i] = oscillator.Next(i < SignalProbe.Rate / 2 ? 200 : 600, SignalProbe.Rate);
        }

        // Expects 400 cycles in total, again give or take one at the ends.
        Assert.InRange(SignalProbe.RisingZeroCrossings(samples), 399, 401);
    }
}
