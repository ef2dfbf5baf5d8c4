namespace Vorlund.FSM;

/// <summary>One state of a <see cref="StateMachine{T}"/>; a component of its own, so each state keeps its own scene data.</summary>
public class State : Component
{
    /// <summary>True once <see cref="OnInit"/> has run; it runs at the first entry only.</summary>
    public bool m_inited { get; private set; }

    public void _OnEnter()
    {
        if (!m_inited)
        {
            m_inited = true;
            OnInit();
        }

        OnEnter();
    }

    public void _OnUpdate() => OnUpdate();

    public void _OnExit() => OnExit();

    protected virtual void OnInit()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnExit()
    {
    }
}
