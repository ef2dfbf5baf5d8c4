using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>Something drawn on a canvas inside its object's <see cref="UIRect"/>.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (so it counts as "over the UI" and reaches buttons).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    protected internal override void OnEnable() => World.UI().OnStructureChanged();

    protected internal override void OnDisable() => World.UI().OnStructureChanged();
}
