using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Vorlund.FSM;

namespace Menagerie.Economy;

/// <summary>One state of a person walking the island on a navigation agent, played on the person animator's states.</summary>
public abstract class PersonState : State
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    public abstract NavAgent Agent { get; }

    /// <summary>The agent has walked to where it was sent.</summary>
    protected bool HasArrived => Agent.IsReached();

    protected abstract Animator? Anim { get; }

    protected void PlayAnimation(string state) => Anim?.Play(state);
}
