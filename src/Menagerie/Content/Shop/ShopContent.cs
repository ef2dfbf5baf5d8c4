using Menagerie.Content.Shop.Customers;
using Menagerie.Economy;

namespace Menagerie.Content.Shop;

/// <summary>
/// The shop of Level_1: the stores with their cash areas, the kiosk, the money pile, the pier
/// and the customer source at its end, which serves the stores in the order of <see cref="ShopLayout.Stores"/>.
/// </summary>
public static class ShopContent
{
    public static CustomerSpawner Build(World world)
    {
        var areas = ShopLayout.Stores.Select(site => (Site: site, Area: CashAreaContent.Build(world, site))).ToList();
        foreach (var (site, area) in areas)
        {
            StoreContent.Build(world, site, area);
        }

        var cashier = KioskContent.Build(world);
        var pile = MoneyPileContent.Build(world);
        PierContent.Build(world);
        var source = world.CreateObject("CustomerSpawner");
        source.Transform.Position = IslandSpots.CustomerEntry;
        return source.AddComponent(new CustomerSpawner
        {
            cashier = cashier,
            allStores = [.. areas.Select(a => a.Area)],
            customerPref = CustomerContent.Prefab(world),
            moneyStacker = pile.moneyStacker,
            moneyStackHelper = pile,
        });
    }
}
