namespace Menagerie.FrameTime;

/// <summary>What was measured at one window size: game and empty frame times, and the work counted per game frame.</summary>
internal sealed class SizeSamples(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public List<double> Game { get; } = [];

    public List<double> Empty { get; } = [];

    public List<long> Matrices { get; } = [];

    public List<long> Bytes { get; } = [];
}
