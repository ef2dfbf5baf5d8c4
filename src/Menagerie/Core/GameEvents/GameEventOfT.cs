namespace Menagerie.Core.GameEvents;

/// <summary>A game event with one payload.</summary>
public abstract class GameEvent<T> : ListenedGameEvent<Signal<T>, Action<T>>
{
    /// <summary>A raise without listeners still marks the event active, so a run-once event is used up by it.</summary>
    public virtual void Raise(T obj)
    {
        if (CanRaise)
        {
            listener.Raise(obj);
        }
    }
}
