using System.Diagnostics;
using Menagerie.Platform;
using Raylib_cs;

namespace Menagerie.FrameTime;

/// <summary>
/// Runs after every game frame: after the warm-up it times the game's frames and counts their work, and after each
/// block of them it draws a block of empty frames in the same window, so both halves see the same machine load.
/// With a second size, the window switches size after every pair of blocks, so both sizes share the load too.
/// The frames right after an empty block or a new size catch up and settle, and are not counted.
/// </summary>
internal sealed class InterleavedRun(HarnessOptions options, Action<World> onFirstFrame)
{
    public const int WarmUpFrames = 60;

    /// <summary>Frames left out after a block: one that catches up on the empty block's time, more after a resize.</summary>
    private const int SettleFrames = 3;

    private readonly Stopwatch sinceLastFrame = new();
    private int frame;
    private int countedInBlock;
    private int block;
    private int settling;
    private long matricesBefore;
    private long bytesBefore;

    /// <summary>The figures at the main size, then at the compared size when there is one.</summary>
    public SizeSamples[] Sizes { get; } = options.CompareWidth is null ? [new(options.Width, options.Height)] : [new(options.Width, options.Height), new(options.CompareWidth.Value, options.CompareHeight!.Value)];

    /// <summary>Game frames the desktop must run: the warm-up, then every block with the frames that settle after it.</summary>
    public int GameFrames => WarmUpFrames + (options.Blocks * (options.BlockFrames + SettleFrames));

    private SizeSamples Current => Sizes[block % Sizes.Length];

    public void AfterFrame(World world)
    {
        var elapsed = sinceLastFrame.Elapsed.TotalMilliseconds;
        var matrices = world.Counters.MatricesBuilt - matricesBefore;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (++frame == 1)
        {
            onFirstFrame(world);
        }

        if (frame > WarmUpFrames && settling == 0)
        {
            Current.Game.Add(elapsed);
            Current.Matrices.Add(matrices);
            Current.Bytes.Add(bytes);
            if (++countedInBlock == options.BlockFrames)
            {
                EndBlock();
            }
        }
        else if (settling > 0)
        {
            settling--;
        }

        Restart(world);
    }

    private void EndBlock()
    {
        countedInBlock = 0;
        DrawEmptyBlock(Current.Empty);
        block++;
        settling = SettleFrames;
        if (Sizes.Length > 1)
        {
            Raylib.SetWindowSize(Current.Width, Current.Height);
        }
    }

    private void Restart(World world)
    {
        matricesBefore = world.Counters.MatricesBuilt;
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        sinceLastFrame.Restart();
    }

    /// <summary>What a minimal Raylib program does each frame: clear and present.</summary>
    private void DrawEmptyBlock(List<double> into)
    {
        var stopwatch = new Stopwatch();
        for (var i = 0; i < options.BlockFrames; i++)
        {
            stopwatch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            into.Add(stopwatch.Elapsed.TotalMilliseconds);
        }
    }
}
