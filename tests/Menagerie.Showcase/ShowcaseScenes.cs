using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>The test-side scenes: the drawing showcase, the scenes that fault on purpose and the level with a level-up.</summary>
public static class ShowcaseScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        world.Scenes.Register(FaultScene.Name, FaultScene.Build);
        world.Scenes.Register(SaveFaultScene.Name, SaveFaultScene.Build);
        world.Scenes.Register(BuildFaultScene.Name, BuildFaultScene.Build);
        world.Scenes.Register(ScreensScene.Name, ScreensScene.Build);
    }
}
