namespace Menagerie.Presentation;

/// <summary>The world's components of one kind that have signed themselves in while enabled, for one that looks at all of them each frame.</summary>
public sealed class LiveSet<T>
    where T : Component
{
    public List<T> Live { get; } = [];

    public static LiveSet<T> Of(World world) => world.Statics.GetOrCreate(static () => new LiveSet<T>());
}
