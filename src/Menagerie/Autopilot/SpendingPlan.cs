using Menagerie.Progression;

namespace Menagerie.Autopilot;

/// <summary>
/// What the bot saves up for: the cheapest thing on offer, an open cash area (by what is left of its price) or the
/// next level of an upgrade once the upgrade spot is open. Cash areas win a tie, since they open more of the level.
/// </summary>
public static class SpendingPlan
{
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
            if (NextPrice(pack) is { } price && (best is null || price < best.Value.Price))
            {
                best = new Purchase(price, null, pack);
            }
        }

        return best;
    }

    /// <summary>The price of the pack's next level, or none at its last level.</summary>
    public static int? NextPrice(UpgradePack pack) =>
        pack.playerStat.statList.Count > 0 && pack.playerStat.GetInfo(pack.playerStat.CurrentLevel + 1, out var next) ? next.cost : null;

    public static bool IsUpgradeSpotOpen(BotSight sight) => sight.World.Store.GetBool(UpgradeArea.EnableKey) && sight.UpgradeSpot is not null;
}

/// <summary>One thing to buy: a cash area or an upgrade pack, and its price now.</summary>
public readonly record struct Purchase(int Price, CashArea? Area, UpgradePack? Pack);
