namespace Vorlund.Pooling;

/// <summary>
/// The part of a template that lets its copies be reused: an instance taken from the template's pool is handed out
/// active, and goes back to the pool when it is disabled.
/// </summary>
public class PooledComponent : Component
{
    /// <summary>The template this component sits on; its pool is found by it.</summary>
    public Template? template;

    public int initialPoolSize = 1;

    public bool OneTimeUse;

    /// <summary>Set by the owning pool: hands the instance back to it.</summary>
    public Action? OnDestroyEvent;

    public int InitialPoolSize => initialPoolSize;

    /// <summary>Called once for each newly made instance.</summary>
    public virtual void ObjectInitiated()
    {
    }

    /// <summary>Makes sure the template's pool exists.</summary>
    public virtual void PreLoad() => Pool.GetPool(World, Template);

    /// <summary>Makes sure the template's pool exists, with <paramref name="Count"/> instances made in advance.</summary>
    public virtual void PreLoad(int Count) => Pool.GetPool(World, Template, Count);

    /// <summary>An instance of this template from its pool; activated when <paramref name="enable"/>.</summary>
    public PooledComponent Get(bool enable)
    {
        var instance = Pool.GetPool(World, Template).Get();
        if (enable)
        {
            instance.SceneObject.SetActive(true);
        }

        return instance;
    }

    /// <summary>An active instance under <paramref name="parent"/>, at its origin and unturned when <paramref name="resetTransform"/>.</summary>
    public PooledComponent Get(Transform parent, bool resetTransform)
    {
        var instance = Get(true);
        instance.Transform.SetParent(parent, keepWorldPose: false);
        if (resetTransform)
        {
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalRotation = Quaternion.Identity;
        }

        return instance;
    }

    public PooledComponent Get(Transform parent, Vector3 relativePosition, Quaternion relativeRotation, bool enable)
    {
        var instance = Get(enable);
        instance.Transform.SetParent(parent, keepWorldPose: false);
        instance.Transform.LocalPosition = relativePosition;
        instance.Transform.LocalRotation = relativeRotation;
        return instance;
    }

    /// <summary>A disabled instance is done: it leaves the scene and its pool takes it back.</summary>
    protected override void OnDisable()
    {
        if (SceneObject.ActiveSelf && !SceneObject.IsDestroyPending)
        {
            SceneObject.SetActive(false);
        }

        OnDestroyEvent?.Invoke();
    }

    private Template Template => template ?? throw new InvalidOperationException($"The pooled component on '{Name}' names no template.");
}
