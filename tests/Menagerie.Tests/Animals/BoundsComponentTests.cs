/*
 * Pins down the geometry of one box area: the containment test, random points in it, and the
 * escape points that fleeing animals run to. The constructor places the box off the origin with an
 * off-centre middle, so a mix-up of object position, centre and world origin changes the numbers.
 * Random results are checked over many draws from a seeded world, which keeps them repeatable.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

public sealed class BoundsComponentTests : WorldTest
{
    private readonly BoundsComponent bounds;

    public BoundsComponentTests()
        : base(seed: 7)
    {
        var area = world.CreateObject("area");
        area.Transform.Position = new Vector3(10f, 2f, -4f);
        // The middle is (10, 2, -4) + (1, 0, 1) = (11, 2, -3). With half sizes (3, 1, 2) the box
        // spans x 8 to 14, y 1 to 3 and z -5 to -1, the limits used by the tests below.
        bounds = area.AddComponent(new BoundsComponent { boundsData = new BoundsData(new Vector3(1f, 0f, 1f), new Vector3(3f, 1f, 2f)) });
    }

    [Theory]
    [InlineData(14f, 2f, -3f, true)] // on the +x edge
    [InlineData(8f, 2f, -3f, true)] // on the -x edge
    [InlineData(11f, 500f, -1f, true)] // on the +z edge, far above the box
    [InlineData(11f, -500f, -5f, true)] // on the -z edge, far below the box
    [InlineData(14.01f, 2f, -3f, false)]
    [InlineData(11f, 2f, -5.01f, false)]
    public void InBound_tests_the_box_across_with_its_edges_inside_and_ignores_the_height(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, bounds.InBound(new Vector3(x, y, z)));

    [Fact]
    public void InBound_ignores_the_rotation_and_scale_of_the_box_object()
    {
        bounds.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        bounds.Transform.LocalScale = new Vector3(5f, 5f, 5f);

        Assert.True(bounds.InBound(new Vector3(14f, 0f, -1f)));
        // A box scaled by 5 would reach past x 15, so this fails if the scale is applied.
        Assert.False(bounds.InBound(new Vector3(15f, 0f, -1f)));
    }

    [Fact]
    public void Random_points_fill_the_whole_box_and_stay_inside_it()
    {
        var points = Enumerable.Range(0, 400).Select(_ => bounds.GetRandomPoint()).ToList();

        Assert.All(points, p => Assert.True(bounds.InBound(p)));
        Assert.All(points, p => Assert.InRange(p.Y, 1f, 3f));
        // Each end band is 5% of its side, so 400 points practically have to land in it if the
        // whole box is used.
        Assert.InRange(points.Min(p => p.X), 8f, 8.3f);
        Assert.InRange(points.Max(p => p.X), 13.7f, 14f);
        Assert.InRange(points.Min(p => p.Z), -5f, -4.8f);
        Assert.InRange(points.Max(p => p.Z), -1.2f, -1f);
    }

    [Fact]
    public void Points_near_an_object_lie_within_a_unit_of_it_shifted_by_the_centre_at_a_height_of_the_box()
    {
        var runner = world.CreateObject("runner");
        runner.Transform.Position = new Vector3(30f, 40f, 50f);

        var points = Enumerable.Range(0, 200).Select(_ => bounds.GetRandomPoint_NearObject(runner.Transform)).ToList();

        Assert.All(points, p =>
        {
            // The shift is the local centre (1, 0, 1), not the world one: 30 + 1 gives 31, and one
            // unit either way gives 30 to 32. The height ignores the runner's 40 and comes from
            // the box.
            Assert.InRange(p.X, 30f, 32f);
            Assert.InRange(p.Z, 50f, 52f);
            Assert.InRange(p.Y, 1f, 3f);
        });
    }

    [Fact]
    public void An_escape_step_is_taken_from_the_runner_away_from_the_catcher_at_the_runner_height()
    {
        var catcher = new Vector3(10f, 7f, -3f);
        var runner = new Vector3(11f, 7f, -3f);

        for (var i = 0; i < 100; i++)
        {
            // The runner starts at x 11 and the step is 2 long, so it ends at x 13 at most, inside
            // the edge at 14, and the fallback to the box object does not come into play.
            var point = bounds.GetEscapePoint(catcher, runner, 2f);
            var step = point - runner;

            Assert.Equal(7f, point.Y, 4);
            Assert.Equal(2f, new Vector2(step.X, step.Z).Length(), 4);
            var degrees = MathF.Atan2(step.Z, step.X) * 180f / MathF.PI;
            // The catcher stands straight at -x, so directly away is 0 degrees; the step may turn
            // up to 20 degrees to either side, with a little slack for rounding.
            Assert.InRange(MathF.Abs(degrees), 0f, 20.001f);
        }
    }

    [Fact]
    public void An_escape_step_that_would_leave_the_box_is_taken_from_the_box_object_instead()
    {
        var catcher = new Vector3(12f, 3f, -3f);
        // Even turned by 20 degrees, a step of 2 covers 1.88 in x, and 13.5 + 1.88 lies beyond the
        // edge at 14.
        var runner = new Vector3(13.5f, 3f, -3f);

        var point = bounds.GetEscapePoint(catcher, runner, 2f);

        // The base is the object's position (10, -4), not the middle of the box at (11, -3), while
        // the height stays the runner's.
        var step = point - new Vector3(10f, 0f, -4f);
        Assert.Equal(2f, new Vector2(step.X, step.Z).Length(), 4);
        Assert.True(step.X > 1.8f);
        Assert.Equal(3f, point.Y, 4);
    }

    [Fact]
    public void An_escape_step_is_scaled_by_the_whole_distance_so_a_height_difference_shortens_it()
    {
        // The offset (1, 1, 0) has length 1.414, so its flat part is 0.707 of the whole, and 2
        // times that is 1.414.
        var point = bounds.GetEscapePoint(new Vector3(11f, 0f, -3f), new Vector3(12f, 1f, -3f), 2f);

        var step = point - new Vector3(12f, 1f, -3f);
        Assert.Equal(MathF.Sqrt(2f), new Vector2(step.X, step.Z).Length(), 4);
    }

    [Theory]
    [InlineData(11f, 5f, -3f, 11f, -3f)] // inside the box: the runner's own position
    [InlineData(30f, 5f, 30f, 10f, -4f)] // outside the box: the box object's position
    public void A_runner_on_the_catcher_escapes_to_the_base_point_itself(float x, float y, float z, float expectedX, float expectedZ)
    {
        var runner = new Vector3(x, y, z);

        // Equal positions give no direction to flee in, and the result must still be a usable
        // point and not NaN.
        var point = bounds.GetEscapePoint(runner, runner, 2f);

        Assert.Equal(new Vector3(expectedX, y, expectedZ), point);
    }

    [Fact]
    public void AddCenter_moves_the_box()
    {
        bounds.AddCenter(new Vector3(10f, 0f, 0f));

        // The middle moves from x 11 to 21, so the box now spans 18 to 24 and x 10, inside before,
        // is out.
        Assert.True(bounds.InBound(new Vector3(24f, 0f, -3f)));
        Assert.False(bounds.InBound(new Vector3(10f, 0f, -3f)));
    }
}
