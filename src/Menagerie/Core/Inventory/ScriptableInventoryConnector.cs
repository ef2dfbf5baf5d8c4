namespace Vorlund.Inventory;

/// <summary>
/// Connects its asset to the inventory beside it at creation, and lends the asset its world's log when it has none,
/// so an asset later left without an inventory can still say so.
/// </summary>
public sealed class ScriptableInventoryConnector : Component
{
    public ScriptableInventory? scriptableInventory;

    protected override void Awake()
    {
        if (scriptableInventory is not null)
        {
            scriptableInventory.ConnectedInventory = GetComponent<Inventory>();
            scriptableInventory.log ??= World.Log;
        }
    }
}
