using Menagerie.Autopilot;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
using Menagerie.Economy;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Storage;
using Menagerie.Tutorial;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// What a save holds of the player's progress, read the same way in every start of the game: the values that may
/// only ever grow, the prices left on the cash areas (which may only shrink), and two totals that nothing but play
/// may change: every animal ever caught, and every coin ever earned, wherever each is now.
/// </summary>
internal sealed class SavedProgress
{
    private readonly string[] rising;
    private readonly (string Key, int Total)[] prices;
    private readonly string[] kinds;
    private readonly string[] storeKeys;
    private readonly (PlayerStat Stat, string Key)[] stats;

    public SavedProgress(HeadlessPlay play)
    {
        var world = play.World;
        var sight = play.Bot.Sight;
        sight.Refresh();
        var steps = world.FindComponents<TutorialBase>(includeInactive: true).Select(s => s.PrefsKey);
        var areas = sight.CashAreas;
        rising =
        [
            "playerLevel", "PlayerSpeed", "PlayerCapacity", "LifeTimeCashIn", "LifeTimeCustomerCreate", "CustomerCreateEnable",
            "tutorial_catchFishOne", "tutorial_DropfishOne", "tutorialUpgareEnable", "tutorialUpgareDone", "tutorialCashArea2_done",
            .. areas.Select(a => a.DoneKey), .. steps, .. RareKeys(sight),
        ];
        prices = [.. areas.Select(a => (a.CostKey, a.costAmount_total))];
        kinds = [.. AnimalKinds.All.Select(k => k.animalType)];
        storeKeys = [.. sight.Stores.SelectMany(s => new[] { s.saveKey, s.saleKey }), .. RareKeys(sight)];
        var assets = GameAssets.Of(world);
        stats = [(assets.Speed, "PlayerSpeed"), (assets.Capacity, "PlayerCapacity")];
    }

    /// <summary>The growing values and the prices left, as pairs of key and value.</summary>
    public Dictionary<string, int> Read(IKeyValueStore save)
    {
        var values = rising.ToDictionary(k => k, k => save.GetInt(k, 0));
        foreach (var (key, total) in prices)
        {
            values[key] = save.GetInt(key, total);
        }

        return values;
    }

    /// <summary>Fails unless every value of <paramref name="now"/> is where <paramref name="before"/> left it or further on.</summary>
    public void AssertNoneWentBack(Dictionary<string, int> before, Dictionary<string, int> now, string when)
    {
        foreach (var (key, was) in before)
        {
            var isPrice = prices.Any(p => p.Key == key);
            var wentBack = isPrice ? now[key] > was : now[key] < was;
            Assert.False(wentBack, $"{key} went from {was} to {now[key]} {when}");
        }
    }

    /// <summary>Animals caught and not gone: in the backpack, in a store or the lagoon, in a customer's hands, or paid for.</summary>
    public int Animals(IKeyValueStore save) =>
        kinds.Sum(k => save.GetInt(k, 0)) + storeKeys.Sum(k => save.GetInt(k, 0)) + save.GetInt("LifeTimeCashIn", 0);

    /// <summary>Money earned: cash, the pile, the tips lying on the ground, what the cash areas and the upgrades have taken.</summary>
    public int Money(IKeyValueStore save)
    {
        var areas = prices.Sum(p => p.Total - save.GetInt(p.Key, p.Total));
        var upgrades = stats.Sum(s => Enumerable.Range(2, Math.Max(0, save.GetInt(s.Key, 1) - 1)).Sum(level => s.Stat.statList[level - 1].cost));
        return save.GetInt("PlayerMoney", ShopLayout.StartCash) + save.GetInt(MoneyStackHelper.ValueKey, 0) + save.GetInt(TipsOnGround.Key, 0) + areas + upgrades;
    }

    /// <summary>The lagoon's count of the rare animals it keeps for good, which only grows.</summary>
    private static string[] RareKeys(BotSight sight) => sight.RareStore is { } lagoon ? [lagoon.saveCountKey] : [];
}
