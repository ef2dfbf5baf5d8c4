/*
 * Checks the picture of the animal on the level-up card, which a separate camera draws from a
 * stage on a layer of its own. Tests compare the layers and culling masks that keep stage and game
 * apart, then open the card for a kind and project the bounds of its renderers through the preview
 * camera to see whether the animal fits and fills the picture.
 */
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class LevelUpPreviewTests : IDisposable
{
    private readonly ScreensStage screens = new();

    public LevelUpPreviewTests() => screens.TapToStart();

    public void Dispose() => screens.Dispose();

    private Camera PreviewCamera => screens.World.FindComponent<PreviewFraming>()!.previewCamera!;

    [Fact]
    public void The_card_shows_the_picture_the_stage_camera_draws_of_the_stage_layer_alone()
    {
        // Inactive objects are included because the card has not been opened; Single also requires
        // that the world holds just one raw image.
        var picture = screens.World.FindComponents<UIRawImage>(includeInactive: true).Single();

        Assert.NotNull(picture.Texture);
        Assert.Same(picture.Texture, PreviewCamera.TargetTexture);
        // The mask must equal this one bit, not merely contain it, or other parts of the game
        // would show up in the picture.
        Assert.Equal(LayerMaskOf(Layers.Preview), PreviewCamera.CullingMask.Bits);
        Assert.NotSame(PreviewCamera, screens.World.Rendering().MainCamera);
    }

    [Fact]
    public void The_main_camera_of_the_level_leaves_the_stage_layer_out()
    {
        using var level = new Menagerie.Tests.Content.Level1Session();

        var mask = level.World.Rendering().MainCamera!.CullingMask;

        Assert.False(mask.Contains(Layers.Preview));
        // The default and animal layers must still be drawn, so a mask that shut everything out
        // would not pass.
        Assert.True(mask.Contains(0));
        Assert.True(mask.Contains(Layers.Animal));
    }

    [Fact]
    public void The_preview_animal_and_all_its_parts_are_on_the_stage_layer()
    {
        Open(AnimalKinds.Narwhal);

        var shown = screens.Menu.animalRender!.currentAniaml!;
        // Inactive parts are checked too, since one left on another layer would be missing from
        // the picture once switched on.
        Assert.All(shown.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Equal(Layers.Preview, r.SceneObject.Layer));
        Assert.Equal(Layers.Preview, shown.SceneObject.Layer);
    }

    /// <summary>
    /// Passes names, which the test turns back into kinds with Single, so two kinds sharing a name
    /// would make it throw.
    /// </summary>
    public static TheoryData<string> Kinds => [.. AnimalKinds.All.Select(k => k.animalType)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_stays_whole_in_the_picture_as_the_turntable_turns(string kind)
    {
        Open(AnimalKinds.All.Single(k => k.animalType == kind));

        var shown = screens.Menu.animalRender!.currentAniaml!;
        // Samples the turntable once a second for eight seconds. The corners of each bounding box
        // must lie between the clip planes and within 0 to 1 on both axes, which is the visible
        // picture.
        for (var turn = 0; turn < 8; turn++)
        {
            screens.World.RunFor(1f, ScreensStage.Frame);
            foreach (var renderer in shown.GetComponentsInChildren<MeshRenderer>())
            {
                foreach (var corner in renderer.Bounds.Corners())
                {
                    var seen = PreviewCamera.WorldToViewportPoint(corner);
                    Assert.True(seen.Z > PreviewCamera.NearClipPlane && seen.Z < PreviewCamera.FarClipPlane, $"{renderer.Name} is out of depth at {seen.Z}");
                    Assert.InRange(seen.X, 0f, 1f);
                    Assert.InRange(seen.Y, 0f, 1f);
                }
            }
        }
    }

    [Fact]
    public void The_animal_fills_a_good_part_of_the_picture()
    {
        Open(AnimalKinds.Fish);
        screens.Step(5);

        var shown = screens.Menu.animalRender!.currentAniaml!;
        var corners = shown.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.Bounds.Corners()).Select(c => PreviewCamera.WorldToViewportPoint(c));
        var across = corners.Max(c => c.X) - corners.Min(c => c.X);
        var down = corners.Max(c => c.Y) - corners.Min(c => c.Y);

        // Only the larger extent has to pass, so a long, flat shape is accepted: 0.50 across by
        // 0.20 down is enough.
        Assert.True(MathF.Max(across, down) > 0.35f, $"the fish covers only {across:0.00} x {down:0.00} of the picture");
    }

    private void Open(AnimalKind kind)
    {
        screens.Menu.animal = AnimalTemplates.Prefab(kind, screens.World);
        Menagerie.UI.LevelUpMenu.ShowPanel();
        // Two frames suffice, as these tests look at the preview animal and not at the card body
        // that follows after the delay.
        screens.Step(2);
    }

    /// <summary>
    /// Turns a layer number into its mask bit: layer 3 gives 8, binary 1000.
    /// </summary>
    private static uint LayerMaskOf(int layer) => 1u << layer;
}
