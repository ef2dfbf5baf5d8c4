using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>
/// Each kind's icon and dark silhouette, painted from its model the first time the kind is built in a world
/// and shared by every copy after that.
/// </summary>
public static class AnimalIcons
{
    public const int IconSize = 96;

    public static (Sprite Icon, Sprite Silhouette) Of(string animalType, SceneObject model) =>
        model.World.Statics.GetOrCreate(() => Paint(animalType, model), "animalIcon:" + animalType).Pictures;

    private static IconPair Paint(string animalType, SceneObject model)
    {
        var (icon, silhouette) = ModelIconPainter.Paint(animalType, model, IconSize);
        return new IconPair((new Sprite(animalType + " icon", icon), new Sprite(animalType + " silhouette", silhouette)));
    }

    private sealed record IconPair((Sprite Icon, Sprite Silhouette) Pictures);
}
