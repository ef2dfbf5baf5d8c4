/*
 * Runs the home marker built by HomeMarkerContent against a real camera and checks when it shows,
 * where it sits and which way it points. Look places the camera and steps the world, after which
 * the tests read the marker's rectangle and pointer. The second test adds the settings and mute
 * buttons as obstacles and sweeps the camera through many poses out at sea to see that the badge
 * keeps its distance from both.
 */
using System.Numerics;
using Menagerie.Content.Screens;
using Menagerie.Content.Wayfinding;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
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
        // The Y position equals the inset, so the badge rests on the bottom edge; the range on X
        // keeps it in the middle fifth of the width.
        Assert.Equal(HomeMarkerContent.EdgeInset, marker.marker.AnchoredPosition.Y, 1);
        Assert.InRange(marker.marker.AnchoredPosition.X, area.X * 0.4f, area.X * 0.6f);
        // The pointer's graphic points along its own +X, so turning that axis by its rotation
        // gives the direction shown. A Y below -0.95 is within about 18 degrees of straight down.
        var pointing = Vector3.Transform(Vector3.UnitX, marker.pointer!.LocalRotation);
        Assert.True(pointing.Y < -0.95f, $"the arrow points {pointing}, not down");

        // Over the east of the island, the middle far out of view: any part of the island in view is enough.
        Look(from: new Vector3(40f, 30f, 10f), at: new Vector3(40f, 0f, 16f));
        Assert.False(IsShown);
    }

    [Fact]
    public void Out_at_sea_the_marker_slides_clear_of_the_buttons_in_the_corner_wherever_the_island_lies()
    {
        var settings = UiKit.OverlayCanvas(world, "SettingsCanvas", ScreensContent.HudOrder + 1);
        SettingsDrawerContent.Build(settings);
        MuteButtonContent.Build(settings);
        var buttons = settings.GetComponentsInChildren<EdgeMarkerObstacle>();
        Assert.Equal(2, buttons.Count);

        // Starts at the largest value so that, if the marker never showed in any pose, the range
        // check at the end would fail.
        var nearest = float.MaxValue;
        // 24 headings with 11 turns each give 264 poses.
        for (var heading = 0; heading < 360; heading += 15)
        {
            for (var turn = -75; turn <= 75; turn += 15)
            {
                // 150 m out at sea, looking out and to one side, so the island lies behind at every angle.
                var outward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading)));
                var looking = Vector3.Transform(outward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn)));
                var eye = (outward * 150f) + new Vector3(0f, 20f, 0f);
                // The aim is 40 m ahead at sea level from an eye 20 m up, so the view tilts down
                // about 27 degrees.
                Look(from: eye, at: eye + (looking * 40f) - new Vector3(0f, 20f, 0f));
                // A hidden badge has no place to measure, so such a pose is passed over.
                if (!IsShown)
                {
                    continue;
                }

                var badge = marker.marker.GetScreenRect()!.Value.Center;
                // The clearance is in canvas units while both centres are in screen pixels, so it
                // is scaled before comparing.
                var room = marker.clearance * marker.marker.Canvas!.ScaleFactor;
                foreach (var button in buttons)
                {
                    var distance = Vector2.Distance(badge, button.ScreenCentre!.Value);
                    // Half a pixel of slack absorbs rounding.
                    Assert.True(distance >= room - 0.5f, $"heading {heading}, turned {turn}: the badge is {distance:0} px from a button, not {room:0}");
                    nearest = MathF.Min(nearest, distance);
                }
            }
        }

        // The sweep brings the badge right up to the corner, so the check above is not passed from afar.
        Assert.InRange(nearest, 0f, 1.5f * marker.clearance * marker.marker.Canvas!.ScaleFactor);
    }

    private bool IsShown => marker.marker.SceneObject.ActiveSelf;

    private void Look(Vector3 from, Vector3 at)
    {
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        // The marker is updated by world steps, so moving the camera alone would leave the
        // previous result in place.
        world.Run(2, Frame);
    }
}
