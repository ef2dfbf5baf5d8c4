/*
 * Checks that OcclusionFade makes props between the main camera and the keeper see-through and
 * restores them afterwards. The constructor places the camera high and behind, the keeper, and two
 * props, one near the line of sight and one well to the side. Each test runs a second of frames so
 * the fade can settle, then reads the opacity from the Occluder and its effect from the mesh below
 * it.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class OcclusionFadeTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = new(seed: 5);
    private readonly SceneObject keeper;
    private readonly Occluder between;
    private readonly Occluder beside;

    public OcclusionFadeTests()
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 18f, -14.5f);
        eye.Transform.LookAt(Vector3.Zero);
        keeper = world.CreateObject("Keeper");
        world.CreateObject("Fade").AddComponent(new OcclusionFade { keeper = keeper.Transform });
        // The line from the camera to the origin passes at a height of about 2.5 where z is -2, so
        // this prop sits about half a unit from it.
        between = Prop("Palm", new Vector3(0f, 3.3f, -2f));
        beside = Prop("Rock", new Vector3(8f, 1f, 0f));
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_prop_on_the_line_to_the_keeper_fades_to_see_through_while_one_beside_it_stays_solid()
    {
        world.Run(60, Frame);

        Assert.Equal(0.3f, between.Opacity, 2);
        Assert.True(Material(between).Transparent);
        Assert.False(between.GetComponentInChildren<MeshRenderer>()!.CastShadows);
        // The fade multiplies the colour's own alpha instead of replacing it: 0.3 * 0.9 = 0.27.
        Assert.Equal(0.3f * 0.9f, Material(between).Color.A, 2);
        Assert.Equal(1f, beside.Opacity);
        Assert.False(Material(beside).Transparent);
    }

    [Fact]
    public void Once_the_keeper_walks_out_from_behind_the_prop_it_comes_back_fully_solid()
    {
        world.Run(60, Frame);

        keeper.Transform.Position = new Vector3(-10f, 0f, 6f);
        world.Run(60, Frame);

        // Opacity must return to exactly 1, not merely close to it, and the material must stop
        // being transparent and cast shadows again.
        Assert.Equal(1f, between.Opacity);
        Assert.False(Material(between).Transparent);
        Assert.True(between.GetComponentInChildren<MeshRenderer>()!.CastShadows);
        // The alpha goes back to the material's own 0.9, not to 1.
        Assert.Equal(0.9f, Material(between).Color.A, 4);
    }

    [Fact]
    public void A_prop_that_moves_onto_the_line_fades_and_one_that_moves_off_it_comes_back()
    {
        world.Run(60, Frame);

        // Copy the position before moving the other prop on the next line; in the reverse order
        // both would end up off to the side.
        beside.Transform.Position = between.Transform.Position;
        between.Transform.Position = new Vector3(8f, 1f, 0f);
        world.Run(60, Frame);

        Assert.Equal(0.3f, beside.Opacity, 2);
        Assert.Equal(1f, between.Opacity);
    }

    private static Material Material(Occluder prop) => prop.GetComponentInChildren<MeshRenderer>()!.Material!;

    private Occluder Prop(string name, Vector3 position)
    {
        var prop = world.CreateObject(name);
        prop.Transform.Position = position;
        // The occluder is added before its mesh child exists, so the tests depend on it finding
        // the mesh later than this call.
        var occluder = prop.AddComponent<Occluder>();
        var part = prop.CreateChild("Part").AddComponent(new MeshRenderer());
        part.SharedMaterial = new Material(name) { Color = new Color(0.2f, 0.7f, 0.3f, 0.9f) };
        return occluder;
    }
}
