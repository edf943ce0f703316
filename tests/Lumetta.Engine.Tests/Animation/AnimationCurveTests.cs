/*
 * Checks what AnimationCurve.Evaluate returns for a blended and a stepped curve, on keys, between
 * them and outside their range, and which key lists the constructor refuses. Both curves are
 * shared by the theory rows and are only read.
 */
using Lumetta.Engine.Animation;

namespace Lumetta.Engine.Tests.Animation;

public class AnimationCurveTests
{
    // Rises to 10, falls through 0 to -10, jumps to 5 at t = 2 and holds.
    static readonly AnimationCurve Blended = new([new(0f, 0f), new(1f, 10f), new(2f, -10f), new(2f, 5f), new(3f, 5f)]);
    static readonly AnimationCurve Stepped = new([new(0f, 1f), new(1f, 0f), new(2f, 1f)], stepped: true);

    /// <summary>
    /// At 1.5 the value is halfway from 10 to -10, so 0. At 2, where two keys share the time, the
    /// later one wins and gives 5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 0f)]
    [InlineData(1.75f, -5f)]
    [InlineData(2f, 5f)]
    [InlineData(2.5f, 5f)]
    [InlineData(9f, 5f)]
    public void Values_run_linearly_between_keys_and_hold_outside_them(float time, float expected) =>
        Assert.Equal(expected, Blended.Evaluate(time), 4);

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.999f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.99f, 0f)]
    [InlineData(2f, 1f)]
    public void A_stepped_curve_holds_each_key_until_the_next(float time, float expected) =>
        Assert.Equal(expected, Stepped.Evaluate(time));

    /// <summary>
    /// Unsorted keys would give a wrong blend at 0.5; sorted, it is halfway from 0 to 10.
    /// </summary>
    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_a_curve_needs_one()
    {
        var curve = new AnimationCurve([new(1f, 10f), new(0f, 0f)]);
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Throws<ArgumentException>(() => new AnimationCurve([]));
        Assert.Throws<ArgumentException>(() => new AnimationCurve([new(float.NaN, 1f)]));
    }
}
