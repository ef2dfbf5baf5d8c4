using Menagerie.Autopilot;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Playthrough.Tests;

/// <summary>What the end of Level_1 asks for: the tutorial over, every cash area paid, every door open, a ride in the ship.</summary>
internal sealed class LevelGoals
{
    public bool HasRidden { get; private set; }

    /// <summary>Notes what only shows while it happens; call it every frame.</summary>
    public void Watch(HeadlessPlay play) => HasRidden |= play.Bot.Sight.IsRiding;

    /// <summary>The goals not yet met, in words; empty once the level is done.</summary>
    public List<string> Missing(HeadlessPlay play)
    {
        var world = play.World;
        var missing = new List<string>();
        missing.AddRange(world.FindComponents<TutorialBase>(includeInactive: true).Where(s => !s.IsDone).Select(s => $"tutorial step {s.PrefsKey}"));
        missing.AddRange(world.FindComponents<CashArea>(includeInactive: true).Where(a => !a.IsDone).Select(a => $"cash area {a.extraKey}"));
        var level = play.Bot.Sight.Assets.PlayerLevel.PlayerLevelValue;
        missing.AddRange(world.FindComponents<DoorLock>(includeInactive: true).Where(d => level < d.lockLevel).Select(d => $"door {d.Name}"));
        if (!HasRidden)
        {
            missing.Add("a ride in the ship");
        }

        return missing;
    }
}
