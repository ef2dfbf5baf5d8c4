namespace Menagerie.Platform.Scenes;

/// <summary>
/// The scene registry: content registers a build function per scene name; loading replaces the active
/// scene, keeping the objects that survive scene loads.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> backgroundLoads = [];
    private (string Name, Action? BetweenScenes)? queuedLoad;

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene("Untitled") { IsRunning = true };
        PersistentScene = new Scene("Persistent") { IsRunning = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public string ActiveSceneName => ActiveScene.Name;

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>The log line written once a scene has replaced the active one and woken; windowed tests wait for it.</summary>
    public static string ActiveMessage(string name) => $"Scene {name} active";

    /// <summary>
    /// Loads a scene at once; during a frame the load happens at the end of that frame. <paramref name="betweenScenes"/>
    /// runs after the old scene's objects are destroyed and before the new scene's first Awake, where nothing of
    /// either scene can read or write in the meantime (a save wipe goes there, so no OnDestroy writes back into it).
    /// </summary>
    public void Load(string name, Action? betweenScenes = null)
    {
        EnsureKnown(name);
        if (world.IsInFrame)
        {
            queuedLoad = (name, betweenScenes);
            return;
        }

        LoadNow(name, betweenScenes);
    }

    /// <summary>Starts a background load; it builds at the end of the current frame and activates when allowed.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        EnsureKnown(name);
        var operation = new SceneLoadOperation(name);
        backgroundLoads.Add(operation);
        return operation;
    }

    internal void MoveToPersistent(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            obj.Transform.SetParent(null);
        }

        obj.DetachFromSceneRoots();
        SetScene(obj, PersistentScene);
        obj.AttachToSceneRoots();
    }

    /// <summary>Runs the loads that are due; called at the end of every frame.</summary>
    internal void ProcessLoads()
    {
        if (queuedLoad is var (name, betweenScenes))
        {
            queuedLoad = null;
            LoadNow(name, betweenScenes);
        }

        foreach (var operation in backgroundLoads.ToArray())
        {
            if (operation.Staged is null)
            {
                Build(operation);
            }
            else if (operation.AllowSceneActivation)
            {
                backgroundLoads.Remove(operation);
                Activate(operation);
            }
        }
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
        {
            SetScene(child.SceneObject, scene);
        }
    }

    private void EnsureKnown(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
    }

    private void LoadNow(string name, Action? betweenScenes)
    {
        var operation = new SceneLoadOperation(name);
        Build(operation);
        Activate(operation, betweenScenes);
    }

    private void Build(SceneLoadOperation operation)
    {
        var scene = new Scene(operation.SceneName);
        operation.Staged = scene;
        operation.Built.AddRange(world.BuildHeld(scene, () => builders[operation.SceneName](world)));
        operation.Progress = 0.9f;
    }

    private void Activate(SceneLoadOperation operation, Action? betweenScenes = null)
    {
        var old = ActiveScene;
        old.IsRunning = false;
        foreach (var root in old.RootObjects.ToArray())
        {
            world.Lifecycle.DestroyNow(root);
        }

        betweenScenes?.Invoke();

        ActiveScene = operation.Staged!;
        ActiveScene.IsRunning = true;
        world.Lifecycle.Release(operation.Built);
        operation.Progress = 1f;
        operation.IsDone = true;
        world.Log.Info(ActiveMessage(operation.SceneName));
    }
}
