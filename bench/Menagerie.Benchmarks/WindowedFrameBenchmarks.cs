using BenchmarkDotNet.Attributes;
using Menagerie.Bench;
using Menagerie.Content;
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Input;
using Menagerie.Desktop.Options;
using Menagerie.Desktop.Rendering;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.Platform.Input;

namespace Menagerie.Benchmarks;

/// <summary>
/// One whole frame of "Level_1" in a real window (step and draw), for what it costs and what it allocates; run it
/// with a display (under Xvfb: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run ...).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WindowedFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private GameWindow window = null!;
    private GameFont font = null!;
    private FrameRenderer renderer = null!;
    private World world = null!;

    /// <summary>The level as it is, or with the busy level's extra animals.</summary>
    [Params(false, true)]
    public bool Busy { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        window = GameWindow.Open(new WindowPlacement(1280, 720), capFrameRate: false);
        world = new World(seed: 5);
        world.MakeCurrent();
        font = GameFont.Load(Path.Combine(AppContext.BaseDirectory, GameFont.RelativePath), world.Log);
        renderer = new FrameRenderer(window, font, new Overlay(font, new Notices(), null));
        world.Input().Source = new RaylibInputSource();
        world.Renderer = renderer.Draw;
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Level1);
        world.Run(10, Frame);
        if (Busy)
        {
            BusyLevel.AddPens(world);
        }

        // Long enough for every animal to have chosen a destination and for the first allocations to settle.
        world.Run(180, Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        renderer.Dispose();
        font.Dispose();
        window.Dispose();
    }

    [Benchmark]
    public void OneFrame() => world.Step(Frame);
}
