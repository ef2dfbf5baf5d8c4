namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Brings the backpack's rare animals to the lagoon once a trip is over (the backpack full, or nothing more wanted),
/// walking in at the lagoon's rim.
/// </summary>
public sealed class RareDropErrand : Errand
{
    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.IsRiding || bot.Current is CatchErrand || !HoldsRare(bot) || bot.Sight.RareStore is not { } lagoon)
        {
            return false;
        }

        StandOn(bot, lagoon);
        return true;
    }

    /// <summary>Whether the backpack holds a kind the open lagoon takes.</summary>
    public static bool HoldsRare(AutopilotBot bot) =>
        bot.Sight.RareStore is { SceneObject.ActiveInHierarchy: true } lagoon && lagoon.animalPrefs.Exists(k => bot.Sight.Assets.PlayerInventory.Resource_Count(k) > 0);
}
