/*
 * Checks that reduced motion damps a size curve's swell but keeps its ends.
 */
using Menagerie.Platform.Animation;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class FlightScaleTests
{
    private static readonly AnimationCurve IntoTheBackpack = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.6f), new Keyframe(1f, 0f));

    /// <summary>
    /// Halfway, the straight line from 1 to 0 gives 0.5; the curve's 1.6 lies 1.1 above it, and
    /// only ReducedShare of that is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 1.6f, 0.5f + ((1.6f - 0.5f) * FlightScale.ReducedShare))]
    [InlineData(1f, 0f, 0f)]
    public void Less_motion_keeps_the_first_and_last_size_and_only_a_share_of_the_swell_between(float progress, float full, float reduced)
    {
        Assert.Equal(full, FlightScale.At(IntoTheBackpack, progress, reducedMotion: false), 4);
        Assert.Equal(reduced, FlightScale.At(IntoTheBackpack, progress, reducedMotion: true), 4);
    }
}
