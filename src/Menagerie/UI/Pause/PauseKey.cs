using Menagerie.Platform.Input;

namespace Menagerie.UI.Pause;

/// <summary>
/// Esc or the pad's Start opens the pause menu and closes it again; in the menu, Esc or B steps back a page.
/// It looks after every Update, so an Esc that closed another screen (the level-up card, the upgrade menu) has
/// been used by then and does not also open the menu.
/// </summary>
public sealed class PauseKey : Component
{
    public PauseMenu? menu;

    protected override void LateUpdate()
    {
        if (menu is null)
        {
            return;
        }

        var input = World.Input();
        var start = input.IsButtonPressed(GamepadButton.Start);
        var escape = (input.IsKeyPressed(Key.Escape) && !input.IsKeyHeld(Key.Alt)) || (menu.IsActive && input.IsButtonPressed(GamepadButton.East));
        if (!start && !escape)
        {
            return;
        }

        if (!menu.IsActive)
        {
            menu.Show();
        }
        else if (start)
        {
            menu.Resume();
        }
        else
        {
            menu.Escape();
        }
    }
}
