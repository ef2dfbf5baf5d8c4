/*
 * Tests the turntable that displays one animal as a still model. Its parent transform, bounds and
 * rotation speed are set by hand, as a scene would do. Showing a kind replaces the one before it,
 * and the shown animal must idle with its in-game extras off.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content.Animals;

namespace Menagerie.Tests.Animals;

public sealed class AnimalRenderTests : IDisposable
{
    private readonly CatchingWorld game = new();
    private readonly AnimalRender preview;

    public AnimalRenderTests()
    {
        var turntable = game.World.CreateObject("Turntable");
        preview = game.World.CreateObject("Preview").AddComponent(new AnimalRender
        {
            animalParent = turntable.Transform,
            boundsComponent = game.Bounds,
            speedRotation = 90f,
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Showing_twice_leaves_one_still_preview_of_the_last_kind()
    {
        preview.ShowAnimal(AnimalTemplates.Prefab(AnimalKinds.Fish, game.World));
        // Lets the first preview live for a few frames, so the second call replaces an animal that
        // has already started.
        game.Run(0.05f);
        preview.ShowAnimal(AnimalTemplates.Prefab(AnimalKinds.Turtle, game.World));
        game.Run(0.5f);

        // Counts live children, so a removed preview that still hangs under the parent does not
        // matter.
        var shown = Assert.Single(preview.animalParent!.Children, c => c.SceneObject.IsLive).SceneObject.GetComponent<Animal>()!;
        Assert.Same(preview.currentAniaml, shown);
        Assert.Equal(AnimalKinds.Turtle.animalType, shown.animalType);
        Assert.Equal(AnimalConditionEnum.idle, shown.animalCondition_current);
        var stateManager = shown.AnimalStateManager_script!;
        Assert.False(stateManager.AnimalCatchingUI_script.SceneObject.ActiveSelf);
        Assert.False(stateManager.AnimalCollider!.Enabled);
        Assert.False(stateManager.outline!.Enabled);
        Assert.False(stateManager.animalLevelUI!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_turntable_spins_about_the_vertical_axis_at_its_speed()
    {
        game.Run(0.5f);

        var angles = preview.animalParent!.EulerAngles;
        // 90 degrees a second for half a second gives 45; the other two axes must stay at exactly
        // zero.
        Assert.Equal(45f, angles.Y, 1);
        Assert.Equal(Vector2.Zero, new Vector2(angles.X, angles.Z));
    }
}
