namespace Menagerie.Core.GameEvents;

/// <summary>A game event without payload.</summary>
public abstract class GameEvent : ListenedGameEvent<Signal, Action>
{
    /// <summary>A raise without listeners still marks the event active, so a run-once event is used up by it.</summary>
    public virtual void Raise()
    {
        if (CanRaise)
        {
            listener.Raise();
        }
    }
}
