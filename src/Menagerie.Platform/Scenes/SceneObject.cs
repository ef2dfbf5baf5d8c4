using System.Numerics;

namespace Menagerie.Platform.Scenes;

/// <summary>A named object of a scene: a transform, an ordered list of components, a tag, a layer and an active flag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    /// <summary>Layers run from 0 to this, one bit each in a layer mask.</summary>
    public const int MaxLayer = 31;

    private readonly List<Component> components = [];
    private readonly List<Component> contactReceivers = [];
    private bool activeSelf = true;
    private int layer;
    private long activityEpoch = -1;
    private bool activeInHierarchy;

    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => layer;
        set
        {
            // A layer outside the mask's bits would only fail later, inside a physics step far from this call.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MaxLayer);
            if (layer != value)
            {
                layer = value;
                World.NoteLayerChange();
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene that owns the object; null for a template's prototype, which lives in no scene.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsPrototype => Scene is null;

    /// <summary>False once a destroy has taken effect; every hook of the object stops then.</summary>
    public bool IsLive { get; private set; } = true;

    /// <summary>True from the destroy call until it takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True while the object is built inside a scene load or a template copy and its hooks wait.</summary>
    internal bool IsHeld { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active in the scene: the object and all of its parents are active. Kept until any object's activity changes.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            var epoch = World.ActivityEpoch;
            if (activityEpoch != epoch)
            {
                activeInHierarchy = IsLive && activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
                activityEpoch = epoch;
            }

            return activeInHierarchy;
        }
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components whose type handles a trigger contact, in the order they were added.</summary>
    internal IReadOnlyList<Component> ContactReceivers => contactReceivers;

    /// <summary>Whether hooks may run: a live object of a running scene, not held by a build.</summary>
    internal bool TakesPartInLifecycle => IsLive && !IsPrototype && !IsHeld && Scene!.IsRunning;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"The component {component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        if (HookTable.For(component.GetType()).HandlesContacts)
        {
            contactReceivers.Add(component);
        }

        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsLive)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.Where(c => c.IsLive).OfType<T>();

    /// <summary>The first matching component on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) as <see cref="GetComponentsInChildren{T}(bool)"/> returns them, for callers that keep one list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        World.NoteActivityChange();
        OnHierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>Keeps the object, with its children, when another scene is loaded.</summary>
    public void DontDestroyOnLoad() => World.Scenes.MoveToPersistent(this);

    /// <summary>Makes a child object under this one, at <paramref name="localPosition"/>.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = World.CreateObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Name;

    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            World.Lifecycle.OnActivityChanged(this, isActive);
        }
    }

    internal void DetachFromSceneRoots()
    {
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void AttachToSceneRoots() => Scene?.AddRoot(this);

    internal void MarkDestroyed()
    {
        IsLive = false;
        World.NoteActivityChange();
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        contactReceivers.Remove(component);
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && component.IsLive)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(found, includeInactive);
        }
    }
}
