namespace Menagerie.SceneFlow;

/// <summary>
/// Whether this run of the game offers the developer shortcuts. Only the desktop's --dev option switches it on,
/// so a normal run never has them.
/// </summary>
public static class DeveloperMode
{
    public static void Enable(World world) => world.Statics.Set(new Marker());

    public static bool IsOn(World world) => world.Statics.Get<Marker>() is not null;

    private sealed class Marker;
}
