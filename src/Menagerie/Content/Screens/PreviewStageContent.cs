using Menagerie.Animals;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>
/// The level-up menu's stage, far under the sea where nothing of the level reaches: a pedestal with a turntable
/// on it, and the box the preview animal stands in on top of the turntable.
/// </summary>
public static class PreviewStageContent
{
    public static readonly Vector3 StagePosition = new(0f, -400f, 0f);

    private const float PedestalHeight = 0.5f;

    public static AnimalRender Build(World world)
    {
        var stage = world.CreateObject("PreviewStage");
        stage.Transform.Position = StagePosition;
        var model = new ModelBuilder(stage);
        model.Add("Pedestal", MeshDescription.Cylinder(24), Color.FromBytes(238, 226, 196), new Vector3(0f, -PedestalHeight / 2f, 0f), new Vector3(3.2f, PedestalHeight, 3.2f));
        model.Add("PedestalRim", MeshDescription.Cylinder(24), Color.FromBytes(214, 176, 108), new Vector3(0f, -PedestalHeight - 0.1f, 0f), new Vector3(3.5f, 0.2f, 3.5f));
        var turntable = stage.CreateChild("Turntable", new Vector3(0f, 0.9f, 0f));
        var bounds = stage.AddComponent(new BoundsComponent { boundsData = new BoundsData(turntable.Transform.LocalPosition, Vector3.Zero) });
        return stage.AddComponent(new AnimalRender { animalParent = turntable.Transform, boundsComponent = bounds, speedRotation = 40f });
    }
}
