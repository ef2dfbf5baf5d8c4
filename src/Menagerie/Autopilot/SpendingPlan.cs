using Menagerie.Progression;

namespace Menagerie.Autopilot;

/// <summary>
/// What the bot saves up for: the cheapest open cash area (by what is left of its price), unless the next level of
/// an upgrade costs at most half of that, once the upgrade spot is open. Opening the level comes first; an upgrade is
/// taken on the way when it is cheap beside the next cash area.
/// </summary>
public static class SpendingPlan
{
    /// <summary>An upgrade is bought before a cash area when it costs at most this share of the area's price.</summary>
    public const float UpgradeShare = 0.5f;

    public static Purchase? Cheapest(BotSight sight)
    {
        Purchase? best = null;
        foreach (var area in sight.CashAreas)
        {
            if (area.SceneObject.ActiveInHierarchy && !area.IsDone && (best is null || area.CostAmount_remain < best.Value.Price))
            {
                best = new Purchase(area.CostAmount_remain, area, null);
            }
        }

        if (!IsUpgradeSpotOpen(sight))
        {
            return best;
        }

        foreach (var pack in sight.UpgradePacks)
        {
            if (NextPrice(pack) is { } price && (best is null || price < Bar(best.Value)))
            {
                best = new Purchase(price, null, pack);
            }
        }

        return best;
    }

    private static float Bar(Purchase best) => best.Pack is null ? best.Price * UpgradeShare : best.Price;

    /// <summary>The price of the pack's next level, or none at its last level.</summary>
    public static int? NextPrice(UpgradePack pack) =>
        pack.playerStat.statList.Count > 0 && pack.playerStat.GetInfo(pack.playerStat.CurrentLevel + 1, out var next) ? next.cost : null;

    public static bool IsUpgradeSpotOpen(BotSight sight) => sight.World.Store.GetBool(UpgradeArea.EnableKey) && sight.UpgradeSpot is not null;
}

/// <summary>One thing to buy: a cash area or an upgrade pack, and its price now.</summary>
public readonly record struct Purchase(int Price, CashArea? Area, UpgradePack? Pack);
