using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>A test scene that uses every drawing feature of the desktop once.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(World world)
    {
        ShowcaseWorld.Build(world);
        ShowcaseUi.Build(world);
    }
}
