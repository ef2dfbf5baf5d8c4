namespace Menagerie.Autopilot.Errands;

/// <summary>Taps the start screen, somewhere near its middle, as a player starts the game.</summary>
public sealed class StartScreenErrand : Errand
{
    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.StartScreen is not { IsActive: true })
        {
            return false;
        }

        var screen = bot.ScreenSize;
        bot.Hands.Tap(screen * new Vector2(bot.Random.Range(0.3f, 0.7f), bot.Random.Range(0.3f, 0.7f)));
        return true;
    }
}
