/*
 * Checks the first level's whole tutorial in the built level, where the single step tests use a
 * bare stage. Each test starts a Level1Session, usually on a save prepared to stand at some point
 * of the chain, and then reads which steps have started and what the hint says. Started steps are
 * taken from the log, so the tests depend on the manager's "tutorial " messages. The session owns
 * the world and is disposed at the end of each test.
 */
using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Progression;
using Menagerie.Tests.Content;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class Level1TutorialTests
{
    /// <summary>
    /// The steps in playing order. The names serve both as the steps' object names and as the save
    /// keys that mark them finished, so renaming or reordering one in the level must be matched
    /// here.
    /// </summary>
    public static readonly string[] Chain =
    [
        "Tutorial_CatchFish", "Tutorial_DropFish", "Tutorial_CashierDelay", "Tutorial_FocusCustomer", "Tutorial_Cashier",
        "Tutorial_GrabCash", "Tutorial_OpenStore1", "Tutorial_UpgradeDelay", "Tutorial_UpgradePlayer", "Tutorial_OpenStore2",
        "Tutorial_RareWait", "Tutorial_RareFocus", "Tutorial_RareDrop",
    ];

    /// <summary>
    /// Runs from 0 finished steps to all but the last. With all of them finished there would be no
    /// Chain[finished] to expect.
    /// </summary>
    public static TheoryData<int> Boundaries => [.. Enumerable.Range(0, Chain.Length)];

    [Fact]
    public void The_tutorial_waits_behind_the_start_screen_and_begins_with_the_fish_once_the_player_taps()
    {
        using var level = new Level1Session(tapToStart: false);
        level.World.Run(120, Level1Session.Frame);
        Assert.Empty(Started(level));
        Assert.Equal(string.Empty, Hint(level).Text);

        level.TapToStart();

        Assert.Equal([Chain[0]], Started(level));
        Assert.Equal(Chain, TutorialManager.Instance!.tutorials.Select(t => t.Name));
        Assert.Equal("Fly over the sea to catch fish (0/4)", Hint(level).Text);
        var fishZone = level.World.FindComponents<AnimalZone>().Single(z => z.Name == AnimalZonesContent.ZoneName(AnimalKinds.Fish));
        var arrow = TutorialManager.Instance.tutorials[0].arrowRenderer!;
        // The arrow is only checked after two more frames, since it does not point in the moment
        // the step starts.
        level.World.Run(2, Level1Session.Frame);
        Assert.True(arrow.IsPointing);
        Assert.Same(fishZone.Transform, arrow.LiveTarget!.Parent);

        // Puts the fish at the arrow's tip straight into the inventory, without a real catch; the
        // hint's count follows from the inventory change.
        PlayerInventory.instance.Resource_Change(arrow.LiveTarget.SceneObject.GetComponent<Animal>()!, 1);
        level.World.Step(Level1Session.Frame);
        Assert.Equal("Fly over the sea to catch fish (1/4)", Hint(level).Text);
    }

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void A_restart_after_any_number_of_finished_steps_goes_on_with_the_first_unfinished_one(int finished)
    {
        var save = new MemoryKeyValueStore();
        foreach (var name in Chain.Take(finished))
        {
            save.SetBool(name, true);
        }

        using var level = new Level1Session(save);

        Assert.Equal([Chain[finished]], Started(level));
    }

    [Fact]
    public void The_steps_hold_the_levels_gates_until_their_turn()
    {
        // The second area is already paid and the player has level 2, yet no step is finished.
        // What is still closed below is thus held back by the tutorial.
        var save = new MemoryKeyValueStore();
        save.SetBool("cashArea2", true);
        save.SetInt("playerLevel", 2);
        using var level = new Level1Session(save);
        var world = level.World;
        var spawner = world.FindComponent<CustomerSpawner>()!;
        // The area sought is expected to be inactive, so the search must include inactive objects
        // or Single would fail.
        var turtleArea = world.FindComponents<CashArea>(includeInactive: true).Single(a => a.Store?.AnimalSpawner_script.animalPrefab?.animalType == AnimalKinds.Turtle.animalType);

        Assert.IsType<TutorialStep_Cashier>(spawner.moneyStackHelper!.tutorialStep_Cashier);
        Assert.False(spawner.isCustomerCreateEnable);
        Assert.False(world.FindComponent<UpgradeArea>()!.activeGraphic!.ActiveSelf);
        Assert.False(turtleArea.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false, "Reach level 5 to catch golden animals")]
    [InlineData(4, false, "Reach level 5 to catch golden animals")]
    [InlineData(5, true, "Catch a golden animal far out at sea")]
    public void The_rare_wait_names_the_level_that_lets_golden_animals_be_caught_until_it_is_reached(int playerLevel, bool lagoonOpen, string hint)
    {
        using var level = new Level1Session(RareWaitSave(playerLevel, lagoonOpen, narwhals: 0));

        Assert.Equal(["Tutorial_RareWait"], Started(level));
        Assert.Equal(hint, Hint(level).Text);
    }

    [Fact]
    public void A_golden_animal_carried_into_a_restart_with_the_lagoon_open_ends_the_wait_at_once()
    {
        using var level = new Level1Session(RareWaitSave(5, lagoonOpen: true, narwhals: 1));
        level.World.Run(30, Level1Session.Frame);

        Assert.Equal(["Tutorial_RareWait", "Tutorial_RareFocus"], Started(level));
    }

    /// <summary>
    /// Builds a save that stands right at the rare wait: all earlier steps finished and areas 1 to
    /// 4 paid. The lagoon, the player level and the narwhals carried are left to the caller.
    /// </summary>
    private static MemoryKeyValueStore RareWaitSave(int playerLevel, bool lagoonOpen, int narwhals)
    {
        var save = new MemoryKeyValueStore();
        foreach (var name in Chain.TakeWhile(name => name != "Tutorial_RareWait"))
        {
            save.SetBool(name, true);
        }

        for (var area = 1; area <= 4; area++)
        {
            save.SetBool("cashArea" + area, true);
        }

        save.SetBool("cashArea" + RareIsletContent.RareExtraKey, lagoonOpen);
        save.SetInt("playerLevel", playerLevel);
        save.SetInt(AnimalKinds.Narwhal.animalType, narwhals);
        // Written with the same number as the narwhals, the only animals this save puts in the
        // backpack.
        save.SetInt("capacity", narwhals);
        return save;
    }

    private static TutorialHint Hint(Level1Session level) => level.World.FindComponent<TutorialHint>(includeInactive: true)!;

    /// <summary>
    /// Gives the names of the started steps in log order, cutting the prefix: "tutorial
    /// Tutorial_DropFish" becomes "Tutorial_DropFish". Entries of other levels are left out.
    /// </summary>
    private static List<string> Started(Level1Session level) =>
        [.. level.World.Log.Entries.Where(e => e.Level == LogLevel.Information && e.Message.StartsWith("tutorial ", StringComparison.Ordinal)).Select(e => e.Message["tutorial ".Length..])];
}
