using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Routines;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform;

/// <summary>
/// One running game: its scenes, clock, random source, save, log and services. What would be a
/// process-wide static lives in its <see cref="Statics"/> instead.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly List<IWorldSystem> systems = [];

    // The phases walk this copy, so a system first asked for inside a phase joins from the next phase.
    private IWorldSystem[] systemPass = [];
    private readonly Stack<BuildFrame> builds = new();
    private readonly DestroyQueue destroys;

    public World(int seed = 0, IKeyValueStore? store = null, GameLog? log = null)
    {
        Random = new GameRandom(seed);
        Store = store ?? new MemoryKeyValueStore();
        Log = log ?? new GameLog();
        Faults = new HookBarrier(this);
        Lifecycle = new Lifecycle(this);
        destroys = new DestroyQueue(Lifecycle, Time);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Prototypes = new PrototypeCache(this);
    }

    /// <summary>
    /// The world last stepped or made current on this thread, for static accessors that have no world at hand;
    /// making a world does not change it, and the engine never reads it.
    /// </summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static bool HasCurrent => current is not null;

    public Clock Time { get; } = new();

    public GameRandom Random { get; }

    public IKeyValueStore Store { get; }

    public GameLog Log { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Catches what a component's hook throws, so the frame goes on.</summary>
    public HookBarrier Faults { get; }

    /// <summary>Singleton instances and other per-game shared state.</summary>
    public WorldStatics Statics { get; } = new();

    public EngineCounters Counters { get; } = new();

    /// <summary>Draws the frame between LateUpdate and the end of the frame; headless worlds leave it empty.</summary>
    public Action<World>? Renderer { get; set; }

    /// <summary>True from the start of <see cref="Step"/> until it returns.</summary>
    public bool IsInFrame { get; private set; }

    public IReadOnlyList<IWorldSystem> Systems => systems;

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Grows whenever an object anywhere is switched on or off, moved to another parent or destroyed: an object keeps
    /// its worked-out activity in the scene while this stays the same.
    /// </summary>
    internal long ActivityEpoch { get; private set; }

    internal void NoteActivityChange() => ActivityEpoch++;

    /// <summary>Grows whenever an object anywhere changes layer, so what is kept per layer knows when it is stale.</summary>
    internal long LayerChanges { get; private set; }

    internal void NoteLayerChange() => LayerChanges++;

    internal PrototypeCache Prototypes { get; }

    /// <summary>Makes this the world of the calling thread before it is first stepped, or again after another was.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The system of type <typeparamref name="T"/>, made and added on first use.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create)
        where T : class, IWorldSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return AddSystem(create(this));
    }

    // Apart from the lookup, so the lookup of a system already there captures nothing and allocates nothing.
    private T AddSystem<T>(T made)
        where T : class, IWorldSystem
    {
        var index = systems.FindIndex(s => s.Order > made.Order);
        systems.Insert(index < 0 ? systems.Count : index, made);
        systemPass = [.. systems];
        return made;
    }

    /// <summary>Makes an object in the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        // A child lives where its parent does: under a template's prototype that is no scene at all.
        var scene = parent is not null ? parent.SceneObject.Scene : (builds.TryPeek(out var build) ? build.Scene : Scenes.ActiveScene);
        var obj = new SceneObject(this, name, scene);
        if (builds.TryPeek(out var frame))
        {
            obj.IsHeld = true;
            frame.Built.Add(obj);
        }

        if (parent is null)
        {
            obj.AttachToSceneRoots();
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorldPose: false);
        }

        return obj;
    }

    /// <summary>Copies a template into the active scene; the copy's Awake and OnEnable run inside this call.</summary>
    public SceneObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        SceneObject? root = null;
        var built = BuildHeld(null, () =>
        {
            root = CreateObject(template.Name, parent);
            root.Transform.Position = position ?? root.Transform.Position;
            root.Transform.Rotation = rotation ?? root.Transform.Rotation;
            template.BuildInto(root);
        });
        ReleaseOrDefer(built);
        return root!;
    }

    /// <summary>Destroys the object and its children at the end of the frame, or once <paramref name="delaySeconds"/> have passed.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        if (!target.IsLive)
        {
            return;
        }

        destroys.Enqueue(target, delaySeconds);
    }

    public void Destroy(Component target, float delaySeconds = 0f)
    {
        if (!target.IsLive)
        {
            return;
        }

        destroys.Enqueue(target, delaySeconds);
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the running scenes, in the order they were added.</summary>
    public IEnumerable<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in Lifecycle.All)
        {
            if (component is T match && component.IsLive && component.SceneObject.TakesPartInLifecycle
                && (includeInactive || component.SceneObject.ActiveInHierarchy))
            {
                yield return match;
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Runs one frame of <paramref name="realSeconds"/>: input, physics steps, Update, routines, LateUpdate, drawing, end of frame.</summary>
    public void Step(float realSeconds)
    {
        current = this;
        IsInFrame = true;
        try
        {
            Time.BeginFrame(realSeconds);
            foreach (var system in systemPass)
            {
                system.OnFrameStart();
            }

            Lifecycle.RunPendingStarts();
            RunPhysicsSteps();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdate();
            ForEachSystem(static (s, dt) => s.OnUpdate(dt));
            Routines.ResumeAfterUpdate();
            Lifecycle.RunLateUpdate();
            ForEachSystem(static (s, dt) => s.OnLateUpdate(dt));
            Renderer?.Invoke(this);
            Routines.ResumeAtEndOfFrame();
            destroys.DestroyDue();
            Scenes.ProcessLoads();
            Lifecycle.Compact();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        Run((int)MathF.Ceiling((seconds / frameSeconds) - 1e-4f), frameSeconds);

    public void Dispose()
    {
        foreach (var root in Scenes.ActiveScene.RootObjects.Concat(Scenes.PersistentScene.RootObjects).ToArray())
        {
            Lifecycle.DestroyNow(root);
        }

        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Builds objects whose hooks wait until the returned list is released; nested builds join the outer one.</summary>
    internal List<SceneObject> BuildHeld(Scene? scene, Action build)
    {
        var frame = new BuildFrame(scene ?? (builds.TryPeek(out var outer) ? outer.Scene : Scenes.ActiveScene));
        builds.Push(frame);
        try
        {
            build();
        }
        finally
        {
            builds.Pop();
        }

        return frame.Built;
    }

    internal SceneObject BuildPrototype(Template template)
    {
        var prototype = new SceneObject(this, template.Name, scene: null);
        template.BuildInto(prototype);
        return prototype;
    }

    private void ReleaseOrDefer(List<SceneObject> built)
    {
        if (builds.TryPeek(out var outer))
        {
            outer.Built.AddRange(built);
        }
        else
        {
            Lifecycle.Release(built);
        }
    }

    private void RunPhysicsSteps()
    {
        while (Time.TryTakeFixedStep())
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            foreach (var system in systemPass)
            {
                system.OnFixedStep(Time.FixedDeltaTime);
            }

            Time.InFixedStep = false;
        }
    }

    private void ForEachSystem(Action<IWorldSystem, float> phase)
    {
        foreach (var system in systemPass)
        {
            phase(system, Time.DeltaTime);
        }
    }

    private sealed class BuildFrame(Scene scene)
    {
        public Scene Scene { get; } = scene;

        public List<SceneObject> Built { get; } = [];
    }
}
