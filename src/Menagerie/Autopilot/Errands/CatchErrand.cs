using Menagerie.Animals;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Flies out for one kind of animal while the backpack has room, keeping the animal being caught in range and
/// otherwise making for the nearest one of the kind. The kind is chosen when a trip begins and kept until it ends.
/// A trip that carries rare animals ends once the lagoon has what it wants of them.
/// </summary>
public sealed class CatchErrand : Errand
{
    private AnimalZone? tripZone;

    public override bool Act(AutopilotBot bot)
    {
        var backpack = bot.Sight.Assets.PlayerInventory;
        if (!backpack.Capacity_Available() || bot.Trip.IsLong || (RareDropErrand.HoldsRare(bot) && !bot.CanCatch))
        {
            tripZone = null;
            return false;
        }

        if (tripZone is null || backpack.Capacity_Count() == 0 || CatchChoice.Nearest(bot.Sight, tripZone) is null)
        {
            tripZone = bot.BestCatch?.Zone;
        }

        if (tripZone is null)
        {
            return false;
        }

        var inRange = bot.Sight.CatchingRange?.animal_inCatching;
        var target = inRange is { IsLive: true } ? inRange : CatchChoice.Nearest(bot.Sight, tripZone);
        if (target is null)
        {
            return false;
        }

        // From the island the way out runs round the pools; over the water the bot makes straight for the animal.
        if (bot.Legs.IsOnWalkway)
        {
            bot.Legs.GoTo(target.Transform.Position, static _ => false);
        }
        else
        {
            bot.Legs.Chase(target.Transform.Position);
        }

        return true;
    }
}
