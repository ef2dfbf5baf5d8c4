namespace Vorlund.FSM;

/// <summary>
/// Holds the current state, forwards the frame to it and runs the exit and enter hooks of a transition.
/// Transitions run at once, also from inside a hook.
/// </summary>
public class StateMachine<T> : Component
    where T : State
{
    /// <summary>The state entered at the machine's scene start.</summary>
    public T? initialState;

    /// <summary>Raised after every <see cref="ChangeState"/>.</summary>
    public Signal StateChangedEvent { get; } = new();

    public T? CurrentState { get; private set; }

    /// <summary>Sets the first state of a machine made during play; it is entered at scene start, not here.</summary>
    public void SetInitialState(T initialState)
    {
        this.initialState = initialState;
        CurrentState = initialState;
    }

    /// <summary>Changing to the current state exits and enters it again.</summary>
    public virtual void ChangeState(T newState)
    {
        if (CurrentState is { IsLive: true } leaving)
        {
            leaving._OnExit();
        }

        CurrentState = newState;
        newState._OnEnter();
        StateChangedEvent.Raise();
    }

    protected override void Awake() => CurrentState = initialState;

    // The initial state is entered even when a transition ran between creation and scene start.
    protected override void Start() =>
        (initialState ?? throw new InvalidOperationException($"The state machine on '{Name}' has no initial state."))._OnEnter();

    protected override void Update() => CurrentState?._OnUpdate();
}
