namespace Menagerie.Platform.Core;

/// <summary>Running totals of the engine's costly work, so benchmarks and tests can count it instead of timing it.</summary>
public sealed class EngineCounters
{
    /// <summary>Local matrices built from a position, rotation and scale, for any transform of the world.</summary>
    public long MatricesBuilt { get; internal set; }

    /// <summary>Objects moved to another parent; what is kept about the objects under a node is stale once this grows.</summary>
    public long Reparentings { get; internal set; }

    /// <summary>Passes of the UI layout over every canvas.</summary>
    public long LayoutPasses { get; internal set; }
}
