using Menagerie.Platform.Events;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>
/// Runs <see cref="OnClick"/> when the pointer goes down and comes up over it. Its hit area is the graphics on
/// its object and below; <see cref="IsPressed"/> holds while the pointer that went down on it stays over it.
/// </summary>
public sealed class UIButton : Component
{
    public Signal OnClick { get; } = new();

    /// <summary>A button that is not interactable ignores the pointer but still blocks it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Runs the bound operations, as a click does.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            // The click's sound and its operations fail apart: a broken sound does not cost the click.
            World.Faults.Run(this, nameof(UISystem.ButtonClicked), static c => c.World.UI().ButtonClicked.Raise((UIButton)c));
            World.Faults.Run(this, nameof(OnClick), static c => ((UIButton)c).OnClick.Raise());
        }
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
