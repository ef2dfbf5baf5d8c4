using Menagerie.Content.Sounds;
using Menagerie.Desktop.Logging;
using Menagerie.Desktop.Options;
using Menagerie.Desktop.Rendering;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Raylib_cs;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Starts the game: display check, then the save and the window side by side, then world, sound and font; opens the
/// chosen scene; runs the loop; and closes everything in reverse order, the save after the world so every write is
/// in, and the window last.
/// </summary>
public static class GameHost
{
    public const int RuntimeErrorExitCode = 1;

    public const string AutopilotNotice = "The autopilot is playing. Press any key or click to take over.";

    /// <summary>Runs the game; returns the process exit code.</summary>
    /// <param name="capFrameRate">False turns vsync and the frame cap off (the frame-time harness).</param>
    /// <param name="frameTimes">Receives every frame's time; made for --fps when not given.</param>
    /// <param name="extraScenes">Registers scenes beside the game's.</param>
    /// <param name="afterEachFrame">Runs after every frame is presented (the frame-time harness measures and interleaves here).</param>
    public static int Run(DesktopOptions options, bool capFrameRate = true, FrameTimeStats? frameTimes = null, Action<World>? extraScenes = null, Action<World>? afterEachFrame = null)
    {
        // Only a named scene is looked up: listing the scenes builds a world, and the default one is always there.
        if (options.SceneName is { } named && SceneCatalog.Refusal(named, extraScenes) is { } unknown)
        {
            Console.Error.WriteLine(unknown);
            return Usage.BadCommandLineExitCode;
        }

        options = options with { SceneName = options.SceneName ?? SceneCatalog.DefaultScene };
        var log = new GameLog();
        log.AddSink(ConsoleLogSink.Write);
        var savePath = SavePath(options.SavePath);
        StartupProfile.Start(savePath);

        // Start-up waits on slow things that need not wait on each other. During the display check the settings
        // are read and SQLite is readied; then, while the window opens (hidden, at the default size, until the
        // settings place it), a worker opens the save and builds the world and its first scene, painting their
        // pictures ahead.
        var settings = Task.Run(() => LoadSettings(savePath, log));
        var sqlite = Task.Run(SqliteWarmUp.Run);

        // The sounds are synthesised on first use; the first scene's build would wait for some, and a first play
        // would stall its frame.
        _ = Task.Run(() => GameSounds.All);

        // Checked before the save is opened, so a game that cannot start leaves it as it was.
        var known = savePath is null ? null : new KnownDisplay(BesideSave.File(savePath, KnownDisplay.FileName));
        var missing = DisplayCheck.Problem(known, out var display) ?? AssetCheck.Problem(AppContext.BaseDirectory);
        using (display)
        {
            if (missing is not null)
            {
                return Refuse(missing);
            }

            // Set before the worker opens the sound, so Raylib prints only its warnings there too.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            using var paintingAhead = UnpaintedTextures.PaintAhead();
            var saveOpening = sqlite.ContinueWith(_ => OpenSave(options.SavePath, log), TaskScheduler.Default);
            var worldStarting = Task.WhenAll(saveOpening, settings).ContinueWith(
                _ => StartedWorld.Start(saveOpening.Result.Store, saveOpening.Result.CrashLog, log, options, settings.Result.Settings, extraScenes),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default);
            GameWindow window;
            try
            {
                window = GameWindow.OpenHidden(capFrameRate);
            }
            catch (StartupFailureException failure)
            {
                CloseUnused(saveOpening, worldStarting);
                return Refuse(failure.Message);
            }

            using (window)
            {
                (SqliteKeyValueStore Store, CrashLog CrashLog) opened;
                try
                {
                    opened = saveOpening.GetAwaiter().GetResult();
                }
                catch (SaveStoreException problem)
                {
                    log.Error(problem.Message);
                    return RuntimeErrorExitCode;
                }

                var (settingsFile, saved) = settings.GetAwaiter().GetResult();
                window.Place(WindowPlacement(options, saved));
                window.Show();
                return RunWithSave(opened.Store, opened.CrashLog, worldStarting, window, display, settingsFile, log, options, frameTimes, afterEachFrame);
            }
        }
    }

    /// <summary>Says in one sentence why the game cannot start; no trace, since nothing crashed.</summary>
    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"Menagerie: {problem}");
        return RuntimeErrorExitCode;
    }

    private static (SqliteKeyValueStore Store, CrashLog CrashLog) OpenSave(string? savePath, GameLog log)
    {
        var store = SaveStore.Open(savePath, log);
        var crashLog = CrashLog.BesideSave(store.FilePath, log);
        SaveStore.RecordMovedAside(store, crashLog);
        return (store, crashLog);
    }

    private static int RunWithSave(SqliteKeyValueStore store, CrashLog crashLog, Task<StartedWorld> worldStarting, GameWindow window, CheckedDisplay? display, SettingsFile settingsFile, GameLog log, DesktopOptions options, FrameTimeStats? frameTimes, Action<World>? afterEachFrame)
    {
        try
        {
            using (store)
            {
                using (var started = worldStarting.GetAwaiter().GetResult())
                {
                    RunWindow(started, store, window, display, settingsFile, options, frameTimes ?? (options.ShowFrameTime ? new FrameTimeStats(120) : null), afterEachFrame);
                }

                return SaveStore.ReportUnsaved(store, log) ? RuntimeErrorExitCode : 0;
            }
        }
        catch (StartupFailureException failure)
        {
            return Refuse(failure.Message);
        }
        catch (SaveStoreException problem)
        {
            crashLog.Write(problem.Message, problem);
            log.Error($"{problem.Message} The game stopped rather than play on without saving.");
            return RuntimeErrorExitCode;
        }
        catch (Exception fault) when (HookBarrier.Catches(fault))
        {
            crashLog.Write("The game stopped on an unexpected fault", fault);
            log.Error($"The game stopped on an unexpected fault ({fault.GetType().Name}: {fault.Message}). The full trace is in {crashLog.FilePath}.");
            return RuntimeErrorExitCode;
        }
    }

    /// <summary>Where the save is; none when even its place cannot be found (opening the save then says why).</summary>
    private static string? SavePath(string? asked)
    {
        try
        {
            return SaveLocation.Resolve(asked, SaveEnvironment.Current);
        }
        catch (SaveStoreException)
        {
            return null;
        }
    }

    /// <summary>The settings kept beside the save; the defaults when the save has no place.</summary>
    private static (SettingsFile File, DesktopSettings Settings) LoadSettings(string? savePath, GameLog log)
    {
        if (savePath is null)
        {
            return (new SettingsFile(SettingsFile.FileName, log), new DesktopSettings());
        }

        var file = SettingsFile.BesideSave(savePath, log);
        return (file, file.Load());
    }

    private static WindowPlacement? WindowPlacement(DesktopOptions options, DesktopSettings saved) =>
        options.WindowWidth is { } width && options.WindowHeight is { } height ? new WindowPlacement(width, height) : saved.Window;

    /// <summary>Once the window failed, lets what the worker made meanwhile close again, whole: the world, then the save.</summary>
    private static void CloseUnused(Task<(SqliteKeyValueStore Store, CrashLog CrashLog)> saveOpening, Task<StartedWorld> worldStarting)
    {
        ((Task)worldStarting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        try
        {
            if (worldStarting.IsCompletedSuccessfully)
            {
                worldStarting.Result.Dispose();
            }

            if (saveOpening.IsCompletedSuccessfully)
            {
                saveOpening.Result.Store.Dispose();
            }
        }
        catch (SaveStoreException)
        {
            // The window's refusal is the one to tell.
        }
    }

    private static void RunWindow(StartedWorld started, SqliteKeyValueStore store, GameWindow window, CheckedDisplay? display, SettingsFile settingsFile, DesktopOptions options, FrameTimeStats? frameTimes, Action<World>? afterEachFrame)
    {
        var world = started.World;
        world.MakeCurrent();
        var preferences = world.Preferences();
        void Remember() => settingsFile.Save(PreferenceSettings.Read(preferences, window.Placement));
        preferences.Changed.Subscribe(Remember);
        using var font = GameFont.Load(Path.Combine(AppContext.BaseDirectory, GameFont.RelativePath), world.Log);
        var notices = started.Notices;
        SaveStore.ReportMovedAside(store, notices, Raylib.GetTime());
        if (options.Autopilot)
        {
            notices.Show(AutopilotNotice, Raylib.GetTime());
        }

        using var renderer = new FrameRenderer(window, font, new Overlay(font, notices, frameTimes));
        world.Log.Info($"Drawing with {renderer.RendererName ?? "an OpenGL driver that gives no name"}");
        world.Renderer = renderer.Draw;

        // The display check's connection kept the graphics driver loaded for the window; closing it waits on the
        // display, so it waits until the first frame is on screen, which also shows the display works.
        void LetTheCheckGo()
        {
            renderer.Presented -= LetTheCheckGo;
            display?.FirstFrameDrawn();
        }

        renderer.Presented += LetTheCheckGo;
        using var loop = new DesktopLoop(window, world, renderer, started.Audio, frameTimes, afterEachFrame);
        var frames = loop.Run(options.Frames, options.ScreenshotPath);
        Remember();
        world.Log.Info($"Game ended after {frames} frames");
    }
}
