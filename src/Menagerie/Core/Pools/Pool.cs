namespace Vorlund.Pooling;

/// <summary>
/// The instances made from one template, kept under the pool's object: a request takes a free one, making more when
/// none is free, and an instance that is switched off comes back. One pool per template and world.
/// </summary>
public sealed class Pool : Component
{
    public List<Template> PreloadTargets = [];

    private readonly Stack<PooledComponent> disabledObjects = new();
    private readonly HashSet<PooledComponent> free = [];

    public Template? Template { get; private set; }

    /// <summary>Every instance the pool has made.</summary>
    public List<PooledComponent> objects { get; } = [];

    public int FreeCount => disabledObjects.Count;

    /// <summary>The template's pool in <paramref name="world"/>, made with the template's initial size on first use.</summary>
    public static Pool GetPool(World world, Template template) => GetPool(world, template, WarmupCount: 0);

    /// <summary>The template's pool, with at least <paramref name="WarmupCount"/> instances made in advance when it is new.</summary>
    public static Pool GetPool(World world, Template template, int WarmupCount)
    {
        var pools = world.Statics.GetOrCreate(() => new Dictionary<Template, Pool>(), "pools");
        if (pools.TryGetValue(template, out var existing) && existing.IsLive)
        {
            return existing;
        }

        var pool = world.CreateObject("Pool-" + template.Name).AddComponent(new Pool { Template = template });
        var size = WarmupCount > 0 ? WarmupCount : template.Data<PooledComponent>(world)?.InitialPoolSize ?? 1;
        pool.GrowPool(size);
        pools[template] = pool;
        return pool;
    }

    /// <summary>A free instance, still inactive; a new one when none is free.</summary>
    public PooledComponent Get()
    {
        while (disabledObjects.Count > 0)
        {
            var instance = disabledObjects.Pop();
            free.Remove(instance);
            if (instance.IsLive)
            {
                return instance;
            }
        }

        GrowPool(1);
        return Get();
    }

    public void GrowPool(int Count)
    {
        for (var i = 0; i < Count; i++)
        {
            Make();
        }
    }

    protected override void Start()
    {
        foreach (var target in PreloadTargets)
        {
            GetPool(World, target);
        }
    }

    private void Make()
    {
        var made = World.Instantiate(Template!, parent: Transform);
        var instance = made.GetComponent<PooledComponent>()
            ?? throw new InvalidOperationException($"The template '{Template!.Name}' carries no pooled component.");
        instance.OnDestroyEvent = () => TakeBack(instance);
        objects.Add(instance);
        made.SetActive(false);
        instance.ObjectInitiated();
    }

    private void TakeBack(PooledComponent instance)
    {
        // A pool going away with its scene keeps nothing; an instance already back is not counted twice.
        if (!IsLive || !instance.IsLive || instance.SceneObject.IsDestroyPending || !free.Add(instance))
        {
            return;
        }

        disabledObjects.Push(instance);
        if (instance.SceneObject.ActiveSelf)
        {
            instance.SceneObject.SetActive(false);
        }

        if (instance.Transform.Parent != Transform)
        {
            instance.Transform.SetParent(Transform, keepWorldPose: false);
        }
    }
}
