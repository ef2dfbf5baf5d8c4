using Menagerie.Content;
using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>"Level_1" as the game opens it, where the first level-up comes a moment after the start screen is tapped.</summary>
public static class LevelUpScene
{
    public const string Name = "Level_1 level-up";

    public static void Build(World world)
    {
        Level1Scene.Build(world);
        world.CreateObject("LevelUpSoon").AddComponent(new LevelUpAfterStart());
    }
}
