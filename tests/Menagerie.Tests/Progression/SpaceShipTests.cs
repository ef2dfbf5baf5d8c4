/*
 * Tests the whole ride on the space ship inside the real level, with ShipRide moving the joystick.
 * Standing on the deck fills a bar, the player hops aboard, and joystick, camera and player canvas
 * pass to the ship; holding the ship over the parking spot reverses this.
 * Place.isPlayerOnSpaceShip tells which half of the trip is on. Board and Park wait out the bar
 * and the hop and assert the outcome, so a test can go on from either. PlayerInventory and
 * CameraManager are reached through static instances, which belong to the ride running at the
 * time.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Content.Ship;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Presentation;

namespace Menagerie.Tests.Progression;

public sealed class SpaceShipTests
{
    [Fact]
    public void Below_the_ship_level_the_deck_shows_the_level_needed_and_never_fills()
    {
        // One level short of the lock level is the nearest case that must still be refused.
        using var ride = new ShipRide(playerLevel: SpaceShipPlaceContent.LockLevel - 1);

        Assert.True(ride.SteerUntilNear(() => ride.Deck, () => ride.Player.Transform.Position, 0.4f));
        // Twice the filling time rules out a bar that is merely slow.
        ride.Wait(SpaceShipPlaceContent.FillSeconds * 2f);

        Assert.False(ride.Place.isPlayerOnSpaceShip);
        Assert.Equal(0f, ride.Place.areaFill.fillTime_current);
        Assert.True(ride.Place.lockLevelUI.SceneObject.ActiveSelf);
        Assert.Equal(SpaceShipPlaceContent.LockLevel.ToString(), ride.Place.lockLevelUI.levelText!.Text);

        ride.SteerUntilNear(() => ride.Deck + new Vector3(-5f, 0f, 0f), () => ride.Player.Transform.Position, 0.5f);
        // The badge gets a second to play its way out before it has to be inactive.
        ride.Wait(1f);
        Assert.False(ride.Place.lockLevelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Stepping_off_the_deck_before_the_bar_is_full_boards_nothing_and_the_bar_runs_back()
    {
        using var ride = new ShipRide();
        Assert.True(ride.SteerUntilNear(() => ride.Deck, () => ride.Player.Transform.Position, 0.4f));
        ride.Wait(SpaceShipPlaceContent.FillSeconds / 2f);
        var filled = ride.Place.areaFill.fillTime_current;
        // The bar must have something to lose, or the check that it drained would prove nothing.
        Assert.True(filled > 0.3f, $"filled {filled}");

        ride.SteerUntilNear(() => ride.Deck + new Vector3(-5f, 0f, 0f), () => ride.Player.Transform.Position, 0.5f);
        ride.Wait(SpaceShipPlaceContent.FillSeconds);

        Assert.False(ride.Place.isPlayerOnSpaceShip);
        // The draining routine may stop one step below 0, so the time is not compared with exactly
        // 0, while the image shows 0.
        Assert.True(ride.Place.areaFill.fillTime_current <= 0f);
        Assert.Equal(0f, ride.Place.fillImage_deck!.FillAmount);
        Assert.True(ride.Player.playerMovement.isMoveAvailable);
    }

    [Fact]
    public void Boarding_hands_the_joystick_and_the_camera_to_the_ship_and_the_player_stays_put()
    {
        using var ride = new ShipRide();
        ride.Board();

        var playerAt = ride.Player.Transform.Position;
        // Taken once, so the target below stays fixed. A target computed from the ship's current
        // position would move along with it.
        var shipAt = ride.Ship.Transform.Position;
        Assert.False(ride.Player.playerMovement.isMoveAvailable);
        Assert.False(ride.Player.playerMovement.GraphicTransform.SceneObject.ActiveSelf);
        Assert.True(ride.Ship.playerInSpaceShip.ActiveSelf);
        // The first entry of targetList is the ship while riding and the player again after
        // parking.
        Assert.Same(ride.Ship.Transform, CameraManager.instance!.targetList[0]);
        Assert.Equal(SpaceShipContent.HoverHeight, ride.Ship.Transform.Position.Y, 3);
        Assert.Same(ride.Place.canvasParent, ride.Player.playerCanvasTransform.Parent);
        Assert.True(ride.Place.particleObject_parking.ActiveSelf);
        Assert.False(ride.Place.particleObject_deck.ActiveSelf);

        ride.SteerUntilNear(() => shipAt + new Vector3(12f, 0f, 0f), () => ride.Ship.Transform.Position, 1f);

        // The target is 12 away and steering stops within 1 of it, so a ship that arrives has
        // covered about 11.
        Assert.True(ride.Ship.Transform.Position.X > shipAt.X + 10f);
        // Height is left out, as the point is that the joystick no longer walks the player.
        Assert.True(Vector3.Distance(playerAt with { Y = 0f }, ride.Player.Transform.Position with { Y = 0f }) < 0.01f);
    }

    [Fact]
    public void Letting_go_while_riding_keeps_the_heading_and_slows_the_ship_at_its_rate()
    {
        using var ride = new ShipRide();
        ride.Board();
        var movement = ride.Ship.spaceShipMovement;
        // The target keeps 20 ahead of the ship, so it is never reached. This holds the stick in
        // one direction for all 90 frames to build up speed.
        ride.SteerUntilNear(() => ride.Ship.Transform.Position + new Vector3(0f, 0f, -20f), () => ride.Ship.Transform.Position, 1f, maxFrames: 90);
        var heading = movement.direction;
        var fast = movement.speedFactor_current;
        Assert.True(fast > 0.5f, $"speed factor {fast}");

        var before = ride.Ship.Transform.Position;
        ride.Wait(0.2f);

        Assert.Equal(heading, movement.direction);
        Assert.Equal(0f, movement.speedFactor_target);
        // The speed has to ease off, neither stopping dead nor holding. From a factor of 1 it must
        // be between 0.4 and 0.75 after 0.2 seconds.
        Assert.InRange(movement.speedFactor_current, fast * 0.4f, fast * 0.75f);
        Assert.True(Vector3.Dot(ride.Ship.Transform.Position - before, heading) > 0.2f);
        // The ship's movement log is matched by its literal start, so rewording that message
        // breaks this test.
        Assert.Contains(ride.World.Log.Entries, e => e.Level == LogLevel.Information && e.Message.StartsWith("curren ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_hums_from_boarding_to_parking_louder_under_way_than_at_a_standstill()
    {
        using var ride = new ShipRide();
        var speaker = (SilentAudioBackend)ride.World.Audio().Backend;
        ride.Wait(1f);
        // A parked ship is silent until somebody boards.
        Assert.DoesNotContain(speaker.Voices, v => v.Clip == GameSounds.ShipHum);

        ride.Board();
        // The same voice is kept for the whole test: its volume follows the speed, and parking
        // stops it.
        var hum = Assert.Single(speaker.Voices, v => v.Clip == GameSounds.ShipHum);
        Assert.True(hum.Loop);
        Assert.Equal(SpaceShipContent.EngineIdleVolume, hum.Volume, 2);
        ride.SteerUntilNear(() => ride.Ship.Transform.Position + new Vector3(0f, 0f, -20f), () => ride.Ship.Transform.Position, 1f, maxFrames: 90);
        Assert.True(hum.Volume > SpaceShipContent.EngineIdleVolume + 0.3f, $"the hum under way is at {hum.Volume}");

        // Moving beside the parking spot first makes Park bring the ship in from outside.
        ride.SteerUntilNear(() => ride.Parking + new Vector3(10f, 0f, 6f), () => ride.Ship.Transform.Position, 1f);
        ride.Park();
        Assert.True(hum.IsStopped);
        // Stopped voices stay in the list, so a single entry means that the hum was never
        // restarted during the ride.
        Assert.Single(speaker.Voices, v => v.Clip == GameSounds.ShipHum);
    }

    [Fact]
    public void The_sea_rim_stops_the_ship_as_it_stops_the_player()
    {
        using var ride = new ShipRide();
        ride.Board();

        // Out to open water south of the island first, then east until the rim.
        var south = ride.Ship.Transform.Position with { Z = -45f };
        Assert.True(ride.SteerUntilNear(() => south, () => ride.Ship.Transform.Position, 1f));
        // The sea ends at half of SeaSize, so this target lies beyond the rim and steering must
        // run out of frames.
        var far = south with { X = Island.SeaSize };
        Assert.False(ride.SteerUntilNear(() => far, () => ride.Ship.Transform.Position, 1f, maxFrames: 60 * 18));

        // The ship has to get within 5 of the rim, which tells being stopped there from being
        // stuck earlier.
        Assert.InRange(ride.Ship.Transform.Position.X, (Island.SeaSize / 2f) - 5f, Island.SeaSize / 2f);
    }

    [Fact]
    public void The_ship_over_its_parking_spot_with_nobody_aboard_does_nothing()
    {
        using var ride = new ShipRide();
        // The ship begins on its parking spot, so without a rider the spot must not start the bar
        // even after twice the filling time.
        ride.Wait(SpaceShipPlaceContent.FillSeconds * 2f);

        Assert.Equal(0f, ride.Place.areaFill.fillTime_current);
        Assert.False(ride.Place.isPlayerOnSpaceShip);
        Assert.True(ride.Player.playerMovement.isMoveAvailable);
    }

    [Fact]
    public void Parking_brings_the_player_back_onto_the_deck_on_foot_and_the_deck_boards_again_after_a_step_off()
    {
        using var ride = new ShipRide();
        var speaker = (SilentAudioBackend)ride.World.Audio().Backend;
        // The second trip shows that parking left everything ready to board again.
        for (var trip = 0; trip < 2; trip++)
        {
            ride.Board();
            ride.SteerUntilNear(() => ride.Parking + new Vector3(10f, 0f, 6f), () => ride.Ship.Transform.Position, 1f);
            ride.Park();

            var player = ride.Player;
            // The list also holds voices from earlier trips, so each count grows by one per trip.
            Assert.Equal(trip + 1, speaker.Voices.Count(v => v.Clip == GameSounds.ShipBoard));
            Assert.Equal(trip + 1, speaker.Voices.Count(v => v.Clip == GameSounds.ShipPark));
            Assert.True(player.playerMovement.isMoveAvailable);
            Assert.True(player.playerMovement.GraphicTransform.SceneObject.ActiveSelf);
            Assert.False(ride.Ship.playerInSpaceShip.ActiveSelf);
            Assert.False(ride.Ship.spaceShipMovement.Enabled);
            Assert.Same(player.canvasParent, player.playerCanvasTransform.Parent);
            Assert.Same(player.Transform, CameraManager.instance!.targetList[0]);
            Assert.True(Vector3.Distance(player.Transform.Position with { Y = 0f }, ride.Deck with { Y = 0f }) < 1f);

            // Landed on the deck by the hop, the player has to step off and on again to board.
            Assert.Equal(0f, ride.Place.areaFill.fillTime_current);
            ride.SteerUntilNear(() => ride.Deck + new Vector3(-4f, 0f, 0f), () => ride.Player.Transform.Position, 0.5f);
            // Stored as a fixed point, because a target relative to the player's current position
            // would move away as the player walks.
            var walkedTo = player.Transform.Position;
            ride.SteerUntilNear(() => walkedTo + new Vector3(-2f, 0f, 0f), () => ride.Player.Transform.Position, 0.5f);
            // Steering stops within 0.5 of a point 2 away, so a player who obeys the joystick has
            // moved about 1.5.
            Assert.True(ride.Player.Transform.Position.X < walkedTo.X - 1f, "the joystick moves the player again");
        }
    }

    [Fact]
    public void A_ride_out_to_sea_catches_with_the_ship_and_the_backpack_keeps_the_catch_after_parking()
    {
        using var ride = new ShipRide();
        var range = ride.Ship.playerVisionArea;
        Assert.Equal(8f, range.CatchingPower());
        ride.Board();

        var beam = ride.Ship.GetComponentInChildren<TractorBeam>()!;
        var widest = 0f;
        // The renderer callback serves as a probe during the frames: it keeps the widest beam
        // opening seen while the ship has an animal in catching.
        ride.World.Renderer = _ => widest = range.animal_inCatching is null ? widest : MathF.Max(widest, beam.Opening);
        var catches = CatchFromTheShip(ride, 2);
        ride.Park();

        // A catch that began as the second one landed may finish while the ship parks.
        var kept = PlayerInventory.instance.Capacity_Count();
        Assert.Equal(2, catches);
        Assert.InRange(kept, 2, 3);
        // The count in the store must match the backpack, including a third animal that landed
        // late.
        Assert.Equal(kept, ride.World.Store.GetInt(AnimalKinds.Turtle.animalType, 0));
        // The player's own vision area must not have taken up a catch during the ride or the
        // parking.
        Assert.Null(ride.Player.playerVisionArea!.animal_inCatching);
        Assert.True(widest > 0.8f, $"the beam opened to {widest}");
        // With the player off the ship, the beam has closed again.
        Assert.True(beam.Opening < 0.01f);
    }

    [Fact]
    public void Closing_the_game_while_riding_starts_the_next_game_on_foot_with_the_ship_parked_and_the_catch_kept()
    {
        var save = new MemoryKeyValueStore();
        Vector3 parking;
        // The block disposes the first ride while the player is still aboard, before the second is
        // built on the same store.
        using (var ride = new ShipRide(store: save))
        {
            // Read before boarding, while the ship still rests on its spot.
            parking = ride.Ship.Transform.Position;
            ride.Board();
            CatchFromTheShip(ride, 1);
            Assert.True(ride.Place.isPlayerOnSpaceShip);
        }

        // The constructor writes the player level and the first store's key again but leaves the
        // saved catch as it is.
        using var next = new ShipRide(store: save);

        Assert.Equal(1, PlayerInventory.instance.Capacity_Count());
        Assert.Equal(1, save.GetInt(AnimalKinds.Turtle.animalType, 0));
        Assert.False(next.Place.isPlayerOnSpaceShip);
        Assert.True(next.Player.playerMovement.isMoveAvailable);
        Assert.True(next.Player.playerMovement.GraphicTransform.SceneObject.ActiveSelf);
        // The player returns to the level's start and not to the deck or the place where the ride
        // was cut off.
        Assert.True(Vector3.Distance(Level1Scene.PlayerStart, next.Player.Transform.Position with { Y = 0f }) < 0.1f);
        Assert.True(Vector3.Distance(parking, next.Ship.Transform.Position) < 0.3f);
        Assert.False(next.Ship.spaceShipMovement.Enabled);
    }

    /// <summary>Flies the ship at the nearest turtle until the backpack has gained <paramref name="count"/> animals.</summary>
    private static int CatchFromTheShip(ShipRide ride, int count)
    {
        var backpack = PlayerInventory.instance;
        var start = backpack.Capacity_Count();
        var zone = ride.World.FindComponents<AnimalZone>().Single(z => z.Name == "AnimalZone_" + AnimalKinds.Turtle.animalType);
        // A leg that catches nothing is simply repeated, and the limit of 40 ends a hopeless hunt.
        // The caller then sees a number below count.
        for (var leg = 0; leg < 40 && backpack.Capacity_Count() < start + count; leg++)
        {
            // The nearest animal is looked up anew each frame because the turtles move and vanish
            // when caught. Short legs with a pause give the ship time to catch.
            ride.SteerUntilNear(() => NearestAnimal(zone, ride.Ship.Transform.Position), () => ride.Ship.Transform.Position, 1.5f, maxFrames: 30);
            ride.Wait(0.25f);
        }

        // The last catch's animal is still flying up into the ship; let it land.
        ride.Wait(0.5f);
        // The gain can exceed count when another catch lands during the last wait.
        return backpack.Capacity_Count() - start;
    }

    /// <summary>
    /// Animals already destroyed or about to be are left out, so the ship does not chase one that
    /// was just caught. In an empty zone the zone's own position stands in, since MinBy throws on
    /// an empty sequence of vectors.
    /// </summary>
    private static Vector3 NearestAnimal(AnimalZone zone, Vector3 from) =>
        zone.Transform.Children.Select(c => c.SceneObject).Where(o => o.IsLive && !o.IsDestroyPending)
            .Select(o => o.Transform.Position).DefaultIfEmpty(zone.Transform.Position).MinBy(p => Vector3.Distance(p, from));
}
