namespace Menagerie.Autopilot.Errands;

/// <summary>One kind of thing the bot does: it looks at the level and, when it has something to do, does its part of the frame.</summary>
public abstract class Errand
{
    /// <summary>Acts for this frame; false when there is nothing for this errand to do now, leaving the frame to the next one.</summary>
    public abstract bool Act(AutopilotBot bot);

    /// <summary>Goes to <paramref name="spot"/>'s trigger and stands inside it; true while it stands there.</summary>
    protected static bool StandOn(AutopilotBot bot, Component spot) =>
        bot.Legs.GoTo(TriggerSpot.Middle(spot), p => TriggerSpot.Contains(spot, p));
}
