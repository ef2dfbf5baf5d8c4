/*
 * Checks when a zone spawns its animals and when it replaces caught ones, with a player who starts
 * at level 3. The tests get a zone from Zone, which gives it its own box, spawner and kind, step
 * the game in short runs and count the live animals through Animals. Level-ups and catches are
 * triggered by hand, so no catching range takes part.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Animals;

public sealed class AnimalZoneTests : IDisposable
{
    /// <summary>
    /// Level 3 puts kinds up to level 5 in reach, so a kind of level 6 needs exactly one level-up.
    /// </summary>
    private readonly CatchingWorld game = new(playerLevel: 3);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(5, 3, 3)] // at most two levels ahead of the player: filled at scene start
    [InlineData(6, 3, 0)] // three levels ahead: waits
    [InlineData(0, 0, 0)] // an empty population still counts as filled
    public void A_zone_fills_at_scene_start_when_its_kind_is_at_most_two_levels_ahead(int kindLevel, int population, int expected)
    {
        var zone = Zone(kindLevel, population);

        game.Run(0.05f);

        Assert.Equal(expected, Animals(zone).Count);
        Assert.Equal(kindLevel <= 5, zone.isCreated);
    }

    [Fact]
    public void A_waiting_zone_fills_on_the_level_up_that_brings_its_kind_in_reach_and_never_again()
    {
        var zone = Zone(kindLevel: 6, population: 2);
        game.Run(0.05f);

        PlayerLevel.instance.IncreaseLevel(1);
        Assert.Equal(2, Animals(zone).Count);
        Assert.True(zone.isCreated);

        // At player level 5 the kind is still in reach, so a zone that forgot it had filled would
        // now hold 4.
        PlayerLevel.instance.IncreaseLevel(1);
        game.Run(0.05f);
        Assert.Equal(2, Animals(zone).Count);
    }

    [Fact]
    public void Every_catch_is_replaced_after_the_respawn_time_of_its_own_catch()
    {
        var zone = Zone(kindLevel: 0, population: 3, respawnTime: 2f);
        game.Run(0.05f);
        var animals = Animals(zone);

        // Raising the event by hand removes no animal, so a replacement shows as a rise in the
        // count above 3.
        animals[0].AnimalStateManager_script!.animalState_Catching!.RespawnAction.Raise();
        game.Run(0.5f);
        animals[1].AnimalStateManager_script!.animalState_Catching!.RespawnAction.Raise();

        // This ends 1.95 s after the first catch, just short of 2 s. The next run reaches 2.05 s,
        // and the last one 2.55 s, past the second catch's own due time of 2.5 s.
        game.Run(1.45f);
        Assert.Equal(3, Animals(zone).Count);
        game.Run(0.1f);
        Assert.Equal(4, Animals(zone).Count);
        game.Run(0.5f);
        Assert.Equal(5, Animals(zone).Count);
        Assert.All(Animals(zone), a => Assert.Equal(AnimalConditionEnum.normal, a.animalCondition_current));
    }

    [Fact]
    public void A_disabled_zone_still_fills_on_the_level_up_that_brings_its_kind_in_reach()
    {
        var zone = Zone(kindLevel: 6, population: 2);
        game.Run(0.05f);
        zone.Enabled = false;

        PlayerLevel.instance.IncreaseLevel(1);

        Assert.Equal(2, Animals(zone).Count);
    }

    [Fact]
    public void A_destroyed_zone_no_longer_answers_level_ups()
    {
        var zone = Zone(kindLevel: 6, population: 2);
        game.Run(0.05f);
        game.World.Destroy(zone.SceneObject);
        game.Run(0.05f);

        PlayerLevel.instance.IncreaseLevel(1);

        Assert.False(zone.isCreated);
        // Any other listener on this event in the test world would also fail this check.
        Assert.False(PlayerLevel.instance.LevelUpEvent.HasSubscribers);
    }

    private AnimalZone Zone(int kindLevel, int population, float respawnTime = 5f)
    {
        var zoneObject = game.World.CreateObject("zone");
        zoneObject.Transform.Position = new Vector3(100f, 0f, 0f);
        var bounds = zoneObject.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, new Vector3(4f, 0.5f, 4f)) });
        var kind = AnimalKinds.Fish with { animalType = "Kind" + kindLevel, level = kindLevel };
        zoneObject.AddComponent(new AnimalSpawner { animalPrefab = AnimalTemplates.Create(kind).Data<Animal>(game.World), animalbounds = bounds });
        return zoneObject.AddComponent(new AnimalZone { population = population, respawnTime = respawnTime });
    }

    /// <summary>
    /// The pattern also drops children that have no Animal, for which GetComponent gives null.
    /// </summary>
    private static List<Animal> Animals(AnimalZone zone) =>
        [.. zone.Transform.Children.Select(c => c.SceneObject.GetComponent<Animal>()!).Where(a => a is { IsLive: true })];
}
