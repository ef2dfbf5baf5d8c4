/*
 * Checks the curve and screen formulas against values worked out by hand. The static arcs are
 * compared with their weighted sums and with their end points when the parameter leaves 0 to 1.
 * Handle building needs a GeometricFormula component, as its handle share is a field, and screen
 * mapping needs a rect and looks for the world's main camera. AssertNear absorbs rounding, while
 * plain equality is used where the result must be exact.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class GeometricFormulaTests : IDisposable
{
    /// <summary>
    /// The four points do not lie on one line and differ in all pairs, so swapped points or weights
    /// change the result.
    /// </summary>
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(4f, 8f, 0f);
    private static readonly Vector3 P2 = new(8f, 0f, 4f);
    private static readonly Vector3 P3 = new(12f, 4f, -4f);

    private readonly World world = new(seed: 1);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void The_quadratic_arc_is_limited_to_its_end_points(float t, float expectedEnd)
    {
        var expected = expectedEnd == 0f ? P0 : P2;

        Assert.Equal(expected, GeometricFormula.BezierFromula(P0, P1, P2, t));
    }

    /// <summary>
    /// At 0.5 the weights are ¼, ½ and ¼, which gives (4, 4, 1) for these points.
    /// </summary>
    [Fact]
    public void The_quadratic_arc_at_half_weighs_the_middle_point_twice()
    {
        var expected = (P0 / 4f) + (P1 / 2f) + (P2 / 4f);

        AssertNear(expected, GeometricFormula.BezierFromula(P0, P1, P2, 0.5f));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void The_cubic_arc_follows_the_bernstein_form(float t)
    {
        // The weights u³, 3u²t, 3ut² and t³ add up to 1; at 0.5 they are 1/8, 3/8, 3/8 and 1/8.
        var u = 1f - t;
        var expected = (u * u * u * P0) + (3f * u * u * t * P1) + (3f * u * t * t * P2) + (t * t * t * P3);

        AssertNear(expected, GeometricFormula.BezierFromula(P0, P1, P2, P3, t));
    }

    [Fact]
    public void The_cubic_arc_is_limited_to_its_end_points()
    {
        Assert.Equal(P0, GeometricFormula.BezierFromula(P0, P1, P2, P3, -1f));
        Assert.Equal(P3, GeometricFormula.BezierFromula(P0, P1, P2, P3, 2f));
    }

    [Fact]
    public void Handles_on_a_straight_line_lie_on_it_and_the_ends_have_no_outer_handle()
    {
        var formula = world.CreateObject("formula").AddComponent<GeometricFormula>();

        // An entry holds the incoming handle, the point itself and the outgoing handle. With the
        // default share, handles sit 0.3 of the neighbour distance away: 1 − 0.3 = 0.7 and 1 + 0.3
        // = 1.3. The unused outer slots of the first and last entry stay zero, which here is not a
        // position.
        var handles = formula.BezierList_MakeHandler([new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f)]);

        Assert.Equal(3, handles.Count);
        AssertNear(new Vector3(0.7f, 0f, 0f), handles[1].points[0]);
        Assert.Equal(new Vector3(1f, 0f, 0f), handles[1].points[1]);
        AssertNear(new Vector3(1.3f, 0f, 0f), handles[1].points[2]);
        Assert.Equal(Vector3.Zero, handles[0].points[0]);
        AssertNear(new Vector3(0.3f, 0f, 0f), handles[0].points[2]);
        AssertNear(new Vector3(1.7f, 0f, 0f), handles[2].points[0]);
        Assert.Equal(Vector3.Zero, handles[2].points[2]);
    }

    [Fact]
    public void A_corner_handle_follows_the_mean_direction_and_each_side_uses_its_own_distance()
    {
        var formula = world.CreateObject("formula").AddComponent(new GeometricFormula { handlerPerc = 0.5f });

        var handles = formula.BezierList_MakeHandler([new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 4f)]);

        // The sides run along (1, 0, 0) and (0, 0, 1), whose mean is the diagonal. The direct way
        // from first to last point, (2, 0, 4), is not diagonal, so both sides must count equally
        // whatever their length. The lengths 2 and 4 then set the handles 1 unit back and 2 units
        // ahead.
        var diagonal = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        AssertNear(new Vector3(2f, 0f, 0f) - (diagonal * 2f * 0.5f), handles[1].points[0]);
        AssertNear(new Vector3(2f, 0f, 0f) + (diagonal * 4f * 0.5f), handles[1].points[2]);
    }

    /// <summary>
    /// Points with no distance between them give no direction to normalise, so the handles must
    /// fall back to the point and must not become NaN.
    /// </summary>
    [Fact]
    public void Coinciding_points_give_handles_on_the_point_itself()
    {
        var formula = world.CreateObject("formula").AddComponent<GeometricFormula>();
        var point = new Vector3(3f, 1f, 2f);

        var handles = formula.BezierList_MakeHandler([point, point]);

        Assert.Equal(point, handles[0].points[2]);
        Assert.Equal(point, handles[1].points[0]);
    }

    /// <summary>
    /// Too few points yield an empty list, not null or an exception; the error shows only in the
    /// world's log.
    /// </summary>
    [Fact]
    public void Fewer_than_two_points_give_no_handles_and_a_log_line()
    {
        var formula = world.CreateObject("formula").AddComponent<GeometricFormula>();

        var handles = formula.BezierList_MakeHandler([Vector3.One]);

        Assert.Empty(handles);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_point_seen_by_the_main_camera_maps_into_a_rect_centred_on_its_middle()
    {
        // With 90 degrees and aspect 1, half the view at depth 10 is 10 units in both directions.
        // A point at x 5 is therefore halfway to the right edge, 0.5 × 400 = 200, and y 10 reaches
        // 300.
        world.CreateObject("camera").AddComponent(new Camera { AspectOverride = 1f, FieldOfView = 90f }).SceneObject.Tag = Camera.MainCameraTag;
        var rect = world.CreateObject("hud").AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(800f, 600f);

        AssertNear(Vector3.Zero, GeometricFormula.WorldToScreen(new Vector3(0f, 0f, 10f), rect));

        // At 90 degrees, a point as far up as it is ahead sits on the top edge of the view.
        AssertNear(new Vector3(200f, 300f, 0f), GeometricFormula.WorldToScreen(new Vector3(5f, 10f, 10f), rect));
    }

    [Fact]
    public void Without_a_camera_a_point_maps_to_the_middle_of_the_rect()
    {
        var rect = world.CreateObject("hud").AddComponent<UIRect>();

        Assert.Equal(Vector3.Zero, GeometricFormula.WorldToScreen(Vector3.One, rect));
    }

    [Fact]
    public void An_empty_bezier_point_has_three_zero_entries()
    {
        Assert.Equal([Vector3.Zero, Vector3.Zero, Vector3.Zero], new BezierClass().points);
    }

    /// <summary>
    /// Measures the distance between the whole vectors, not each component. A NaN in the result
    /// fails, since comparing NaN gives false. PlayerMovementTests uses it as well.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
