namespace Menagerie.Animals;

/// <summary>Makes animals as its own children, living in its bounds: the zones' wild animals and the stores' enclosures.</summary>
public sealed class AnimalSpawner : Component
{
    public Animal? animalPrefab;

    public BoundsComponent? animalbounds;

    /// <summary>Its animals are kept (in a store) rather than wild: no catching range may take them.</summary>
    public bool keepsAnimals;

    public Animal? Animal => animalPrefab;

    public Animal CreateAnimal() => CreateAnimal(animalPrefab ?? throw new InvalidOperationException($"The spawner '{Name}' has no animal to make."));

    public Animal CreateAnimal(Animal targetAnimal) =>
        targetAnimal.Create(animalbounds ?? throw new InvalidOperationException($"The spawner '{Name}' has no bounds."), Transform);
}
