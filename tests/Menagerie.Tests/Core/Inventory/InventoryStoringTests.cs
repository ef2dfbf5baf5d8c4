/*
 * Checks that InventoryStoringManager loads an inventory from a key-value store and saves it back,
 * including text it cannot read. Each Chest builds a world around the store it is given, with an
 * inventory, a change recorder and the manager, and loading happens while the manager is added.
 * Saving happens when the Chest is disposed, so a test must dispose it before it reads the store.
 * The store belongs to the test and outlives each Chest, which lets a second one load what the
 * first saved.
 */
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Vorlund.Inventory;

namespace Menagerie.Tests.Core.Inventory;

public sealed class InventoryStoringTests : IDisposable
{
    private const string ItemsKey = "chest";
    private const string CapacityKey = "chestCapacity";

    private readonly MemoryKeyValueStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void The_contents_and_extra_capacity_go_into_the_save_as_json_and_come_back_in_order()
    {
        // The block ends before the assertions because disposal is what writes the save.
        using (var first = new Chest(store))
        {
            first.Bag.Add("shell", 2);
            first.Bag.Add("pearl", 5);
            first.Bag.AddExtraCapacity(4);
        }

        Assert.Equal("""{"shell":2,"pearl":5}""", store.GetString(ItemsKey));
        Assert.Equal(4, store.GetInt(CapacityKey));

        using var second = new Chest(store);
        Assert.Equal([("shell", 2), ("pearl", 5)], second.Bag.InventoryItems.Select(p => (p.Key, p.Value)));
        // ItemsCount adds up the amounts, 2 + 5, and does not count the kinds.
        Assert.Equal(7, second.Bag.ItemsCount);
        Assert.Equal(4, second.Bag.ExtraCapacity);
    }

    [Fact]
    public void Loading_adds_to_what_the_inventory_already_holds_with_one_change_per_saved_item()
    {
        store.SetString(ItemsKey, """{"shell":2,"pearl":5}""");

        // The callback runs before the manager is added, so one shell is already in the bag when
        // the saved two arrive.
        using var chest = new Chest(store, before: bag => bag.Add("shell", 1));

        Assert.Equal(3, chest.Bag.GetItemAmount("shell"));
        Assert.Equal(8, chest.Bag.ItemsCount);
        // The shell goes from 1 to 3 in one change. The earlier step from 0 to 1 is missing
        // because the recorder subscribes after the callback.
        Assert.Equal(["shell 1 -> 3", "pearl 0 -> 5"], chest.Changes);
    }

    /// <summary>
    /// Covers text that is no JSON, a cut-off object, an array, and amounts that are text,
    /// fractional or too large for an int. In the last case the shell is valid and only the pearl
    /// is wrong, yet nothing is loaded: one bad entry rejects the whole text.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"shell":2""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{"shell":"two"}""")]
    [InlineData("""{"shell":2.5}""")]
    [InlineData("""{"shell":99999999999}""")]
    [InlineData("""{"shell":2,"pearl":"five"}""")]
    public void A_corrupt_saved_text_is_reported_the_inventory_starts_empty_and_the_text_is_kept(string corrupt)
    {
        store.SetString(ItemsKey, corrupt);

        // Held without using, because the test disposes it midway and then looks at what the
        // disposal left in the store.
        var chest = new Chest(store);
        Assert.Empty(chest.Bag.InventoryItems);
        Assert.Empty(chest.Changes);
        Assert.Contains(chest.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"'{ItemsKey}'", StringComparison.Ordinal));
        chest.Dispose();

        // The empty inventory does not overwrite the unreadable text, and a copy of that text is
        // kept under the key with BrokenSuffix.
        Assert.Equal(corrupt, store.GetString(ItemsKey));
        Assert.Equal(corrupt, store.GetString(ItemsKey + InventoryStoringManager.BrokenSuffix));
    }

    [Fact]
    public void After_a_corrupt_load_a_change_is_saved_while_the_broken_text_stays_aside()
    {
        store.SetString(ItemsKey, "{oops");

        using (var chest = new Chest(store))
        {
            // With a change made after the failed load, disposal does replace the text under the
            // main key, so only the copy still holds the broken one.
            chest.Bag.Add("shell", 1);
        }

        Assert.Equal("""{"shell":1}""", store.GetString(ItemsKey));
        Assert.Equal("{oops", store.GetString(ItemsKey + InventoryStoringManager.BrokenSuffix));
    }

    /// <summary>An inventory with its store in a world of its own; disposing the world destroys it, which saves.</summary>
    private sealed class Chest : IDisposable
    {
        public Chest(IKeyValueStore store, Action<Vorlund.Inventory.Inventory>? before = null)
        {
            World = CurrentWorld.New(seed: 1, store);
            var holder = World.CreateObject("chest");
            Bag = holder.AddComponent(new Vorlund.Inventory.Inventory { startCapacity = 10 });
            before?.Invoke(Bag);
            // Has to come before the manager is added, or the changes made by loading would go
            // unrecorded.
            Bag.ItemValueChangedEvent.Subscribe(c => Changes.Add($"{c.ItemName} {c.OldAmount} -> {c.NewAmount}"));
            holder.AddComponent(new InventoryStoringManager { inventoryPrefsKey = ItemsKey, capacityPrefsKey = CapacityKey });
        }

        public World World { get; }

        public Vorlund.Inventory.Inventory Bag { get; }

        public List<string> Changes { get; } = [];

        public void Dispose() => World.DisposeAndCheckFaults();
    }
}
