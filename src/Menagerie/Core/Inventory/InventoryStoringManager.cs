using System.Text.Json;

namespace Vorlund.Inventory;

/// <summary>
/// Keeps the inventory beside it in the save: its contents as a JSON object of item names to amounts, and its extra
/// capacity. A stored text that is not such an object is reported, left where it is and copied aside under the
/// key with ".broken", and the inventory starts empty; the text is only written over once the inventory changes.
/// </summary>
public sealed class InventoryStoringManager : Component
{
    public const string BrokenSuffix = ".broken";

    public string inventoryPrefsKey = "inventory";
    public string capacityPrefsKey = "inventoryCapacity";
    public Inventory? _inventory;

    private bool keepStoredText;

    protected override void Awake()
    {
        _inventory = GetComponent<Inventory>() ?? throw new InvalidOperationException($"The inventory store on '{Name}' has no inventory beside it.");
        _inventory.AddExtraCapacity(World.Store.GetInt(capacityPrefsKey, 0));
        if (World.Store.HasKey(inventoryPrefsKey))
        {
            Load(World.Store.GetString(inventoryPrefsKey));
        }

        SubscribeUntilDestroyed(_inventory.ItemValueChangedEvent, _ => keepStoredText = false);
    }

    protected override void OnDestroy()
    {
        if (_inventory is null)
        {
            return;
        }

        using (World.Store.BeginBatch())
        {
            if (!keepStoredText)
            {
                World.Store.SetString(inventoryPrefsKey, JsonSerializer.Serialize(_inventory.InventoryItems));
            }

            World.Store.SetInt(capacityPrefsKey, _inventory.ExtraCapacity);
        }
    }

    private void Load(string text)
    {
        if (!TryParse(text, out var items))
        {
            World.Log.Error($"The saved inventory under '{inventoryPrefsKey}' is not a JSON object of item amounts; the inventory starts empty and the text is kept under '{inventoryPrefsKey}{BrokenSuffix}'.");
            World.Store.SetString(inventoryPrefsKey + BrokenSuffix, text);
            keepStoredText = true;
            return;
        }

        foreach (var (name, amount) in items)
        {
            _inventory!.Add(name, amount);
        }
    }

    /// <summary>Reads the whole object before adding anything, so a bad entry leaves the inventory untouched.</summary>
    private static bool TryParse(string text, out List<(string Name, int Amount)> items)
    {
        items = [];
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var amount))
                {
                    return false;
                }

                items.Add((member.Name, amount));
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
