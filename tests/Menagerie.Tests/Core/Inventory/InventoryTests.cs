/*
 * Tests the inventory itself and the parts that read from it: an asset that forwards to a
 * connected inventory, the lookup from a collider and the UI displays. The constructor makes a bag
 * with a start capacity of 5 and collects its change events in one list. Bag operations act at
 * once, while the display manager does its setup in a world step, so those tests step before they
 * assert.
 */
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Vorlund.Inventory;

namespace Menagerie.Tests.Core.Inventory;

public sealed class InventoryTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 3);
    private readonly Vorlund.Inventory.Inventory bag;
    private readonly List<ItemValueChange> changes = [];

    public InventoryTests()
    {
        bag = world.CreateObject("bag").AddComponent(new Vorlund.Inventory.Inventory { startCapacity = 5 });
        bag.ItemValueChangedEvent.Subscribe(changes.Add);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void Adding_counts_past_the_capacity_and_tells_the_old_and_new_amounts_with_the_origin()
    {
        bag.Add("shell", 4, bag.Transform);
        // Without an amount one item is added, which makes 4 + 1 = 5 and fills the bag.
        bag.Add("pearl", bag.Transform);
        Assert.False(bag.HasSpace);

        // Capacity does not stop Add: the count goes to 7 of 5. HasSpace only reports, so a caller
        // that must respect the limit has to ask it first.
        bag.Add("shell", 2);

        Assert.Equal(7, bag.ItemsCount);
        Assert.Equal(
            [new("shell", 0, 4, bag.Transform), new("pearl", 0, 1, bag.Transform), new ItemValueChange("shell", 4, 6, null)],
            changes);
        // Raises the limit to 5 + 3 = 8, one more than the 7 items held.
        bag.AddExtraCapacity(3);
        Assert.True(bag.HasSpace);
    }

    [Fact]
    public void Removing_more_than_is_stored_changes_nothing_and_tells_nobody()
    {
        bag.Add("shell", 2);
        changes.Clear();

        // Asking for 3 of 2 removes nothing rather than the 2 that are there; a kind that was
        // never added is treated the same way.
        bag.Remove("shell", 3);
        bag.Remove("pearl", 1);

        Assert.Equal(2, bag.GetItemAmount("shell"));
        Assert.Equal(2, bag.ItemsCount);
        Assert.Empty(changes);

        // Without an amount one item is removed, and the transform is passed on as the origin of
        // the change.
        bag.Remove("shell", bag.Transform);
        Assert.Equal([new ItemValueChange("shell", 2, 1, bag.Transform)], changes);
    }

    [Theory]
    [InlineData("shell", 3, true, 3)]
    [InlineData("empty", 0, false, 0)]
    [InlineData("missing", -1, false, 0)]
    public void Has_item_is_false_with_zero_for_a_missing_or_empty_item(string item, int stored, bool expected, int expectedAmount)
    {
        // A stored value of -1 stands for an item that is never added, unlike 0, which is added
        // with an amount of zero.
        if (stored >= 0)
        {
            bag.Add(item, stored);
        }

        Assert.Equal(expected, bag.HasItem(item, out var amount));
        Assert.Equal(expectedAmount, amount);
    }

    [Fact]
    public void An_asset_forwards_to_its_connected_inventory_and_without_one_reports_it_and_has_nothing()
    {
        var log = new GameLog();
        // The asset has a log of its own and no inventory yet, so the failed lookup is reported
        // there and answers false with zero.
        var asset = new ScriptableInventory { log = log };
        Assert.False(asset.HasItem("shell", out var none));
        Assert.Equal(0, none);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == "Inventory not found!");

        // The connector links the asset to the inventory on its own scene object, and from then on
        // the asset's answers come from the bag.
        bag.SceneObject.AddComponent(new ScriptableInventoryConnector { scriptableInventory = asset });
        bag.Add("shell", 2);

        Assert.True(asset.HasItem("shell", out var amount));
        Assert.Equal(2, amount);
        // The asset hands out the bag's own event object, so a subscriber to either hears the same
        // changes.
        Assert.Same(bag.ItemValueChangedEvent, asset.ItemValueChangedEvent);
        // Looks up the inventory through a collider on the bag's object; the rock has none, which
        // gives null.
        Assert.Same(bag, bag.SceneObject.AddComponent(new SphereCollider()).GetInventory());
        Assert.Null(world.CreateObject("rock").AddComponent(new SphereCollider()).GetInventory());

        var unlogged = new ScriptableInventory();
        // This object has a connector but no inventory, and the asset was given no log. The lookup
        // still fails, and its error goes to the world's log.
        world.CreateObject("bare").AddComponent(new ScriptableInventoryConnector { scriptableInventory = unlogged });
        Assert.False(unlogged.HasItem("shell", out _));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Inventory not found!");
    }

    [Fact]
    public void The_displays_start_with_the_current_amounts_and_then_follow_each_change_of_their_item()
    {
        // Added before the displays exist, so the shell display has to learn of these 2 from its
        // initial value and not from a change.
        bag.Add("shell", 2);
        var shell = world.CreateObject("shell display").AddComponent(new ItemDisplay { Item = "shell" });
        var pearl = world.CreateObject("pearl display").AddComponent(new ItemDisplay { Item = "pearl" });
        world.CreateObject("ui").AddComponent(new InventoryUIManager { _inventory = bag, inventoryItemUIs = [shell, pearl] });
        world.Step(0.02f);

        bag.Add("shell", 1);

        // The second Add reaches only the shell display; the pearl display keeps just its initial
        // zero.
        Assert.Equal(["init 2", "2 -> 3"], shell.Seen);
        Assert.Equal(["init 0"], pearl.Seen);
    }

    [Fact]
    public void A_display_manager_given_something_that_is_no_inventory_says_so()
    {
        // The _inventory field accepts any object, so a plain string can be assigned and the
        // mismatch is noticed only at run time, as a logged error.
        world.CreateObject("ui").AddComponent(new InventoryUIManager { _inventory = "not an inventory" });

        world.Step(0.02f);

        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "InventoryManager : Casting Failed!");
    }

    private sealed class ItemDisplay : InventoryItemUI
    {
        public string Item { get; init; } = "";

        public List<string> Seen { get; } = [];

        /// <summary>
        /// Makes a new Named on each read. As a record it compares by item name, so two reads are
        /// equal although they are different objects.
        /// </summary>
        public override IInventoryItem InventoryItem => new Named(Item);

        public override void OnValueUpdated(int oldValue, int newValue, Transform? originTransform) => Seen.Add($"{oldValue} -> {newValue}");

        public override void OnInit(int itemValue) => Seen.Add($"init {itemValue}");
    }

    private sealed record Named(string ItemName) : IInventoryItem;
}
