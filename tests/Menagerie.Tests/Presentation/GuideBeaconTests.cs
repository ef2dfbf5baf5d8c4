/*
 * Follows one GuideBeacon through its states as the arrow it watches gains a target, changes it
 * and hides. The beacon reads the arrow on each world step, so every change here is followed by a
 * step before anything is checked. Its position comes from the target's place on the ground and
 * the top of the target's meshes, with a limit on height.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class GuideBeaconTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 1);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_beacon_floats_over_the_top_of_the_pointed_model_and_hides_while_the_arrow_does_not_point()
    {
        var root = world.CreateObject("arrow");
        var line = root.CreateChild("line").AddComponent<LineRenderer>();
        var arrow = root.AddComponent(new ArrowRenderer { arrowRenderer = line, arrowStart = world.CreateObject("player").Transform });
        // The graphic is a sibling of the beacon's object, so switching it off leaves the beacon
        // running and able to switch it on again.
        var graphic = root.CreateChild("beacon graphic");
        var beacon = root.CreateChild("beacon").AddComponent(new GuideBeacon { arrow = arrow, graphic = graphic, clearance = 1f });
        var store = world.CreateObject("store");
        store.Transform.Position = new Vector3(5f, 0f, 5f);
        var roof = store.CreateChild("roof", new Vector3(0f, 1f, 0f)).AddComponent<MeshRenderer>();
        var tower = world.CreateObject("tower");
        tower.CreateChild("top", new Vector3(0f, 50f, 0f)).AddComponent<MeshRenderer>();

        world.Step(0.1f);
        Assert.False(graphic.ActiveSelf);

        arrow.ChangeArrowTarget(store.Transform);
        arrow.ShowArrow();
        world.Step(0.1f);
        Assert.True(graphic.ActiveSelf);
        // X and Z come from the store itself, Y from the top of its child mesh plus the clearance
        // of 1.
        Assert.Equal(new Vector3(5f, roof.Bounds.Max.Y + 1f, 5f), beacon.Transform.Position);

        // The target moves without a new call to the arrow, so the beacon has to read its position
        // afresh.
        store.Transform.Position = new Vector3(-5f, 0f, 0f);
        world.Step(0.1f);
        Assert.Equal(new Vector3(-5f, roof.Bounds.Max.Y + 1f, 0f), beacon.Transform.Position);

        // A tall object does not send the beacon out of sight.
        arrow.ChangeArrowTarget(tower.Transform);
        world.Step(0.1f);
        // The tower's mesh sits around height 50, yet the beacon stops at 4.5.
        Assert.Equal(4.5f, beacon.Transform.Position.Y);

        arrow.HideArrow();
        world.Step(0.1f);
        Assert.False(graphic.ActiveSelf);
    }
}
