namespace Vorlund.Inventory;

/// <summary>What a display needs of an inventory, in the scene or behind an asset.</summary>
public interface IInventory
{
    Signal<ItemValueChange> ItemValueChangedEvent { get; }

    /// <summary>False with 0 when the item is missing or at 0.</summary>
    bool HasItem(string itemName, out int amount);

    int GetItemAmount(string itemName);
}
