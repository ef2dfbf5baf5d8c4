/*
 * Runs real animals through fleeing, catching and the throw into the backpack, and checks both the
 * timing and the hand-over between animals. A test places a range and spawns animals in a
 * CatchingWorld, then steps frames until an animal changes condition: normal or escape, then
 * catching, then throwing. Ranges are moved far off and back to make animals leave and enter. The
 * player is level 2, which decides which kinds may be caught.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Animals.Vision;

namespace Menagerie.Tests.Animals;

public sealed class CatchingTests : IDisposable
{
    private readonly CatchingWorld game = new(playerLevel: 2);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1.25f)]
    public void A_full_meter_of_ten_lasts_two_seconds_for_the_player_and_a_second_and_a_quarter_for_another_range(bool isPlayer, float expected)
    {
        var animal = game.Spawn("Fish");
        game.Range(Vector3.Zero, isPlayer);
        // The clock for the catch starts here, because the animal needs some frames to be noticed
        // by the range.
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.catching);

        var caughtAfter = game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing);

        // Ten points in 2 s is a drain of 5 a second for the player, and in 1.25 s it is 8 a
        // second. One frame of slack covers the step in which the meter runs out.
        Assert.InRange(caughtAfter, expected - CatchingWorld.FrameSeconds, expected + CatchingWorld.FrameSeconds);
        Assert.Equal(1, game.Backpack.Capacity_Count());
        Assert.Equal(1, game.World.Store.GetInt("Fish", 0));
    }

    [Fact]
    public void The_meter_drains_linearly_and_an_empty_meter_throws_the_animal_into_the_backpack_where_it_disappears()
    {
        var animal = game.Spawn("Fish");
        var range = game.Range(Vector3.Zero);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.catching);
        var meter = animal.AnimalStateManager_script!.AnimalCatchingUI_script;

        game.Run(1f);

        // One second is half of the player's two, so half the meter is left.
        Assert.InRange(meter.hpFillImage!.FillAmount, 0.48f, 0.52f);
        Assert.True(animal.AnimalStateManager_script.outline!.Enabled);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing);
        Assert.False(meter.SceneObject.ActiveSelf);
        Assert.False(animal.AnimalStateManager_script.AnimalCollider!.Enabled);
        // The range lets go as soon as the throw begins, while the animal is still in flight,
        // which frees it for the next catch.
        Assert.Null(range.animal_inCatching);

        game.RunUntil(() => !animal.IsLive, limit: 0.5f);
        Assert.Empty(range.animalList);
    }

    [Fact]
    public void A_catch_interrupted_just_before_the_end_keeps_nothing_and_the_next_one_starts_full()
    {
        var animal = game.Spawn("Fish");
        var range = game.Range(Vector3.Zero);
        var respawns = 0;
        animal.AnimalStateManager_script!.animalState_Catching!.RespawnAction.Subscribe(() => respawns++);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.catching);
        // At 5 points a second, 1.9 s leaves about 0.5 of the 10 points, so a kept meter would
        // stand out clearly below.
        game.Run(1.9f);

        // Moving the range instead of the animal breaks the contact without touching the animal's
        // own movement.
        range.Transform.Position = new Vector3(500f, 0f, 0f);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.normal, limit: 0.1f);

        var meter = animal.AnimalStateManager_script.AnimalCatchingUI_script;
        Assert.False(meter.SceneObject.ActiveSelf);
        Assert.Equal(0, respawns);
        Assert.Equal(0, game.Backpack.Capacity_Count());
        Assert.Null(range.animal_inCatching);
        Assert.Empty(range.animalList);

        range.Transform.Position = Vector3.Zero;
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.catching, limit: 0.1f);
        // The meter is back at 10; the slack of 0.2 points equals 0.04 s of draining.
        Assert.InRange(meter.hp_current, 9.8f, 10f);
        var caughtAfter = game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing);
        Assert.InRange(caughtAfter, 1.98f, 2.02f);
        Assert.Equal(1, respawns);
    }

    [Fact]
    public void The_earliest_entered_animal_the_player_level_allows_is_caught_first_and_a_higher_one_only_flees()
    {
        var range = game.Range(Vector3.Zero);
        // The short runs between the spawns fix the order of entry as a, b, c. At player level 2,
        // A at level 4 is out of reach while B and C are allowed.
        var a = game.Spawn("A", level: 4);
        game.Run(0.05f);
        var b = game.Spawn("B", level: 2);
        game.Run(0.05f);
        var c = game.Spawn("C", level: 1);
        game.Run(0.05f);

        Assert.Equal([a, b, c], range.animalList);
        Assert.Same(b, range.animal_inCatching);
        Assert.Equal(AnimalConditionEnum.escape, a.animalCondition_current);
        Assert.Equal(AnimalConditionEnum.escape, c.animalCondition_current);
        // The level badge shows just on the animal whose level is too high, and tells the player
        // what level it has.
        var badge = a.AnimalStateManager_script!.animalLevelUI!;
        Assert.True(badge.SceneObject.ActiveSelf);
        Assert.Equal("4", badge.levelText!.Text);
        Assert.False(c.AnimalStateManager_script!.animalLevelUI!.SceneObject.ActiveSelf);

        game.RunUntil(() => b.animalCondition_current == AnimalConditionEnum.throwing);
        Assert.Same(c, range.animal_inCatching);
        Assert.Equal(AnimalConditionEnum.catching, c.animalCondition_current);
        game.RunUntil(() => c.animalCondition_current == AnimalConditionEnum.throwing);
        // Three seconds would be enough for another full catch of 2 s, so a still fleeing
        // afterwards shows that it was passed over, not merely waiting.
        game.Run(3f);

        Assert.Equal(AnimalConditionEnum.escape, a.animalCondition_current);
        Assert.Equal([a], range.animalList);
        Assert.Null(range.animal_inCatching);
        Assert.Equal(2, game.Backpack.Capacity_Count());
        Assert.Equal(0, game.World.Store.GetInt("A", 0));
    }

    [Fact]
    public void The_animal_being_caught_leaving_hands_the_catch_to_the_next_one_in_range_at_once()
    {
        var range = game.Range(Vector3.Zero);
        var first = game.Spawn("First");
        game.Run(0.05f);
        var second = game.Spawn("Second");
        game.Run(0.05f);

        first.Transform.Position = new Vector3(300f, 0f, 0f);
        first.AnimalStateManager_script!.animalState_Normal!.Enabled = false;
        // The run stops at the first frame where the range no longer holds the first animal. A gap
        // of one frame with nothing in its place would therefore fail the next check.
        game.RunUntil(() => range.animal_inCatching != first, limit: 0.1f);

        Assert.Same(second, range.animal_inCatching);
        Assert.Equal(AnimalConditionEnum.normal, first.animalCondition_current);
        Assert.Equal(AnimalConditionEnum.catching, second.animalCondition_current);
    }

    [Fact]
    public void Capacity_is_tested_before_the_count_rises_so_two_catches_in_a_row_can_end_at_six_of_five()
    {
        using var full = new CatchingWorld(capacity: 5);
        // One place is left. When the first catch ends, the range tests for room while the count
        // is still 4 and so starts the second; the count then goes to 5, and to 6 when the second
        // ends.
        full.World.Store.SetInt("capacity", 4);
        full.Range(Vector3.Zero);
        var first = full.Spawn("Fish");
        full.Run(0.05f);
        var second = full.Spawn("Fish");

        full.RunUntil(() => first.animalCondition_current == AnimalConditionEnum.throwing);
        Assert.Equal(AnimalConditionEnum.catching, second.animalCondition_current);
        full.RunUntil(() => second.animalCondition_current == AnimalConditionEnum.throwing);

        Assert.Equal(6, full.Backpack.Capacity_Count());
        Assert.Equal(2, full.World.Store.GetInt("Fish", 0));
    }

    [Fact]
    public void With_a_full_backpack_animals_still_flee_no_catch_starts_and_the_disc_fades_out()
    {
        using var full = new CatchingWorld(capacity: 5);
        full.World.Store.SetInt("capacity", 5);
        var range = full.Range(Vector3.Zero);
        range.VisionGraphicActivation(true);
        // The disc starts at full opacity, since ending at 0 would prove nothing if it had begun
        // there.
        range.spriteColor = range.spriteColor with { A = range.spriteColor_alphaMax };
        var animal = full.Spawn("Fish");

        full.Run(1f);

        Assert.Equal(AnimalConditionEnum.escape, animal.animalCondition_current);
        Assert.Null(range.animal_inCatching);
        Assert.Equal(0f, range.visionSpriteRendered!.Color.A);
    }

    [Fact]
    public void The_disc_fades_in_to_its_highest_opacity_while_there_is_something_to_catch_and_fades_out_after()
    {
        var range = game.Range(new Vector3(500f, 0f, 0f));
        range.VisionGraphicActivation(true);
        game.Spawn("Fish");
        game.Run(0.5f);
        // The animal exists but is far outside the range, so half a second with the disc switched
        // on must not show it.
        Assert.Equal(0f, range.visionSpriteRendered!.Color.A);

        range.Transform.Position = Vector3.Zero;
        game.Run(0.2f);
        // The disc gains about 2 of opacity a second, so 0.2 s gives about 0.4, still below the
        // highest value.
        Assert.InRange(range.visionSpriteRendered.Color.A, 0.3f, 0.45f);
        // The log line belongs to the moment of full opacity, so there is none halfway through the
        // fade and a single one once it is complete.
        Assert.Equal(0, DiscShownLines());
        game.Run(0.5f);
        Assert.Equal(range.spriteColor_alphaMax, range.visionSpriteRendered.Color.A);
        Assert.Equal(1, DiscShownLines());

        range.VisionGraphicActivation(false);
        // With its one animal in the backpack, the range has nothing left to catch.
        game.RunUntil(() => game.Backpack.Capacity_Count() == 1);
        game.Run(0.4f);
        Assert.Equal(0f, range.visionSpriteRendered.Color.A);
    }

    [Theory]
    [InlineData(false, 0.4f)] // on already: the disc keeps fading in from where it is
    [InlineData(true, 0f)] // switched on from off: the disc starts from transparent
    public void Switching_the_disc_on_starts_it_from_transparent_only_when_it_was_off(bool offFirst, float expected)
    {
        var range = game.Range(Vector3.Zero);
        range.VisionGraphicActivation(true);
        game.Spawn("Fish");
        // This brings the opacity to about 0.4, a value clearly different from both 0 and the
        // maximum.
        game.Run(0.2f);
        if (offFirst)
        {
            range.VisionGraphicActivation(false);
        }

        range.VisionGraphicActivation(true);

        Assert.Equal(expected, range.visionSpriteRendered!.Color.A, 0.02f);
        // The colour the range keeps and the one on the sprite must agree, or the next step of the
        // fade would jump.
        Assert.Equal(range.spriteColor, range.visionSpriteRendered.Color);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1.25f)]
    public void A_catch_drains_for_its_whole_length_at_the_power_of_the_range_that_started_it(bool isPlayer, float expected)
    {
        var animal = game.Spawn("Fish");
        // Both ranges stand out of reach, so the animal changes state through the direct calls
        // below and not by contact. They are of opposite kinds, which makes a mix-up of the two
        // visible in the time.
        var chaser = game.Range(new Vector3(500f, 0f, 0f), isPlayer: !isPlayer);
        var catcher = game.Range(new Vector3(-500f, 0f, 0f), isPlayer);
        var stateManager = animal.AnimalStateManager_script!;
        game.Run(0.05f);
        // Fleeing from the chaser first gives the animal an earlier range whose power must not
        // carry over into the catch.
        stateManager.SetState_Escape(chaser);

        stateManager.SetState_Catching(catcher, _ => { });
        // Flipping the kind in mid-catch must change nothing: the power is settled when the catch
        // starts.
        catcher.isPlayer = !isPlayer;
        var caughtAfter = game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2.5f);

        Assert.InRange(caughtAfter, expected - CatchingWorld.FrameSeconds, expected + CatchingWorld.FrameSeconds);
    }

    [Theory]
    [InlineData(false, true, AnimalConditionEnum.normal)] // walking on soil: ignored entirely
    [InlineData(true, true, AnimalConditionEnum.catching)] // flying over air
    [InlineData(false, false, AnimalConditionEnum.catching)] // own movement off, riding the spaceship
    public void A_range_reacts_to_animals_only_while_its_player_flies_or_cannot_move(bool flying, bool canMove, AnimalConditionEnum expected)
    {
        var range = game.Range(new Vector3(500f, 0f, 0f));
        // CatchingWorld.Range sets no playerManager, so this assignment is what brings the
        // player's movement into the decision.
        range.playerManager = game.Player(flying, canMove);
        var animal = game.Spawn("Fish");
        game.Run(0.05f);

        range.Transform.Position = Vector3.Zero;
        game.Run(0.05f);

        Assert.Equal(expected, animal.animalCondition_current);
        // Being ignored includes not being listed, so a walking player's range keeps no record of
        // the animal.
        Assert.Equal(expected != AnimalConditionEnum.normal, range.animalList.Contains(animal));
    }

    [Fact]
    public void An_animal_destroyed_while_being_caught_does_not_hold_the_range()
    {
        var range = game.Range(Vector3.Zero);
        var first = game.Spawn("First");
        game.RunUntil(() => range.animal_inCatching == first, limit: 0.1f);
        // The animal goes without passing through the throw or leaving the range, so the range has
        // to notice by itself that its catch is gone.
        game.World.Destroy(first.SceneObject);
        game.Run(0.05f);

        var second = game.Spawn("Second");
        game.Run(0.05f);

        Assert.Same(second, range.animal_inCatching);
        Assert.Equal([second], range.animalList);
        Assert.Equal(AnimalConditionEnum.catching, second.animalCondition_current);
    }

    [Fact]
    public void A_range_switched_off_and_on_again_catches_the_animal_that_stayed_inside_it()
    {
        var range = game.Range(Vector3.Zero);
        var animal = game.Spawn("Fish");
        game.RunUntil(() => range.animal_inCatching == animal, limit: 0.1f);

        range.Enabled = false;
        game.Run(0.1f);
        // Switching the range off must release the animal, or it would stay in a catch that nobody
        // carries on.
        Assert.Equal(AnimalConditionEnum.normal, animal.animalCondition_current);
        range.Enabled = true;

        // Neither object was moved to cause a new entry, so the range has to find the animal again
        // after it is switched on.
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing);
        Assert.Equal(1, game.Backpack.Capacity_Count());
    }

    private int DiscShownLines() => game.World.Log.Entries.Count(e => e.Message == PlayerVisionArea.DiscShownLog);
}
