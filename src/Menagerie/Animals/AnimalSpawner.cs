namespace Menagerie.Animals;

/// <summary>Makes animals as its own children, living in its bounds: the zones' wild animals and the stores' enclosures.</summary>
public sealed class AnimalSpawner : Component
{
    public Animal? animalPrefab;

    public BoundsComponent? animalbounds;

    /// <summary>Its animals are kept (in a store) rather than wild: no catching range may take them.</summary>
    public bool keepsAnimals;

    /// <summary>
    /// When set, the seconds (minimum, maximum) between its animals' choices of a new spot while they cruise, in place
    /// of their kind's. Cruising animals are not held inside their box, so a small enclosure needs them to turn often.
    /// </summary>
    public Vector2? cruiseTurnTime;

    public Animal? Animal => animalPrefab;

    public Animal CreateAnimal(Animal targetAnimal)
    {
        var animal = targetAnimal.Create(animalbounds ?? throw new InvalidOperationException($"The spawner '{Name}' has no bounds."), Transform);
        if (cruiseTurnTime is { } turnTime && animal.AnimalMovement_script is { } movement)
        {
            movement.time_maxNormal = turnTime;
        }

        return animal;
    }

    /// <summary>An animal of the spawner's own kind wandering in its bounds from its first frame.</summary>
    public Animal CreateWandering() => CreateWandering(animalPrefab ?? throw new InvalidOperationException($"The spawner '{Name}' has no animal to make."));

    /// <summary>An animal of <paramref name="kind"/> wandering in the spawner's bounds from its first frame.</summary>
    public Animal CreateWandering(Animal kind)
    {
        var animal = CreateAnimal(kind);
        var stateManager = animal.AnimalStateManager_script!;
        stateManager.SetInitialState(stateManager.animalState_Normal!);
        return animal;
    }
}
