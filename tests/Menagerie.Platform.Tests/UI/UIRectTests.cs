/*
 * Checks how anchors, pivots, scales and cameras decide where an element lands on the screen.
 * Tests build elements through the fixture, run Layout directly or step the world, and then read
 * the result with GetScreenRect, whose y runs up from the bottom. The fixture gives each canvas
 * the current screen size as its reference, so one canvas unit is one pixel until a test changes
 * the screen, the scale or the render mode.
 */
using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class UIRectTests : IDisposable
{
    private readonly UIFixture ui = new(new Vector2(1920f, 1080f));

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Columns are anchor min, anchor max, pivot, position, size delta and the expected rectangle.
    /// With anchors apart, the size delta is added to the anchored span: in the fourth row the
    /// width is 1920 - 100 = 1820, centred to start at x 50. With anchors together it is the size
    /// itself: in the second row the top right corner sits at (1900, 1070), so the rectangle starts
    /// at (1700, 970).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new Rect(910f, 515f, 100f, 50f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-20f, -10f), new(200f, 100f), new Rect(1700f, 970f, 200f, 100f) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40f, -40f), new Rect(20f, 20f, 1880f, 1040f) },
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(-100f, 80f), new Rect(50f, 30f, 1820f, 80f) },
        { new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(10f, 0f), new(60f, 60f), new Rect(10f, 510f, 60f, 60f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_give_the_screen_rectangle(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var canvas = ui.Canvas();
        var rect = canvas.SceneObject.CreateChild("element").AddComponent<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        ui.World.UI().Layout();

        AssertRect(expected, rect.GetScreenRect()!.Value);
    }

    [Fact]
    public void A_child_lays_out_in_its_parents_rectangle_and_scales_with_it_around_the_parents_pivot()
    {
        var canvas = ui.Canvas();
        var panel = ui.Element(canvas.SceneObject, "panel", new Vector2(0f, 0f), new Vector2(200f, 100f), new Vector2(200f, 100f));
        var badge = ui.Element(panel.SceneObject, "badge", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(20f, 20f));
        ui.World.UI().Layout();
        // The panel covers x 100..300 and y 50..150, so the badge is centred at (290, 140), 10 in
        // from the panel's top right corner.
        AssertRect(new Rect(280f, 130f, 20f, 20f), badge.GetScreenRect()!.Value);

        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // Doubling around the panel's pivot (200, 100) takes the badge's corner (280, 130) to
        // (360, 160). The new scale shows without another Layout.
        AssertRect(new Rect(360f, 160f, 40f, 40f), badge.GetScreenRect()!.Value);
    }

    [Fact]
    public void Moving_an_elements_transform_moves_its_anchored_position_with_it()
    {
        var canvas = ui.Canvas();
        var coin = ui.Element(canvas.SceneObject, "coin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        ui.World.UI().Layout();

        // Layout must take over a position written to the transform, not put the old anchored one
        // back. The anchor is at (960, 540), so 100 - 960 = -860 and 200 - 540 = -340.
        coin.Transform.Position = new Vector3(100f, 200f, 0f);
        ui.World.UI().Layout();

        Assert.Equal(new Vector2(-860f, -340f), coin.AnchoredPosition, new Vector2Tolerance(1e-3f));
        AssertRect(new Rect(95f, 195f, 10f, 10f), coin.GetScreenRect()!.Value);
    }

    [Fact]
    public void A_new_screen_size_keeps_elements_on_their_anchors_and_scales_the_canvas()
    {
        var canvas = ui.Canvas();
        var corner = ui.Element(canvas.SceneObject, "corner", new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(100f, 100f));

        // The canvas keeps the 1920 × 1080 reference it got on creation, so only the screen
        // shrinks. The new size is picked up by the frame that Play steps.
        ui.Input.ScreenSize = new Vector2(1280f, 720f);
        ui.Input.Wait(1);
        ui.Play();

        Assert.Equal(720f / 1080f, canvas.ScaleFactor, 4);
        AssertRect(new Rect(1280f - (100f * 720f / 1080f), 720f - (100f * 720f / 1080f), 100f * 720f / 1080f, 100f * 720f / 1080f), corner.GetScreenRect()!.Value);
    }

    [Fact]
    public void The_players_ui_scale_grows_screen_canvases_on_their_anchors_and_leaves_world_canvases_alone()
    {
        var canvas = ui.Canvas();
        var corner = ui.Element(canvas.SceneObject, "corner", new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(100f, 100f));
        var label = ui.Canvas(CanvasRenderMode.WorldSpace);

        ui.World.Preferences().UiScale = 1.5f;
        ui.Input.Wait(1);
        ui.Play();

        Assert.Equal((1.5f, 1f), (canvas.ScaleFactor, label.ScaleFactor));
        // Both the 100 unit size and the 50 unit inset grow by 1.5, so the element still touches
        // the top right corner.
        AssertRect(new Rect(1920f - 150f, 1080f - 150f, 150f, 150f), corner.GetScreenRect()!.Value);
    }

    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio; between them the blend is geometric.
    /// For 1600 × 900 on 1080 × 1920 the ratios are 1.4815 and 0.46875, and the root of their
    /// product is 0.8333. An empty screen gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 1920f, 1080f, 1f, 1f)]
    [InlineData(1280f, 720f, 1920f, 1080f, 1f, 0.6666667f)]
    [InlineData(3840f, 1080f, 1920f, 1080f, 1f, 1f)]
    [InlineData(3840f, 1080f, 1920f, 1080f, 0f, 2f)]
    [InlineData(1600f, 900f, 1080f, 1920f, 0.5f, 0.8333333f)]
    [InlineData(0f, 0f, 1920f, 1080f, 1f, 1f)]
    public void The_canvas_scale_blends_width_and_height_ratios(float screenX, float screenY, float refX, float refY, float match, float expected)
    {
        Assert.Equal(expected, CanvasScale.Factor(new Vector2(screenX, screenY), new Vector2(refX, refY), match), 4);
    }

    [Fact]
    public void A_world_canvas_facing_the_camera_turns_with_it()
    {
        var camera = ui.World.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        var canvas = ui.Canvas(CanvasRenderMode.WorldSpace);
        canvas.FaceCamera = true;

        ui.World.Step(0.02f);

        // The canvas takes on the camera's own rotation, so the angle between the two is close to
        // zero.
        Assert.True(Menagerie.Platform.Mathematics.Rotations.Angle(camera.Transform.Rotation, canvas.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_point_put_through_the_canvas_camera_shows_where_the_main_camera_saw_the_object()
    {
        var main = ui.World.CreateObject("main").AddComponent<Camera>();
        main.SceneObject.Tag = Camera.MainCameraTag;
        main.Transform.Position = new Vector3(0f, 10f, -10f);
        main.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        var uiCamera = ui.World.CreateObject("ui camera").AddComponent<Camera>();
        // Far from the main camera, so a position worked out with the wrong camera would land well
        // away from the expected pixel.
        uiCamera.Transform.Position = new Vector3(500f, 0f, 0f);
        var canvas = ui.Canvas(CanvasRenderMode.ScreenSpaceCamera);
        canvas.WorldCamera = uiCamera;
        var flat = ui.Element(canvas.SceneObject, "flat", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        // Places the canvas in front of its camera before the element is moved in world space.
        ui.World.UI().Layout();

        var viewport = main.WorldToViewportPoint(new Vector3(3f, 0f, 2f));
        // The viewport x and y come from the main camera, but the depth is replaced with the
        // canvas's distance so the point falls on the canvas plane.
        flat.Transform.Position = uiCamera.ViewportToWorldPoint(viewport with { Z = canvas.PlaneDistance });
        ui.World.UI().Layout();

        var center = flat.GetScreenRect()!.Value.Center;
        Assert.Equal(new Vector2(viewport.X * 1920f, viewport.Y * 1080f), center, new Vector2Tolerance(0.05f));
        // The element keeps its size in pixels, which shows that the move did not push it off the
        // plane.
        Assert.Equal(40f, flat.GetScreenRect()!.Value.Width, 2);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compares opposite corners within a hundredth of a pixel, which covers position and size
        // together.
        Assert.Equal(expected.Min, actual.Min, new Vector2Tolerance(1e-2f));
        Assert.Equal(expected.Max, actual.Max, new Vector2Tolerance(1e-2f));
    }
}
