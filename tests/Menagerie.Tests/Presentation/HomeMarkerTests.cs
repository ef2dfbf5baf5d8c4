using System.Numerics;
using Menagerie.Content.Wayfinding;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class HomeMarkerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new(seed: 3);
    private readonly Camera camera;
    private readonly ScreenEdgeMarker marker;

    public HomeMarkerTests()
    {
        world.Input().Source = new ScriptedInput(new Vector2(1280f, 720f));
        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        camera = eye.AddComponent<Camera>();
        marker = HomeMarkerContent.Build(world);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_marker_hides_while_the_island_is_in_view_and_shows_at_the_edge_toward_it_once_it_is_not()
    {
        Look(from: new Vector3(0f, 20f, -30f), at: Vector3.Zero);
        Assert.False(IsShown);

        // Far out at sea, looking further out: the island lies behind, down the screen.
        Look(from: new Vector3(0f, 20f, 150f), at: new Vector3(0f, 0f, 200f));
        Assert.True(IsShown);
        var area = marker.marker.ParentRect!.Size;
        Assert.Equal(HomeMarkerContent.EdgeInset, marker.marker.AnchoredPosition.Y, 1);
        Assert.InRange(marker.marker.AnchoredPosition.X, area.X * 0.4f, area.X * 0.6f);
        var pointing = Vector3.Transform(Vector3.UnitX, marker.pointer!.LocalRotation);
        Assert.True(pointing.Y < -0.95f, $"the arrow points {pointing}, not down");

        // Over the east of the island, the middle far out of view: any part of the island in view is enough.
        Look(from: new Vector3(40f, 30f, 10f), at: new Vector3(40f, 0f, 16f));
        Assert.False(IsShown);
    }

    private bool IsShown => marker.marker.SceneObject.ActiveSelf;

    private void Look(Vector3 from, Vector3 at)
    {
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        world.Run(2, Frame);
    }
}
