/*
 * Receives one item's starting amount, then its later changes, from InventoryUIManager.
 */
namespace Vorlund.Inventory;

/// <summary>The display of one item.</summary>
public abstract class InventoryItemUI : Component
{
    /// <summary>
    /// Of displays sharing an ItemName, only the last listed receives updates.
    /// </summary>
    public abstract IInventoryItem InventoryItem { get; }

    public abstract void OnValueUpdated(int oldValue, int newValue, Transform? originTransform);

    public abstract void OnInit(int itemValue);
}
