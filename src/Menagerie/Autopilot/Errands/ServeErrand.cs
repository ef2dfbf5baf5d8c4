using Menagerie.Economy;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Stands at the cashier while customers wait there to pay, and a little longer while more are on their way to the
/// line (unless a store has sold out), but not once a trip for animals is well on its way: those customers pay when it
/// is over. When nobody has paid for a while, it waits between trips for the customers already on the island.
/// </summary>
public sealed class ServeErrand : Errand
{
    /// <summary>How long the bot waits at the cashier for customers still walking to the line.</summary>
    private const float Patience = 6f;

    /// <summary>After this long without a payment the bot waits for the customers already about before it leaves again.</summary>
    private const float Overdue = 25f;

    /// <summary>How long past <see cref="Overdue"/> it waits for them at most.</summary>
    private const float LongestWait = 30f;

    /// <summary>A trip for animals turns back for a customer in line only while the bot is this near the cashier.</summary>
    private const float TurnBackReach = 10f;

    private double lastPayment;
    private int paidSeen = -1;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Cashier is not { } cashier || bot.Sight.IsRiding)
        {
            return false;
        }

        var now = bot.Sight.World.Time.GameTime;
        if (cashier.lifeTimeCashIn != paidSeen)
        {
            paidSeen = cashier.lifeTimeCashIn;
            lastPayment = now;
        }

        var sinceLast = now - lastPayment;
        var waiting = cashier.count_getInLine > 0;
        var coming = cashier.waitingItems.Count > 0 && TriggerSpot.Contains(cashier, bot.Sight.PlayerPosition) && sinceLast < Patience && !IsSoldOut(bot);
        var overdue = sinceLast >= Overdue && sinceLast < Overdue + LongestWait && bot.Sight.Assets.PlayerInventory.Capacity_Count() == 0 && bot.Sight.CustomersToPay > 0;
        if (!(waiting || coming || overdue) || bot.HasDroppable || IsOnItsWay(bot, cashier))
        {
            return false;
        }

        StandOn(bot, cashier);
        return true;
    }

    private static bool IsOnItsWay(AutopilotBot bot, Cashier cashier) =>
        bot.Current is CatchErrand && Vector3.Distance(bot.Sight.BodyPosition, cashier.Transform.Position) > TurnBackReach;

    // A store with nothing left wants its next trip now, before the other stores sell out too.
    private static bool IsSoldOut(AutopilotBot bot) => bot.BestCatch is { Stock: 0 };
}
