using Menagerie.Platform.Core;

namespace Menagerie.Platform.Scenes;

/// <summary>
/// Holds destroys until the end of the frame, or until their delay has passed in game time, so nothing
/// disappears while the frame's lists are being walked.
/// </summary>
internal sealed class DestroyQueue(Lifecycle lifecycle, Clock clock)
{
    private readonly List<(SceneObject Target, double Due)> delayedObjects = [];
    private readonly List<(Component Target, double Due)> delayedComponents = [];
    private readonly List<SceneObject> dueObjects = [];
    private readonly List<Component> dueComponents = [];

    public void Enqueue(SceneObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            delayedObjects.Add((target, clock.GameTime + delaySeconds));
            return;
        }

        target.IsDestroyPending = true;
        dueObjects.Add(target);
    }

    public void Enqueue(Component target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            delayedComponents.Add((target, clock.GameTime + delaySeconds));
            return;
        }

        dueComponents.Add(target);
    }

    /// <summary>Destroys everything that is due; components first, so a destroyed object's components end once.</summary>
    public void DestroyDue()
    {
        TakeDue(delayedObjects, dueObjects);
        TakeDue(delayedComponents, dueComponents);
        foreach (var component in dueComponents)
        {
            lifecycle.DestroyNow(component);
        }

        foreach (var obj in dueObjects)
        {
            lifecycle.DestroyNow(obj);
        }

        dueComponents.Clear();
        dueObjects.Clear();
    }

    private void TakeDue<T>(List<(T Target, double Due)> delayed, List<T> due)
    {
        if (delayed.Count == 0)
        {
            return;
        }

        var now = clock.GameTime;
        foreach (var (target, dueTime) in delayed)
        {
            if (Clock.HasReached(now, dueTime))
            {
                due.Add(target);
            }
        }

        delayed.RemoveAll(d => Clock.HasReached(now, d.Due));
    }
}
