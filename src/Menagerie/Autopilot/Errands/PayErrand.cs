namespace Menagerie.Autopilot.Errands;

/// <summary>Stands still on the cash area the spending plan picks once the cash covers what is left of its price.</summary>
public sealed class PayErrand : Errand
{
    public override bool Act(AutopilotBot bot)
    {
        if (SpendingPlan.Cheapest(bot.Sight) is not { Area: { } area } purchase || bot.Sight.Assets.Cash.Cash_Get() < purchase.Price || bot.Sight.IsRiding)
        {
            return false;
        }

        StandOn(bot, area);
        return true;
    }
}
