using Menagerie.Desktop.Hosting;
using Raylib_cs;

namespace Menagerie.StartUp;

/// <summary>
/// The least a Raylib-cs program does to show a frame: the game's window, cleared once, then closed; it says when
/// the frame is on screen in the game's words.
/// </summary>
internal static class MinimalWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Menagerie");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(DesktopLoop.FirstFrameShown);
        Raylib.CloseWindow();
        return 0;
    }
}
