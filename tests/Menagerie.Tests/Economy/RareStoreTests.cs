/*
 * Tests the store for rare animals: the order in which it takes them from the backpack, what it
 * saves, its marker, and its ties to the backpack once it is destroyed. Tests fill the backpack
 * through Add, put a player on the store and step the world while animals are thrown in one by
 * one. The save outlives the ShopWorld, so Restart can open a second world and show what was kept.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Core;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Economy;

public sealed class RareStoreTests : IDisposable
{
    private const string A = "Narwhal";
    private const string B = "Manta";
    private static readonly Vector3 Place = new(8f, 0f, 0f);
    private readonly MemoryKeyValueStore save = new();
    /// <summary>
    /// Not readonly, because Restart puts a new world here; Add and RareLogs then work on that one.
    /// </summary>
    private ShopWorld shop;

    public RareStoreTests() => shop = new ShopWorld(save);

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Walking_in_with_B_A_A_throws_the_first_kind_first_A_A_then_B_and_saves_them_in_that_order()
    {
        // The store's own list, A before B, sets the order of throwing, not the order in which the
        // backpack was filled. Fish is not on the list and has to stay behind.
        var store = shop.RareStore(2, Place, A, B);
        Add(B, 1);
        Add(A, 2);
        Add("Fish", 1);

        shop.Player(Place);
        shop.World.Step(ShopWorld.Frame);
        Assert.Single(store.animals);
        // The throws are spaced in time: one in the first step, the second by 0.3 s, and all three
        // after another 0.6 s.
        shop.Run(0.3f);
        Assert.Equal(2, store.animals.Count);
        shop.Run(0.6f);

        Assert.Equal([A, A, B], store.animals.Select(a => a.animalType));
        Assert.Equal([A, A, B], store.saveAnimalList);
        Assert.Equal(3, save.GetInt("storeRareCount_2"));
        // One entry per kind, not per animal: two Narwhals and a Manta leave two lines.
        Assert.Equal(["storeRare :  Narwhal", "storeRare :  Manta"], RareLogs());
        Assert.Equal(1, shop.Backpack.Resource_Count(shop.Kind("Fish")));
        Assert.Equal(1, shop.Backpack.Capacity_Count());

        Restart();
        var reopened = shop.RareStore(2, Place, A, B);
        shop.Run(0.1f);
        Assert.Equal([A, A, B], reopened.animals.Select(a => a.animalType));
        Assert.All(reopened.animals, a => Assert.Equal(AnimalConditionEnum.normal, a.animalCondition_current));
    }

    [Fact]
    public void The_marker_shows_while_any_listed_kind_is_in_the_backpack_and_each_check_raises_its_event()
    {
        var store = shop.RareStore(1, Place, A, B);
        var caught = 0;
        var empty = 0;
        store.CatchRareEvent.Subscribe(() => caught++);
        store.EmptyRareInventoryEvent.Subscribe(() => empty++);
        Assert.False(store.particleObject!.ActiveSelf);

        // Holding only the first of two listed kinds still shows the marker.
        Add(A, 1);
        Assert.True(store.particleObject.ActiveSelf);
        Assert.Equal((1, 0), (caught, empty));
        // Adding A checked that kind alone and gave (1, 0). A refresh checks both listed kinds, so
        // A raises one event and the missing B the other, giving (2, 1). The empty result for B,
        // which comes last, must not switch the marker off.
        store.RefreshParticle();
        Assert.True(store.particleObject.ActiveSelf);
        Assert.Equal((2, 1), (caught, empty));

        // A change of a kind the store does not take changes nothing.
        Add("Fish", 1);
        Assert.Equal((2, 1), (caught, empty));

        shop.Player(Place);
        shop.Run(0.5f);
        Assert.False(store.particleObject.ActiveSelf);
        Assert.True(empty > 1);
    }

    [Fact]
    public void A_saved_kind_the_store_no_longer_takes_stays_in_the_save_is_not_shown_and_is_warned_about_once()
    {
        // Writes the list as an earlier game would have left it, then opens a store that takes
        // just A.
        save.SetString("storeRareList_1", StoredTextArray.Encode([A, B, A]));
        var store = shop.RareStore(1, Place, A);
        shop.Run(0.1f);

        Assert.Equal([A, A], store.animals.Select(a => a.animalType));
        Assert.Equal([A, B, A], store.saveAnimalList);
        Assert.Single(shop.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Manta", StringComparison.Ordinal));

        Add(A, 1);
        shop.Player(Place);
        shop.Run(0.2f);
        // The new animal is added to the full saved list. Saving the animals on show instead would
        // lose B.
        Assert.Equal([A, B, A, A], store.saveAnimalList);
    }

    [Fact]
    public void A_destroyed_store_is_no_longer_called_by_the_backpack_that_outlives_it()
    {
        var store = shop.RareStore(1, Place, A, B);
        var caught = 0;
        store.CatchRareEvent.Subscribe(() => caught++);
        shop.World.Destroy(store.SceneObject);
        // Lets the destruction take effect before the backpack changes; a subscription left behind
        // would then raise the event or light the marker.
        shop.World.Step(ShopWorld.Frame);

        Add(A, 1);

        Assert.Equal(0, caught);
        Assert.False(store.particleObject!.ActiveSelf);
    }

    private void Add(string kind, int count) => shop.Backpack.Resource_Change(shop.Kind(kind), count);

    private List<string> RareLogs() =>
        [.. shop.World.Log.Entries.Where(e => e.Message.StartsWith("storeRare", StringComparison.Ordinal)).Select(e => e.Message)];

    private void Restart()
    {
        // The old world is closed before the new one opens on the same save. Stores created
        // earlier belong to the closed world and must be created again.
        shop.Dispose();
        shop = new ShopWorld(save);
    }
}
