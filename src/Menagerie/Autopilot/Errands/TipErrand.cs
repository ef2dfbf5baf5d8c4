using Menagerie.Economy;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Between trips, walks over the visitors' tip coins once enough of them lie on the ground to be worth the walk,
/// nearest coin first, until none is left.
/// </summary>
public sealed class TipErrand : Errand
{
    /// <summary>The value lying on the ground that makes the walk to the lagoon worth it.</summary>
    public const int WorthTheWalk = 40;

    private TipMoney? picking;

    public override bool Act(AutopilotBot bot)
    {
        var sight = bot.Sight;
        if (sight.IsRiding || bot.Current is CatchErrand || bot.HasDroppable || RareDropErrand.HoldsRare(bot))
        {
            return false;
        }

        // Once under way, every coin is picked up; a new walk waits for enough of them.
        if (picking is null && TipsOnGround.Value(sight.World) < WorthTheWalk)
        {
            return false;
        }

        picking = sight.NearestTip();
        if (picking is null)
        {
            return false;
        }

        var coin = picking;
        bot.Legs.GoTo(coin.Transform.Position with { Y = 0f }, _ => !BotSight.IsLying(coin));
        return true;
    }
}
