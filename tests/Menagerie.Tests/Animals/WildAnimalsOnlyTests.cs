using Menagerie.Animals;
using Menagerie.Content;
using Menagerie.Economy;
using Menagerie.Platform.Storage;
using Menagerie.Tests.Progression;

namespace Menagerie.Tests.Animals;

/// <summary>The ship's range works over the island too, where it must leave a store's animals alone.</summary>
public sealed class WildAnimalsOnlyTests
{
    private const int Stocked = 4;

    [Fact]
    public void The_ship_held_over_an_open_store_catches_none_of_its_animals()
    {
        using var save = new MemoryKeyValueStore();
        save.SetBool("cashArea1", true);
        save.SetInt("storeCount_1", Stocked);
        using var ride = new ShipRide(store: save);
        ride.Board();

        Assert.True(ride.SteerUntilNear(() => IslandSpots.FishStore, () => ride.Ship.Transform.Position, 1.5f), $"the ship never reached the store from {ride.Ship.Transform.Position}");
        ride.Wait(6f);

        var store = ride.World.FindComponents<StoreArea>().Single(s => s.cashArea!.extraKey == 1);
        Assert.Equal(Stocked, save.GetInt("storeCount_1"));
        Assert.Equal(Stocked, store.animals.Count);
        Assert.All(store.animals, a => Assert.Equal(AnimalConditionEnum.normal, a.animalCondition_current));
        Assert.Equal(0, save.GetInt("capacity"));
        Assert.Empty(ride.Ship.playerVisionArea.animalList);
    }
}
