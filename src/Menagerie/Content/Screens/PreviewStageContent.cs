using Menagerie.Animals;
using Menagerie.Platform.Rendering;
using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The level-up menu's stage, far under the sea and on a layer of its own: a pedestal with a turntable on it, the
/// box the preview animal stands in on top of the turntable, and the camera that draws the stage into a picture.
/// </summary>
public static class PreviewStageContent
{
    public static readonly Vector3 StagePosition = new(0f, -400f, 0f);

    /// <summary>The picture's pixels: twice the preview window of the card, so it stays sharp on a 4K screen.</summary>
    public const int PictureWidth = 1200;
    public const int PictureHeight = 600;

    private const float PedestalHeight = 0.5f;

    /// <summary>The turntable and the picture the stage's camera draws it into.</summary>
    public sealed record Stage(AnimalRender Render, RenderTarget Picture);

    public static Stage Build(World world)
    {
        var stage = world.CreateObject("PreviewStage");
        stage.Transform.Position = StagePosition;
        stage.Layer = Layers.Preview;
        var model = new ModelBuilder(stage);
        foreach (var part in new[]
        {
            model.Add("Pedestal", MeshDescription.Cylinder(24), Color.FromBytes(232, 206, 158), new Vector3(0f, -PedestalHeight / 2f, 0f), new Vector3(2.7f, PedestalHeight, 2.7f)),
            model.Add("PedestalRim", MeshDescription.Cylinder(24), Color.FromBytes(200, 140, 70), new Vector3(0f, -PedestalHeight - 0.12f, 0f), new Vector3(3f, 0.24f, 3f)),
        })
        {
            part.SceneObject.Layer = Layers.Preview;
        }

        var turntable = stage.CreateChild("Turntable", new Vector3(0f, 0.6f, 0f));
        turntable.Layer = Layers.Preview;
        var bounds = stage.AddComponent(new BoundsComponent { boundsData = new BoundsData(turntable.Transform.LocalPosition, Vector3.Zero) });
        var render = stage.AddComponent(new AnimalRender { animalParent = turntable.Transform, boundsComponent = bounds, speedRotation = 40f });
        var picture = new RenderTarget("Level-up preview", PictureWidth, PictureHeight);
        var eye = stage.CreateChild("PreviewCamera");
        var camera = eye.AddComponent(new Camera
        {
            TargetTexture = picture,
            CullingMask = LayerMask.FromLayers(Layers.Preview),
            ClearColor = Color.Clear,
            FieldOfView = 30f,
            FarClipPlane = 60f,
        });
        eye.AddComponent(new PreviewFraming { preview = render, previewCamera = camera });
        return new Stage(render, picture);
    }
}
