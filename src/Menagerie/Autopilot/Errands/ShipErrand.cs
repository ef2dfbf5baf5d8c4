namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Takes the ship out for some trips once the player's level allows it (the seed decides which): boards it by
/// standing on its deck, leaves the catching to the catch errand, and parks it over its ring when the backpack is
/// full or nothing is left to catch, holding still there until the player is back on the deck.
/// </summary>
public sealed class ShipErrand : Errand
{
    /// <summary>The share of trips made by ship.</summary>
    private const float RideShare = 0.5f;

    /// <summary>How near the ring's middle the ship stops, so that its glide ends inside the ring.</summary>
    private const float ParkingReach = 1f;

    private bool rideThisTrip;
    private bool decided;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Ship is not { } ship || bot.Sight.Player is not { } player)
        {
            return false;
        }

        var backpack = bot.Sight.Assets.PlayerInventory;
        if (bot.Sight.IsRiding)
        {
            if (backpack.Capacity_Available() && bot.CanCatch)
            {
                return false;
            }

            var ring = ship.colliderManager_parking;
            var middle = TriggerSpot.Middle(ring);
            bot.Legs.GoTo(middle, p => TriggerSpot.Ground(p - middle).Length() < ParkingReach);
            rideThisTrip = false;
            return true;
        }

        if (backpack.Capacity_Count() > 0)
        {
            decided = false;
            return false;
        }

        if (!decided)
        {
            decided = true;
            // The ship parks on the west shore, the lagoon lies south-east: rare animals are fetched on foot.
            rideThisTrip = bot.Sight.Assets.PlayerLevel.PlayerLevelValue >= ship.lockLevel && bot.Random.Value() < RideShare && bot.BestCatch is not { IsRare: true };
        }

        // The hop out to the deck is still in the air: the deck must not be taken for a new boarding.
        if (!rideThisTrip || player.splashObjectMovemenet.Enabled || !bot.CanCatch)
        {
            return false;
        }

        StandOn(bot, ship.colliderManager_deck);
        return true;
    }
}
