namespace Menagerie.Content;

/// <summary>The scenes the game can open.</summary>
public static class GameScenes
{
    public const string Level1 = "Level_1";

    /// <summary>Where the game starts: a bar that leads into the level.</summary>
    public const string Loading = "Loading";

    public static void Register(World world)
    {
        world.Scenes.Register(Loading, LoadingScreen.Build);
        world.Scenes.Register(Level1, Level1Scene.Build);
    }
}
