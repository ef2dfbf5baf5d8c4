using System.Collections;
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>
/// Sends the player to the store with the fish: every removal of the kind from the backpack counts, from scene
/// start on and saved. Once enough have gone in, customers may come.
/// </summary>
public sealed class TutorialStep_DropFish : TutorialBase
{
    public Transform? targetTransform;

    /// <summary>The kind to drop.</summary>
    public Animal? animal;

    public CustomerSpawner? customerSpawner;
    public int countDrop_max = 5;
    public string saveKey = "tutorial_DropfishOne";

    public int countDrop_current
    {
        get => World.Store.GetInt(saveKey, 0);
        set => World.Store.SetInt(saveKey, value);
    }

    public override (int Done, int Of)? Progress => (Math.Min(countDrop_current, countDrop_max), countDrop_max);

    public override IEnumerator TutorialProcess()
    {
        PointArrow(targetTransform);
        yield return TutorialWait.Until(() => countDrop_current >= countDrop_max);
        if (customerSpawner is not null)
        {
            customerSpawner.isCustomerCreateEnable = true;
        }

        HideArrow();
    }

    protected override void Start() => SubscribeUntilDestroyed(PlayerInventory.instance.ResourceCountChangeEvent, DropFish);

    // One per notification, however many left at once.
    private void DropFish(Animal catchAnimal, int changeAmount)
    {
        if (changeAmount < 0 && animal is not null && catchAnimal.animalType == animal.animalType)
        {
            countDrop_current++;
        }
    }
}
