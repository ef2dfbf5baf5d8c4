/*
 * Checks the polygons that show part of an image, as bars or as radial sweeps, and the clamping of
 * an image's fill amount. Most tests call the Polygon helper, which returns the points as an
 * array, and then measure the shape instead of comparing vertex lists. FanArea and FanContains
 * both read the points as a triangle fan around the first one, so they rely on that order.
 * Expected areas are plain fractions of the rectangle's area.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class UIFillGeometryTests
{
    private static readonly Rect Square = new(-1f, -1f, 2f, 2f);

    [Theory]
    [InlineData(ImageFillMethod.Horizontal)]
    [InlineData(ImageFillMethod.Vertical)]
    [InlineData(ImageFillMethod.Radial360)]
    public void Nothing_shows_at_zero_and_the_whole_rectangle_at_one(ImageFillMethod method)
    {
        var rect = new Rect(10f, 20f, 40f, 10f);

        Assert.Empty(Polygon(rect, method, FillOrigin.Bottom, clockwise: true, amount: 0f));
        Assert.Equal(400f, FanArea(Polygon(rect, method, FillOrigin.Bottom, clockwise: true, amount: 1f)), 2);
        // An amount above one gives the full 40 × 10 area, the same as exactly one.
        Assert.Equal(400f, FanArea(Polygon(rect, method, FillOrigin.Top, clockwise: false, amount: 7f)), 2);
    }

    /// <summary>
    /// Each row names a point inside the filled quadrant and one in a neighbouring quadrant that
    /// must stay empty. From the top, clockwise runs towards the right, so (0.5, 0.5) is covered
    /// and (-0.5, 0.5) is not; the square's area is 4, so a quarter is 1.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.5f, 0.5f, -0.5f, 0.5f)]
    [InlineData(FillOrigin.Top, false, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(FillOrigin.Right, true, 0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(FillOrigin.Bottom, true, -0.5f, -0.5f, 0.5f, -0.5f)]
    [InlineData(FillOrigin.Left, false, -0.5f, -0.5f, -0.5f, 0.5f)]
    public void A_quarter_radial_fill_covers_the_quadrant_next_to_its_origin_in_its_direction(
        FillOrigin origin, bool clockwise, float insideX, float insideY, float outsideX, float outsideY)
    {
        var fan = Polygon(Square, ImageFillMethod.Radial360, origin, clockwise, 0.25f);

        Assert.Equal(1f, FanArea(fan), 4);
        Assert.True(FanContains(fan, new Vector2(insideX, insideY)));
        Assert.False(FanContains(fan, new Vector2(outsideX, outsideY)));
    }

    [Fact]
    public void A_radial_fill_measures_angles_in_the_stretched_square_and_passes_through_the_corners()
    {
        var wide = new Rect(0f, 0f, 4f, 2f);

        // An eighth is 45 degrees in a square, which stretches to the corner (4, 2) here. The
        // triangle (2, 1), (2, 2), (4, 2) has area 1, an eighth of 8; a true 45 degrees in the
        // wide rectangle would stop at (3, 2) with area 0.5.
        var eighth = Polygon(wide, ImageFillMethod.Radial360, FillOrigin.Top, clockwise: true, amount: 0.125f);
        // Clockwise from the bottom passes left, top and right, so the lower right quadrant is the
        // one left empty.
        var threeQuarters = Polygon(wide, ImageFillMethod.Radial360, FillOrigin.Bottom, clockwise: true, amount: 0.75f);

        Assert.Equal(new Vector2(4f, 2f), eighth[^1], new Vector2Tolerance(1e-4f));
        Assert.Equal(1f, FanArea(eighth), 4);
        Assert.Equal(6f, FanArea(threeQuarters), 4);
        Assert.False(FanContains(threeQuarters, new Vector2(3.5f, 0.5f)));
        Assert.True(FanContains(threeQuarters, new Vector2(0.5f, 0.5f)));
    }

    /// <summary>
    /// The last four numbers are the corners of the bar's bounds: 0.3 of 4 is 1.2, so a bar from
    /// the right or top starts at 4 - 1.2 = 2.8.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 1.2f, 4f)]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Right, 2.8f, 0f, 4f, 4f)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 4f, 1.2f)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Top, 0f, 2.8f, 4f, 4f)]
    public void A_bar_fill_grows_from_its_origin_edge(ImageFillMethod method, FillOrigin origin, float minX, float minY, float maxX, float maxY)
    {
        var bar = Polygon(new Rect(0f, 0f, 4f, 4f), method, origin, clockwise: true, amount: 0.3f);

        Assert.Equal(new Vector2(minX, minY), bar.Aggregate(Vector2.Min), new Vector2Tolerance(1e-5f));
        Assert.Equal(new Vector2(maxX, maxY), bar.Aggregate(Vector2.Max), new Vector2Tolerance(1e-5f));
    }

    /// <summary>
    /// NaN has to become zero, as a plain comparison against the limits would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void An_images_fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        var world = new World();
        using var check = world.Checked();
        var image = world.CreateObject("bar").AddComponent<UIImage>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void A_radial_fill_reports_its_angles_counter_clockwise_from_the_right()
    {
        // The pair is the start angle and the signed sweep: the top is 90 degrees and a clockwise
        // quarter is -90.
        Assert.Equal((90f, -90f), UIFillGeometry.RadialAngles(FillOrigin.Top, clockwise: true, amount: 0.25f));
        Assert.Equal((270f, 180f), UIFillGeometry.RadialAngles(FillOrigin.Bottom, clockwise: false, amount: 0.5f));
    }

    private static Vector2[] Polygon(Rect rect, ImageFillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        // The list starts with a stray point, so a Polygon call that failed to clear it would
        // break the empty and area checks.
        var points = new List<Vector2> { new(99f, 99f) };
        UIFillGeometry.Polygon(rect, method, origin, clockwise, amount, points);
        return [.. points];
    }

    private static float FanArea(Vector2[] fan)
    {
        // Sums the triangles between the first point and each following pair. Fewer than three
        // points give zero, and the absolute value makes the winding direction irrelevant.
        var area = 0f;
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            area += MathF.Abs(Cross(fan[i] - fan[0], fan[i + 1] - fan[0])) * 0.5f;
        }

        return area;
    }

    private static bool FanContains(Vector2[] fan, Vector2 point)
    {
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            // Tests triangle by triangle because a fill of more than half is not convex as a
            // whole.
            if (ConvexPolygon.Contains([fan[0], fan[i], fan[i + 1]], point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by u and v.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
