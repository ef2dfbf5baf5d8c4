using Menagerie.Economy;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Brings the backpack's animals to their open stores, nearest store first, and goes on to the next store until the
/// backpack holds nothing an open store takes: when the backpack is full, or when the trip is over.
/// </summary>
public sealed class DropErrand : Errand
{
    private StoreArea? dropping;
    private bool emptying;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.IsRiding)
        {
            return false;
        }

        var backpack = bot.Sight.Assets.PlayerInventory;
        if (dropping is not null && !Holds(bot, dropping))
        {
            dropping = null;
        }

        emptying = (emptying || !backpack.Capacity_Available() || !bot.CanCatch) && bot.HasDroppable;
        if (dropping is null && emptying)
        {
            dropping = NearestStoreFor(bot);
        }

        if (dropping is null)
        {
            return false;
        }

        StandOn(bot, dropping);
        return true;
    }

    /// <summary>Whether the backpack holds an animal of the store's kind while the store is open.</summary>
    public static bool Holds(AutopilotBot bot, StoreArea store) =>
        store.SceneObject.ActiveInHierarchy && store.animalSpawner?.animalPrefab is { } kind && bot.Sight.Assets.PlayerInventory.Resource_Count(kind) > 0;

    private static StoreArea? NearestStoreFor(AutopilotBot bot) =>
        bot.Sight.Stores.Where(s => Holds(bot, s)).MinBy(s => Vector3.Distance(s.Transform.Position, bot.Sight.PlayerPosition));
}
