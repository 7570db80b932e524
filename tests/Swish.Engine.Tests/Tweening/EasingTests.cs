/*
 * Pins the shape of the easing curves by sampling Easing.Evaluate at fixed times and, for OutBack,
 * by scanning the whole curve for its peak.
 */
using Swish.Engine.Tweening;

namespace Swish.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// The columns are the values at t = 0.25 and t = 0.5. OutQuad, for example, gives 1 - 0.75 *
    /// 0.75 = 0.4375 at a quarter.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f)]
    [InlineData(Ease.OutBack, 0.8174098f, 1.0876975f)]
    public void Eases_start_at_0_end_at_1_and_pass_through_their_curve(Ease ease, float atQuarter, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(atQuarter, Easing.Evaluate(ease, 0.25f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
    }

    [Fact]
    public void OutBack_overshoots_by_about_ten_percent_late_in_the_curve_then_settles()
    {
        float peak = 0f, peakAt = 0f;
        // Samples in steps of 0.001, fine enough for the ranges below: the peak is about 1.10,
        // near t = 0.58.
        for (var i = 0; i <= 1000; i++)
        {
            var t = i / 1000f;
            var v = Easing.Evaluate(Ease.OutBack, t);
            if (v > peak)
            {
                peak = v;
                peakAt = t;
            }
        }

        Assert.InRange(peak, 1.095f, 1.105f);
        Assert.InRange(peakAt, 0.55f, 0.61f);
    }
}
