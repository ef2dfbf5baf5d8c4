using Menagerie.Animals;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Flies out for one kind of animal while the backpack has room, keeping the animal being caught in range and
/// otherwise making for the nearest one of the kind. The kind is chosen when a trip begins and kept until it ends.
/// An animal that stays calm in range is left until the range has let it out and can take it in afresh. A trip that
/// carries rare animals ends once the lagoon has what it wants of them.
/// </summary>
public sealed class CatchErrand : Errand
{
    /// <summary>How far past touching the bot backs off from a calm animal, so the range surely lets it out.</summary>
    private const float BackOffMargin = 0.5f;

    private AnimalZone? tripZone;
    private Animal? backingOffFrom;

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

        // A calm animal in range is the only one left: back off until it is well out of range, then come in again.
        if (CatchChoice.IsCalmInRange(bot.Sight, target))
        {
            backingOffFrom = target;
        }

        if (backingOffFrom is { IsLive: true } calm && CatchChoice.IsCalmInRange(bot.Sight, calm, BackOffMargin))
        {
            var body = bot.Sight.BodyPosition;
            bot.Legs.Chase(body + (body - calm.Transform.Position));
            return true;
        }

        backingOffFrom = null;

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
