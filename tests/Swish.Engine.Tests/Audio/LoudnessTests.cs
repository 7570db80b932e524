using System.Numerics;
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class LoudnessTests
{
    // The meters' own calibration: a full-scale 997 Hz sine reads -3.01, and the weighting follows the published
    // 48 kHz filters (pre-filter and high-pass) at every frequency, whatever rate it is designed for.
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void A_full_scale_sine_reads_minus_three_LUFS(int rate)
    {
        var sine = new float[rate];
        for (var i = 0; i < sine.Length; i++)
        {
            sine[i] = MathF.Sin(2f * MathF.PI * 997f * i / rate);
        }

        Assert.Equal(-3.01f, Loudness.Loudest(sine, rate), 0.02f);
        Mix.Scale(sine, 0.5f);
        Assert.Equal(-3.01f - 6.02f, Loudness.Loudest(sine, rate), 0.02f);
    }

    [Theory]
    [InlineData(20.0)]
    [InlineData(38.0)]
    [InlineData(100.0)]
    [InlineData(1000.0)]
    [InlineData(1700.0)]
    [InlineData(4000.0)]
    [InlineData(12000.0)]
    public void The_weighting_matches_the_published_48_kHz_filters(double frequency)
    {
        double[] shelfB = [1.53512485958697, -2.69169618940638, 1.19839281085285];
        double[] shelfA = [1, -1.69065929318241, 0.73248077421585];
        double[] passB = [1, -2, 1];
        double[] passA = [1, -1.99004745483398, 0.99007225036621];
        var w = 2 * Math.PI * frequency / 48000;
        var published = 20 * Math.Log10(Response(shelfB, shelfA, w) * Response(passB, passA, w));
        Assert.Equal(published, KWeighting.GainDb(frequency, 48000), 0.01);
        // The curve is a property of hearing, not of the rate.
        Assert.Equal(published, KWeighting.GainDb(frequency, 44100), frequency > 10000 ? 0.3 : 0.05);
    }

    [Fact]
    public void A_short_tick_measures_over_the_whole_window_and_the_loudest_window_wins()
    {
        const int Rate = 48000;
        var tone = new float[Rate * 2];
        // 0.1 s of tone then 1.9 s of silence: a quarter of the window's energy, 6 dB under the tone held.
        for (var i = 0; i < Rate / 10; i++)
        {
            tone[i] = MathF.Sin(2f * MathF.PI * 997f * i / Rate);
        }

        Assert.Equal(-3.01f - 6.02f, Loudness.Loudest(tone, Rate), 0.05f);
        Assert.Equal(-3.01f - 6.02f, Loudness.Loudest(tone.AsSpan(0, Rate / 10), Rate), 0.05f);
        Assert.Equal(Loudness.Silence, Loudness.Loudest(new float[Rate], Rate));
    }

    [Fact]
    public void A_loop_is_measured_across_its_join_as_it_plays()
    {
        const int Rate = 48000;
        var loop = new float[Rate];
        // Tone in the last and first 0.2 s: only a window across the join hears 0.4 s of it.
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] = i < Rate / 5 || i >= Rate - Rate / 5 ? MathF.Sin(2f * MathF.PI * 1000f * i / Rate) : 0f;
        }

        Assert.Equal(-3.01f - 3.01f, Loudness.Loudest(loop, Rate), 0.1f);
        Assert.Equal(-3.01f, Loudness.Loudest(loop, Rate, loop: true), 0.1f);
    }

    [Fact]
    public void Bass_loses_its_energy_through_a_small_speaker_and_treble_keeps_it()
    {
        Assert.InRange(Loudness.HighPassLoss(SignalProbe.Sine(80f, 1f), SignalProbe.Rate), 20f, 30f);
        Assert.InRange(Loudness.HighPassLoss(SignalProbe.Sine(300f, 1f), SignalProbe.Rate), 2.9f, 3.2f);
        Assert.InRange(Loudness.HighPassLoss(SignalProbe.Sine(3000f, 1f), SignalProbe.Rate), 0f, 0.05f);
    }

    public static TheoryData<float, float> Targets => new()
    {
        { 0.05f, -20f },
        { 0.05f, -8f }, // needs more than the ceiling allows as it is: peaks are rounded off
        { 0.9f, -30f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Levelling_reaches_the_target_and_keeps_peaks_under_the_ceiling(float amplitude, float target)
    {
        // A plucked, decaying chord: a high crest factor, as game sounds have.
        var samples = new float[SignalProbe.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SignalProbe.Rate;
            samples[i] = amplitude * MathF.Exp(-t / 0.15f) * (MathF.Sin(2f * MathF.PI * 440f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 660f * t));
        }

        var reached = Loudness.Level(samples, SignalProbe.Rate, target, 0.89f);

        Assert.Equal(target, reached, 0.1f);
        Assert.Equal(target, Loudness.Loudest(samples, SignalProbe.Rate), 0.1f);
        Assert.InRange(Mix.Peak(samples), 0f, 0.89f);
    }

    private static double Response(double[] b, double[] a, double w)
    {
        var z1 = Complex.FromPolarCoordinates(1, -w);
        var z2 = z1 * z1;
        return ((b[0] + b[1] * z1 + b[2] * z2) / (a[0] + a[1] * z1 + a[2] * z2)).Magnitude;
    }
}
