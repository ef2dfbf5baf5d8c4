namespace Menagerie.Animals;

/// <summary>The price table of the animal kinds, looked up by kind name when a customer pays.</summary>
public sealed class AnimalList
{
    private const int UnknownKindPrice = 10;

    public List<AnimalListClass> animalLists = [];

    /// <summary>The price of the animal's kind; an unlisted kind costs 10 and logs a warning.</summary>
    public int GetPrice(Animal animal)
    {
        var entry = animalLists.Find(e => e.animal.animalType == animal.animalType);
        if (entry is not null)
        {
            return entry.price;
        }

        animal.World.Log.Warning("ERROR: animal NOT found " + animal.animalType);
        return UnknownKindPrice;
    }
}
