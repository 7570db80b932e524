/*
 * Checks envelopes, pitch sweeps, note conversion and decaying partials against values that can be
 * worked out by hand. The first two tests call the functions at chosen times; the last renders a
 * second of sound and measures it with SignalProbe.
 */
using Swish.Engine.Audio.Synthesis;

namespace Swish.Engine.Tests.Audio;

public class ShapeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)] // half-way up the attack
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)] // half-way down to the sustain
    [InlineData(0.5f, 0.5f)] // sustain
    [InlineData(1.1f, 0.25f)] // half-way through the release after a 1 s gate
    [InlineData(1.3f, 0f)]
    public void Adsr_follows_its_four_stages(float time, float expected)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.2 s. At 1.1 s half the release
        // is over, so 0.5 has fallen to 0.25; the length is the 1 s gate plus the release, 1.2 s.
        var adsr = new Adsr(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(expected, adsr.Level(time, 1f), 3);
        Assert.Equal(1.2f, adsr.Length(1f), 5);
    }

    [Fact]
    public void Envelopes_and_sweeps_hit_their_marks()
    {
        Assert.Equal(1f / MathF.E, Envelope.ExpDecay(0.3f, 0.3f), 4);
        Assert.Equal(0f, Envelope.ExpDecay(-0.1f, 0.3f));
        Assert.Equal(0.5f, Envelope.AttackDecay(0.01f, 0.02f, 1f), 4);
        Assert.Equal(1f, Envelope.Swell(0.1f, 0.1f, 0.5f), 4);
        Assert.Equal(0.5f, Envelope.SmoothStep(1.5f, 1f, 2f), 4);
        // Half-way on an exponential sweep is the geometric mean, √(100 × 400) = 200, against 250
        // on a linear one. Past the end, the sweep holds its target.
        Assert.Equal(200f, Sweep.Exponential(100f, 400f, 0.5f), 2);
        Assert.Equal(250f, Sweep.Linear(100f, 400f, 0.5f), 2);
        Assert.Equal(400f, Sweep.Exponential(100f, 400f, 3f), 2);
        Assert.Equal(261.63f, Pitch.MidiToHz(60), 1);
        Assert.Equal(880f, Pitch.Transpose(440f, 12f), 2);
    }

    [Fact]
    public void Modal_partial_rings_at_its_frequency_and_falls_to_one_over_e_after_its_decay()
    {
        var samples = new float[SignalProbe.Rate];
        Modal.Add(samples, 0, SignalProbe.Rate, [new Partial(500f, 1f, 0.2f)]);

        Assert.InRange(SignalProbe.RisingZeroCrossings(samples), 495, 501);
        // RMS of one cycle at t = 0.2 s against one at t = 0.
        var cycle = SignalProbe.Rate / 500;
        var ratio = SignalProbe.Rms(samples.AsSpan((int)(0.2f * SignalProbe.Rate), cycle)) / SignalProbe.Rms(samples.AsSpan(0, cycle));
        // 1/e is about 0.368.
        Assert.InRange(ratio, 0.34f, 0.40f);
    }
}
