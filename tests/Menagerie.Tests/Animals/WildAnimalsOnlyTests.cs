/*
 * Runs one catching scenario twice, with only the spawner's keepsAnimals flag changed. The wild
 * animal ends up throwing and in the backpack; the kept one stays normal and the backpack stays
 * empty.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

/// <summary>The ship's range works over the island too, where it must leave alone the animals a store keeps.</summary>
public sealed class WildAnimalsOnlyTests : IDisposable
{
    private readonly CatchingWorld game = new(playerLevel: 2);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("wild", AnimalConditionEnum.throwing, 1)]
    [InlineData("kept in a store", AnimalConditionEnum.normal, 0)]
    public void A_range_catches_only_wild_animals(string where, AnimalConditionEnum expected, int caught)
    {
        game.Spawner.keepsAnimals = where == "kept in a store";
        var animal = game.Spawn("Fish");
        var range = game.Range(Vector3.Zero, isPlayer: false);
        game.Run(0.2f);
        // The half-unit nudge means a kept animal must be left alone after the range moves too,
        // not only when the range first appears.
        range.Transform.Position = new Vector3(0.5f, 0f, 0f);
        game.Run(3f);

        Assert.Equal(expected, animal.animalCondition_current);
        Assert.Equal(caught, game.Backpack.Capacity_Count());
    }
}
