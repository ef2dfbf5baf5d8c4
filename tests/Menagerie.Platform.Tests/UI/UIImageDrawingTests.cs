/*
 * Checks where a partly filled image ends up once its canvas has placed it, in pixels for a screen
 * canvas and in world units for a canvas lying on the ground. Both tests leave the fill origin and
 * direction at their defaults, so the expected halves depend on those too.
 */
using System.Numerics;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class UIImageDrawingTests : IDisposable
{
    private readonly UIFixture ui = new(new Vector2(3840f, 2160f));

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_bar_on_a_scaled_screen_canvas_fills_in_screen_pixels()
    {
        var canvas = ui.Canvas();
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        var bar = ui.Image(canvas.SceneObject, "bar", Vector2.Zero, new Vector2(100f, 50f), new Vector2(100f, 20f));
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        // The screen is twice the reference size. The bar covers x 50..150 and y 40..60 in canvas
        // units, and its left half becomes x 100..200 and y 80..120 in pixels.
        ui.World.UI().Layout();

        var polygon = bar.ScreenFillPolygon()!;

        Assert.Equal(new Vector2(100f, 80f), polygon.Aggregate(Vector2.Min), new Vector2Tolerance(1e-3f));
        Assert.Equal(new Vector2(200f, 120f), polygon.Aggregate(Vector2.Max), new Vector2Tolerance(1e-3f));
        Assert.Equal(2f, bar.Rect.PixelsPerUnit!.Value, 4);
    }

    [Fact]
    public void A_ring_on_a_ground_canvas_lies_flat_in_the_world()
    {
        var canvas = ui.Canvas(CanvasRenderMode.WorldSpace);
        canvas.Transform.Position = new Vector3(5f, 0.05f, 2f);
        canvas.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // At this scale the 200 unit canvas is 2 world units wide, x 4..6, and the half that shows
        // is x 4..5.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        canvas.Rect.SizeDelta = new Vector2(200f, 200f);
        var ring = canvas.SceneObject.AddComponent<UIImage>();
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillAmount = 0.5f;

        var polygon = ring.WorldFillPolygon();

        Assert.All(polygon, p => Assert.Equal(0.05f, p.Y, 4));
        // The first point of a radial fill is its centre, which is the canvas position here.
        Assert.Equal(new Vector3(5f, 0.05f, 2f), polygon[0], new Rendering.Vector3Tolerance(1e-4f));
        Assert.All(polygon, p => Assert.InRange(p.X, 4f - 1e-4f, 5f + 1e-4f));
    }
}
