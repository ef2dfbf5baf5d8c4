namespace Menagerie.Platform.Navigation;

public static class WorldNavigationExtensions
{
    /// <summary>The world's navigation service, made on first use.</summary>
    public static NavigationWorld Navigation(this World world) => world.GetOrAddSystem(static _ => new NavigationWorld());
}
