using Menagerie.Economy.VisitorStates;
using Menagerie.Platform.Navigation;
using Vorlund.FSM;

namespace Menagerie.Economy;

/// <summary>A visitor's six states, its navigation agent, how long it waits and looks, and the tip it leaves.</summary>
public sealed class VisitorStateManager : StateMachine<VisitorState>
{
    public Visitor? visitor;
    public NavAgent? agent;

    /// <summary>How long one wait in line or one look lasts: x the minimum, y the maximum, in seconds.</summary>
    public Vector2 visitTime = new(2f, 4f);

    public TipMoney? tipMoney;

    /// <summary>Where the tip leaves the visitor's hand.</summary>
    public Transform? handTransform;

    /// <summary>The flash of the visitor's camera, lit as each photo is taken; none for a visitor with binoculars.</summary>
    public SceneObject? cameraFlash;

    public VisitorState_WalkToLine? visitorState_WalkToLine;
    public VisitorState_WaitInLine? visitorState_WaitInLine;
    public VisitorState_WalkToTurn? visitorState_WalkToTurn;
    public VisitorState_WalkToVisit? visitorState_WalkToVisit;
    public VisitorState_Visit? visitorState_Visit;
    public VisitorState_PayAndLeave? visitorState_PayAndLeave;
}
