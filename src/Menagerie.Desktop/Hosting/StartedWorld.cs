using Menagerie.Autopilot;
using Menagerie.Core;
using Menagerie.Desktop.Audio;
using Menagerie.Desktop.Input;
using Menagerie.Desktop.Options;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
using Menagerie.Platform.Storage;
using Menagerie.SceneFlow;
using Raylib_cs;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// A run's world with its systems, sound and input, and its first scene loaded. Nothing of that touches the window,
/// so it is made on a worker thread while the window opens, and the window's thread takes it over to draw.
/// </summary>
internal sealed class StartedWorld : IDisposable
{
    private StartedWorld(World world, RaylibAudioBackend audio, Notices notices)
    {
        World = world;
        Audio = audio;
        Notices = notices;
    }

    public World World { get; }

    public RaylibAudioBackend Audio { get; }

    /// <summary>The desktop's own notices, which the save's status already writes to.</summary>
    public Notices Notices { get; }

    public static StartedWorld Start(SqliteKeyValueStore store, CrashLog crashLog, GameLog log, DesktopOptions options, DesktopSettings saved, Action<World>? extraScenes)
    {
        var seed = options.Seed ?? Environment.TickCount;
        var world = new World(seed, store, log);
        RaylibAudioBackend? audio = null;
        try
        {
            // The game's static accessors reach the running world; the scene's build needs it too.
            world.MakeCurrent();
            world.Faults.Faulted.Subscribe(fault => crashLog.Write(fault.Summary, fault.Exception));

            // Follows the window's focus from the first frame on, whatever scene is open.
            GamePause.Of(world);
            SceneCatalog.RegisterAll(world, extraScenes);
            if (options.DeveloperShortcuts)
            {
                DeveloperMode.Enable(world);
            }

            PreferenceSettings.Apply(saved, world.Preferences());
            audio = RaylibAudioBackend.Open(log);
            world.Audio().Backend = audio;
            world.Input().Source = options.Autopilot ? new HandBackInput(new RaylibInputSource(), new AutopilotBot(world, world.Random.Seed)) : new RaylibInputSource();
            var notices = new Notices();
            world.GetOrAddSystem(_ => new SaveStatus(store, notices, Raylib.GetTime));
            log.Info($"Opening scene {options.SceneName} with seed {seed}");
            world.Scenes.Load(options.SceneName!);
            return new StartedWorld(world, audio, notices);
        }
        catch
        {
            audio?.Dispose();
            world.Dispose();
            throw;
        }
    }

    /// <summary>The sound goes first, as it always has, then the world.</summary>
    public void Dispose()
    {
        Audio.Dispose();
        World.Dispose();
    }
}
