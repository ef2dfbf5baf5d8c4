using Menagerie.Platform.Navigation;
using Vorlund.FSM;

namespace Menagerie.Economy.VisitorStates;

/// <summary>One state of a visit to the rare showcase, reaching the visit's data through the state machine on its object.</summary>
public abstract class VisitorState : State
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    public VisitorStateManager? visitorStateManager;

    protected VisitorStateManager Manager => visitorStateManager!;

    protected NavAgent Agent => Manager.agent!;

    protected VisitorSpawner Spawner => Manager.visitor!.visitorSpawner!;

    /// <summary>The agent has walked to where it was sent.</summary>
    protected bool HasArrived => Agent.IsReached();

    protected override void OnInit() => visitorStateManager = GetComponent<VisitorStateManager>();

    protected void PlayAnimation(string state) => Manager.visitor!.anim?.Play(state);

    /// <summary>A wait of a random length between the visit times, both ends included.</summary>
    protected WaitForSeconds VisitWait() => new(World.Random.Range(Manager.visitTime.X, Manager.visitTime.Y));
}
