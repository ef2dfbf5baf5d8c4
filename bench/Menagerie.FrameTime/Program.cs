using Menagerie.Desktop.Hosting;
using Menagerie.Bench;
using Menagerie.Desktop.Options;
using Menagerie.FrameTime;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;
using Raylib_cs;
using Menagerie.Showcase;

// Runs the desktop with no frame cap and no overlay, alternating blocks of game frames with blocks of empty Raylib
// frames in the same window, and prints the ratio of their frame times first, then the figures and the machine load.
var (options, error) = HarnessOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HarnessOptions.Usage);
    return Usage.BadCommandLineExitCode;
}

var saveFolder = Directory.CreateTempSubdirectory("menagerie-frametime-");
try
{
    var pens = new List<SceneObject>();
    var run = new InterleavedRun(options, Variants(options, pens), world => Prepare(world, options, pens));
    var desktop = new DesktopOptions
    {
        Frames = run.GameFrames,
        SceneName = options.Scene,
        SavePath = Path.Combine(saveFolder.FullName, "save.db"),
        Seed = 1,
        ScreenshotPath = options.ScreenshotPath,
        WindowWidth = options.Width,
        WindowHeight = options.Height,
    };
    var loadBefore = MachineLoad.Describe();
    var exitCode = GameHost.Run(desktop, capFrameRate: false, extraScenes: RegisterScenes, afterEachFrame: run.AfterFrame);
    if (exitCode != 0)
    {
        return exitCode;
    }

    Report.Print(options, run, loadBefore, MachineLoad.Describe());
    return 0;
}
finally
{
    saveFolder.Delete(recursive: true);
}

static void Prepare(World world, HarnessOptions options, List<SceneObject> pens)
{
    if (options.RenderScalePercent is { } percent)
    {
        world.Preferences().RenderScale = percent / 100f;
    }

    if (options.Busy || options.CompareBusy)
    {
        pens.AddRange(BusyLevel.AddPens(world));
    }
}

// The ways the run switches between: one, or two compared window sizes, or the level without and with its crowd.
static List<VariantSamples> Variants(HarnessOptions options, List<SceneObject> pens)
{
    var main = $"at {options.Width}x{options.Height}";
    if (options.CompareWidth is { } width && options.CompareHeight is { } height)
    {
        return [new(main, _ => Raylib.SetWindowSize(options.Width, options.Height)), new($"at {width}x{height}", _ => Raylib.SetWindowSize(width, height))];
    }

    if (options.CompareBusy)
    {
        return [new("without the crowd", _ => pens.ForEach(p => p.SetActive(false))), new("with the crowd", _ => pens.ForEach(p => p.SetActive(true)))];
    }

    return [new(main, _ => { })];
}

static void RegisterScenes(World world)
{
    ShowcaseScenes.Register(world);
    BusyShop.Register(world);
}
