/*
 * Checks when a CustomerSpawner makes customers, which store each is sent to and what makes it
 * stop. Saved values are written first, then the stores and the spawner are built through
 * SpawnerFor, which runs one frame so that the first pass is over before a test goes on. From
 * there ShopWorld.Run moves time forward, and the spawner's own count is compared with the
 * customers found in the world and with the counter in the save.
 */
using System.Numerics;
using Menagerie.Economy;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Economy;

public sealed class CustomerSpawnerTests : IDisposable
{
    private static readonly Vector3 Entry = new(0f, 0f, -20f);
    private readonly MemoryKeyValueStore save = new();
    private readonly ShopWorld shop;

    public CustomerSpawnerTests()
    {
        // The switch is in the save before the world is built on it; the test for the switched-off
        // case overwrites it before opening its spawner.
        save.SetBool("CustomerCreateEnable", true);
        shop = new ShopWorld(save);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_new_game_sends_one_tutorial_customer_per_pass_until_every_animal_is_claimed()
    {
        var spawner = Open(new Dictionary<int, int> { [1] = 3 });
        var store = spawner.allStores[0].Store!;

        Assert.Equal(1, spawner.customersCount);
        Assert.Equal(1, save.GetInt("LifeTimeCustomerCreate"));
        Assert.True(Customers()[0].customer!.isTutorialCustomer);
        // Brackets a pause of 0.5 s: at 0.48 s the second pass must not have come yet, at 0.52 s
        // it must have.
        shop.Run(0.48f);
        Assert.Equal(1, spawner.customersCount);
        shop.Run(0.04f);
        Assert.Equal(2, spawner.customersCount);
        shop.Run(0.5f);
        Assert.Equal(3, spawner.customersCount);
        shop.Run(1.5f);

        Assert.Equal(3, spawner.customersCount);
        Assert.Equal(3, save.GetInt("LifeTimeCustomerCreate"));
        Assert.All(Customers(), c => Assert.Same(store, c.customer!.TargetStore));
        Assert.All(Customers(), c => Assert.Equal(Entry, c.customer!.LeavePoint));
    }

    /// <summary>
    /// One store with ten animals is held by its own limit of 4. Five such stores would allow 5 × 4
    /// = 20, so there the overall limit of 15 decides.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 4)]
    [InlineData(5, 10, 15)]
    public void Customers_alive_at_once_stop_at_four_per_store_and_fifteen_in_all(int stores, int animalsEach, int limit)
    {
        var spawner = Open(Enumerable.Range(1, stores).ToDictionary(k => k, _ => animalsEach));

        shop.Run(15f);

        Assert.Equal(limit, spawner.customersCount);
        Assert.Equal(limit, Customers().Count);
    }

    /// <summary>
    /// With 5 made, the first customer raises the counter to 6, yet the pause stays 0.5 s, while a
    /// game that starts at 6 gets 2 s. That difference shows the pause is not worked out again
    /// after each customer.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5f, true)]
    [InlineData(5, 0.5f, false)]
    [InlineData(6, 2f, false)]
    [InlineData(0, 0.5f, true)]
    public void The_pause_between_passes_is_set_once_by_how_many_customers_the_game_has_made(int made, float pause, bool tutorial)
    {
        save.SetInt("LifeTimeCustomerCreate", made);
        var spawner = Open(new Dictionary<int, int> { [1] = 10 });

        Assert.Equal(tutorial, Customers()[0].customer!.isTutorialCustomer);
        Assert.Equal(made + 1, save.GetInt("LifeTimeCustomerCreate"));
        shop.Run(pause - 0.04f);
        Assert.Equal(1, spawner.customersCount);
        shop.Run(0.06f);
        Assert.Equal(2, spawner.customersCount);
    }

    [Fact]
    public void With_the_switch_off_nobody_comes_whatever_the_stores_hold()
    {
        save.SetBool("CustomerCreateEnable", false);
        var spawner = Open(new Dictionary<int, int> { [1] = 10, [2] = 10 });

        shop.Run(5f);

        Assert.Equal(0, spawner.customersCount);
        Assert.Empty(Customers());
        Assert.False(save.HasKey("LifeTimeCustomerCreate"));
    }

    [Fact]
    public void A_store_unlocked_during_play_is_served_from_the_next_pass_after_the_ones_before_it()
    {
        var first = StoreWith(1, 10, unlocked: true);
        var later = StoreWith(2, 10, unlocked: false);
        var spawner = SpawnerFor(first, later);
        shop.Run(0.1f);
        Assert.Equal([first.cashArea!], spawner.liveStores);

        later.cashArea!.UnlockAction.Raise(later.cashArea);
        shop.Run(0.45f);

        // The second pass falls about 0.5 s in and makes one customer for each live store, in list
        // order; with the one from the first pass that gives first, first, later.
        Assert.Equal([first.cashArea!, later.cashArea!], spawner.liveStores);
        Assert.Equal([first, first, later], Customers().Select(c => c.customer!.TargetStore));
    }

    private CustomerSpawner Open(Dictionary<int, int> animalsByStore) =>
        SpawnerFor([.. animalsByStore.Select(kv => StoreWith(kv.Key, kv.Value, unlocked: true))]);

    private StoreArea StoreWith(int extraKey, int animals, bool unlocked)
    {
        // The animal count has to be saved before the store is created, because the store takes
        // its animals from this key.
        save.SetInt("storeCount_" + extraKey, animals);
        var store = shop.Store(extraKey, position: new Vector3(extraKey * 8f, 0f, 10f));
        if (unlocked)
        {
            shop.Unlock(store);
        }

        return store;
    }

    private CustomerSpawner SpawnerFor(params StoreArea[] stores)
    {
        var cashier = shop.Cashier(new Vector3(0f, 0f, -5f));
        var spawner = shop.Spawner(Entry, cashier, shop.Pile(new Vector3(4f, 0f, -5f)), stores);
        shop.World.Step(ShopWorld.Frame);
        return spawner;
    }

    private List<CustomerStateManager> Customers() => [.. shop.World.FindComponents<CustomerStateManager>()];
}
