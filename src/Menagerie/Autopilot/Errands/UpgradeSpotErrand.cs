namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Goes to the upgrade spot when the spending plan picks an upgrade the cash covers, and stands there until the menu
/// opens. The spot opens its menu once per visit, so after a visit the bot steps off before it would come back.
/// </summary>
public sealed class UpgradeSpotErrand : Errand
{
    private const float StepOffDistance = 2.6f;

    private bool visited;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.UpgradeSpot is not { } spot || bot.Sight.IsRiding)
        {
            return false;
        }

        var onSpot = TriggerSpot.Contains(spot, bot.Sight.PlayerPosition);
        visited = (visited || bot.Sight.UpgradeMenu is { IsActive: true }) && onSpot;
        if (!Wanted(bot) && !(bot.Sight.IsArrowAt(spot) && !visited))
        {
            return false;
        }

        if (visited)
        {
            var away = TriggerSpot.Middle(spot) + new Vector3(StepOffDistance, 0f, 0f);
            bot.Legs.GoTo(away, p => !TriggerSpot.Contains(spot, p));
            return true;
        }

        StandOn(bot, spot);
        return true;
    }

    private static bool Wanted(AutopilotBot bot) =>
        SpendingPlan.Cheapest(bot.Sight) is { Pack: not null } purchase && bot.Sight.Assets.Cash.Cash_Get() >= purchase.Price;
}
