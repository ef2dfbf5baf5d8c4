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

    /// <summary>Moves the due entries to <paramref name="due"/> and keeps the rest in order, in one pass and without a closure.</summary>
    private void TakeDue<T>(List<(T Target, double Due)> delayed, List<T> due)
    {
        var now = clock.GameTime;
        var kept = 0;
        for (var i = 0; i < delayed.Count; i++)
        {
            var entry = delayed[i];
            if (Clock.HasReached(now, entry.Due))
            {
                due.Add(entry.Target);
            }
            else
            {
                delayed[kept++] = entry;
            }
        }

        delayed.RemoveRange(kept, delayed.Count - kept);
    }
}
