using System.Numerics;

namespace Menagerie.Platform.Input;

/// <summary>
/// The first gamepad as one frame found it: whether there is one, its left stick (x right, y up, each in
/// [-1, 1]) and the buttons held.
/// </summary>
public readonly record struct GamepadState(bool IsConnected, Vector2 LeftStick, IReadOnlySet<GamepadButton>? ButtonsDown)
{
    public static GamepadState None => default;
}
