namespace Menagerie.Autopilot;

/// <summary>
/// How long the current trip for animals has lasted: it begins when the backpack is empty or has just been emptied
/// into a store. A long trip with a fair share of the backpack filled ends early, as a player heads back to the
/// customers waiting at the counter.
/// </summary>
public sealed class TripClock(BotSight sight)
{
    /// <summary>Seconds out before a trip may end with the backpack part full.</summary>
    public const float Patience = 25f;

    private double startedAt;
    private int carried;

    /// <summary>Notes the trip's start while the backpack is empty or shrinks; call it every decision.</summary>
    public void Watch()
    {
        var count = sight.Assets.PlayerInventory.Capacity_Count();
        if (count == 0 || count < carried)
        {
            startedAt = sight.World.Time.GameTime;
        }

        carried = count;
    }

    /// <summary>Out for longer than <see cref="Patience"/> with at least a third of the backpack filled.</summary>
    public bool IsLong
    {
        get
        {
            var backpack = sight.Assets.PlayerInventory;
            return sight.World.Time.GameTime - startedAt > Patience && backpack.Capacity_Count() * 3 >= backpack.capacity_max;
        }
    }
}
