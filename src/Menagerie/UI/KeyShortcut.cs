using Menagerie.Platform.Input;

namespace Menagerie.UI;

/// <summary>
/// Raises <see cref="Pressed"/> when one of its keys goes down while it is active, so a screen's keys do what
/// its button does. A key pressed with Alt is the window's (Alt+Enter toggles fullscreen), not the screen's.
/// </summary>
public sealed class KeyShortcut : Component
{
    public List<Key> keys = [];

    public Signal Pressed { get; } = new();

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
                Pressed.Raise();
                return;
            }
        }
    }
}
