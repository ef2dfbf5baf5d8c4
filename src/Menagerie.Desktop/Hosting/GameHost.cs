using Menagerie.Autopilot;
using Menagerie.Core;
using Menagerie.Desktop.Audio;
using Menagerie.Desktop.Input;
using Menagerie.Desktop.Logging;
using Menagerie.Desktop.Options;
using Menagerie.Desktop.Rendering;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.SceneFlow;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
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
        var sceneName = options.SceneName ?? SceneCatalog.DefaultScene;
        if (SceneCatalog.Refusal(sceneName, extraScenes) is { } unknown)
        {
            Console.Error.WriteLine(unknown);
            return Usage.BadCommandLineExitCode;
        }

        var log = new GameLog();
        log.AddSink(ConsoleLogSink.Write);

        // Start-up waits on three slow things that need not wait on each other: the display check, the save and the
        // window. During the check the settings (which place the window) are read and SQLite is readied, and the
        // save opens while the window does.
        var settings = Task.Run(() => LoadSettings(options.SavePath, log));
        var sqlite = Task.Run(SqliteWarmUp.Run);

        // Checked before the save is opened, so a game that cannot start leaves it as it was.
        var missing = DisplayCheck.Problem(out var display) ?? AssetCheck.Problem(AppContext.BaseDirectory);
        var (settingsFile, saved) = settings.GetAwaiter().GetResult();
        if (missing is not null)
        {
            display?.Dispose();
            return Refuse(missing);
        }

        var opening = sqlite.ContinueWith(_ => SaveStore.Open(options.SavePath, log), TaskScheduler.Default);
        GameWindow window;
        try
        {
            using (display)
            {
                window = GameWindow.OpenHidden(WindowPlacement(options, saved), capFrameRate);
            }
        }
        catch (StartupFailureException failure)
        {
            CloseOpening(opening);
            return Refuse(failure.Message);
        }

        using (window)
        {
            SqliteKeyValueStore store;
            try
            {
                store = opening.GetAwaiter().GetResult();
            }
            catch (SaveStoreException problem)
            {
                log.Error(problem.Message);
                return RuntimeErrorExitCode;
            }

            window.Show();
            return RunWithSave(store, window, settingsFile, saved, log, options with { SceneName = sceneName }, frameTimes, extraScenes, afterEachFrame);
        }
    }

    /// <summary>Says in one sentence why the game cannot start; no trace, since nothing crashed.</summary>
    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"Menagerie: {problem}");
        return RuntimeErrorExitCode;
    }

    private static int RunWithSave(SqliteKeyValueStore store, GameWindow window, SettingsFile settingsFile, DesktopSettings saved, GameLog log, DesktopOptions options, FrameTimeStats? frameTimes, Action<World>? extraScenes, Action<World>? afterEachFrame)
    {
        var crashLog = CrashLog.BesideSave(store.FilePath, log);
        SaveStore.RecordMovedAside(store, crashLog);
        try
        {
            using (store)
            {
                RunWorld(store, window, settingsFile, saved, log, crashLog, options, frameTimes, extraScenes, afterEachFrame);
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

    /// <summary>The settings kept beside the save; the defaults when even the save's place cannot be found (the save then says why).</summary>
    private static (SettingsFile File, DesktopSettings Settings) LoadSettings(string? savePath, GameLog log)
    {
        string path;
        try
        {
            path = SaveLocation.Resolve(savePath, SaveEnvironment.Current);
        }
        catch (SaveStoreException)
        {
            return (new SettingsFile(SettingsFile.FileName, log), new DesktopSettings());
        }

        var file = SettingsFile.BesideSave(path, log);
        return (file, file.Load());
    }

    private static WindowPlacement? WindowPlacement(DesktopOptions options, DesktopSettings saved) =>
        options.WindowWidth is { } width && options.WindowHeight is { } height ? new WindowPlacement(width, height) : saved.Window;

    /// <summary>Lets a save that opened while the window failed close again, whole.</summary>
    private static void CloseOpening(Task<SqliteKeyValueStore> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (SaveStoreException)
        {
            // The window's refusal is the one to tell.
        }
    }

    private static void RunWorld(SqliteKeyValueStore store, GameWindow window, SettingsFile settingsFile, DesktopSettings saved, GameLog log, CrashLog crashLog, DesktopOptions options, FrameTimeStats? frameTimes, Action<World>? extraScenes, Action<World>? afterEachFrame)
    {
        var seed = options.Seed ?? Environment.TickCount;
        using var world = new World(seed, store, log);

        // The game's static accessors reach the running world; scene loads before the first frame need it too.
        world.MakeCurrent();
        world.Faults.Faulted.Subscribe(fault => crashLog.Write(fault.Summary, fault.Exception));

        // Follows the window's focus from the first frame on, whatever scene is open.
        GamePause.Of(world);
        SceneCatalog.RegisterAll(world, extraScenes);
        if (options.DeveloperShortcuts)
        {
            DeveloperMode.Enable(world);
        }

        log.Info($"Opening scene {options.SceneName} with seed {seed}");
        RunWindow(world, store, window, settingsFile, saved, options, frameTimes ?? (options.ShowFrameTime ? new FrameTimeStats(120) : null), options.SceneName!, afterEachFrame);
    }

    private static void RunWindow(World world, SqliteKeyValueStore store, GameWindow window, SettingsFile settingsFile, DesktopSettings saved, DesktopOptions options, FrameTimeStats? frameTimes, string sceneName, Action<World>? afterEachFrame)
    {
        var preferences = world.Preferences();
        PreferenceSettings.Apply(saved, preferences);
        void Remember() => settingsFile.Save(PreferenceSettings.Read(preferences, window.Placement));
        preferences.Changed.Subscribe(Remember);
        using var audio = RaylibAudioBackend.Open(world.Log);
        world.Audio().Backend = audio;
        world.Input().Source = options.Autopilot ? new HandBackInput(new RaylibInputSource(), new AutopilotBot(world, world.Random.Seed)) : new RaylibInputSource();
        using var font = GameFont.Load(Path.Combine(AppContext.BaseDirectory, GameFont.RelativePath), world.Log);
        var notices = new Notices();
        SaveStore.ReportMovedAside(store, notices, Raylib.GetTime());
        if (options.Autopilot)
        {
            notices.Show(AutopilotNotice, Raylib.GetTime());
        }
        world.GetOrAddSystem(_ => new SaveStatus(store, notices, Raylib.GetTime));

        using var renderer = new FrameRenderer(window, font, new Overlay(font, notices, frameTimes));
        world.Log.Info($"Drawing with {renderer.RendererName ?? "an OpenGL driver that gives no name"}");
        world.Renderer = renderer.Draw;
        world.Scenes.Load(sceneName);
        using var loop = new DesktopLoop(window, world, renderer, audio, frameTimes, afterEachFrame);
        var frames = loop.Run(options.Frames, options.ScreenshotPath);
        Remember();
        world.Log.Info($"Game ended after {frames} frames");
    }
}
