using System.Diagnostics;
using Menagerie.Platform;
using Raylib_cs;

namespace Menagerie.FrameTime;

/// <summary>
/// Runs after every game frame: after the warm-up it times the game's frames and counts their work, and after each
/// block of them it draws a block of empty frames in the same window, so both halves see the same machine load.
/// The first game frame after an empty block catches up on the time the block took and is not counted.
/// </summary>
internal sealed class InterleavedRun(HarnessOptions options, Action<World>? onFirstFrame)
{
    public const int WarmUpFrames = 60;

    private readonly Stopwatch sinceLastFrame = new();
    private int frame;
    private int countedInBlock;
    private bool skipNext;
    private long matricesBefore;
    private long bytesBefore;

    public List<double> GameMilliseconds { get; } = [];

    public List<double> EmptyMilliseconds { get; } = [];

    public List<long> MatricesPerFrame { get; } = [];

    public List<long> BytesPerFrame { get; } = [];

    /// <summary>Game frames the desktop must run: the warm-up, then every block with its catch-up frame.</summary>
    public int GameFrames => WarmUpFrames + (options.Blocks * (options.BlockFrames + 1));

    public void AfterFrame(World world)
    {
        var elapsed = sinceLastFrame.Elapsed.TotalMilliseconds;
        var matrices = world.Counters.MatricesBuilt - matricesBefore;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (++frame == 1)
        {
            onFirstFrame?.Invoke(world);
        }

        if (frame > WarmUpFrames && !skipNext)
        {
            GameMilliseconds.Add(elapsed);
            MatricesPerFrame.Add(matrices);
            BytesPerFrame.Add(bytes);
            if (++countedInBlock == options.BlockFrames)
            {
                countedInBlock = 0;
                DrawEmptyBlock();
                skipNext = true;
                Restart(world);
                return;
            }
        }

        skipNext = false;
        Restart(world);
    }

    private void Restart(World world)
    {
        matricesBefore = world.Counters.MatricesBuilt;
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        sinceLastFrame.Restart();
    }

    /// <summary>What a minimal Raylib program does each frame: clear and present.</summary>
    private void DrawEmptyBlock()
    {
        var stopwatch = new Stopwatch();
        for (var i = 0; i < options.BlockFrames; i++)
        {
            stopwatch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            EmptyMilliseconds.Add(stopwatch.Elapsed.TotalMilliseconds);
        }
    }
}
