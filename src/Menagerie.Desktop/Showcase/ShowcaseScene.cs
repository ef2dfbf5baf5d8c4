using Menagerie.Desktop.Audio;
using Menagerie.Platform;

namespace Menagerie.Desktop.Showcase;

/// <summary>A test scene that uses every drawing feature of the desktop once.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(World world)
    {
        world.CreateObject("Ground");
        var sounds = world.Statics.Get<SoundBank>();
        world.Log.Info($"Showcase built with {sounds?.Names.Count() ?? 0} sounds");
    }
}
