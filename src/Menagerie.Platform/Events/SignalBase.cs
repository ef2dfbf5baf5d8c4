namespace Menagerie.Platform.Events;

/// <summary>
/// A multicast callback list. Subscribers run synchronously in subscription order. A subscription is
/// identified by its target and method, so unsubscribing with a newly made callback for the same target
/// and method removes the most recent equal registration.
/// </summary>
public abstract class SignalBase<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> subscribers = [];
    private TCallback[]? snapshot;

    public bool HasSubscribers => subscribers.Count > 0;

    public void Subscribe(TCallback callback)
    {
        subscribers.Add(callback);
        snapshot = null;
    }

    /// <summary>Removes the most recent registration equal to <paramref name="callback"/>; false when there is none.</summary>
    public bool Unsubscribe(TCallback callback)
    {
        var index = subscribers.FindLastIndex(s => s.Equals(callback));
        if (index < 0)
        {
            return false;
        }

        subscribers.RemoveAt(index);
        snapshot = null;
        return true;
    }

    public void Clear()
    {
        subscribers.Clear();
        snapshot = null;
    }

    /// <summary>The subscribers as they stand when a raise begins; changes during the raise apply to the next one.</summary>
    protected TCallback[] Subscribers() => snapshot ??= [.. subscribers];
}
