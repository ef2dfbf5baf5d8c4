using Menagerie.Animals;
using Menagerie.Progression;

namespace Menagerie.Autopilot.Errands;

/// <summary>
/// When nothing else is to be done, goes where the tutorial's arrow points and waits there, as a new player does.
/// Animals and cash areas are left to the errands that catch and pay; a place where waiting brings nothing (or that
/// cannot be reached) is given up for a while.
/// </summary>
public sealed class TutorialArrowErrand : Errand
{
    private const float TryFor = 25f;
    private const float GiveUpFor = 45f;
    private const float Near = 2f;

    private Transform? waitingFor;
    private double since;
    private double ignoreUntil;

    public override bool Act(AutopilotBot bot)
    {
        if (bot.Sight.Arrow is not { IsPointing: true, LiveTarget: { } target } || bot.Sight.IsRiding || IsLeftToOthers(target))
        {
            return false;
        }

        var now = bot.Sight.World.Time.GameTime;
        if (target != waitingFor || (now > ignoreUntil && ignoreUntil > 0d))
        {
            (waitingFor, since, ignoreUntil) = (target, now, 0d);
        }

        if (now < ignoreUntil)
        {
            return false;
        }

        if (now - since > TryFor)
        {
            ignoreUntil = now + GiveUpFor;
            return false;
        }

        var goal = target.Position with { Y = 0f };
        bot.Legs.GoTo(goal, p => TriggerSpot.Ground(p - goal).Length() < Near);
        return true;
    }

    private static bool IsLeftToOthers(Transform target) =>
        target.SceneObject.GetComponentInParent<Animal>() is not null || target.SceneObject.GetComponentInParent<CashArea>() is not null;
}
