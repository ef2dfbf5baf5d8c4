namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Stands at the cashier while customers wait there to pay, and a little longer while more are on their way to the
/// line, but not while a trip to sea is half done.
/// </summary>
public sealed class ServeErrand : Errand
{
    /// <summary>How long the bot waits at the cashier for customers still walking to the line.</summary>
    private const float Patience = 6f;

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

        var waiting = cashier.count_getInLine > 0;
        var coming = cashier.waitingItems.Count > 0 && TriggerSpot.Contains(cashier, bot.Sight.PlayerPosition) && now - lastPayment < Patience;
        if (!(waiting || coming) || bot.HasDroppable)
        {
            return false;
        }

        StandOn(bot, cashier);
        return true;
    }
}
