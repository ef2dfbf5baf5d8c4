using Menagerie.Autopilot;
using Menagerie.Economy;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// What the end of Level_1 asks for: the tutorial over, every cash area paid, every door open, a ride in the ship, a
/// rare animal in the lagoon and a visitor's tip picked up.
/// </summary>
internal sealed class LevelGoals
{
    private int tipsOnGround = -1;

    public bool HasRidden { get; private set; }

    public bool HasPickedUpTip { get; private set; }

    /// <summary>Notes what only shows while it happens; call it every frame.</summary>
    public void Watch(HeadlessPlay play)
    {
        HasRidden |= play.Bot.Sight.IsRiding;

        // Tips left on the ground by the last game are paid in as the level starts; only a later fall is a pick-up.
        var tips = TipsOnGround.Value(play.World);
        HasPickedUpTip |= play.World.Time.FrameCount > 2 && tips < tipsOnGround;
        tipsOnGround = tips;
    }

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

        if (play.Bot.Sight.RareStore is not { animalCount: > 0 })
        {
            missing.Add("a rare animal in the lagoon");
        }

        if (!HasPickedUpTip)
        {
            missing.Add("a visitor's tip picked up");
        }

        return missing;
    }
}
