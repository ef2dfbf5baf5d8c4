using Menagerie.Platform;

namespace Menagerie.FrameTime;

/// <summary>
/// One way of running the game in an interleaved run (a window size, the level with or without its crowd), what
/// switches the game to it, and what was measured while it ran.
/// </summary>
internal sealed class VariantSamples(string name, Action<World> apply)
{
    public string Name { get; } = name;

    public void Apply(World world) => apply(world);

    public List<double> Game { get; } = [];

    public List<double> Empty { get; } = [];

    public List<long> Matrices { get; } = [];

    public List<long> Bytes { get; } = [];

    public List<DrawWork> Draws { get; } = [];

    /// <summary>Processor milliseconds per game frame: the main thread's, every thread's together, and the main thread's in drawing.</summary>
    public List<(double MainThread, double Process, double Drawing)> Cpu { get; } = [];
}
