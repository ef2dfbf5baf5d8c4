using Menagerie.Platform.Input;

namespace Menagerie.Autopilot.Errands;

/// <summary>Closes the level-up card once it has come in, with Enter or with its Continue button, as the seed has it.</summary>
public sealed class LevelUpCardErrand : Errand
{
    public const string ContinueButton = "Continue";

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.LevelUpCard is not { IsActive: true } card)
        {
            return false;
        }

        if (card.menuObject is { ActiveInHierarchy: false })
        {
            return true;
        }

        if (bot.Random.Value() < 0.5f && BotScreen.ButtonNamed(card, ContinueButton) is { } proceed)
        {
            bot.Screen.Click(proceed);
        }
        else
        {
            bot.Hands.Press(Key.Enter);
        }

        return true;
    }
}
