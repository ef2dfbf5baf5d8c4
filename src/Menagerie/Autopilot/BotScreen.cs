using Menagerie.Platform.UI;

namespace Menagerie.Autopilot;

/// <summary>Finds a menu's buttons and clicks them where they are drawn, with the bot's pointer.</summary>
public sealed class BotScreen(BotHands hands, Func<Vector2> screenSize)
{
    /// <summary>The shown button on the object named <paramref name="name"/> under <paramref name="root"/>, if any.</summary>
    public static UIButton? ButtonNamed(Component root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<UIButton>())
        {
            if (button.SceneObject.Name == name && button.Interactable)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The first shown button on <paramref name="owner"/>'s object or below it.</summary>
    public static UIButton? ButtonUnder(SceneObject owner) => owner.ActiveInHierarchy ? owner.GetComponentInChildren<UIButton>() : null;

    /// <summary>Taps the middle of <paramref name="button"/>; false when it is not on the screen.</summary>
    public bool Click(UIButton button)
    {
        if (button.GetComponent<UIRect>()?.GetScreenRect() is not { } rect)
        {
            return false;
        }

        // The UI measures from the bottom left, y up; the pointer from the top left, y down.
        var middle = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        hands.Tap(new Vector2(middle.X, screenSize().Y - middle.Y));
        return true;
    }
}
