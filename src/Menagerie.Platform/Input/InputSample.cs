using System.Numerics;

namespace Menagerie.Platform.Input;

/// <summary>
/// What the devices report at the start of one frame: whether the primary pointer (left mouse button or
/// first touch) is down and where, the screen size, the keys held and the gamepad. Positions are in pixels
/// with the origin at the top left and y growing downward.
/// </summary>
/// <param name="KeysDown">Read before the next sample is taken, so a source may reuse one set.</param>
public readonly record struct InputSample(bool PointerDown, Vector2 PointerPosition, Vector2 ScreenSize, IReadOnlySet<Key> KeysDown, GamepadState Pad = default);
