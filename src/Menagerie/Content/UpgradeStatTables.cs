using Menagerie.Core.PlayerValues;

namespace Menagerie.Content;

/// <summary>
/// The levels of the two upgradable stats, with the price of reaching each level.
/// </summary>
/// <remarks>
/// How the prices are chosen. A trip to sea fills the backpack at about one animal every 2–3 seconds and takes
/// half a minute or so with the flight there and back, so income grows with the stores the player opens:
/// fish only (price 6) brings some 40–60 cash a minute, the pufferfish store lifts it towards 90, turtles towards
/// 150 and the octopus store towards 250. About a third of that is left for upgrades once the cash areas have had
/// their share. Summed up, the upgrade budget is roughly 30 cash after 3 minutes, 250 after 11, 620 after 20,
/// 1,300 after 33 and 4,000 after an hour.
///
/// Taking the cheapest upgrade each time, the two tables interleave (30, 40, 80, 100, 160, 200, 300, 360, 500,
/// 600, 800, 900): the first upgrade comes after about 3 minutes, the next ones every 3–6 minutes, and the last
/// one near the hour, so a new player always has an upgrade in sight over a 30–60 minute level. Each price is
/// about 1.7 to 2.5 times the one before, a little faster than income grows, which spaces the late upgrades out
/// as the island's stores take over as goals. Capacity costs a little more than speed at each step because a
/// bigger backpack pays for itself on every trip, while speed mostly saves time.
/// </remarks>
public static class UpgradeStatTables
{
    /// <summary>Animals the backpack holds.</summary>
    public static List<PlayerStatClass> Capacity() =>
        Table((5, 0), (7, 40), (9, 100), (12, 200), (15, 360), (18, 600), (22, 900));

    /// <summary>Units per second on foot; flying multiplies it by the stat's air factor.</summary>
    public static List<PlayerStatClass> Speed() =>
        Table((5f, 0), (5.5f, 30), (6f, 80), (6.6f, 160), (7.2f, 300), (7.8f, 500), (8.5f, 800));

    private static List<PlayerStatClass> Table(params (float Value, int Cost)[] levels) =>
        [.. levels.Select(l => new PlayerStatClass { value = l.Value, cost = l.Cost })];
}
