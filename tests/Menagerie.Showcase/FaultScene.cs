using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>A component that fails in every frame beside one that saves in every frame.</summary>
public static class FaultScene
{
    public const string Name = "Faults";

    public static void Build(World world)
    {
        world.CreateObject("Broken").AddComponent(new FailEveryFrame());
        world.CreateObject("Counter").AddComponent(new SavedFrameCounter());
    }
}
