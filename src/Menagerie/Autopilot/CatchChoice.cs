using Menagerie.Animals;

namespace Menagerie.Autopilot;

/// <summary>
/// Which animals the bot goes out for: a kind the player may catch whose store is open and running low, the store
/// with the fewest animals first (customers wait at every store), the dearer kind on a tie; and, of that kind, the
/// nearest animal. A store with plenty for the customers on their way needs no more for now. The rare lagoon, once
/// open, wants a couple of each rare kind the player can catch: they stay for good and draw the visitors.
/// </summary>
public static class CatchChoice
{
    /// <summary>A store holding this many animals more than a backpack holds waits for its customers before the next trip.</summary>
    public const int Plenty = 8;

    /// <summary>How many of each rare kind the bot brings to the lagoon.</summary>
    public const int RareWanted = 2;

    /// <summary>The kind worth a trip now, with its zone and how many the place it goes to holds, or none when nothing can be caught.</summary>
    public static CatchTrip? Best(BotSight sight)
    {
        CatchTrip? best = null;
        var bestPrice = -1;
        foreach (var (kind, stock, wanted, isRare) in Wants(sight))
        {
            var price = ShopPrice(sight, kind);
            if (stock >= wanted || (best is { } sofar && (stock > sofar.Stock || (stock == sofar.Stock && price <= bestPrice))) || ZoneOf(sight, kind) is not { } zone || !HasCatchable(sight, zone))
            {
                continue;
            }

            (best, bestPrice) = (new CatchTrip(zone, stock, isRare), price);
        }

        return best;
    }

    /// <summary>Each open store's kind and the lagoon's rare kinds, with what is there already (the backpack's too) and how many are wanted.</summary>
    private static IEnumerable<(Animal Kind, int Stock, int Wanted, bool IsRare)> Wants(BotSight sight)
    {
        var backpack = sight.Assets.PlayerInventory;
        foreach (var store in sight.Stores)
        {
            if (store.SceneObject.ActiveInHierarchy && store.animalSpawner?.animalPrefab is { } kind)
            {
                yield return (kind, store.animalCount + backpack.Resource_Count(kind), Plenty + backpack.capacity_max, false);
            }
        }

        if (sight.RareStore is { SceneObject.ActiveInHierarchy: true } lagoon)
        {
            foreach (var kind in lagoon.animalPrefs)
            {
                yield return (kind, lagoon.animals.Count(a => a.animalType == kind.animalType) + backpack.Resource_Count(kind), RareWanted, true);
            }
        }
    }

    /// <summary>The zone whose animals are of <paramref name="kind"/>.</summary>
    public static AnimalZone? ZoneOf(BotSight sight, Animal kind) =>
        sight.Zones.FirstOrDefault(z => z.animalSpawner?.animalPrefab?.animalType == kind.animalType);

    /// <summary>The nearest animal of the zone that the player's level allows and that is not already flying off.</summary>
    public static Animal? Nearest(BotSight sight, AnimalZone zone)
    {
        var level = sight.Assets.PlayerLevel.PlayerLevelValue;
        var body = sight.BodyPosition;
        Animal? nearest = null;
        var distance = float.MaxValue;
        foreach (var child in zone.Transform.Children)
        {
            if (Catchable(child, level) is not { } animal)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(child.Position, body);
            if (d < distance)
            {
                (nearest, distance) = (animal, d);
            }
        }

        return nearest;
    }

    private static bool HasCatchable(BotSight sight, AnimalZone zone)
    {
        var level = sight.Assets.PlayerLevel.PlayerLevelValue;
        foreach (var child in zone.Transform.Children)
        {
            if (Catchable(child, level) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The animal on <paramref name="child"/> when the player's level allows it and it is not already flying off.</summary>
    private static Animal? Catchable(Transform child, int level) =>
        child.SceneObject.GetComponent<Animal>() is { IsLive: true } animal && animal.level <= level && IsLoose(animal) ? animal : null;

    private static bool IsLoose(Animal animal) =>
        animal.animalCondition_current is AnimalConditionEnum.normal or AnimalConditionEnum.escape or AnimalConditionEnum.catching;

    private static int ShopPrice(BotSight sight, Animal kind) => Content.Shop.ShopPrices.Of(sight.World).GetPrice(kind);
}

/// <summary>A trip for one kind: the zone it swims in, how many the place it goes to holds with the backpack's, and whether that place is the lagoon.</summary>
public readonly record struct CatchTrip(AnimalZone Zone, int Stock, bool IsRare);
