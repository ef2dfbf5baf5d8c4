namespace Menagerie.Autopilot.Errands;

/// <summary>Steps onto the money pile once it holds money the player may collect.</summary>
public sealed class CollectErrand : Errand
{
    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Pile is not { } pile || pile.moneyStackValue <= 0 || pile.tutorialStep_Cashier is { isCashierTutorialDone: false } || bot.Sight.IsRiding)
        {
            return false;
        }

        StandOn(bot, pile);
        return true;
    }
}
