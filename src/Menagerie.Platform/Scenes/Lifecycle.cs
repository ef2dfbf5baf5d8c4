namespace Menagerie.Platform.Scenes;

/// <summary>
/// Runs the components' hooks in the order the game relies on: Awake and OnEnable when an object becomes
/// active, Start before the first update, the per-frame hooks, and OnDisable and OnDestroy at the end.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private static readonly IComparer<Component> ByJoinOrder = Comparer<Component>.Create(static (a, b) => a.JoinOrder.CompareTo(b.JoinOrder));

    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> all = [];
    private bool hasDeadComponents;
    private long joined;

    public IReadOnlyList<Component> All => all;

    public void OnComponentAdded(Component component)
    {
        if (component.SceneObject.IsPrototype)
        {
            return;
        }

        component.JoinOrder = ++joined;
        all.Add(component);
        if (component.SceneObject.TakesPartInLifecycle && component.SceneObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    /// <summary>Wakes the components of objects that a build held back, in the order they were made.</summary>
    public void Release(IReadOnlyList<SceneObject> built)
    {
        foreach (var obj in built)
        {
            obj.IsHeld = false;
        }

        foreach (var obj in built)
        {
            if (obj.TakesPartInLifecycle && obj.ActiveInHierarchy)
            {
                WakeAll(obj);
            }
        }
    }

    public void OnActivityChanged(SceneObject root, bool isActive)
    {
        if (!root.TakesPartInLifecycle)
        {
            return;
        }

        if (isActive)
        {
            ForEachActive(root, WakeAll);
        }
        else
        {
            ForEachSelfActive(root, Deactivate);
        }
    }

    public void OnEnabledChanged(Component component)
    {
        if (!component.SceneObject.TakesPartInLifecycle || !component.SceneObject.ActiveInHierarchy || !component.HasAwoken)
        {
            return;
        }

        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Runs Start for every component that became ready, including those made by another Start.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var ready = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var component in ready)
            {
                if (!component.HasStarted && component.IsActiveAndEnabled)
                {
                    component.HasStarted = true;
                    JoinFrameLists(component);
                    Call(component, nameof(Component.Start), static c => c.Start());
                }
            }
        }
    }

    public void RunFixedUpdate() => Run<FixedUpdateHook>(fixedUpdaters);

    public void RunUpdate() => Run<UpdateHook>(updaters);

    public void RunLateUpdate() => Run<LateUpdateHook>(lateUpdaters);

    /// <summary>Destroys an object and its children now: OnDisable, OnDestroy, then the object is no longer live.</summary>
    public void DestroyNow(SceneObject root)
    {
        if (!root.IsLive)
        {
            return;
        }

        var subtree = new List<SceneObject>();
        Collect(root, subtree);
        foreach (var obj in subtree)
        {
            foreach (var component in obj.Components.ToArray())
            {
                EndComponent(component);
            }
        }

        foreach (var obj in subtree)
        {
            obj.MarkDestroyed();
        }

        root.DetachFromSceneRoots();
        root.Transform.Parent?.RemoveChild(root.Transform);
        hasDeadComponents = true;
    }

    public void DestroyNow(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        EndComponent(component);
        component.MarkDestroyed();
        component.SceneObject.RemoveComponent(component);
        hasDeadComponents = true;
    }

    /// <summary>Drops destroyed components from the frame lists; runs between frames so no list changes mid-iteration.</summary>
    public void Compact()
    {
        if (!hasDeadComponents)
        {
            return;
        }

        hasDeadComponents = false;
        all.RemoveAll(static c => !c.IsLive);
        fixedUpdaters.RemoveAll(static c => !c.IsLive);
        updaters.RemoveAll(static c => !c.IsLive);
        lateUpdaters.RemoveAll(static c => !c.IsLive);
    }

    /// <summary>
    /// A component takes part in the frame from its start, in the order it joined the world: what never starts (the
    /// parts of a crowd's hidden badges) is never looked at in the frame.
    /// </summary>
    private void JoinFrameLists(Component component)
    {
        var hooks = HookTable.For(component.GetType());
        InsertIf(hooks.FixedUpdate, fixedUpdaters, component);
        InsertIf(hooks.Update, updaters, component);
        InsertIf(hooks.LateUpdate, lateUpdaters, component);
    }

    private static void InsertIf(bool condition, List<Component> list, Component component)
    {
        if (!condition)
        {
            return;
        }

        // Starts come mostly in join order, so the place is nearly always the end.
        var index = list.Count;
        if (index > 0 && list[index - 1].JoinOrder > component.JoinOrder)
        {
            index = list.BinarySearch(component, ByJoinOrder);
            index = index < 0 ? ~index : index;
        }

        list.Insert(index, component);
    }

    private void Run<THook>(List<Component> components)
        where THook : struct, IFrameHook
    {
        // Components join the lists only between passes, as they start; the pass stops at the count it began with all the same.
        var count = components.Count;
        var next = 0;
        while (next < count)
        {
            // One guarded stretch for the whole pass rather than one per call: a hook that throws is reported as the
            // barrier reports it, and the pass goes on with the component after it.
            try
            {
                for (; next < count; next++)
                {
                    var component = components[next];
                    if (component.HasStarted && component.IsActiveAndEnabled)
                    {
                        THook.Call(component);
                    }
                }
            }
            catch (Exception fault) when (HookBarrier.Catches(fault))
            {
                world.Faults.Report(components[next], THook.Name, fault);
                next++;
            }
        }
    }

    private void Call(Component component, string name, Action<Component> hook) => world.Faults.Run(component, name, hook);

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }

    private static void ForEachActive(SceneObject obj, Action<SceneObject> action)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        action(obj);
        foreach (var child in obj.Transform.Children.ToArray())
        {
            ForEachActive(child.SceneObject, action);
        }
    }

    // On deactivation the subtree is already inactive: the root was active, and below it those whose own flag is set.
    private static void ForEachSelfActive(SceneObject obj, Action<SceneObject> action)
    {
        action(obj);
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                ForEachSelfActive(child.SceneObject, action);
            }
        }
    }

    private void WakeAll(SceneObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            if (!component.HasAwoken)
            {
                Wake(component);
            }
            else if (component.Enabled)
            {
                Enable(component);
            }
        }
    }

    private void Deactivate(SceneObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            Disable(component);
            world.Routines.StopAll(component);
        }
    }

    private void Wake(Component component)
    {
        if (component.HasAwoken)
        {
            return;
        }

        component.HasAwoken = true;
        Call(component, nameof(Component.Awake), static c => c.Awake());
        if (component.IsActiveAndEnabled)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        if (component.IsEnableNotified)
        {
            return;
        }

        component.IsEnableNotified = true;
        component.ContactsHeardSince = 0;
        Call(component, nameof(Component.OnEnable), static c => c.OnEnable());
        if (!component.HasStarted)
        {
            pendingStarts.Add(component);
        }
    }

    private void Disable(Component component)
    {
        if (!component.IsEnableNotified)
        {
            return;
        }

        component.IsEnableNotified = false;
        Call(component, nameof(Component.OnDisable), static c => c.OnDisable());
    }

    private void EndComponent(Component component)
    {
        component.IsBeingDestroyed = true;
        Disable(component);
        world.Routines.StopAll(component);
        if (component.HasAwoken)
        {
            Call(component, nameof(Component.OnDestroy), static c => c.OnDestroy());
        }
    }
}
