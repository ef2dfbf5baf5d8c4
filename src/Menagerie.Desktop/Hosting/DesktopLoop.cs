using System.Diagnostics;
using Menagerie.Desktop.Audio;
using Menagerie.Desktop.Memory;
using Menagerie.Desktop.Rendering;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Hosting;

/// <summary>Steps the world once per frame with capped real time until the window closes, the game quits or the frame budget is spent.</summary>
public sealed class DesktopLoop(GameWindow window, World world, FrameRenderer renderer, RaylibAudioBackend audio, FrameTimeStats? frameTimes, Action<World>? afterEachFrame = null) : IDisposable
{
    /// <summary>
    /// Logged as soon as the first frame is on screen, before the scene loads that frame started: the game takes
    /// input from then on, and tests and the start-up benchmark wait for it.
    /// </summary>
    public const string FirstFrameShown = "First frame shown";

    private readonly FrameClock clock = new();
    private readonly TerminationRequest termination = new();
    private readonly SpareMemoryRelease spareMemory = new();

    /// <summary>Runs frames; returns how many ran.</summary>
    public int Run(int? frameLimit, string? screenshotPath)
    {
        renderer.Presented += AnnounceFirstFrame;
        var frames = 0;
        var application = world.Application();
        while (!window.ShouldClose && !termination.IsRequested && !application.IsQuitRequested && (frameLimit is null || frames < frameLimit))
        {
            window.HandleShortcuts();
            application.HasFocus = Raylib.IsWindowFocused();
            world.Audio().MusicVolume = world.Preferences().MusicVolume;
            if (Raylib.IsWindowResized())
            {
                world.Log.Info($"Window resized to {window.Width}x{window.Height}");
            }

            if (frames + 1 == frameLimit)
            {
                renderer.CapturePath = screenshotPath;
            }

            world.Step(clock.NextFrameSeconds());
            audio.Update();
            spareMemory.AfterFrame(Raylib.GetTime());
            frameTimes?.Add(clock.LastFrameMilliseconds);
            afterEachFrame?.Invoke(world);
            frames++;
        }

        if (screenshotPath is not null && frames != frameLimit)
        {
            // The window was closed before the last frame: draw the final state once more to capture it.
            renderer.CapturePath = screenshotPath;
            renderer.Draw(world);
        }

        return frames;
    }

    public void Dispose() => termination.Dispose();

    private void AnnounceFirstFrame()
    {
        renderer.Presented -= AnnounceFirstFrame;
        world.Log.Info($"{FirstFrameShown} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after start");
    }
}
