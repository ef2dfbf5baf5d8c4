using Menagerie.Platform.Input;

namespace Menagerie.UI.Pause;

/// <summary>
/// Moves the focus over a menu page's items without a mouse: up and down (arrows, W and S, the D-pad or a flick
/// of the left stick) go from item to item, left and right adjust a value, Enter, Space or A presses. The mouse
/// takes the focus to whatever it hovers. Each key press it reads is used up.
/// </summary>
public sealed class MenuNavigation : Component
{
    /// <summary>How far the stick must lean to count as one step.</summary>
    public const float StickStep = 0.6f;

    /// <summary>Logged with the item's name whenever the focus moves, for whoever drives the menu from outside.</summary>
    public const string FocusLog = "Menu focus on ";

    public List<MenuItem> items = [];

    private int focus;
    private Vector2 lastStick;
    private Vector2? lastPointer;

    public MenuItem? Focused => items.Count > 0 ? items[focus] : null;

    protected override void OnEnable()
    {
        lastPointer = null;
        FocusOn(0);
    }

    protected override void Update()
    {
        if (items.Count == 0)
        {
            return;
        }

        var input = World.Input();
        FollowPointer(input);
        var stick = input.LeftStick;
        var vertical = Step(input, [Key.Down, Key.S], GamepadButton.DPadDown, lastStick.Y > -StickStep && stick.Y <= -StickStep)
            - Step(input, [Key.Up, Key.W], GamepadButton.DPadUp, lastStick.Y < StickStep && stick.Y >= StickStep);
        var horizontal = Step(input, [Key.Right, Key.D], GamepadButton.DPadRight, lastStick.X < StickStep && stick.X >= StickStep)
            - Step(input, [Key.Left, Key.A], GamepadButton.DPadLeft, lastStick.X > -StickStep && stick.X <= -StickStep);
        lastStick = stick;
        if (vertical != 0)
        {
            FocusOn((focus + vertical + items.Count) % items.Count);
        }

        if (horizontal != 0)
        {
            items[focus].Adjusted.Raise(horizontal);
        }

        if (Pressed(input))
        {
            items[focus].button?.Click();
        }
    }

    private static int Step(InputSystem input, Key[] keys, GamepadButton button, bool flicked)
    {
        var stepped = flicked;
        foreach (var key in keys)
        {
            stepped |= Take(input, key);
        }

        if (input.IsButtonPressed(button))
        {
            input.Use(button);
            stepped = true;
        }

        return stepped ? 1 : 0;
    }

    // Alt+Enter belongs to the window (fullscreen).
    private static bool Pressed(InputSystem input)
    {
        var pressed = !input.IsKeyHeld(Key.Alt) && (Take(input, Key.Enter) | Take(input, Key.Space));
        if (input.IsButtonPressed(GamepadButton.South))
        {
            input.Use(GamepadButton.South);
            pressed = true;
        }

        return pressed;
    }

    private static bool Take(InputSystem input, Key key)
    {
        if (!input.IsKeyPressed(key))
        {
            return false;
        }

        input.Use(key);
        return true;
    }

    // Only a pointer that moves takes the focus, so a menu opening under a resting mouse leaves the keys in charge.
    private void FollowPointer(InputSystem input)
    {
        var moved = lastPointer is { } last && last != input.PointerPosition;
        lastPointer = input.PointerPosition;
        var hovered = items.FindIndex(item => item.button is { IsHovered: true });
        if (moved && hovered >= 0 && hovered != focus)
        {
            FocusOn(hovered);
        }
    }

    private void FocusOn(int index)
    {
        focus = Math.Clamp(index, 0, Math.Max(items.Count - 1, 0));
        if (items.Count > 0)
        {
            World.Log.Info($"{FocusLog}{items[focus].Name}");
        }

        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetFocus(i == focus);
        }
    }
}
