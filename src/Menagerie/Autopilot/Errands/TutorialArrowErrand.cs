using Menagerie.Animals;
using Menagerie.Progression;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// Goes where the tutorial's arrow points and waits there, as a new player does. Animals and cash areas are left to
/// the errands that catch and pay; a spot where waiting brings nothing is given up for a while.
/// </summary>
public sealed class TutorialArrowErrand : Errand
{
    private const float WaitLimit = 12f;
    private const float GiveUpFor = 45f;

    private Transform? waitingFor;
    private double arrivedAt = double.MaxValue;
    private double ignoreUntil;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Arrow is not { IsPointing: true, LiveTarget: { } target } || bot.Sight.IsRiding || IsLeftToOthers(target))
        {
            return false;
        }

        var now = bot.Sight.World.Time.GameTime;
        if (target != waitingFor)
        {
            (waitingFor, arrivedAt, ignoreUntil) = (target, double.MaxValue, 0d);
        }

        if (now < ignoreUntil)
        {
            return false;
        }

        var goal = target.Position with { Y = 0f };
        if (bot.Legs.GoTo(goal, p => TriggerSpot.Ground(p - goal).Length() < 1f))
        {
            arrivedAt = Math.Min(arrivedAt, now);
            if (now - arrivedAt > WaitLimit)
            {
                (ignoreUntil, arrivedAt) = (now + GiveUpFor, double.MaxValue);
            }
        }

        return true;
    }

    private static bool IsLeftToOthers(Transform target) =>
        target.SceneObject.GetComponentInParent<Animal>() is not null || target.SceneObject.GetComponentInParent<CashArea>() is not null;
}
