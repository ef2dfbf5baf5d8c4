using Menagerie.Animals;
using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>
/// The backpack: a count per animal kind (stored under the kind's <see cref="Animal.animalType"/>) and their
/// total (stored under <see cref="capacityKey"/>). An animal passed in only names its kind.
/// </summary>
public sealed class PlayerInventory : StoreBackedResource
{
    public string capacityKey = "capacity";

    public static PlayerInventory instance => GameResourceManager.Require(m => m.playerInventory);

    /// <summary>Raised with the animal whose kind's count changed.</summary>
    public Signal<Animal> ResourceChangeEvent { get; } = new();

    /// <summary>Raised with the animal and the signed change.</summary>
    public Signal<Animal, int> ResourceCountChangeEvent { get; } = new();

    /// <summary>Raised after every change of the total.</summary>
    public Signal CapacityChangeEvent { get; } = new();

    public int capacity_max => (int)PlayerStat_Capacity.instance.CurrentValue;

    public int Capacity_Count() => Store.GetInt(capacityKey, 0);

    /// <summary>True while there is room for one more animal.</summary>
    public bool Capacity_Available() => Capacity_Count() < capacity_max;

    public void Capacity_Change(int changeAmount)
    {
        Store.SetInt(capacityKey, Capacity_Count() + changeAmount);
        CapacityChangeEvent.Raise();
    }

    /// <summary>
    /// Adds a signed number of animals of the kind; removing more than the backpack holds is refused
    /// silently. Capacity is the caller's check.
    /// </summary>
    public bool Resource_Change(Animal animal, int changeAmount)
    {
        if (changeAmount < 0 && Resource_Count(animal) < -(long)changeAmount)
        {
            return false;
        }

        // The total and the kind's count are one change: a save never holds one without the other.
        using (Store.BeginBatch())
        {
            // The total changes first: its subscribers still see the kind's old count.
            Capacity_Change(changeAmount);
            Store.SetInt(animal.animalType, Resource_Count(animal) + changeAmount);
        }

        ResourceChangeEvent.Raise(animal);
        ResourceCountChangeEvent.Raise(animal, changeAmount);
        return true;
    }

    public bool Resource_Available(Animal animal, int changeAmount) => Resource_Count(animal) >= changeAmount;

    public int Resource_Count(Animal animal) => Store.GetInt(animal.animalType, 0);
}
