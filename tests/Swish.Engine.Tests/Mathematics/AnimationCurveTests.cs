/*
 * Checks AnimationCurve by evaluating small curves whose values can be worked out by hand, both
 * between keys and outside them. The cases cover the Linear and EaseInOut factories, tangents at a
 * key, sorting of keys, curves with no key or one key, and key sets the constructor refuses.
 */
using Swish.Engine.Mathematics;

namespace Swish.Engine.Tests.Mathematics;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)] // before the first key: its value
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)] // after the last key: its value
    public void A_linear_curve_is_a_straight_line_held_flat_outside_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(time), 4);

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)] // smoothstep 3s² − 2s³
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 4);

    [Fact]
    public void The_curve_passes_through_every_key_and_leaves_it_at_its_out_tangent()
    {
        // The last two Keyframe arguments are the in-tangent and out-tangent. The curve leaves the
        // first key at slope 3 and crosses the second at 0.4 on both sides.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.6f, 0.9f, 0.4f, 0.4f), new Keyframe(1.5f, 1f));
        Assert.Equal(0.9f, curve.Evaluate(0.6f), 5);
        Assert.Equal(1f, curve.Evaluate(1.5f), 5);

        // Slopes are measured as one-sided differences over this small step and compared to one
        // decimal, because the curve bends slightly within it.
        const float h = 1e-3f;
        Assert.Equal(3f, (curve.Evaluate(h) - curve.Evaluate(0f)) / h, 1);
        Assert.Equal(0.4f, (curve.Evaluate(0.6f) - curve.Evaluate(0.6f - h)) / h, 1); // arrives at the in-tangent
        Assert.Equal(0.4f, (curve.Evaluate(0.6f + h) - curve.Evaluate(0.6f)) / h, 1);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_by_time()
    {
        // The tangents of 10 equal the slope between the keys, so the sorted curve is a straight
        // line and gives 5 halfway.
        var curve = new AnimationCurve(new Keyframe(1f, 10f, 10f, 10f), new Keyframe(0f, 0f, 10f, 10f));
        Assert.Equal([0f, 1f], [curve.Keys[0].Time, curve.Keys[1].Time]);
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal((0f, 1f), (curve.StartTime, curve.EndTime));
    }

    [Fact]
    public void An_empty_curve_is_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(-5f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(5f));
    }

    [Fact]
    public void Two_keys_at_one_time_or_a_non_number_are_refused_with_the_reason()
    {
        var same = Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0.5f, 0f), new Keyframe(0.5f, 1f)));
        Assert.Contains("share the time 0.5", same.Message);
        var nan = Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0f, float.NaN)));
        Assert.Contains("not a finite number", nan.Message);
    }
}
