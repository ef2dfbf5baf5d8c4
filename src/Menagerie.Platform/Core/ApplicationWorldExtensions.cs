namespace Menagerie.Platform.Core;

public static class ApplicationWorldExtensions
{
    /// <summary>The program around the world, made on first use.</summary>
    public static Application Application(this World world) => world.Statics.GetOrCreate(static () => new Application());

    /// <summary>The player's machine-wide preferences, made with their defaults on first use.</summary>
    public static Preferences Preferences(this World world) => world.Statics.GetOrCreate(static () => new Preferences());
}
