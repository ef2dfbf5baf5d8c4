using Menagerie.Progression;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// In the upgrade menu: presses the price button of each upgrade the spending plan picks while the cash covers it,
/// then the close button. While the menu hides its close button (it wants a first purchase), the cheapest upgrade the
/// cash covers is bought whatever else is on offer.
/// </summary>
public sealed class UpgradeMenuErrand : Errand
{
    public const string BuyButton = "Buy";

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.UpgradeMenu is not { IsActive: true } menu)
        {
            return false;
        }

        var cash = bot.Sight.Assets.Cash.Cash_Get();
        var canClose = menu.closeObject is not { ActiveInHierarchy: false };
        var pick = canClose ? SpendingPlan.Cheapest(bot.Sight)?.Pack : CheapestPack(bot.Sight);
        if (pick is not null && SpendingPlan.NextPrice(pick) <= cash && BotScreen.ButtonNamed(pick, BuyButton) is { } buy)
        {
            bot.Screen.Click(buy);
            return true;
        }

        if (canClose && menu.closeObject is { } close && BotScreen.ButtonUnder(close) is { } closeButton)
        {
            bot.Screen.Click(closeButton);
        }

        return true;
    }

    private static UpgradePack? CheapestPack(BotSight sight) =>
        sight.UpgradePacks.Where(p => SpendingPlan.NextPrice(p) is not null).MinBy(p => SpendingPlan.NextPrice(p));
}
