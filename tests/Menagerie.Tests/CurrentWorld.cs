using Menagerie.Platform;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests;

internal static class CurrentWorld
{
    /// <summary>A new world made current on the test's thread, as the game's host does before it loads a scene.</summary>
    public static World New(int seed, IKeyValueStore? store = null)
    {
        var world = new World(seed, store);
        world.MakeCurrent();
        return world;
    }
}
