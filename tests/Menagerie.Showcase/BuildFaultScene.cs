using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>A scene that cannot be built, as a broken level would be: a fault outside every hook.</summary>
public static class BuildFaultScene
{
    public const string Name = "BuildFault";
    public const string Message = "The level's layout is unreadable.";

    public static void Build(World world) => throw new InvalidOperationException(Message);
}
