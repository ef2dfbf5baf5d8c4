/*
 * Assembles the meter on a world-space canvas hung from the animal: a dark frame, a fill image
 * inside it, and the AnimalCatchingUI that gets the fill, the hit points and the tick sound. Build
 * returns that component with its object already inactive.
 */
using Menagerie.Animals.States;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Animals;

/// <summary>The catch meter: a small bar floating over the animal, facing the camera, hidden until a catch starts.</summary>
public static class CatchMeterContent
{
    /// <summary>
    /// At 100 units per world unit, the 160 by 26 bar is 1.6 by 0.26 in the animal's own space.
    /// </summary>
    private const float UnitsPerWorldUnit = 100f;
    private static readonly Vector2 BarSize = new(160f, 26f);
    private static readonly Color Frame = new(0.1f, 0.1f, 0.14f, 0.85f);
    private static readonly Color Fill = new(0.35f, 0.95f, 0.4f);

    public static AnimalCatchingUI Build(SceneObject animalRoot, float height, float hp_max)
    {
        var canvasObject = WorldBadgeCanvas.Create(animalRoot, "CatchMeter", height, BarSize, UnitsPerWorldUnit);
        var frame = canvasObject.CreateChild("Frame");
        frame.AddComponent(new UIImage { Color = Frame, RaycastTarget = false }).Rect.Stretch();
        var fill = frame.CreateChild("Fill");
        var fillImage = fill.AddComponent(new UIImage
        {
            Color = Fill,
            RaycastTarget = false,
            FillMethod = ImageFillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
        });
        // Inset by 4 units so that the frame shows as a border round the fill.
        fillImage.Rect.Stretch(4f);
        var meter = canvasObject.AddComponent(new AnimalCatchingUI { hpFillImage = fillImage, hp_max = hp_max, tickSound = GameSounds.CatchTick });
        canvasObject.SetActive(false);
        return meter;
    }
}
