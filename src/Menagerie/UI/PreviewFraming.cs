using Menagerie.Animals;
using Menagerie.Platform.Rendering;

namespace Menagerie.UI;

/// <summary>
/// Points the preview camera at the animal on the turntable, from a little above, near enough that the whole
/// animal fills the picture whichever way the turntable has turned it. It frames each new animal once.
/// </summary>
public sealed class PreviewFraming : Component
{
    public AnimalRender? preview;
    public Camera? previewCamera;

    /// <summary>The way the camera looks at the animal.</summary>
    public Vector3 viewDirection = Vector3.Normalize(new Vector3(0f, -0.4f, 1f));

    /// <summary>Room left around the animal, as a share of its size.</summary>
    public float margin = 1f;

    // The camera aims a little under the animal's middle, so the top of the pedestal shows beneath it.
    private const float Lowering = 0.3f;

    private Animal? framed;

    protected override void LateUpdate()
    {
        if (preview is { currentAniaml: { IsLive: true } animal, animalParent: { } turntable } && previewCamera is not null && animal != framed)
        {
            framed = animal;
            Frame(animal, turntable.Position);
        }
    }

    private void Frame(Animal animal, Vector3 axis)
    {
        var renderers = animal.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count == 0)
        {
            return;
        }

        var bounds = renderers.Select(r => r.Bounds).Aggregate((a, b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));

        // The turntable turns the animal about its axis: it sweeps a round of this radius, this high.
        var offAxis = new Vector2(bounds.Center.X - axis.X, bounds.Center.Z - axis.Z).Length();
        var sweep = new Vector2(bounds.Extents.X, bounds.Extents.Z).Length() + offAxis;
        var pitch = MathF.Asin(Math.Clamp(-viewDirection.Y, 0f, 1f));
        var halfTall = (1f + Lowering) * (bounds.Extents.Y + (sweep * MathF.Sin(pitch)));
        var tangentDown = MathF.Tan(float.DegreesToRadians(previewCamera!.FieldOfView) * 0.5f);
        var tangentAcross = tangentDown * previewCamera.Aspect;
        var distance = sweep + (margin * MathF.Max(sweep / tangentAcross, halfTall / tangentDown));
        var target = new Vector3(axis.X, bounds.Center.Y - (bounds.Extents.Y * Lowering), axis.Z);
        previewCamera.Transform.Position = target - (viewDirection * distance);
        previewCamera.Transform.Rotation = Rotations.LookRotation(viewDirection);
    }
}
