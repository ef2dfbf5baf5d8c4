using System.Diagnostics;
using System.Globalization;
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Options;
using Menagerie.Showcase;
using Raylib_cs;

// Runs the desktop for N frames with no frame cap, then an empty Raylib loop for N frames in the same
// process, and prints both frame times and their ratio. The first frames of each are warm-up and not counted.
const int WarmUpFrames = 30;
var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var asked) && asked > WarmUpFrames ? asked : 600;
var scene = args.Length > 1 ? args[1] : SceneCatalog.DefaultScene;

var saveFolder = Directory.CreateTempSubdirectory("menagerie-frametime-");
try
{
    var game = new FrameTimeStats(frames - WarmUpFrames);
    var options = new DesktopOptions { Frames = frames, SceneName = scene, SavePath = Path.Combine(saveFolder.FullName, "save.db"), Seed = 1 };
    var exitCode = GameHost.Run(options, capFrameRate: false, frameTimes: game, extraScenes: ShowcaseScenes.Register);
    if (exitCode != 0)
    {
        return exitCode;
    }

    var empty = EmptyLoop(frames);
    Console.WriteLine();
    Console.WriteLine($"frames measured: {frames - WarmUpFrames} of {frames} (scene {scene})");
    Console.WriteLine($"desktop    median {game.Median,7:0.00} ms   95th percentile {game.Percentile95,7:0.00} ms");
    Console.WriteLine($"empty loop median {empty.Median,7:0.00} ms   95th percentile {empty.Percentile95,7:0.00} ms");
    Console.WriteLine($"ratio      median {game.Median / empty.Median,7:0.00} x    95th percentile {game.Percentile95 / empty.Percentile95,7:0.00} x");
    return 0;
}
finally
{
    saveFolder.Delete(recursive: true);
}

static FrameTimeStats EmptyLoop(int frames)
{
    var stats = new FrameTimeStats(frames - WarmUpFrames);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
    Raylib.InitWindow(1280, 720, "Menagerie empty loop");
    Raylib.SetTargetFPS(0);
    var stopwatch = Stopwatch.StartNew();
    for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        stats.Add(stopwatch.Elapsed.TotalMilliseconds);
        stopwatch.Restart();
    }

    Raylib.CloseWindow();
    return stats;
}
