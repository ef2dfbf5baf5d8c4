using Menagerie.Animals;
using Menagerie.Content.Animals;

namespace Menagerie.Content.Shop;

/// <summary>What a customer pays for one animal of each kind: the kind's price, at least 6, so every payment shows money.</summary>
public static class ShopPrices
{
    /// <summary>The price table of <paramref name="world"/>, made once and shared by its customers.</summary>
    public static AnimalList Of(World world) => world.Statics.GetOrCreate(() => new AnimalList
    {
        animalLists = [.. AnimalKinds.All.Select(k => new AnimalListClass(AnimalTemplates.Prefab(k, world), k.price))],
    });
}
