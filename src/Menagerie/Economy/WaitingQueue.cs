namespace Menagerie.Economy;

/// <summary>
/// Fixed waiting positions in line order and the items waiting on them. Item i waits at position i; items beyond
/// the last position share it. When one leaves, everybody behind moves up one place.
/// </summary>
public abstract class WaitingQueue<T> : Component
    where T : class
{
    public readonly List<Vector3> waitingPositions = [];
    public readonly List<T> waitingItems = [];

    public bool HasFreeWaitingPosition => waitingItems.Count < waitingPositions.Count;

    /// <summary>Appends <paramref name="item"/> to the line and tells it where to wait.</summary>
    public void GetWaitingPosition(T item, out Vector3 waitingPosition)
    {
        waitingPosition = PositionFor(waitingItems.Count);
        waitingItems.Add(item);
        OnQueuePositionUpdate(item, waitingPosition);
    }

    /// <summary>Takes <paramref name="item"/> out of the line; those behind it each move one place forward.</summary>
    public void LeaveWaitingPosition(T item)
    {
        var leaver = waitingItems.IndexOf(item);
        waitingItems.RemoveAt(leaver);
        for (var i = leaver; i < waitingItems.Count; i++)
        {
            OnQueuePositionUpdate(waitingItems[i], PositionFor(i));
        }
    }

    public abstract void OnQueuePositionUpdate(T item, Vector3 newPosition);

    protected void AddQueuePosition(Vector3 position) => waitingPositions.Add(position);

    private Vector3 PositionFor(int place) => waitingPositions[Math.Min(place, waitingPositions.Count - 1)];
}
