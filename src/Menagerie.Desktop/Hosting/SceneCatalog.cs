using Menagerie.Content;
using Menagerie.Platform;

namespace Menagerie.Desktop.Hosting;

/// <summary>The scenes the desktop can open, and the one it opens without --scene.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = GameScenes.Loading;

    public static void RegisterAll(World world, Action<World>? extraScenes)
    {
        GameScenes.Register(world);
        extraScenes?.Invoke(world);
    }

    /// <summary>Why <paramref name="sceneName"/> cannot be opened, or null when it is known.</summary>
    public static string? Refusal(string sceneName, Action<World>? extraScenes)
    {
        // Scenes are registered on a world; an empty one only lists their names and runs nothing.
        using var catalog = new World();
        RegisterAll(catalog, extraScenes);
        return catalog.Scenes.Contains(sceneName)
            ? null
            : $"No scene named '{sceneName}'. Known scenes: {string.Join(", ", catalog.Scenes.Names)}.";
    }
}
