using System.Numerics;
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Input;

/// <summary>
/// The input of the current frame, sampled once at its start: the primary pointer's press, hold and release
/// with its position, the screen size, and which keys went down, are held or went up.
/// </summary>
public sealed class InputSystem : IWorldSystem
{
    /// <summary>The screen size reported while no source is attached.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280f, 720f);

    private HashSet<Key> keysHeld = [];
    private HashSet<Key> keysHeldBefore = [];
    private HashSet<GamepadButton> buttonsHeld = [];
    private HashSet<GamepadButton> buttonsHeldBefore = [];
    private readonly HashSet<Key> keysUsed = [];
    private readonly HashSet<GamepadButton> buttonsUsed = [];
    private bool pointerHeldBefore;

    /// <summary>Samples before anything else in the frame, physics included.</summary>
    public int Order => -1000;

    /// <summary>The devices to read; with none attached nothing is ever pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerPressed => PointerHeld && !pointerHeldBefore;

    /// <summary>The pointer is down in this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up in this frame.</summary>
    public bool PointerReleased => !PointerHeld && pointerHeldBefore;

    /// <summary>The pointer's last known position in pixels, origin top left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's position in screen points as the UI and the joystick read them: origin bottom left, y up.</summary>
    public Vector2 PointerScreenPoint => new(PointerPosition.X, ScreenSize.Y - PointerPosition.Y);

    public Vector2 ScreenSize { get; private set; } = DefaultScreenSize;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool IsPadConnected { get; private set; }

    /// <summary>The gamepad's left stick: x right, y up, each in [-1, 1]; zero without a pad.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The gamepad button went down in this frame, and nothing has used that press yet.</summary>
    public bool IsButtonPressed(GamepadButton button) => buttonsHeld.Contains(button) && !buttonsHeldBefore.Contains(button) && !buttonsUsed.Contains(button);

    /// <summary>Takes the key's press of this frame, so whatever reads it later in the frame sees no press (one Esc closes one menu).</summary>
    public void Use(Key key) => keysUsed.Add(key);

    public void Use(GamepadButton button) => buttonsUsed.Add(button);

    public bool IsButtonHeld(GamepadButton button) => buttonsHeld.Contains(button);

    /// <summary>Rumbles the gamepad where the source has one that can; otherwise nothing happens.</summary>
    public void Rumble(float strength, float seconds) =>
        (Source as IRumbleDevice)?.Rumble(Math.Clamp(strength, 0f, 1f), Math.Max(seconds, 0f));

    /// <summary>The key went down in this frame, and nothing has used that press yet.</summary>
    public bool IsKeyPressed(Key key) => keysHeld.Contains(key) && !keysHeldBefore.Contains(key) && !keysUsed.Contains(key);

    /// <summary>The key is down in this frame.</summary>
    public bool IsKeyHeld(Key key) => keysHeld.Contains(key);

    /// <summary>The key went up in this frame.</summary>
    public bool IsKeyReleased(Key key) => !keysHeld.Contains(key) && keysHeldBefore.Contains(key);

    void IWorldSystem.OnFrameStart()
    {
        pointerHeldBefore = PointerHeld;
        (keysHeldBefore, keysHeld) = (keysHeld, keysHeldBefore);
        (buttonsHeldBefore, buttonsHeld) = (buttonsHeld, buttonsHeldBefore);
        keysHeld.Clear();
        buttonsHeld.Clear();
        keysUsed.Clear();
        buttonsUsed.Clear();
        var sample = Source?.Sample() ?? default;
        PointerHeld = sample.PointerDown;
        if (Source is null)
        {
            return;
        }

        PointerPosition = sample.PointerPosition;
        ScreenSize = sample.ScreenSize;
        keysHeld.UnionWith(sample.KeysDown);
        IsPadConnected = sample.Pad.IsConnected;
        LeftStick = sample.Pad.IsConnected ? ClampedStick(sample.Pad.LeftStick) : Vector2.Zero;
        if (sample.Pad is { IsConnected: true, ButtonsDown: { } buttons })
        {
            buttonsHeld.UnionWith(buttons);
        }
    }

    /// <summary>Some pads report a diagonal beyond the unit circle; the stick's reach never passes 1, and a broken reading is no reach.</summary>
    private static Vector2 ClampedStick(Vector2 stick)
    {
        var length = stick.Length();
        return !float.IsFinite(length) ? Vector2.Zero : length > 1f ? stick / length : stick;
    }
}
