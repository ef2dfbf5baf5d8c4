/*
 * Tests the geometry that puts a marker at the screen's edge, and the component that uses it.
 * ScreenEdge.Place turns a projected point into an edge position and an angle, or null when no
 * marker is needed, and ScreenEdge.KeepClear slides one marker along its edge away from another.
 * These are tested as plain calculations. The last two tests run ScreenEdgeMarker in a
 * MarkerStage, where each change to a target takes effect on the next world step.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class ScreenEdgeTests
{
    /// <summary>
    /// The centre is (500, 250). With insets of 50, markers stay within 50 to 950 across and 50 to
    /// 450 up.
    /// </summary>
    private static readonly Vector2 Screen = new(1000f, 500f);

    /// <summary>
    /// Points exactly on the screen's corners count as visible, as long as the depth is positive.
    /// </summary>
    [Theory]
    [InlineData(500f, 250f, 10f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1000f, 500f, 0.5f)]
    public void A_point_in_front_and_on_the_screen_needs_no_marker(float x, float y, float depth) =>
        Assert.Null(ScreenEdge.Place(new Vector3(x, y, depth), Screen, new Vector4(50f)));

    /// <summary>
    /// In the diagonal case (1500, 1250) lies (1000, 1000) from the centre. The top allows 200 of
    /// that and the right side 450, so the top is met first: the scale is 0.2 and the marker lands
    /// at (700, 450). A depth of 0 is treated as behind the camera, and a point behind at the exact
    /// centre, which gives no direction, goes to the bottom.
    /// </summary>
    [Theory]
    [InlineData(2000f, 250f, 10f, 950f, 250f, 0f)]
    [InlineData(500f, -900f, 10f, 500f, 50f, -90f)]
    [InlineData(-500f, 250f, 10f, 50f, 250f, 180f)]
    [InlineData(500f, 2000f, 10f, 500f, 450f, 90f)]
    [InlineData(1500f, 1250f, 10f, 700f, 450f, 45f)]
    // Behind the camera the projection is mirrored: a point seen to the right lies to the left.
    [InlineData(700f, 250f, -5f, 50f, 250f, 180f)]
    [InlineData(500f, 250f, -5f, 500f, 50f, -90f)]
    [InlineData(300f, 250f, 0f, 950f, 250f, 0f)]
    public void An_off_screen_point_gets_a_marker_inside_the_edge_on_the_line_from_the_centre(float x, float y, float depth, float edgeX, float edgeY, float degrees)
    {
        var place = ScreenEdge.Place(new Vector3(x, y, depth), Screen, new Vector4(50f));

        Assert.NotNull(place);
        Assert.Equal(edgeX, place.Value.Point.X, 2);
        Assert.Equal(edgeY, place.Value.Point.Y, 2);
        // Comparing through the cosine lets angles a full turn apart, such as 180 and -180, count
        // as equal.
        var turn = float.DegreesToRadians(place.Value.Degrees - degrees);
        Assert.Equal(1f, MathF.Cos(turn), 4);
    }

    [Fact]
    public void Each_edge_keeps_its_own_inset_and_the_marker_stops_where_the_line_from_the_centre_meets_the_first_one()
    {
        // The insets are left, right, bottom, top. The top one is large so that a mix-up of the
        // order shows in the results.
        var insets = new Vector4(10f, 20f, 30f, 200f);

        var up = ScreenEdge.Place(new Vector3(500f, 5000f, 1f), Screen, insets)!.Value;
        var right = ScreenEdge.Place(new Vector3(5000f, 250f, 1f), Screen, insets)!.Value;
        // The point lies (-650, -650) from the centre. The left leaves room for 490 and the bottom
        // for 220, so the bottom stops it after 220 along both axes.
        var downLeft = ScreenEdge.Place(new Vector3(-150f, -400f, 1f), Screen, insets)!.Value;

        Assert.Equal(new Vector2(500f, 300f), up.Point, new Near(0.01f));
        Assert.Equal(new Vector2(980f, 250f), right.Point, new Near(0.01f));
        Assert.Equal(new Vector2(500f - 220f, 30f), downLeft.Point, new Near(0.01f));
    }

    /// <summary>
    /// The gap is a straight-line distance of 100, not a distance along the edge. With the other
    /// marker at (460, 60) the offset across the edge is 10, so the slide needs sqrt(100² - 10²) =
    /// 99.5 and ends at 559.5. In the corner case, going right stops at 950, only 50 away, so the
    /// marker goes left to 800. When both start at the same point on the bottom edge, it goes
    /// right.
    /// </summary>
    [Theory]
    // Far enough apart already.
    [InlineData(500f, 50f, 800f, 50f, 500f, 50f)]
    // Along the bottom edge, away from the other marker, keeping its offset across the edge.
    [InlineData(500f, 50f, 460f, 60f, 559.5f, 50f)]
    [InlineData(500f, 50f, 500f, 50f, 600f, 50f)]
    [InlineData(500f, 450f, 540f, 450f, 440f, 450f)]
    // The corner cuts the way out short: the other way.
    [InlineData(930f, 50f, 900f, 50f, 800f, 50f)]
    // Up and down a side edge.
    [InlineData(50f, 250f, 60f, 240f, 50f, 339.5f)]
    [InlineData(950f, 250f, 950f, 260f, 950f, 160f)]
    public void A_marker_that_gives_way_slides_along_its_edge_until_it_is_clear(float x, float y, float otherX, float otherY, float clearX, float clearY)
    {
        var clear = ScreenEdge.KeepClear(new Vector2(x, y), new Vector2(otherX, otherY), 100f, Screen, new Vector4(50f));

        Assert.Equal(new Vector2(clearX, clearY), clear, new Near(0.05f));
    }

    [Fact]
    public void Where_neither_way_along_the_edge_makes_room_the_marker_goes_as_far_as_it_can()
    {
        // These insets leave only 450 to 550 across, so either way gives 50 of the 100 wanted and
        // the result is the end of the range.
        var narrow = new Vector4(450f, 450f, 50f, 50f);

        Assert.Equal(new Vector2(550f, 50f), ScreenEdge.KeepClear(new Vector2(500f, 50f), new Vector2(500f, 50f), 100f, Screen, narrow), new Near(0.05f));
    }

    [Fact]
    public void The_marker_hides_while_the_target_is_in_view_and_sits_at_the_edge_in_canvas_units_when_it_is_not()
    {
        using var stage = new MarkerStage();
        var target = stage.Target(new Vector3(0f, 0f, 10f));
        var (marker, rect) = stage.Marker(new Vector4(10f, 30f, 20f, 40f), target);
        var badge = rect.SceneObject;
        var pointer = marker.pointer!;

        stage.World.Step(0.1f);
        Assert.False(badge.ActiveSelf);

        target.Position = new Vector3(100f, 0f, 10f);
        stage.World.Step(0.1f);
        Assert.True(badge.ActiveSelf);
        // The insets and expected positions are in canvas units of 640 by 360, although the screen
        // has twice as many pixels each way.
        Assert.Equal(2f, stage.Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(640f - 30f, 180f), rect.AnchoredPosition, new Near(0.5f));
        // With no turn the pointer faces +X, which is right for a target off to the right.
        Assert.Equal(0f, pointer.LocalRotation.Z, 3);

        target.Position = new Vector3(0f, 100f, 10f);
        stage.World.Step(0.1f);
        Assert.Equal(new Vector2(320f, 360f - 40f), rect.AnchoredPosition, new Near(0.5f));
        var up = Vector3.Transform(Vector3.UnitX, pointer.LocalRotation);
        Assert.Equal(Vector3.UnitY, up, new Near3(0.01f));

        target.Position = new Vector3(-100f, -100f, 10f);
        stage.World.Step(0.1f);
        // The direction is down and left at 45 degrees. The bottom is 160 from the centre after
        // its inset and the left 310, so the marker stops at (320 - 160, 20).
        Assert.Equal(new Vector2(160f, 20f), rect.AnchoredPosition, new Near(0.5f));

        marker.target = null;
        stage.World.Step(0.1f);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_marker_that_gives_way_sits_beside_a_leading_one_pointing_the_same_way_and_back_in_its_place_once_that_goes()
    {
        using var stage = new MarkerStage();
        var below = stage.Target(new Vector3(0f, -100f, 10f));
        var (leader, leaderRect) = stage.Marker(new Vector4(10f, 30f, 20f, 40f), below);
        // Both markers have the same target and a bottom inset of 20, so without giving way they
        // would sit on the same spot at (320, 20).
        var (home, homeRect) = stage.Marker(new Vector4(20f), below, givesWay: true);

        stage.World.Step(0.1f);
        Assert.Equal(new Vector2(320f, 20f), leaderRect.AnchoredPosition, new Near(0.5f));
        Assert.Equal(new Vector2(320f + home.clearance, 20f), homeRect.AnchoredPosition, new Near(0.5f));

        // A leader without a target is hidden and must no longer take up room.
        leader.target = null;
        stage.World.Step(0.1f);
        Assert.Equal(new Vector2(320f, 20f), homeRect.AnchoredPosition, new Near(0.5f));

        // The target is given back first, so that only the disabled component can explain the free
        // place.
        leader.target = below;
        leader.Enabled = false;
        stage.World.Step(0.1f);
        Assert.Equal(new Vector2(320f, 20f), homeRect.AnchoredPosition, new Near(0.5f));
    }

    /// <summary>A camera at the origin looking along +Z and a 640x360 canvas drawn at twice its size, for markers.</summary>
    private sealed class MarkerStage : IDisposable
    {
        private readonly IDisposable check;
        private readonly UIRect holder;

        public MarkerStage()
        {
            World = CurrentWorld.New(seed: 1);
            check = World.Checked();
            var eye = World.CreateObject("camera");
            eye.Tag = Camera.MainCameraTag;
            eye.AddComponent<Camera>();
            var canvas = World.CreateObject("canvas");
            Canvas = canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(640f, 360f) });
            holder = canvas.CreateChild("holder").AddComponent<UIRect>();
            holder.Stretch();
        }

        public World World { get; }

        public Canvas Canvas { get; }

        public Transform Target(Vector3 position)
        {
            var target = World.CreateObject("target").Transform;
            target.Position = position;
            return target;
        }

        public (ScreenEdgeMarker Marker, UIRect Badge) Marker(Vector4 insets, Transform target, bool givesWay = false)
        {
            var badge = holder.SceneObject.CreateChild("badge");
            var rect = badge.AddComponent<UIRect>();
            rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f));
            var pointer = badge.CreateChild("pointer").Transform;
            // The component lives on the holder and not on the badge, so hiding the badge does not
            // stop the marker from updating and showing it again.
            var marker = holder.SceneObject.AddComponent(new ScreenEdgeMarker { marker = rect, pointer = pointer, insets = insets, target = target, givesWay = givesWay });
            return (marker, rect);
        }

        public void Dispose() => check.Dispose();
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// A constant hash keeps the comparer consistent, because values that count as equal within
        /// the tolerance may differ in their bits.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Near3(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
