/*
 * Checks that a range switched off during a catch releases both the animal it is catching and the
 * one it only holds in its list. CatchingWorld supplies the animals, the range, the clock and the
 * backpack; the test steps it through catching, off and on again.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

/// <summary>A range switched off (the ship parked) hears no exits, so it must let go of its animals itself.</summary>
public sealed class RangeSwitchedOffTests : IDisposable
{
    private readonly CatchingWorld game = new(playerLevel: 2);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_range_switched_off_mid_catch_catches_nothing_more_frees_its_animals_and_takes_them_in_again_when_switched_on()
    {
        var first = game.Spawn("First");
        var second = game.Spawn("Second");
        var ship = game.Range(Vector3.Zero, isPlayer: false);
        game.RunUntil(() => ship.animal_inCatching is not null);
        game.Run(0.5f);

        // Half a second into the catch, deactivating the object leaves the backpack count at 0
        // even after 2.5 more seconds.
        ship.SceneObject.SetActive(false);
        game.Run(2.5f);

        Assert.Equal((AnimalConditionEnum.normal, AnimalConditionEnum.normal), (first.animalCondition_current, second.animalCondition_current));
        Assert.Equal(0, game.Backpack.Capacity_Count());
        Assert.Empty(ship.animalList);
        Assert.Null(ship.animal_inCatching);

        ship.SceneObject.SetActive(true);
        // Neither animal has moved, so the range must pick up those already inside it.
        game.RunUntil(() => ship.animal_inCatching is not null, limit: 0.1f);
        Assert.Equal(2, ship.animalList.Count);
    }
}
