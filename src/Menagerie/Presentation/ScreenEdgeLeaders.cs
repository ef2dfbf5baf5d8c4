namespace Menagerie.Presentation;

/// <summary>The world's edge markers that keep their place while enabled; the markers that give way slide clear of them.</summary>
public sealed class ScreenEdgeLeaders
{
    public List<ScreenEdgeMarker> Live { get; } = [];

    public static ScreenEdgeLeaders Of(World world) => world.Statics.GetOrCreate(static () => new ScreenEdgeLeaders());
}
