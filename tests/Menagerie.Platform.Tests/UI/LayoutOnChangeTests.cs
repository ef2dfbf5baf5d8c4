/*
 * Checks that UI layout and screen corners are computed again after a change and reused when
 * nothing changed. The usual path is to build canvases in a 1920 by 1080 fixture, step the world
 * once to finish the first layout, change one input, then look at raycasts, screen rectangles or
 * the count of layout passes. A raycast brings a stale layout up to date itself, so some
 * assertions follow a change with no step between.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class LayoutOnChangeTests : IDisposable
{
    private static readonly Vector2 Center = new(960f, 540f);

    private readonly UIFixture ui = new(new Vector2(1920f, 1080f));

    public void Dispose() => ui.Dispose();

    private long Passes => ui.World.Counters.LayoutPasses;

    [Fact]
    public void Frames_and_raycasts_lay_out_only_after_a_change()
    {
        var canvas = ui.Canvas();
        var button = ui.Image(canvas.SceneObject, "button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        ui.World.Step(0.02f);

        var before = Passes;
        ui.World.Run(3, 0.02f);
        for (var i = 0; i < 10; i++)
        {
            Assert.Same(button, ui.World.UI().Raycast(Center));
        }

        Assert.Equal(0, Passes - before);

        button.Rect.AnchoredPosition = new Vector2(300f, 0f);
        // The button now spans x 1210 to 1310, and this raycast comes before any step, so it has
        // to lay out first. That one pass also serves the next raycast and the step, hence the
        // total of 1.
        Assert.Null(ui.World.UI().Raycast(Center));
        Assert.Same(button, ui.World.UI().Raycast(Center + new Vector2(300f, 0f)));
        ui.World.Step(0.02f);
        Assert.Equal(1, Passes - before);
    }

    [Fact]
    public void A_change_in_each_of_two_canvases_lays_out_both_and_their_children_follow()
    {
        // In each canvas a 50-wide square sits in the top-right corner of a panel; the panels then grow by 400.
        var lower = ui.Canvas(sortOrder: 0);
        var upper = ui.Canvas(sortOrder: 1);
        var left = ui.Element(lower.SceneObject, "left", new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var right = ui.Element(upper.SceneObject, "right", new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        // Anchored to the top-right corner and moved in by 25, the square's centre lies half the
        // panel's size minus 25 from the panel's centre: 25 at first, 225 once the panel is 500
        // wide.
        var inLeft = ui.Image(left.SceneObject, "in left", Vector2.One, new Vector2(-25f, -25f), new Vector2(50f, 50f));
        var inRight = ui.Image(right.SceneObject, "in right", Vector2.One, new Vector2(-25f, -25f), new Vector2(50f, 50f));
        ui.World.Step(0.02f);

        left.SizeDelta = new Vector2(500f, 500f);
        // This step lays out the left change; the right one is still pending when the raycasts
        // run, so both routes are tried.
        ui.World.Step(0.02f);
        right.SizeDelta = new Vector2(500f, 500f);

        Assert.Same(inLeft, ui.World.UI().Raycast(new Vector2(480f + 225f, 540f + 225f)));
        Assert.Same(inRight, ui.World.UI().Raycast(new Vector2(1440f + 225f, 540f + 225f)));
    }

    /// <summary>
    /// Each name picks a case in the switch below; "screen" has none of its own and runs the
    /// default.
    /// </summary>
    public static TheoryData<string> Changes => ["size", "anchor", "spacing", "shown sibling", "hidden sibling", "new parent", "screen"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_the_layout_depends_on_lays_it_out_again(string change)
    {
        // A list at the bottom-left holds two 100-high rows around a hidden one; the second row's top starts 110 below the list's top.
        var canvas = ui.Canvas();
        var list = ui.Element(canvas.SceneObject, "list", Vector2.Zero, new Vector2(200f, 200f), new Vector2(400f, 400f));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        var first = ui.Element(list.SceneObject, "first", Vector2.Zero, Vector2.Zero, new Vector2(400f, 100f));
        var hidden = ui.Element(list.SceneObject, "hidden", Vector2.Zero, Vector2.Zero, new Vector2(400f, 50f));
        var second = ui.Element(list.SceneObject, "second", Vector2.Zero, Vector2.Zero, new Vector2(400f, 100f));
        hidden.SceneObject.SetActive(false);
        var other = ui.Element(canvas.SceneObject, "other", new Vector2(1f, 1f), new Vector2(-200f, -200f), new Vector2(400f, 400f));
        ui.World.Step(0.02f);
        // Pins the starting point, 400 - 110 = 290, so that the later value can only come from a
        // new layout.
        Assert.Equal(290f, Top(second), 2);

        float expected;
        switch (change)
        {
            case "size":
                first.SizeDelta = new Vector2(400f, 150f);
                expected = 240f;
                break;
            case "anchor":
                list.AnchorMin = list.AnchorMax = new Vector2(0f, 0.5f);
                expected = 290f + 540f;
                break;
            case "spacing":
                group.Spacing = 30f;
                expected = 270f;
                break;
            case "shown sibling":
                // One more row and gap now lie above the second row: 100 + 10 + 50 + 10 = 170
                // below 400.
                hidden.SceneObject.SetActive(true);
                expected = 230f;
                break;
            case "hidden sibling":
                // An inactive row takes neither height nor spacing, so the second row moves up to
                // the list's top.
                first.SceneObject.SetActive(false);
                expected = 400f;
                break;
            case "new parent":
                first.Transform.SetParent(other.Transform, keepWorldPose: false);
                expected = 400f;
                break;
            default:
                // The canvas scales with the screen, so half the screen size halves the position
                // too.
                ui.Input.ScreenSize = new Vector2(960f, 540f);
                ui.Input.Wait(1);
                ui.Play();
                expected = 290f / 2f;
                break;
        }

        ui.World.Step(0.02f);
        Assert.Equal(expected, Top(second), 2);
    }

    [Fact]
    public void Screen_corners_are_kept_until_the_element_its_camera_or_the_screen_changes()
    {
        var camera = ui.World.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = ui.Canvas(CanvasRenderMode.WorldSpace);
        canvas.Rect.SizeDelta = new Vector2(2f, 2f);
        var rect = canvas.SceneObject.AddComponent<UIImage>().Rect;
        ui.World.Step(0.02f);

        var corners = rect.GetScreenCorners()!;
        // Getting the same array instance back shows that the corners were not computed again.
        Assert.Same(corners, rect.GetScreenCorners());
        var width = Width(rect);

        // A smaller angle enlarges the canvas on screen, so the variable narrower holds a larger
        // width than before.
        camera.FieldOfView = 30f;
        var narrower = Width(rect);
        Assert.True(narrower > width * 1.5f, $"{narrower} after {width}");

        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        Assert.True(Width(rect) < narrower * 0.6f);

        ui.Input.ScreenSize = new Vector2(960f, 540f);
        ui.Input.Wait(1);
        ui.Play();
        // A quarter: one half from the doubled camera distance, one half from the halved screen.
        Assert.Equal(narrower / 4f, Width(rect), 2);
    }

    [Fact]
    public void Canvases_of_equal_sort_order_are_hit_in_the_reverse_of_drawing_order_and_follow_a_new_sort_order()
    {
        var early = ui.Canvas();
        var late = ui.Canvas();
        var under = ui.Image(early.SceneObject, "under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var over = ui.Image(late.SceneObject, "over", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        Assert.Equal([early, late], ui.World.UI().Canvases);
        // Both images cover the same square, so canvas order alone decides the hit: the last one
        // drawn wins.
        Assert.Same(over, ui.World.UI().Raycast(Center));

        early.SortOrder = 1;
        Assert.Equal([late, early], ui.World.UI().Canvases);
        Assert.Same(under, ui.World.UI().Raycast(Center));

        early.SortOrder = 0;
        late.Enabled = false;
        late.Enabled = true;
        Assert.Equal([early, late], ui.World.UI().Canvases);
    }

    /// <summary>
    /// Screen y grows upwards, so the top edge is the rectangle's Y plus its height. A null
    /// rectangle makes Value throw and fails the test.
    /// </summary>
    private static float Top(UIRect rect)
    {
        var screen = rect.GetScreenRect()!.Value;
        return screen.Y + screen.Height;
    }

    private static float Width(UIRect rect) => rect.GetScreenRect()!.Value.Width;
}
