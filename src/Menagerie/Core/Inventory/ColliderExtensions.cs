namespace Vorlund.Inventory;

public static class ColliderExtensions
{
    /// <summary>The inventory on the collider's object, or null.</summary>
    public static Inventory? GetInventory(this Collider other) => other.GetComponent<Inventory>();
}
