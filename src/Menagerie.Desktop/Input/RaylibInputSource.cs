using System.Numerics;
using Menagerie.Platform.Input;
using Raylib_cs;

namespace Menagerie.Desktop.Input;

/// <summary>The window's devices: the left mouse button or the first touch is the primary pointer; keys map through <see cref="KeyMap"/>.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly HashSet<Key> keysDown = [];

    public InputSample Sample()
    {
        keysDown.Clear();
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                keysDown.Add(key);
            }
        }

        var touching = Raylib.GetTouchPointCount() > 0;
        var pointerDown = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new InputSample(pointerDown, position, screen, keysDown);
    }
}
