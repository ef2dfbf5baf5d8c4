/*
 * Checks that each store site of Level_1 shows either its lot or its store, according to which
 * cash areas the save marks as paid. One test opens the level on prepared saves and compares all
 * sites; the other lets the fish store open during play, then starts a second session on the same
 * save.
 */
using Menagerie.Content.Shop;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Content;

/// <summary>The lots of Level_1's stores: shown while a store is not bought, gone for good once it is.</summary>
public sealed class StoreLotTests
{
    // Each store's lot and the store that opens on it, by the number of its cash area.
    private static readonly (int Area, string Lot, string Store)[] Sites =
    [
        (1, "Plot_Fish", "Store_Fish"),
        (2, "Plot_Pufferfish", "Store_Pufferfish"),
        (3, "Plot_Turtle", "Store_Turtle"),
        (4, "Plot_Octopus", "Store_Octopus"),
        (RareIsletContent.RareExtraKey, "RarePlot", "RareLagoon"),
    ];

    public static TheoryData<int[]> BoughtAreas => new() { Array.Empty<int>(), new[] { 1, 2 }, new[] { 1, 3, 5 }, new[] { 1, 2, 3, 4, 5 } };

    [Theory]
    [MemberData(nameof(BoughtAreas))]
    public void A_level_opened_on_a_save_shows_the_lot_of_each_store_not_bought_and_the_store_of_each_one_bought(int[] bought)
    {
        using var level = new Level1Session(Level1Session.SaveWithAreasBought(bought), tapToStart: false);

        foreach (var (area, lot, store) in Sites)
        {
            var isBought = bought.Contains(area);
            // Lot and store are opposites: with areas 1 and 2 bought, Plot_Turtle must be active
            // and Store_Turtle inactive.
            Assert.True(Root(level, lot).ActiveSelf != isBought, $"{lot} shown: {!isBought} expected");
            Assert.True(Root(level, store).ActiveSelf == isBought, $"{store} open: {isBought} expected");
        }
    }

    [Fact]
    public void The_fish_lot_goes_the_moment_its_store_opens_and_does_not_come_back_after_a_restart()
    {
        var save = new MemoryKeyValueStore();
        // The block disposes the first world before the second session opens, so only the save
        // carries over, as in a restart.
        using (var first = new Level1Session(save))
        {
            var lot = Root(first, "Plot_Fish");
            var store = Root(first, "Store_Fish");
            Assert.True(lot.ActiveSelf);
            // No input follows the start tap, so the fish store must open within five seconds with
            // the player left where it starts.
            first.World.RunUntil(() => store.ActiveSelf, Level1Session.Frame, 5f);
            Assert.False(lot.ActiveSelf);
            Assert.True(Root(first, "Plot_Pufferfish").ActiveSelf);
        }

        // Staying on the start screen allows the lot to be checked right after loading, and again
        // once play has run for two seconds.
        using var second = new Level1Session(save, tapToStart: false);
        Assert.False(Root(second, "Plot_Fish").ActiveSelf);
        second.TapToStart();
        second.World.Run(120, Level1Session.Frame);
        Assert.False(Root(second, "Plot_Fish").ActiveSelf);
        Assert.True(Root(second, "Store_Fish").ActiveSelf);
        Assert.True(Root(second, "Plot_Pufferfish").ActiveSelf);
    }

    /// <summary>
    /// Throwing here names the absent root object in the failure, instead of a null reference at
    /// the caller.
    /// </summary>
    private static SceneObject Root(Level1Session level, string name) =>
        level.World.Scenes.ActiveScene.FindRoot(name) ?? throw new InvalidOperationException($"Level_1 has no '{name}'.");
}
