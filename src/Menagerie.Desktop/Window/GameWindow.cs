using System.Diagnostics;
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Options;
using Raylib_cs;

namespace Menagerie.Desktop.Window;

/// <summary>The one native window: opened resizable with vsync where it was last time, Esc kept for the game, fullscreen on F11 or Alt+Enter.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Menagerie";
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly BorderlessFullscreen fullscreen = new();

    private GameWindow()
    {
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public float UiScale => Window.UiScale.For(Height, Raylib.GetWindowScaleDPI().Y);

    /// <summary>Where the window is now, as the next run should open it; a filled screen remembers the window it came from.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (fullscreen.Windowed is { } windowed)
            {
                return new WindowPlacement(windowed.Width, windowed.Height, (int)windowed.Position.X, (int)windowed.Position.Y, Fullscreen: true);
            }

            var position = Raylib.GetWindowPosition();
            return new WindowPlacement(Width, Height, (int)position.X, (int)position.Y, Maximized: Raylib.IsWindowMaximized());
        }
    }

    /// <summary>
    /// Opens the window where <paramref name="saved"/> says it was (centred when that place is off every monitor);
    /// <paramref name="capFrameRate"/> false lets the frame-time harness run flat out.
    /// </summary>
    /// <exception cref="StartupFailureException">The driver gave no OpenGL 3.3 context.</exception>
    public static GameWindow Open(WindowPlacement? saved, bool capFrameRate)
    {
        var window = OpenHidden(capFrameRate);
        window.Place(saved);
        window.Show();
        return window;
    }

    /// <summary>
    /// Opens the window at the default size but leaves it hidden, while the game finishes what it needs before anyone
    /// sees it: it can open before the settings that say where it goes are read, and <see cref="Place"/> puts it there.
    /// </summary>
    /// <exception cref="StartupFailureException">The driver gave no OpenGL 3.3 context.</exception>
    public static GameWindow OpenHidden(bool capFrameRate)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Hidden until it is in place, so a remembered window does not flash up centred first.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (capFrameRate ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new StartupFailureException(DisplayCheck.NoOpenGl);
        }

        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        var window = new GameWindow();

        // Esc belongs to the game (closing menus); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);

        // Vsync is only a hint (ignored without a compositor), so a frame cap backs it up.
        Raylib.SetTargetFPS(capFrameRate ? 60 : 0);
        return window;
    }

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Reacts to the window's own keys; call once per frame, after input was polled.</summary>
    public void HandleShortcuts()
    {
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter)
            && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
        {
            fullscreen.Toggle();
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    private static List<MonitorArea> Monitors() =>
        [.. Enumerable.Range(0, Raylib.GetMonitorCount()).Select(i =>
        {
            var corner = Raylib.GetMonitorPosition(i);
            return new MonitorArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        })];

    /// <summary>
    /// Raylib draws at a new size only once the display has confirmed it; until then a frame would be drawn for the
    /// size the window opened with. The confirmation comes within a round trip, so this waits a little at most.
    /// </summary>
    private static void AwaitDrawingSize(int width, int height)
    {
        var giveUp = Stopwatch.GetTimestamp() + (Stopwatch.Frequency / 4);
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && Stopwatch.GetTimestamp() < giveUp)
        {
            Raylib.PollInputEvents();
        }

        // The new size belongs to the opening, not to the player: one more poll clears it, so it is not reported as a resize.
        Raylib.PollInputEvents();
    }

    /// <summary>Puts the hidden window where <paramref name="saved"/> says it was, centred when that place is off every monitor; none leaves it as it opened.</summary>
    public void Place(WindowPlacement? saved)
    {
        if (saved is null)
        {
            return;
        }

        var (width, height, position) = WindowFit.Restore(saved, Monitors());
        Raylib.SetWindowSize(width, height);
        AwaitDrawingSize(width, height);
        if (position is var (x, y))
        {
            Raylib.SetWindowPosition(x, y);
        }
        else
        {
            var monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)corner.X + ((Raylib.GetMonitorWidth(monitor) - width) / 2), (int)corner.Y + ((Raylib.GetMonitorHeight(monitor) - height) / 2));
        }

        if (saved.Fullscreen)
        {
            fullscreen.Toggle();
        }
        else if (saved.Maximized)
        {
            Raylib.MaximizeWindow();
        }
    }
}
