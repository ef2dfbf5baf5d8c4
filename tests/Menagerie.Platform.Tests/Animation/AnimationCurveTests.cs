/*
 * Checks AnimationCurve.Evaluate against values worked out by hand: Hermite segments, the
 * ready-made curves, infinite tangents, and curves with one key or none. Keyframe takes time,
 * value, in tangent and out tangent. Times outside the keys are expected to give the value of the
 * nearest end.
 */
using Menagerie.Platform.Animation;

namespace Menagerie.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    // From (0, 0) leaving with slope 2 to (2, 4) arriving with slope 3; the other tangents would bend it elsewhere.
    private static readonly AnimationCurve Sloped = new(new Keyframe(0f, 0f, -5f, 2f), new Keyframe(2f, 4f, 3f, 9f));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.90625f)] // s = 1/4: h10·2·2 + h01·4 + h11·2·3 = 0.5625 + 0.625 − 0.28125
    [InlineData(1f, 1.75f)] // s = 1/2: 0.5 + 2 − 0.75
    [InlineData(2f, 4f)]
    [InlineData(9f, 4f)]
    public void A_hermite_segment_uses_the_out_tangent_of_its_first_key_and_the_in_tangent_of_its_second(float time, float expected) =>
        Assert.Equal(expected, Sloped.Evaluate(time), 5);

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(3.5f, 5f)]
    [InlineData(4f, 0f)]
    public void Each_time_falls_into_the_segment_between_the_keys_around_it(float time, float expected)
    {
        // The key at time 4 is passed first on purpose: the curve has to order its keys by time.
        // Times 0.5 and 3.5 are midpoints between 0 and 10, hence 5.
        var curve = new AnimationCurve(new Keyframe(4f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, 10f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// The slope is 4 / 2 = 2, so time 1.5 gives 3; -3 and 3 lie beyond the ends.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(-3f, 0f)]
    [InlineData(3f, 4f)]
    public void A_linear_curve_is_a_straight_line_between_its_ends_and_flat_beyond(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), 5);

    /// <summary>
    /// With flat tangents at both ends the curve is 3s² − 2s³: at 0.25 that is 0.1875 − 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void An_ease_in_out_curve_starts_and_ends_slowly(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void A_constant_curve_reads_its_value_everywhere()
    {
        var curve = AnimationCurve.Constant(0f, 1f, 7f);

        Assert.All(new[] { -1f, 0f, 0.3f, 1f, 5f }, t => Assert.Equal(7f, curve.Evaluate(t)));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // The infinite out tangent turns the segment into a step: still 1 at 0.99, then 5 exactly
        // at the next key's time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void A_curve_with_one_key_or_none_is_flat()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        // The tangents of 5 must have no effect, as a single key has no segment to bend.
        Assert.Equal(2f, new AnimationCurve(new Keyframe(1f, 2f, 5f, 5f)).Evaluate(-4f));
        Assert.Equal(2f, new AnimationCurve(new Keyframe(1f, 2f, 5f, 5f)).Evaluate(4f));
    }
}
