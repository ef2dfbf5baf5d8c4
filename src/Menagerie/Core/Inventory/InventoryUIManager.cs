namespace Vorlund.Inventory;

/// <summary>Hands each change of an inventory to the display of that item, after showing every item's amount at scene start.</summary>
public sealed class InventoryUIManager : Component
{
    /// <summary>A scene inventory or an asset standing for one.</summary>
    public object? _inventory;

    public List<InventoryItemUI> inventoryItemUIs = [];

    public Dictionary<string, InventoryItemUI> itemUIs { get; } = [];

    public void OnUpdateValue(ItemValueChange change)
    {
        if (itemUIs.TryGetValue(change.ItemName, out var display))
        {
            display.OnValueUpdated(change.OldAmount, change.NewAmount, change.OriginTransform);
        }
    }

    protected override void Start()
    {
        if (_inventory is null)
        {
            return;
        }

        if (_inventory is not IInventory inventory)
        {
            World.Log.Error("InventoryManager : Casting Failed!");
            return;
        }

        SubscribeUntilDestroyed(inventory.ItemValueChangedEvent, OnUpdateValue);
        foreach (var display in inventoryItemUIs)
        {
            itemUIs[display.InventoryItem.ItemName] = display;
            display.OnInit(inventory.GetItemAmount(display.InventoryItem.ItemName));
        }
    }
}
