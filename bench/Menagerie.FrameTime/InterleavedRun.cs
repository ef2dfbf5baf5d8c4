using System.Diagnostics;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform;
using Raylib_cs;

namespace Menagerie.FrameTime;

/// <summary>
/// Runs after every game frame: after the warm-up it times the game's frames and counts their work, and after each
/// block of them it draws a block of empty frames in the same window, so both halves see the same machine load.
/// With two variants (two window sizes, or the level without and with its crowd) the game switches after every pair
/// of blocks, so both share the load too. The frames right after an empty block or a switch catch up and settle,
/// and are not counted.
/// </summary>
internal sealed class InterleavedRun(HarnessOptions options, IReadOnlyList<VariantSamples> variants, Action<World> onFirstFrame)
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
    private DrawWork drawsBefore;
    private (double MainThread, double Process, double Drawing) cpuBefore;
    private readonly DrawingClock drawing = new();

    public IReadOnlyList<VariantSamples> Variants => variants;

    /// <summary>Game frames the desktop must run: the warm-up, then every block with the frames that settle after it.</summary>
    public int GameFrames => WarmUpFrames + (options.Blocks * (options.BlockFrames + SettleFrames));

    private VariantSamples Current => variants[block % variants.Count];

    public void AfterFrame(World world)
    {
        var elapsed = sinceLastFrame.Elapsed.TotalMilliseconds;
        var matrices = world.Counters.MatricesBuilt - matricesBefore;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var draws = DrawWork.Of(DrawCounts.Of(world)) - drawsBefore;
        var cpu = (CpuClock.ThreadMilliseconds() - cpuBefore.MainThread, CpuClock.ProcessMilliseconds() - cpuBefore.Process, drawing.Milliseconds - cpuBefore.Drawing);
        if (++frame == 1)
        {
            drawing.Wrap(world);
            onFirstFrame(world);
            Current.Apply(world);
        }

        if (frame > WarmUpFrames && settling == 0)
        {
            Current.Game.Add(elapsed);
            Current.Matrices.Add(matrices);
            Current.Bytes.Add(bytes);
            Current.Draws.Add(draws);
            Current.Cpu.Add(cpu);
            if (++countedInBlock == options.BlockFrames)
            {
                EndBlock(world);
            }
        }
        else if (settling > 0)
        {
            settling--;
        }

        Restart(world);
    }

    private void EndBlock(World world)
    {
        countedInBlock = 0;
        DrawEmptyBlock(Current.Empty);
        block++;
        settling = SettleFrames;
        if (variants.Count > 1)
        {
            Current.Apply(world);
        }
    }

    private void Restart(World world)
    {
        matricesBefore = world.Counters.MatricesBuilt;
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        drawsBefore = DrawWork.Of(DrawCounts.Of(world));
        cpuBefore = (CpuClock.ThreadMilliseconds(), CpuClock.ProcessMilliseconds(), drawing.Milliseconds);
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
