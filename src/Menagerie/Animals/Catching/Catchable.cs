using System.Collections;

namespace Vorlund.Catching;

/// <summary>
/// A target that keeps everyone chasing it and accepts one main catcher at a time. An accepted catch runs a
/// timed progress from 1 down to 0, at the main catcher's power; when it has run its full duration the
/// target is caught for good.
/// </summary>
public abstract class Catchable : Component, ICatchable
{
    /// <summary>Seconds a catch takes at power coefficient 1.</summary>
    public float catchDuration;

    private readonly List<ICatcher> allChasers = [];
    private Routine? catchingRoutine;

    public event Action<Catchable>? CatchingStartedEvent;

    public event Action<Catchable>? CatchingCanceledEvent;

    public event Action<Catchable>? CatchingCompletedEvent;

    /// <summary>Raised when the first chaser arrives.</summary>
    public event Action? ChasingStartEvent;

    /// <summary>Raised whenever a chaser leaves and none is left.</summary>
    public event Action? ChasingEndEvent;

    /// <summary>Falls from 1 toward 0 during a catch, slowly at first and fast at the end; 0 when it completes.</summary>
    public float CatchProgress { get; private set; }

    /// <summary>The catcher whose catch is running, or null.</summary>
    public ICatcher? MainCatcher { get; private set; }

    /// <summary>Everyone chasing, in order of arrival; a catcher may stand in it more than once.</summary>
    public IReadOnlyList<ICatcher> AllChasers => allChasers;

    /// <summary>Once true, stays true: chasing is ignored and catching refused.</summary>
    public bool IsCatched { get; private set; }

    /// <summary>The main catcher, else the first chaser.</summary>
    public ICatcher MainChaser =>
        MainCatcher ?? (allChasers.Count > 0 ? allChasers[0] : throw new InvalidOperationException($"'{Name}' has no chaser."));

    public bool HasCatcher => MainCatcher is not null;

    public bool IsReadyToCatch => MainCatcher is null && CanCatched;

    /// <summary>Whether the target may be caught now.</summary>
    protected abstract bool CanCatched { get; }

    public void StartChasing(ICatcher catcher) => OnStartChasing(catcher);

    public void StopChasing(ICatcher catcher) => OnStopChasing(catcher);

    public bool StartCatching(ICatcher catcher) => OnStartCatching(catcher);

    public bool StopCatching(ICatcher catcher) => OnStopCatching(catcher);

    protected virtual void OnStartChasing(ICatcher catcher)
    {
        if (IsCatched)
        {
            return;
        }

        allChasers.Add(catcher);
        if (allChasers.Count == 1)
        {
            ChasingStartEvent?.Invoke();
        }
    }

    protected virtual void OnStopChasing(ICatcher catcher)
    {
        allChasers.Remove(catcher);
        if (allChasers.Count == 0)
        {
            ChasingEndEvent?.Invoke();
        }
    }

    protected virtual bool OnStartCatching(ICatcher catcher)
    {
        if (IsCatched || MainCatcher is not null || !CanCatched)
        {
            return false;
        }

        MainCatcher = catcher;
        catchingRoutine = StartRoutine(CatchProgressRoutine(catcher.CatchingPowerCoef));
        CatchingStartedEvent?.Invoke(this);
        return true;
    }

    protected virtual bool OnStopCatching(ICatcher catcher)
    {
        if (catcher != MainCatcher)
        {
            return false;
        }

        MainCatcher = null;
        catchingRoutine?.Stop();
        CatchingCanceledEvent?.Invoke(this);
        return true;
    }

    // The power is read once: a later change of the coefficient does not affect a running catch.
    private IEnumerator CatchProgressRoutine(float power)
    {
        const float startValue = 1f;
        var timer = 0f;
        var duration = catchDuration;
        if (duration <= 0f)
        {
            // A catch without duration still completes on a later step, never inside the catcher's walk that accepted it.
            CatchProgress = 0f;
            yield return WaitForEndOfFrame.Instance;
        }

        while (timer < duration)
        {
            timer = MathF.Min(timer + (World.Time.DeltaTime * power), duration);
            var t = timer / duration;
            CatchProgress = startValue + ((1f - t - startValue) * Math.Clamp(t, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
        }

        Complete();
    }

    private void Complete()
    {
        IsCatched = true;
        MainCatcher?.CatchingCompleted(this);
        CatchingCompletedEvent?.Invoke(this);
        MainCatcher = null;
        allChasers.Clear();
    }
}
