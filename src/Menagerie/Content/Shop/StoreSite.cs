using Menagerie.Content.Animals;

namespace Menagerie.Content.Shop;

/// <summary>Where one store stands, the cash area that unlocks it, what it costs and whether opening it raises the level.</summary>
/// <param name="ExtraKey">Numbers the cash area's keys and the store's count; unique among the stores.</param>
public sealed record StoreSite(AnimalKind Kind, int ExtraKey, Vector3 Store, Vector3 CashArea, int Price, bool RaisesLevel = true);
