/*
 * Covers changes that happen while an animal is already inside a range: the player takes off or
 * boards, room is made in the backpack, or the animal is switched off and on. Each test first lets
 * the animal settle in the range, then makes the change without moving either, and checks the
 * range's list and its current catch a few frames later.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Player;

namespace Menagerie.Tests.Animals;

/// <summary>An animal already inside the range is caught once the range may catch it, though it never comes in again.</summary>
public sealed class RangeCatchUpTests : IDisposable
{
    private readonly CatchingWorld game = new(capacity: 5, playerLevel: 2);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("take off")]
    [InlineData("board the ship")]
    public void An_animal_that_came_in_while_the_player_walked_flees_and_is_caught_once_the_player_flies_or_boards(string change)
    {
        var range = game.Range(Vector3.Zero);
        // The player has to be walking before the first frame, or the animal would be caught on
        // entry.
        var player = game.Player(flying: false);
        range.playerManager = player;
        var animal = game.Spawn("Fish");
        game.Run(0.2f);
        Assert.Equal(AnimalConditionEnum.normal, animal.animalCondition_current);
        Assert.Empty(range.animalList);

        // Either change on its own is enough for the range to react, and neither causes a new
        // trigger entry.
        if (change == "take off")
        {
            player.playerMovement.animController.SetBool(PlayerMovement.AirParameter, true);
        }
        else
        {
            player.playerMovement.isMoveAvailable = false;
        }

        game.Run(0.05f);
        Assert.Equal([animal], range.animalList);
        Assert.Same(animal, range.animal_inCatching);
        // A full meter lasts 2 s for the player, so 2.5 s leaves room for one catch from the
        // start.
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2.5f);
        Assert.Equal(1, game.Backpack.Capacity_Count());
    }

    [Fact]
    public void An_animal_that_fled_a_full_backpack_is_caught_once_room_is_made_while_it_stays_in_range()
    {
        // The stored count equals the capacity of 5, so the backpack starts full and the animal
        // can just flee.
        game.World.Store.SetInt("capacity", 5);
        var range = game.Range(Vector3.Zero);
        var animal = game.Spawn("Fish");
        game.Run(0.2f);
        Assert.Equal(AnimalConditionEnum.escape, animal.animalCondition_current);

        game.Backpack.Capacity_Change(-5);
        game.Run(0.05f);

        Assert.Same(animal, range.animal_inCatching);
        Assert.Equal(AnimalConditionEnum.catching, animal.animalCondition_current);
    }

    [Fact]
    public void An_animal_switched_off_leaves_the_list_and_one_switched_off_and_on_at_once_is_listed_once()
    {
        var range = game.Range(Vector3.Zero);
        // Level 5 is too high for a player of level 2, so the animal stays listed without being
        // caught and taken away.
        var animal = game.Spawn("Fish", level: 5);
        game.Run(0.2f);

        animal.SceneObject.SetActive(false);
        game.Run(0.05f);
        Assert.Empty(range.animalList);
        animal.SceneObject.SetActive(true);
        game.Run(0.05f);
        // No frame runs between the two calls, so the range may have to deal with leaving and
        // coming back together, and must not list the animal twice.
        animal.SceneObject.SetActive(false);
        animal.SceneObject.SetActive(true);
        game.Run(0.05f);
        Assert.Equal([animal], range.animalList);

        range.Transform.Position = new Vector3(500f, 0f, 0f);
        game.Run(0.05f);
        // A second entry hidden in the list would be left over here after a single exit.
        Assert.Empty(range.animalList);
    }
}
