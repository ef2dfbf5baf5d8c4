using Menagerie.Platform.Input;

namespace Menagerie.UI;

/// <summary>
/// Raises <see cref="Pressed"/> when one of its keys goes down while it is active, so a screen's keys do what
/// its button does, and takes that press so one key closes one screen. The gamepad's buttons stand in for the
/// menu keys: B for Esc, A for Enter and Space. A key pressed with Alt is the window's (Alt+Enter toggles
/// fullscreen), not the screen's.
/// </summary>
public sealed class KeyShortcut : Component
{
    public List<Key> keys = [];

    public Signal Pressed { get; } = new();

    /// <summary>The gamepad button that does what <paramref name="key"/> does in a menu, if any.</summary>
    public static GamepadButton? PadButtonFor(Key key) => key switch
    {
        Key.Escape => GamepadButton.East,
        Key.Enter or Key.Space => GamepadButton.South,
        _ => null,
    };

    protected override void Update()
    {
        var input = World.Input();
        if (input.IsKeyHeld(Key.Alt))
        {
            return;
        }

        // A loop, not a predicate: this runs every frame and a method-group delegate would be allocated each time.
        foreach (var key in keys)
        {
            if (input.IsKeyPressed(key))
            {
                input.Use(key);
                Pressed.Raise();
                return;
            }

            if (PadButtonFor(key) is { } button && input.IsButtonPressed(button))
            {
                input.Use(button);
                Pressed.Raise();
                return;
            }
        }
    }
}
