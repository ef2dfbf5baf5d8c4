using Menagerie.Animals;

namespace Menagerie.Economy;

/// <summary>How a store's animals fly in from the player's backpack; those it had before are placed wandering at once.</summary>
internal static class PoolAnimals
{
    /// <summary>An animal of <paramref name="kind"/> flying from <paramref name="from"/> into the spawner's bounds, <paramref name="landed"/> at the end.</summary>
    public static Animal ThrowIn(AnimalSpawner spawner, Animal kind, Transform from, Action landed)
    {
        var animal = spawner.CreateAnimal(kind);
        var stateManager = animal.AnimalStateManager_script!;
        stateManager.DataSet_ThrowToStore(landed, from);
        stateManager.SetInitialState(stateManager.animalState_Throw!);
        return animal;
    }
}
