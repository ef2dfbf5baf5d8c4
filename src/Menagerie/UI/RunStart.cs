namespace Menagerie.UI;

/// <summary>Whether the player has left the start screen in this run; it outlives scene loads.</summary>
public sealed class RunStart
{
    public bool HasStarted { get; set; }

    public static RunStart Of(World world) => world.Statics.GetOrCreate(() => new RunStart());
}
