namespace Menagerie.Content;

/// <summary>The scenes the game can open.</summary>
public static class GameScenes
{
    public const string Level1 = "Level_1";

    public static void Register(World world) => world.Scenes.Register(Level1, Level1Scene.Build);
}
