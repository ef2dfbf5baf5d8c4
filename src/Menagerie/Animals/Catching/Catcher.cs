using System.Collections;

namespace Vorlund.Catching;

/// <summary>
/// An actor that keeps the targets in its range and, once per frame, tries to start catching each of them.
/// It may run several catches at once, one per target. A concrete catcher reports its range through
/// <see cref="CatchableEnter"/> and <see cref="CatchableExit"/>; its transform is its object's.
/// </summary>
public abstract class Catcher : Component, ICatcher
{
    /// <summary>Targets in range, in order of arrival.</summary>
    protected readonly List<ICatchable> inRangeCatchables = [];

    /// <summary>Targets whose catch by this catcher is running.</summary>
    protected readonly List<ICatchable> catchingCatchables = [];

    private Routine? catchingRoutine;

    public event Action<ICatchable>? CatchingCompletedEvent;

    /// <summary>Raised when exactly one catch of this catcher is running after a change.</summary>
    public event Action? ChasingStartedEvent;

    /// <summary>Raised when no catch of this catcher is running after a change.</summary>
    public event Action? ChasingEndEvent;

    public abstract float CatchingPowerCoef { get; }

    /// <summary>Whether this catcher may start catches now.</summary>
    protected abstract bool CanCatch { get; }

    public virtual void CatchingCompleted(ICatchable catchable)
    {
        inRangeCatchables.Remove(catchable);
        catchingCatchables.Remove(catchable);
        CatchingCompletedEvent?.Invoke(catchable);
        OnCatchingStateChanged();
    }

    /// <summary>Walks the targets in range once per frame until none is left.</summary>
    protected virtual IEnumerator CatchingLoop()
    {
        while (inRangeCatchables.Count > 0)
        {
            TryStartCatches();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    protected virtual void CatchableEnter(ICatchable catchable)
    {
        catchable.StartChasing(this);
        inRangeCatchables.Add(catchable);
        if (inRangeCatchables.Count == 1)
        {
            // A loop that has not yet seen its list run empty would otherwise walk the targets a second time each frame.
            catchingRoutine?.Stop();
            catchingRoutine = StartRoutine(CatchingLoop());
        }
    }

    protected virtual void CatchableExit(ICatchable catchable)
    {
        catchable.StopChasing(this);
        inRangeCatchables.Remove(catchable);
        if (catchable.StopCatching(this))
        {
            OnCatchingCanceled(catchable);
        }

        if (inRangeCatchables.Count == 0)
        {
            catchingRoutine?.Stop();
        }
    }

    protected virtual void OnCatchingStarted(ICatchable catchable)
    {
        catchingCatchables.Add(catchable);
        OnCatchingStateChanged();
    }

    protected virtual void OnCatchingCanceled(ICatchable catchable)
    {
        catchingCatchables.Remove(catchable);
        OnCatchingStateChanged();
    }

    protected virtual void OnCatchingStateChanged()
    {
        if (catchingCatchables.Count == 1)
        {
            ChasingStartedEvent?.Invoke();
        }

        if (catchingCatchables.Count == 0)
        {
            ChasingEndEvent?.Invoke();
        }
    }

    // The walk runs over the live list; listeners must not change it meanwhile.
    private void TryStartCatches()
    {
        for (var i = 0; i < inRangeCatchables.Count; i++)
        {
            if (!CanCatch)
            {
                return;
            }

            var target = inRangeCatchables[i];
            if (target.StartCatching(this))
            {
                OnCatchingStarted(target);
            }
        }
    }
}
