using Menagerie.Platform.UI;

namespace Menagerie.UI.Pause;

/// <summary>
/// One thing a menu page can focus: a button the keys and the pad can press, and, for a value, what left and
/// right do to it. Its focus mark shows while it has the focus.
/// </summary>
public sealed class MenuItem : Component
{
    public UIButton? button;
    public SceneObject? focusMark;

    /// <summary>Left (-1) or right (+1) on this item; a value row steps its value.</summary>
    public Signal<int> Adjusted { get; } = new();

    public bool IsFocused { get; private set; }

    public void SetFocus(bool focused)
    {
        IsFocused = focused;
        focusMark?.SetActive(focused);
    }
}
