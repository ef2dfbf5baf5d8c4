using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;

namespace Menagerie.Economy.VisitorStates;

/// <summary>One state of a visit to the rare showcase, reaching the visit's data through the state machine on its object.</summary>
public abstract class VisitorState : PersonState
{
    public VisitorStateManager? visitorStateManager;

    public override NavAgent Agent => Manager.agent!;

    protected VisitorStateManager Manager => visitorStateManager!;

    protected VisitorSpawner Spawner => Manager.visitor!.visitorSpawner!;

    protected override Animator? Anim => Manager.visitor!.anim;

    protected override void OnInit() => visitorStateManager = GetComponent<VisitorStateManager>();

    /// <summary>A wait of a random length between the visit times, both ends included.</summary>
    protected WaitForSeconds VisitWait() => new(World.Random.Range(Manager.visitTime.X, Manager.visitTime.Y));
}
