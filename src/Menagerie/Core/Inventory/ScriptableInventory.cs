namespace Vorlund.Inventory;

/// <summary>An asset standing for a scene inventory, so code outside the scene can reach the one connected to it.</summary>
public sealed class ScriptableInventory : IInventory
{
    /// <summary>Where "Inventory not found!" goes when nothing is connected.</summary>
    public GameLog? log;

    private readonly Signal<ItemValueChange> unconnected = new();

    public Inventory? ConnectedInventory { get; set; }

    public Signal<ItemValueChange> ItemValueChangedEvent => ConnectedInventory?.ItemValueChangedEvent ?? unconnected;

    public bool HasItem(string itemName, out int amount)
    {
        if (ConnectedInventory is null)
        {
            log?.Error("Inventory not found!");
            amount = 0;
            return false;
        }

        return ConnectedInventory.HasItem(itemName, out amount);
    }

    public int GetItemAmount(string itemName) => ConnectedInventory?.GetItemAmount(itemName) ?? 0;
}
