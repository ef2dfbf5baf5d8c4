using System.Numerics;
using Menagerie.Platform.Input;
using Raylib_cs;

namespace Menagerie.Desktop.Input;

/// <summary>
/// The window's devices: the left mouse button or the first touch is the primary pointer; keys map through
/// <see cref="KeyMap"/>, the first gamepad's buttons through <see cref="PadMap"/>, and it rumbles on request.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IRumbleDevice
{
    private const int Pad = 0;

    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Platform.Input.GamepadButton> buttonsDown = [];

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
        return new InputSample(pointerDown, position, screen, keysDown, SamplePad());
    }

    public void Rumble(float strength, float seconds)
    {
        if (Raylib.IsGamepadAvailable(Pad))
        {
            Raylib.SetGamepadVibration(Pad, strength, strength, seconds);
        }
    }

    private GamepadState SamplePad()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return GamepadState.None;
        }

        buttonsDown.Clear();
        foreach (var (raylibButton, button) in PadMap.Pairs)
        {
            if (Raylib.IsGamepadButtonDown(Pad, raylibButton))
            {
                buttonsDown.Add(button);
            }
        }

        // Raylib's stick y grows downward, the engine's upward.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return new GamepadState(true, stick, buttonsDown);
    }
}
