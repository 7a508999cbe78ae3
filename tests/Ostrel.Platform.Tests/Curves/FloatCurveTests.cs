/*
 * Checks curve evaluation between keys and at the edges. Inside a piece the value follows a cubic
 * Hermite form using the tangents at its two ends, and outside the keys the end values hold. The
 * remaining cases cover unsorted keys, two keys at one time, too few keys for a piece, and a time
 * that is not a number.
 */
using Ostrel.Platform.Curves;

namespace Ostrel.Platform.Tests.Curves;

public class FloatCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(9f, 6f)]
    public void Linear_curve_is_a_line_clamped_at_its_ends(float t, float v)
    {
        // The slope is (6 - 2) / 1 = 4, so 0.25 gives 2 + 4 * 0.25 = 3; -1 and 9 fall outside and
        // give the end values.
        Assert.Equal(v, FloatCurve.Linear(0f, 2f, 1f, 6f).Evaluate(t), 5);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(0.3f)]
    [InlineData(7f)]
    public void Constant_curve(float t) => Assert.Equal(1.5f, FloatCurve.Constant(0f, 2f, 1.5f).Evaluate(t));

    [Theory]
    // Flat tangents from 0 to 1 over [0,1]: the smoothstep 3s^2 - 2s^3.
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float t, float v)
    {
        // Keys made from time and value alone have flat tangents. At 0.25 that is 3 * 0.0625 - 2 *
        // 0.015625 = 0.15625.
        var c = new FloatCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(v, c.Evaluate(t), 5);
    }

    [Fact]
    public void Tangents_are_scaled_by_the_piece_length()
    {
        // Over [2,4] with out-tangent 1 at the left and in-tangent -1 at the right and equal values:
        // h10*dt*1 + h11*dt*(-1) at s = 0.5 is 2*(0.125) - 2*(-0.125) = 0.5.
        var c = new FloatCurve(new Keyframe(2f, 3f, 0f, 1f), new Keyframe(4f, 3f, -1f, 0f));
        Assert.Equal(3.5f, c.Evaluate(3f), 5);
        Assert.Equal(3f, c.Evaluate(2f));
        Assert.Equal(3f, c.Evaluate(4f));
    }

    [Fact]
    public void Keys_are_sorted_and_each_piece_uses_its_own_neighbours()
    {
        // Given out of order on purpose. With flat tangents the middle of a piece is the mean of
        // its ends, so 0.5 gives 2.5 and 1.5 gives 7.5.
        var c = new FloatCurve(new Keyframe(2f, 10f), new Keyframe(0f, 0f), new Keyframe(1f, 5f));
        Assert.Equal(0f, c[0].Time);
        Assert.Equal(5f, c.Evaluate(1f), 5);
        Assert.Equal(2.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(7.5f, c.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump()
    {
        // The piece between the two keys at time 1 has no length, so it must not spoil its
        // neighbours, which stay flat at 0 and 10.
        var c = new FloatCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 10f));
        Assert.Equal(0f, c.Evaluate(0.999f), 3);
        Assert.Equal(10f, c.Evaluate(1.001f), 3);
    }

    [Fact]
    public void Empty_and_single_key_curves()
    {
        Assert.Equal(0f, new FloatCurve().Evaluate(3f));
        Assert.Equal(4f, new FloatCurve(new Keyframe(1f, 4f)).Evaluate(-3f));
        Assert.Equal(4f, new FloatCurve(new Keyframe(1f, 4f)).Evaluate(30f));
        // Start and end share one time, so there is no slope to work out; the end value 2 is
        // expected, even before that time.
        Assert.Equal(2f, FloatCurve.Linear(1f, 9f, 1f, 2f).Evaluate(0f));
    }

    [Fact]
    public void Not_a_number_time_gives_the_first_value()
    {
        // Ordering comparisons with NaN are false, so range checks alone would not settle which
        // piece or end applies.
        Assert.Equal(2f, FloatCurve.Linear(0f, 2f, 1f, 6f).Evaluate(float.NaN));
    }
}
