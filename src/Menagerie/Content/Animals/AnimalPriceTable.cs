using Menagerie.Animals;

namespace Menagerie.Content.Animals;

/// <summary>The price table of every animal kind of the game, from each kind's content.</summary>
public static class AnimalPriceTable
{
    public static AnimalList Build() => new()
    {
        animalLists = [.. AnimalKinds.All.Select(kind => new AnimalListClass(AnimalTemplates.Prefab(kind), kind.price))],
    };
}
