/*
 * Checks two things CameraView works out for a box: its place in the drawing order and its reach
 * on screen in pixels. The order test makes its own camera for each eye position, while the pixel
 * test uses the shared view, whose angle and target size keep the arithmetic simple.
 */
using System.Numerics;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Tests.Rendering;

public sealed class CameraViewTests : IDisposable
{
    private readonly World world = new(seed: 5);
    private readonly CameraView view;

    public CameraViewTests()
    {
        // 90° tall over 200 pixels: one unit one unit ahead spans 100 pixels.
        var target = new RenderTarget("view", 200, 200);
        var camera = world.CreateObject("camera").AddComponent(new Camera { FieldOfView = 90f, NearClipPlane = 0.5f, TargetTexture = target });
        view = new CameraView(camera);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Theory]
    [InlineData(0f, 18f, -18.5f)]
    [InlineData(0f, 18f, -5f)]
    [InlineData(30f, 12f, -25f)]
    public void Ground_layers_are_drawn_top_first_and_the_props_on_them_before_them(float x, float y, float z)
    {
        var eyeObject = world.CreateObject("eye");
        eyeObject.Transform.Position = new Vector3(x, y, z);
        var eye = new CameraView(eyeObject.AddComponent(new Camera()));
        (string Name, Bounds Box)[] parts =
        [
            ("sea", new Bounds(new Vector3(0f, -0.7f, 0f), new Vector3(600f, 0.01f, 600f))),
            ("beach", new Bounds(new Vector3(0f, -0.76f, -1f), new Vector3(25f, 0.7f, 14.5f))),
            ("lawn", new Bounds(new Vector3(0f, -0.05f, -1f), new Vector3(22f, 0.05f, 11.5f))),
            ("lamp far on the lawn", new Bounds(new Vector3(0f, 1.3f, 9f), new Vector3(0.2f, 1.3f, 0.2f))),
        ];

        // A lower DrawOrder is drawn earlier. The tops of the layers lie at 0 for the lawn, -0.06
        // for the beach and -0.69 for the sea, and the lamp stands on the lawn, so it comes before
        // all three.
        var order = parts.OrderBy(p => eye.DrawOrder(p.Box)).Select(p => p.Name);

        Assert.Equal(["lamp far on the lawn", "lawn", "beach", "sea"], order);
    }

    /// <summary>
    /// The result is 100 times the largest half-side, divided by the distance to the centre less
    /// the half-diagonal. For half-sides 0.2, 2 and 0.2 the half-diagonal is 2.02, giving 200 /
    /// 18.98, about 10.5 pixels. A box behind the eye gives the same figure as one ahead. With the
    /// eye inside the box the distance would be negative, so the near plane's 0.5 is used: 500 /
    /// 0.5 = 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 11f, 1f, 1f, 1f, 100f / (11f - 1.7320508f))]
    [InlineData(0f, 0f, 21f, 1f, 1f, 1f, 100f / (21f - 1.7320508f))]
    [InlineData(0f, 0f, 21f, 0.2f, 2f, 0.2f, 200f / (21f - 2.0199010f))]
    [InlineData(0f, 0f, -21f, 1f, 1f, 1f, 100f / (21f - 1.7320508f))]
    [InlineData(0f, 0f, 0f, 5f, 0.1f, 5f, 500f / 0.5f)]
    public void A_box_reaches_as_many_pixels_as_its_widest_side_spans_at_its_nearest(float x, float y, float z, float ex, float ey, float ez, float pixels) =>
        Assert.Equal(pixels, view.PixelRadius(new Bounds(new Vector3(x, y, z), new Vector3(ex, ey, ez))), 2);
}
