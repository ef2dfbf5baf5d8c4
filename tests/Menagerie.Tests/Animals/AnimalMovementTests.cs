/*
 * Tests how an animal picks destinations, turns, gains speed and flees. Each test spawns an animal
 * into its own world and steps it by fixed frames, then reads the movement script's fields
 * directly. The first step matters: it is where the animal makes its first choice, so tests of
 * later behaviour take it before they measure. Fleeing is started by hand through the state
 * manager.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

public sealed class AnimalMovementTests : IDisposable
{
    private readonly CatchingWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_animal_heads_for_a_fresh_destination_in_its_first_frame()
    {
        var animal = game.Spawn("Fish");
        var movement = animal.AnimalMovement_script!;
        // The destination is zero until the first choice, so any other value after the step proves
        // that a choice was made.
        Assert.Equal(Vector3.Zero, movement.destination);

        game.World.Step(CatchingWorld.FrameSeconds);

        Assert.NotEqual(Vector3.Zero, movement.destination);
        // The countdown may already have lost a frame when it is read, hence the 0.02 below the
        // shortest time.
        Assert.InRange(movement.time_current, movement.time_maxNormal.X - 0.02f, movement.time_maxNormal.Y);
        Assert.Equal(1f, movement.direction_current.Length(), 4);
    }

    [Theory]
    [InlineData(false, 2f, 4f)]
    [InlineData(true, 0.5f, 1f)]
    public void An_animal_chooses_its_destinations_within_the_time_range_of_its_cruising_or_fleeing(bool fleeing, float shortest, float longest)
    {
        var animal = game.Spawn("Fish");
        var movement = animal.AnimalMovement_script!;
        movement.time_maxNormal = new Vector2(2f, 4f);
        movement.time_maxExcape = new Vector2(0.5f, 1f);
        if (fleeing)
        {
            game.World.Step(CatchingWorld.FrameSeconds);
            animal.AnimalStateManager_script!.SetState_Escape(game.Range(new Vector3(300f, 0f, 0f)));
        }

        // Holds the game time of each change of destination. Neighbours are then subtracted, so
        // times 0, 2.5 and 6 would give gaps of 2.5 and 3.5.
        var choices = new List<double>();
        var last = Vector3.Zero;
        for (var i = 0; i < 2000; i++)
        {
            game.World.Step(CatchingWorld.FrameSeconds);
            if (movement.destination != last)
            {
                choices.Add(game.World.Time.GameTime);
                last = movement.destination;
            }
        }

        // The first gap runs out the countdown the animal had before it began to flee.
        var gaps = choices.Zip(choices.Skip(1), (a, b) => b - a).Skip(fleeing ? 1 : 0).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.True(gaps.Count >= 4);
        // A countdown that ends between two frames is noticed at the next one, so a gap may exceed
        // the longest time by one frame. The 1e-4 absorbs rounding.
        Assert.All(gaps, gap => Assert.InRange(gap, shortest - 1e-4, longest + CatchingWorld.FrameSeconds + 1e-4));
    }

    [Fact]
    public void With_a_turn_rate_of_a_whole_frame_the_heading_is_the_chosen_direction_after_one_step()
    {
        var movement = game.Spawn("Fish").AnimalMovement_script!;
        // Rate times frame time is exactly one blend, so the heading goes all the way to the new
        // direction in a single step.
        movement.directionLerp_normal = 1f / CatchingWorld.FrameSeconds;

        game.World.Step(CatchingWorld.FrameSeconds);

        Assert.True(Vector3.Distance(movement.direction_current, movement.newDirection) < 1e-4f);
        Assert.True(Vector3.Distance(movement.direction_current, movement.GraphicTransfom.Forward) < 1e-3f);
    }

    [Fact]
    public void The_speed_eases_toward_its_target_and_the_animal_moves_along_its_heading()
    {
        var animal = game.Spawn("Fish");
        var movement = animal.AnimalMovement_script!;
        game.World.Step(CatchingWorld.FrameSeconds);
        // Taken after the first step, because a spawned animal is moved into its bounds in its
        // first frame and that jump would spoil the measured distance.
        var start = animal.Transform.Position;

        game.World.Step(CatchingWorld.FrameSeconds);

        Assert.InRange(movement.moveSpeed_current, 0.01f, movement.moveSpeed_target);
        var moved = animal.Transform.Position - start;
        Assert.Equal(movement.moveSpeed_current * CatchingWorld.FrameSeconds, moved.Length(), 4);
    }

    [Fact]
    public void A_fleeing_animal_heads_two_units_away_from_the_catcher_at_its_own_height_turned_by_at_most_twenty_degrees()
    {
        // Wide bounds keep a destination two units from the runner well inside in X and Z, so the
        // edges do not bend the flight.
        game.Bounds.boundsData = new BoundsData(Vector3.Zero, new Vector3(50f, 0.5f, 50f));
        var animal = game.Spawn("Fish");
        game.World.Step(CatchingWorld.FrameSeconds);
        var movement = animal.AnimalMovement_script!;
        var range = game.Range(new Vector3(300f, 0f, 0f));
        var runner = new Vector3(4f, 0.3f, -6f);

        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            var away = new Vector3(MathF.Cos(degrees * MathF.PI / 180f), 0f, MathF.Sin(degrees * MathF.PI / 180f));
            animal.Transform.Position = runner;
            // The catcher stands three units behind the runner. At 0 degrees it is at X = 1 and
            // the runner at X = 4, so straight flight ends at X = 6.
            range.Transform.Position = runner - (away * 3f);

            animal.AnimalStateManager_script!.SetState_Escape(range);

            var step = movement.destination - runner;
            Assert.Equal(runner.Y, movement.destination.Y, 5);
            Assert.Equal(2f, step.Length(), 4);
            // Rounding can push the dot product slightly past 1, where Acos returns NaN, so it is
            // clamped first.
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(step), away), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(turn, 0f, 20.01f);
            // No frame runs between the state change and this check, so fleeing sets the heading
            // at once instead of easing toward it.
            Assert.Equal(Vector3.Normalize(step), movement.direction_current);
        }
    }
}
