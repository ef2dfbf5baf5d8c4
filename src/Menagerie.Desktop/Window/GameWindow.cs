using Menagerie.Desktop.Hosting;
using Raylib_cs;

namespace Menagerie.Desktop.Window;

/// <summary>The one native window: opened resizable with vsync, Esc kept for the game, fullscreen on F11 or Alt+Enter.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Menagerie";
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;

    private readonly BorderlessFullscreen fullscreen = new();

    private GameWindow()
    {
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public float UiScale => Window.UiScale.For(Height, Raylib.GetWindowScaleDPI().Y);

    /// <summary>Opens the window; <paramref name="capFrameRate"/> false lets the frame-time harness run flat out.</summary>
    /// <exception cref="StartupFailureException">The driver gave no OpenGL 3.3 context.</exception>
    public static GameWindow Open(int width, int height, bool capFrameRate)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (capFrameRate ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new StartupFailureException(DisplayCheck.NoOpenGl);
        }

        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);

        // Esc belongs to the game (closing menus); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);

        // Vsync is only a hint (ignored without a compositor), so a frame cap backs it up.
        Raylib.SetTargetFPS(capFrameRate ? 60 : 0);
        return new GameWindow();
    }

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
}
