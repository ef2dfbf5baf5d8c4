/*
 * Checks which UI element a screen point hits, and whether a point counts as over the UI at all.
 * The tests place images on overlay and world-space canvases in a 1920 by 1080 fixture, then query
 * Raycast or IsPointerOverUI, mostly with an explicit y-up point and without stepping the world.
 * The last test instead plays pointer input, whose y points down, one step at a time.
 */
using System.Numerics;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class PointerOverUITests : IDisposable
{
    private readonly UIFixture ui = new(new Vector2(1920f, 1080f));

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The image is centred at (960 + 40, 540 + 10), so it covers x 900 to 1100 and y 500 to 600.
    /// The first two points are its corners and count as inside; 899.9 and 600.1 lie just past an
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(900f, 500f, true)]
    [InlineData(1100f, 600f, true)]
    [InlineData(1000f, 550f, true)]
    [InlineData(899.9f, 550f, false)]
    [InlineData(1000f, 600.1f, false)]
    [InlineData(0f, 0f, false)]
    public void A_point_inside_or_on_the_border_of_an_image_is_over_the_UI(float x, float y, bool over)
    {
        var canvas = ui.Canvas();
        ui.Image(canvas.SceneObject, "button", new Vector2(0.5f, 0.5f), new Vector2(40f, 10f), new Vector2(200f, 100f));

        Assert.Equal(over, ui.World.UI().IsPointerOverUI(new Vector2(x, y)));
    }

    [Fact]
    public void Elements_that_cannot_be_hit_leave_the_pointer_free()
    {
        var canvas = ui.Canvas();
        var image = ui.Image(canvas.SceneObject, "image", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var center = new Vector2(960f, 540f);
        Assert.True(ui.World.UI().IsPointerOverUI(center));

        // Each switch is turned back on before the next goes off, so a miss has one cause.
        image.RaycastTarget = false;
        Assert.False(ui.World.UI().IsPointerOverUI(center));

        image.RaycastTarget = true;
        image.Enabled = false;
        Assert.False(ui.World.UI().IsPointerOverUI(center));

        image.Enabled = true;
        canvas.SceneObject.SetActive(false);
        Assert.False(ui.World.UI().IsPointerOverUI(center));

        canvas.SceneObject.SetActive(true);
        canvas.ReceivesPointer = false;
        Assert.False(ui.World.UI().IsPointerOverUI(center));
    }

    [Fact]
    public void The_topmost_element_is_on_the_higher_canvas_and_later_in_its_tree()
    {
        var low = ui.Canvas(sortOrder: 0);
        var high = ui.Canvas(sortOrder: 5);
        var first = ui.Image(high.SceneObject, "first", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var second = ui.Image(high.SceneObject, "second", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 100f));
        var under = ui.Image(low.SceneObject, "under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));

        // All three images cover this point. At x 915 the second, which starts at 940, is out of
        // the way, and at 800 just the wide lower image is left; it was made last, so canvas order
        // outranks creation order.
        Assert.Same(second, ui.World.UI().Raycast(new Vector2(960f, 540f)));
        Assert.Same(first, ui.World.UI().Raycast(new Vector2(915f, 540f)));
        Assert.Same(under, ui.World.UI().Raycast(new Vector2(800f, 540f)));
    }

    [Fact]
    public void A_world_canvas_is_hit_where_the_main_camera_shows_it()
    {
        var camera = ui.World.CreateObject("camera").AddComponent<Menagerie.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = ui.Canvas(Menagerie.Platform.UI.CanvasRenderMode.WorldSpace);
        canvas.Rect.SizeDelta = new Vector2(2f, 2f);
        canvas.SceneObject.AddComponent<UIImage>();

        Assert.True(ui.World.UI().IsPointerOverUI(new Vector2(960f, 540f)));
        Assert.False(ui.World.UI().IsPointerOverUI(new Vector2(100f, 540f)));

        // The camera still faces the same way, so the canvas is now behind it. Its centre could
        // still project to the middle of the screen, so what lies behind the camera has to be
        // ruled out.
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.False(ui.World.UI().IsPointerOverUI(new Vector2(960f, 540f)));
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(0, 5, false)]
    [InlineData(5, 0, true)]
    [InlineData(2, 2, true)]
    public void A_screen_overlay_canvas_is_hit_before_a_world_canvas_whatever_their_sort_orders(int overlaySort, int worldSort, bool worldMadeFirst)
    {
        var camera = ui.World.CreateObject("camera").AddComponent<Menagerie.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        UIImage WorldImage()
        {
            var world = ui.Canvas(CanvasRenderMode.WorldSpace, worldSort);
            world.Rect.SizeDelta = new Vector2(4f, 4f);
            return world.SceneObject.AddComponent<UIImage>();
        }

        // Made here or after the overlay, so that creation order is tried both ways.
        var inWorld = worldMadeFirst ? WorldImage() : null;
        var overlay = ui.Canvas(sortOrder: overlaySort);
        var onScreen = ui.Image(overlay.SceneObject, "button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        inWorld ??= WorldImage();

        Assert.Same(onScreen, ui.World.UI().Raycast(new Vector2(960f, 540f)));
        // The overlay button ends at x 1010; a hit here shows that the world image can be hit, and
        // lost at the centre because the overlay goes first.
        Assert.Same(inWorld, ui.World.UI().Raycast(new Vector2(1100f, 540f)));
    }

    [Fact]
    public void The_pointer_from_the_input_is_turned_to_y_up()
    {
        var canvas = ui.Canvas();
        ui.Image(canvas.SceneObject, "bottom bar", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(1920f, 100f));

        // The bar covers y 0 to 100 from the bottom. Input y 1050 becomes 1080 - 1050 = 30, inside
        // it, and input y 30 becomes 1050, far above.
        ui.Input.Press(new Vector2(960f, 1050f)).Release().Press(new Vector2(960f, 30f));
        ui.World.Step(0.02f);
        Assert.True(ui.World.UI().IsPointerOverUI());
        ui.World.Step(0.02f);
        ui.World.Step(0.02f);
        Assert.False(ui.World.UI().IsPointerOverUI());
    }
}
