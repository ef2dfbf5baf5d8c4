namespace Menagerie.Core.GameEvents;

/// <summary>The listener list shared by the events with and without a payload.</summary>
public abstract class ListenedGameEvent<TSignal, TCallback> : GameEventBase
    where TSignal : SignalBase<TCallback>, new()
    where TCallback : Delegate
{
    protected TSignal listener { get; } = new();

    public override bool hasListener => listener.HasSubscribers;

    public void RegisterListener(TCallback action) => listener.Subscribe(action);

    /// <summary>Removes the most recent equal registration.</summary>
    public void UnRegisterListener(TCallback action) => listener.Unsubscribe(action);

    public override void Clear()
    {
        base.Clear();
        listener.Clear();
    }
}
