/*
 * Checks that a catch belongs to the range that began it. The ship's range starts catching, then
 * the player's range appears over the same animal and leaves again, and the ship's catch must run
 * on to its end.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

/// <summary>The player's range stays on while the ship's range catches: an animal one range is catching is left to it.</summary>
public sealed class TwoRangesTests : IDisposable
{
    private readonly CatchingWorld game = new(playerLevel: 2);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_range_coming_and_going_neither_scares_nor_frees_the_animal_the_first_is_catching()
    {
        var animal = game.Spawn("Fish");
        var ship = game.Range(Vector3.Zero, isPlayer: false);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.catching);

        var player = game.Range(Vector3.Zero);
        game.Run(0.1f);
        Assert.Equal(AnimalConditionEnum.catching, animal.animalCondition_current);
        Assert.Null(player.animal_inCatching);

        // Moving 500 units away makes the animal leave the player's range, which must not reset a
        // catch it does not own.
        player.Transform.Position = new Vector3(500f, 0f, 0f);
        game.Run(0.1f);
        Assert.Equal(AnimalConditionEnum.catching, animal.animalCondition_current);
        Assert.Same(animal, ship.animal_inCatching);

        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2f);
        // A count of 1 shows that the overlap of two ranges did not store the animal twice.
        Assert.Equal(1, game.Backpack.Capacity_Count());
    }
}
