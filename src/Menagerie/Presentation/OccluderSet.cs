namespace Menagerie.Presentation;

/// <summary>The world's live props that may stand between the camera and the keeper.</summary>
public sealed class OccluderSet
{
    public List<Occluder> Live { get; } = [];

    public static OccluderSet Of(World world) => world.Statics.GetOrCreate(static () => new OccluderSet());
}
