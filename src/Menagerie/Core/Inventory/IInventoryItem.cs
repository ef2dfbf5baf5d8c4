namespace Vorlund.Inventory;

/// <summary>An item a display shows, known by its name.</summary>
public interface IInventoryItem
{
    string ItemName { get; }
}
