namespace Vorlund.Inventory;

/// <summary>Connects its asset to the inventory beside it at creation.</summary>
public sealed class ScriptableInventoryConnector : Component
{
    public ScriptableInventory? scriptableInventory;

    protected override void Awake()
    {
        if (scriptableInventory is not null)
        {
            scriptableInventory.ConnectedInventory = GetComponent<Inventory>();
        }
    }
}
