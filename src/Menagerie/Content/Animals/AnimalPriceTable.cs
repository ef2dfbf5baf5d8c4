using Menagerie.Animals;

namespace Menagerie.Content.Animals;

/// <summary>The price table of every animal kind of the game, from each kind's content.</summary>
public static class AnimalPriceTable
{
    public static AnimalList Build(World world) => new()
    {
        animalLists = [.. AnimalKinds.All.Select(kind => new AnimalListClass(AnimalTemplates.Prefab(kind, world), kind.price))],
    };
}
