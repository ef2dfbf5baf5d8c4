using Menagerie.Core;
using Menagerie.Core.PlayerValues;

namespace Menagerie.SceneFlow;

/// <summary>Maps the persisted level number to a scene of its list: level numbers are 1-based and cycle through the list.</summary>
public sealed class LevelManager : Component
{
    public List<string> allScenes = [];

    public static LevelManager? Instance => WorldSingleton.Current<LevelManager>();

    public static void LoadLevel() => Require().World.Scenes.Load(Require().CurrentScene());

    public static SceneLoadOperation LoadLevelAsync() => Require().World.Scenes.LoadAsync(Require().CurrentScene());

    public static void NextLevel()
    {
        LevelNumber.Value++;
        LoadLevel();
    }

    public static void RestartLevel() => Require().World.Scenes.Load(Require().World.Scenes.ActiveSceneName);

    /// <summary>The scene of the stored level number; a number below 1 counts back from the end, as cycling does.</summary>
    public string CurrentScene()
    {
        if (allScenes.Count == 0)
        {
            throw new InvalidOperationException($"The level manager on '{Name}' has no scenes to load.");
        }

        var index = (LevelNumber.Value - 1) % allScenes.Count;
        return allScenes[index < 0 ? index + allScenes.Count : index];
    }

    protected override void Awake() => WorldSingleton.Set(World, this);

    protected override void OnDestroy() => WorldSingleton.Release(World, this);

    private static LevelManager Require() => Instance ?? throw new InvalidOperationException("No level manager is running.");
}
