using Menagerie.Content;
using Menagerie.Platform;

namespace Menagerie.Desktop.Hosting;

/// <summary>The scenes the desktop can open, and the one it opens without --scene.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = GameScenes.Level1;

    public static void RegisterAll(World world)
    {
        GameScenes.Register(world);
    }
}
