namespace Vorlund.Inventory;

/// <summary>Counts of named items under a capacity, telling its displays of every change.</summary>
public sealed class Inventory : Component, IInventory
{
    public int startCapacity;

    public Signal<ItemValueChange> ItemValueChangedEvent { get; } = new();

    /// <summary>Item name to amount, in the order the items first arrived.</summary>
    public Dictionary<string, int> InventoryItems { get; } = [];

    public int ExtraCapacity { get; private set; }

    /// <summary>The total of all amounts.</summary>
    public int ItemsCount { get; private set; }

    public bool HasSpace => ItemsCount < startCapacity + ExtraCapacity;

    public void AddExtraCapacity(int amount) => ExtraCapacity += amount;

    /// <summary>Adds whatever the capacity says; a full inventory is the caller's to refuse.</summary>
    public void Add(string itemName, int amount, Transform? originTransform)
    {
        InventoryItems.TryGetValue(itemName, out var old);
        InventoryItems[itemName] = old + amount;
        ItemsCount += amount;
        ItemValueChangedEvent.Raise(new ItemValueChange(itemName, old, old + amount, originTransform));
    }

    public void Add(string itemName, int amount) => Add(itemName, amount, null);

    public void Add(string itemName, Transform? originTransform) => Add(itemName, 1, originTransform);

    /// <summary>Removes only when there is enough of the item; otherwise nothing changes and nobody is told.</summary>
    public void Remove(string itemName, int amount, Transform? originTransform)
    {
        if (!InventoryItems.TryGetValue(itemName, out var old) || old < amount)
        {
            return;
        }

        InventoryItems[itemName] = old - amount;
        ItemsCount -= amount;
        ItemValueChangedEvent.Raise(new ItemValueChange(itemName, old, old - amount, originTransform));
    }

    public void Remove(string itemName, int amount) => Remove(itemName, amount, null);

    public void Remove(string itemName, Transform? originTransform) => Remove(itemName, 1, originTransform);

    public bool HasItem(string itemName, out int amount)
    {
        amount = GetItemAmount(itemName);
        return amount != 0;
    }

    public int GetItemAmount(string itemName) => InventoryItems.GetValueOrDefault(itemName);
}
