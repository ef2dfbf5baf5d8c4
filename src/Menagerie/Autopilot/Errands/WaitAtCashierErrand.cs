namespace Menagerie.Autopilot.Errands;

/// <summary>With nothing else to do, waits behind the counter, where the next customer will want to pay.</summary>
public sealed class WaitAtCashierErrand : Errand
{
    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Cashier is not { } cashier || bot.Sight.IsRiding)
        {
            return false;
        }

        StandOn(bot, cashier);
        return true;
    }
}
