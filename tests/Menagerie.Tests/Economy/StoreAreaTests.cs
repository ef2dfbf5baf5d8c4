/*
 * Drives a store through its whole stock cycle: animals made from the save, thrown in from the
 * backpack, handed to customers, and restored after a restart. The tests place a store and, where
 * needed, a player in its trigger, then advance the world in fixed frames and compare the live
 * animal list with the counts and the save. Stock put in the save must be there before the store
 * is created, since the store reads it when it starts.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Economy;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Economy;

public sealed class StoreAreaTests : IDisposable
{
    /// <summary>
    /// Far enough from the origin that moving the player to zero takes it out of the store's
    /// trigger, which reaches 2 units from its centre along the ground.
    /// </summary>
    private static readonly Vector3 StorePlace = new(10f, 0f, 0f);
    private readonly ShopWorld shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void At_start_the_store_makes_its_saved_animals_wandering_in_the_normal_state()
    {
        // The 3 in this key matches the cash area number given to the store below, which is how
        // the store finds its own count.
        shop.Save.SetInt("storeCount_3", 4);

        var store = shop.Store(3);
        shop.Run(0.1f);

        Assert.Equal("storeCount_3", store.saveKey);
        Assert.Equal(4, store.animals.Count);
        Assert.All(store.animals, a => Assert.Equal(AnimalConditionEnum.normal, a.animalCondition_current));
        Assert.All(store.animals, a => Assert.Equal("Fish", a.animalType));
        Assert.All(store.animals, a => Assert.Same(store.Transform, a.Transform.Parent));
    }

    [Fact]
    public void Walking_in_throws_every_animal_of_the_kind_one_per_pause_and_leaves_the_others_in_the_backpack()
    {
        var store = shop.Store(1, position: StorePlace);
        shop.Backpack.Resource_Change(shop.Kind("Fish"), 5);
        shop.Backpack.Resource_Change(shop.Kind("Turtle"), 2);
        var player = shop.Player(StorePlace);

        shop.World.Step(ShopWorld.Frame);
        Assert.Single(store.animals);
        Assert.Equal(AnimalConditionEnum.throwing, store.animals[0].animalCondition_current);
        Assert.Equal(1, store.animalCount);

        // The player leaves after the first throw: the rest still fly in, one per pause.
        player.Transform.Position = Vector3.Zero;
        // The pause between throws is 0.2 s, or ten frames of 0.02 s. The first throw came on
        // frame 1, so these eight frames end on frame 9 with still one animal, and the next two
        // reach frame 11, where the second is thrown. The remaining three need about 0.6 s of the
        // last second, which leaves time for them to land.
        shop.Run(0.16f);
        Assert.Single(store.animals);
        shop.Run(0.04f);
        Assert.Equal(2, store.animals.Count);
        shop.Run(1f);

        Assert.Equal(5, store.animals.Count);
        Assert.Equal(5, shop.Save.GetInt("storeCount_1"));
        Assert.Equal(0, shop.Backpack.Resource_Count(shop.Kind("Fish")));
        Assert.Equal(2, shop.Backpack.Resource_Count(shop.Kind("Turtle")));
        Assert.Equal(2, shop.Backpack.Capacity_Count());
        Assert.All(store.animals, a => Assert.Equal(AnimalConditionEnum.normal, a.animalCondition_current));
    }

    [Fact]
    public void Walking_in_without_the_kind_throws_nothing()
    {
        var store = shop.Store(1, position: StorePlace);
        shop.Backpack.Resource_Change(shop.Kind("Turtle"), 2);
        shop.Player(StorePlace);

        shop.Run(1f);

        Assert.Empty(store.animals);
        // The key must be absent, not zero: a visit that throws nothing writes no count.
        Assert.False(shop.Save.HasKey("storeCount_1"));
        Assert.Equal(2, shop.Backpack.Capacity_Count());
    }

    [Fact]
    public void No_animal_is_handed_out_while_every_one_is_still_flying_in()
    {
        var store = shop.Store(1, position: StorePlace);
        shop.Backpack.Resource_Change(shop.Kind("Fish"), 1);
        // Starts at one so that a refused request which still lowered the customer count would be
        // noticed.
        store.liveCustomerCount = 1;
        shop.Player(StorePlace);
        shop.World.Step(ShopWorld.Frame);

        // The single animal was thrown one frame ago and is already in the list and the count, yet
        // it cannot be handed out until it lands.
        Assert.False(store.GetAnimal(out var animal));

        Assert.Null(animal);
        Assert.Single(store.animals);
        Assert.Equal(1, store.animalCount);
        Assert.Equal(1, store.liveCustomerCount);
    }

    [Fact]
    public void A_customer_gets_the_earliest_landed_animal()
    {
        shop.Save.SetInt("storeCount_2", 3);
        var store = shop.Store(2);
        shop.Run(0.1f);
        // Must be read before the call, because GetAnimal removes the animal it hands out from the
        // list.
        var earliest = store.animals[0];
        store.liveCustomerCount = 2;

        Assert.True(store.GetAnimal(out var animal));

        Assert.Same(earliest, animal);
        Assert.Equal(2, store.animals.Count);
        Assert.DoesNotContain(earliest, store.animals);
        Assert.Equal(2, store.animalCount);
        Assert.Equal(1, store.liveCustomerCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_run_that_unlocks_the_store_plays_its_opening(bool isFirstOpen)
    {
        var store = shop.Store(1, isFirstOpen: isFirstOpen);
        shop.World.Step(ShopWorld.Frame);

        // The three checks follow the flag both ways: with false, the clip does not play, its
        // player is disabled and the particles stay off.
        Assert.Equal(isFirstOpen, store.storeAnimation!.IsPlayingClip(StoreArea.OpenClip));
        Assert.Equal(isFirstOpen, store.storeAnimation.Enabled);
        Assert.Equal(isFirstOpen, store.openParticleObject!.ActiveSelf);
    }

    [Fact]
    public void An_animal_taken_and_not_paid_for_when_the_game_closes_is_back_in_its_store_at_the_next_start()
    {
        var save = new MemoryKeyValueStore();
        save.SetInt("storeCount_1", 3);
        using (var first = new ShopWorld(save))
        {
            var store = first.Store(1);
            first.Run(0.1f);
            store.liveCustomerCount = 2;
            Assert.True(store.GetAnimal(out _));
            Assert.True(store.GetAnimal(out _));
            // Two animals taken from three leave a count of 1 with 2 sales in progress; finishing
            // one sale lowers only the sales, to 1.
            store.SaleDone();
            Assert.Equal(1, store.animalCount);
            Assert.Equal(1, store.salesInProgress);
        }

        using var second = new ShopWorld(save);
        var reopened = second.Store(1);
        second.Run(0.1f);

        // One animal still in stock plus one unpaid sale gives 2. The sale key is back at zero, so
        // a further restart would not add that animal again.
        Assert.Equal(2, reopened.animals.Count);
        Assert.Equal(2, save.GetInt("storeCount_1"));
        Assert.Equal(0, save.GetInt("storeSale_1"));
    }
}
