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
    [InlineData(0f, 0f, 11f, 1f, 1f, 1f, 100f / (11f - 1.7320508f))]
    [InlineData(0f, 0f, 21f, 1f, 1f, 1f, 100f / (21f - 1.7320508f))]
    [InlineData(0f, 0f, 21f, 0.2f, 2f, 0.2f, 200f / (21f - 2.0199010f))]
    [InlineData(0f, 0f, -21f, 1f, 1f, 1f, 100f / (21f - 1.7320508f))]
    [InlineData(0f, 0f, 0f, 5f, 0.1f, 5f, 500f / 0.5f)]
    public void A_box_reaches_as_many_pixels_as_its_widest_side_spans_at_its_nearest(float x, float y, float z, float ex, float ey, float ez, float pixels) =>
        Assert.Equal(pixels, view.PixelRadius(new Bounds(new Vector3(x, y, z), new Vector3(ex, ey, ez))), 2);
}
